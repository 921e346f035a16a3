using Tavik.Game.Player.Controls;
using Tavik.Game.State.Hud;
using Tavik.Platform.Graphics;
using Tavik.Platform.Ui;

namespace Tavik.Game.Photo.Panel;

/// <summary>Photo mode's canvas, from the look pad at the bottom to the progress overlay on top.</summary>
internal sealed class PhotoScreen
{
    private const float DimBars = 0.72f;
    private const float FlashAlpha = 0.85f;
    private const float FlashFadeSpeed = 3.5f;

    private readonly Canvas _canvas;
    private readonly FrameGuides _guides;
    private readonly Thumbnail _thumbnail;
    private readonly Image _flash;
    private float _barAlpha = DimBars;
    private bool? _tall;

    public PhotoScreen(SceneObject owner, Bindings bindings)
    {
        _canvas = new("FotoCanvas", owner, CanvasOrder.Photo, takesPointer: true);
        Pad = new Image("Bantalan", _canvas, Color.Clear).Add<TouchControls.LookPad>();
        _guides = new(_canvas);

        Controls = new("SafeArea", _canvas);
        Panel = new(Controls, bindings);
        Shutter = new(Controls);
        _thumbnail = new(Controls);
        FlyPad = new(Controls);

        Take = new(_canvas, Controls);
        _flash = Image.Box("Kilat", _canvas, Color.White.WithAlpha(0f));
        Loading = new(_canvas);
    }

    public bool Active
    {
        get => _canvas.Active;
        set => _canvas.Active = value;
    }

    public TouchControls.LookPad Pad { get; }

    /// <summary>Holds everything that gets out of the way of a video.</summary>
    public Widget Controls { get; }

    public SidePanel Panel { get; }

    public Shutter Shutter { get; }

    public FlyPad FlyPad { get; }

    public TakeDisplay Take { get; }

    public RenderProgress Loading { get; }

    /// <summary>The look pad covers the whole screen, so it does not count as a control.</summary>
    public bool MouseIsOverPicture => Pointers.Mouse.Over is not { } over || over == Pad.Owner;

    /// <summary>
    /// A tall window has the panel along its bottom and the shutter over it, since a column beside the picture would
    /// leave the subject a narrow strip with the shutter on it. Placed as the window changes shape.
    /// </summary>
    public void Arrange()
    {
        var tall = Screen.Height > Screen.Width;
        if (tall == _tall)
            return;
        _tall = tall;
        Panel.Arrange(tall);
        Shutter.Arrange(tall);
        _thumbnail.Arrange(tall);
        FlyPad.Arrange(tall);
    }

    public void UseFont(Font font)
    {
        foreach (var label in _canvas.Tree().OfType<Label>())
            label.Font = font;
    }

    public void ShowPhoto(Texture photo)
    {
        _thumbnail.Show(photo);
        _flash.Alpha = FlashAlpha;
    }

    /// <param name="keepBars">The bars turn solid, to frame a video that is taken of the whole screen.</param>
    public void HideControls(bool keepBars) =>
        (Controls.Active, _barAlpha, _flash.Alpha) = (false, keepBars ? 1f : 0f, 0f);

    public void ShowControls() => (Controls.Active, _barAlpha) = (true, DimBars);

    // The guides are placed on every frame, since the window may change its shape on any.
    /// <param name="framed">In pixels.</param>
    public void Update(Rect framed, bool showsThirds, float dt)
    {
        _guides.UpdateGuides(framed, _barAlpha, showsThirds && Controls.Active);
        _flash.Alpha = MathF.Max(0f, _flash.Alpha - FlashFadeSpeed * dt);
        _thumbnail.Age(dt);
        FlyPad.TintHeldButtons();
        Loading.UpdateLoading(dt);
    }
}
