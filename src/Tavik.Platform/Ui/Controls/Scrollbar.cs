/*
 * Mirrors a scroll view's position in its handle and turns presses and drags back into a scroll
 * position. Settle reads the view anew, so the bar keeps no position of its own, only the grip
 * taken at the press. Positions are shares of the track, from 0 at the content's start to 1.
 */
namespace Tavik.Platform.Ui;

/// <summary>The track of a <see cref="ScrollView"/>'s bar, with a handle as long as the share that is in view.</summary>
public sealed class Scrollbar : Control
{
    private const float ShortestHandle = 0.06f;

    private readonly ScrollView _view;
    private float _grip;

    internal Scrollbar(ScrollView view, Color track, Color handle)
        : base("Scrollbar", view, track)
    {
        _view = view;
        Target = Handle = new("Handle", this, handle);
        DragsAtOnce = true;
        Pressed += Grab;
        Dragged += Follow;
    }

    public Image Handle { get; }

    private float HandleLength =>
        Scalar.Clamp((_view.Viewport.Size / _view.Content.Size)[(int)_view.Axis], ShortestHandle, 1f);

    /// <summary>
    /// The handle travels only the track it does not cover: with a length of 0.2, a half-scrolled
    /// view puts its start at 0.4.
    /// </summary>
    private float HandleStart => Scalar.InverseLerp(0f, _view.Range, _view.Scroll) * (1f - HandleLength);

    private protected override void Settle(float dt)
    {
        base.Settle(dt);
        var (start, end) = (HandleStart, HandleStart + HandleLength);
        // Shares run down from the top but anchors run up from the bottom, hence the flip.
        if (_view.Axis == Axis.Vertical)
            Handle.Span(0f, 1f - end, 1f, 1f - start);
        else
            Handle.Span(start, 0f, end, 1f);
    }

    private void Grab(Pointer pointer)
    {
        // Keeps the handle from jumping when it is grabbed; a press on the bare track centres it
        // on the pointer instead.
        _grip = pointer.Over == Handle ? ShareAt(pointer) - HandleStart : HandleLength * 0.5f;
        Follow(pointer);
    }

    private void Follow(Pointer pointer) =>
        _view.Scroll = Scalar.InverseLerp(0f, 1f - HandleLength, ShareAt(pointer) - _grip) * _view.Range;

    private float ShareAt(Pointer pointer)
    {
        var share = (ScreenToLocal(pointer.Position) - Rect.Min) / Size;
        return _view.Axis == Axis.Vertical ? 1f - share.Y : share.X;
    }
}
