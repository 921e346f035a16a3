using Tavik.Platform.Ui;
using static Tavik.Game.Garage.Kit.GarageKit;
using static Tavik.Game.Garage.Kit.GaragePalette;

namespace Tavik.Game.Garage.Editor;

/// <summary>One figure as a bar and a number, with what a preview gains in green or loses in red.</summary>
internal sealed class StatRow : Widget
{
    private const float SmallestShownChange = 0.05f;

    private const float KnobWidth = 6f;

    /// <summary>
    /// Units of green or red that show beside the knob however small the change: a gain of a few per cent of the
    /// bar would otherwise hide under the knob. The bar grows away from the knob, so the knob still marks the figure.
    /// </summary>
    private const float LeastChangeShown = 9f;

    private readonly Label _label;
    private readonly Image _bar;
    private readonly Image _fill;
    private readonly Image _delta;
    private readonly Image _knob;
    private readonly Label _value;

    public StatRow(Widget panel)
        : base("Baris", panel)
    {
        _label = MakeBoldText(this, "Label", 16, Align.MiddleLeft).Span(0f, 0f, 0.3f, 1f);
        _bar = Image
            .Box("Slider", this, Color.White.WithAlpha(0.14f))
            .Span(0.31f, 0.5f, 0.7f, 0.5f, bottom: -4f, top: -4f);
        _fill = Image.Box("Isi", _bar, Accent);
        _delta = Image.Box("Selisih", _bar, StatGain);
        _knob = Image.Box("Gagang", _bar, Color.White);
        _value = MakeBoldText(this, "Angka", 16, Align.MiddleRight).Span(0.72f, 0f, 1f, 1f);
    }

    public void Show(
        string label,
        float now,
        float saved,
        float min,
        float max,
        string format = "0",
        string suffix = ""
    )
    {
        var (nowShare, savedShare) = (Scalar.InverseLerp(min, max, now), Scalar.InverseLerp(min, max, saved));
        var (kept, reached) = (MathF.Min(nowShare, savedShare), MathF.Max(nowShare, savedShare));
        _label.Text = label;
        _fill.Span(0f, 0f, kept, 1f);
        ShowChange(kept, reached, gained: now >= saved);
        _knob.CenterOn(nowShare, 0.5f, KnobWidth, 22f);
        _value.Text = now.ToString(format) + suffix + ChangeText(Shown(now, format) - Shown(saved, format), format);
    }

    private void ShowChange(float kept, float reached, bool gained)
    {
        _delta.Active = reached - kept > 1e-6f * MathF.Max(1f, MathF.Abs(reached));
        var growth = MathF.Max(0f, LeastChangeShown + KnobWidth / 2f - (reached - kept) * _bar.Width);
        _delta.Span(kept, 0f, reached, 1f, left: gained ? -growth : 0f, right: gained ? 0f : -growth).Color = gained
            ? StatGain
            : StatLoss;
    }

    /// <summary>The figure as it reads, so that the change agrees with the two numbers that the player sees.</summary>
    private static float Shown(float value, string format) => float.Parse(value.ToString(format));

    private static string ChangeText(float change, string format) =>
        change >= SmallestShownChange ? $" <color=#5ad973>+{change.ToString(format)}</color>"
        : change <= -SmallestShownChange ? $" <color=#f26152>{change.ToString(format)}</color>"
        : "";
}
