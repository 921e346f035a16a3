using Tavik.Game.State.Hud;
using Tavik.Platform.Graphics;
using Tavik.Platform.Ui;

namespace Tavik.Game.Photo.Panel;

/// <summary>Dark bars over all that lies outside the frame, and lines at its thirds.</summary>
internal sealed class FrameGuides : Widget
{
    private const float HalfLine = 0.75f;

    private readonly Image[] _bars;
    private readonly Widget _thirds;

    public FrameGuides(Widget parent)
        : base("Panduan", parent)
    {
        _bars = [.. Enumerable.Range(0, 4).Select(_ => Image.Box("Gelap", this, Color.Black))];
        // A toast that came to rest on a bar would be dimmed by it, so it comes to rest in the frame.
        foreach (var bar in _bars)
            bar.Add<ToastObstacle>();
        _thirds = new("Bingkai", this);
        var ink = Color.White.WithAlpha(0.35f);
        for (var line = 1; line <= 2; line++)
        {
            var at = line / 3f;
            Image.Box($"V{line}", _thirds, ink).Span(at, 0f, at, 1f, left: -HalfLine, right: -HalfLine);
            Image.Box($"H{line}", _thirds, ink).Span(0f, at, 1f, at, bottom: -HalfLine, top: -HalfLine);
        }
    }

    /// <param name="framed">In pixels.</param>
    public void UpdateGuides(Rect framed, float barAlpha, bool showsThirds)
    {
        var (min, max) = (framed.Min / Screen.Size, framed.Max / Screen.Size);
        _bars[0].Span(0f, max.Y, 1f, 1f);
        _bars[1].Span(0f, 0f, 1f, min.Y);
        _bars[2].Span(0f, min.Y, min.X, max.Y);
        _bars[3].Span(max.X, min.Y, 1f, max.Y);
        foreach (var bar in _bars)
            bar.Alpha = barAlpha;
        _thirds.Span(min.X, min.Y, max.X, max.Y).Active = showsThirds;
    }
}
