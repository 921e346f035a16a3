/*
 * The first pointer to press becomes the holder, and only its movements steer the stick until it
 * is released or LetGo is called. Follow turns the holder's position into Direction and places the
 * knob to match.
 */
using Tavik.Platform.Graphics;

namespace Tavik.Platform.Ui;

/// <summary>An on-screen stick: a base with a knob that follows the pointer that pressed it.</summary>
public sealed class Joystick : Image
{
    private const float KnobShare = 0.45f;

    private Pointer? _holder;

    public Joystick(string name, SceneObject? parent, float size, Color color, Color knobColor, Texture? sprite = null)
        : base(name, parent, color, sprite)
    {
        this.Centered(size, size);
        Knob = new Image("Knob", this, knobColor, sprite).Centered(size * KnobShare, size * KnobShare);
        DragsAtOnce = true;
        Pressed += pointer =>
        {
            _holder ??= pointer;
            Follow(pointer);
        };
        Dragged += Follow;
        Released += pointer =>
        {
            if (pointer == _holder)
                LetGo();
        };
    }

    public Image Knob { get; }

    /// <summary>Up to 1 long; zero when the stick is not held.</summary>
    public Vector2 Direction { get; private set; }

    /// <summary>
    /// With no holder, further drags of the same pointer are ignored until another press.
    /// </summary>
    public void LetGo() => (_holder, Direction, Knob.Offset) = (null, Vector2.Zero, Vector2.Zero);

    private void Follow(Pointer pointer)
    {
        if (pointer != _holder)
            return;
        var reach = Size * 0.5f;
        // With a size of 100 the reach is 50: a pointer 100 units right of the centre gives 2, cut
        // to 1, and the knob's centre stops at the edge.
        Direction = ((ScreenToLocal(pointer.Position) - Rect.Center) / reach).ClampLength(1f);
        Knob.Offset = Direction * reach;
    }
}
