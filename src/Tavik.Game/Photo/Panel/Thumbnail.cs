using Tavik.Platform.Graphics;
using Tavik.Platform.Ui;

namespace Tavik.Game.Photo.Panel;

/// <summary>The last photo in a white frame, for a few seconds. It owns the photo's texture.</summary>
internal sealed class Thumbnail : Image
{
    private const float ShownSeconds = 3.5f;
    private const float LandscapeWidth = 176f;
    private const float PortraitHeight = 100f;

    /// <summary>From the top of a tall window's panel to the thumbnail's foot, over the shutter.</summary>
    private const float TallDrop = Shutter.Diagonal + SidePanel.Gap;

    private readonly Image _picture;
    private float _secondsLeft;

    public Thumbnail(Widget parent)
        : base("Miniatur", parent, Color.White)
    {
        (IgnoresPointer, Active) = (true, false);
        Arrange(tall: false);
        Extent = new(LandscapeWidth, PortraitHeight);
        _picture = Box("Gambar", this, Color.White).Inset(3f);
    }

    /// <summary>Under the shutter, or in a tall window over it, at the window's right edge.</summary>
    public void Arrange(bool tall)
    {
        var (anchor, pivot, at) = tall
            ? (new Vector2(1f, SidePanel.TallShare), new Vector2(1f, 0f), new Vector2(-SidePanel.Gap, TallDrop))
            : (new Vector2(1f, 0.5f), new Vector2(0.5f, 1f), new Vector2(-120f, -75f));
        Set(anchor, anchor, pivot, Extent, at);
    }

    public void Show(Texture photo)
    {
        _picture.Sprite?.Destroy();
        _picture.Sprite = photo;
        var aspect = (float)photo.Width / photo.Height;
        Extent =
            aspect >= 1f ? new(LandscapeWidth, LandscapeWidth / aspect) : new(PortraitHeight * aspect, PortraitHeight);
        (Active, _secondsLeft) = (true, ShownSeconds);
    }

    public void Age(float dt)
    {
        _secondsLeft -= dt;
        Active = _secondsLeft > 0f;
    }
}
