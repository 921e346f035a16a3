using Tavik.Platform.Graphics;
using Tavik.Platform.Ui;

namespace Tavik.Game.Photo.Panel;

/// <summary>The last photo in a white frame, for a few seconds. It owns the photo's texture.</summary>
internal sealed class Thumbnail : Image
{
    private const float ShownSeconds = 3.5f;
    private const float LandscapeWidth = 176f;
    private const float PortraitHeight = 100f;

    private readonly Image _picture;
    private float _secondsLeft;

    public Thumbnail(Widget parent)
        : base("Miniatur", parent, Color.White)
    {
        (IgnoresPointer, Active) = (true, false);
        this.CenterOn(1f, 0.5f, LandscapeWidth, PortraitHeight, -120f, -75f).Pivot = new(0.5f, 1f);
        _picture = Box("Gambar", this, Color.White).Inset(3f);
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
