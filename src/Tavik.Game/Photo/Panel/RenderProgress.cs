using Tavik.Game.State.Hud;
using Tavik.Platform.Ui;

namespace Tavik.Game.Photo.Panel;

/// <summary>Covers the screen, and stops the pointer, while a slow photo is made.</summary>
internal sealed class RenderProgress : Image
{
    private const float FillSpeed = 1.6f;
    private const float DotsPerSecond = 3f;

    private static readonly string[] Titles =
    [
        .. Enumerable.Range(0, 4).Select(dots => "MERENDER FOTO" + new string('.', dots)),
    ];

    private readonly Label _title;
    private readonly Label _stage;
    private readonly Image _fill;
    private float _target;
    private float _shown;
    private float _dots;

    public RenderProgress(Widget parent)
        : base("MemuatFoto", parent, Color.Black.WithAlpha(0.62f))
    {
        _title = this.NewTitle(Titles[0], 32).Centered(600f, 44f, y: 38f).AddShadow();
        var bar = Box("Bar", this, Color.White.WithAlpha(0.22f)).Centered(360f, 8f, y: -4f);
        _fill = Box("Isi", bar, Color.White.WithAlpha(0.95f));
        _stage = this.NewText("", 17, Align.MiddleCenter, alpha: 0.9f).Centered(600f, 28f, y: -40f).AddShadow();
        Hide();
    }

    /// <summary>
    /// A new stage begins where the last one was to end: the work runs in few, long frames, and the bar would still be
    /// near its start while the words already tell of the last stage.
    /// </summary>
    public void Show(string stage, float progress)
    {
        (Active, _stage.Text, _shown, _target) = (true, stage, MathF.Max(_shown, _target), progress);
        _fill.Span(0f, 0f, _shown, 1f);
    }

    /// <summary>The share of the bar that is filled now.</summary>
    public float Shown => _shown;

    public void Hide()
    {
        (Active, _target, _shown) = (false, 0f, 0f);
        _fill.Span(0f, 0f, 0f, 1f);
    }

    public void UpdateLoading(float dt)
    {
        if (!Active)
            return;
        _shown = Scalar.MoveTowards(_shown, _target, FillSpeed * dt);
        _fill.Span(0f, 0f, _shown, 1f);
        _dots += DotsPerSecond * dt;
        _title.Text = Titles[(int)_dots % Titles.Length];
    }
}
