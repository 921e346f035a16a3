using Tavik.Game.Races.Screens;
using Tavik.Game.State.Hud;
using Tavik.Platform.Ui;

namespace Tavik.Game.Races.Tutorial;

/// <summary>The lesson's panel with its progress bar, the pill shown during the race, and the pointer.</summary>
internal sealed class TutorialHud
{
    private const int StepCount = (int)TutorialStep.Selesai;
    private const float Width = 620f;
    private const float Top = -16f;
    private const float ShortPanel = 84f;
    private const float TallPanel = 116f;
    private const int LongestShortHint = 150;

    /// <summary>Right of the minimap, with a gap.</summary>
    private const float LeftReach = 190f;

    /// <summary>From the right edge, the corner row as far as the respawn button, with a gap.</summary>
    private const float RightReach = 400f;

    /// <summary>A longest hint still fits in three lines.</summary>
    private const float NarrowestPanel = 480f;

    /// <summary>
    /// Where a narrow screen leaves no room beside the minimap: under it and the race panel beside it, which end 174 px
    /// down, with a gap.
    /// </summary>
    private const float UnderTopRow = -186f;

    /// <summary>Kept free at either side of a panel under the top row.</summary>
    private const float SideMargin = 16f;

    private readonly Widget _safe;
    private readonly Image _panel;
    private readonly Label _kicker;
    private readonly Label _body;
    private readonly Image _bar;
    private readonly Image _fill;
    private readonly Image _racePill;
    private readonly Label _raceHint;
    private readonly Button _okButton;

    public TutorialHud(SceneObject owner, Action energyUnderstood)
    {
        var safe = _safe = HudStyle.MakeCanvas(owner, "TutorialCanvas", CanvasOrder.Tutorial, takesPointer: false);
        _panel = Image.Box("Panel", safe, RaceStyle.PillBg).Anchor(0.5f, 1f, Width, ShortPanel, y: Top);
        _panel.Add<ToastObstacle>();
        _kicker = RaceStyle
            .NewText(_panel, "Judul", 14, HudStyle.Accent, Align.UpperLeft)
            .AlongTop(20f, gap: 8f, inset: 18f);
        _body = RaceStyle
            .NewText(_panel, "Isi", 20, Color.White, Align.UpperLeft)
            .Stretch(18f, 6f, 18f, 30f)
            .Shrinking(17);
        _bar = Image.Box("BarLatar", _panel, Color.White.WithAlpha(0.15f)).AlongBottom(4f);
        _fill = Image.Box("BarIsi", _bar, HudStyle.Accent);

        _racePill = Image.Box("PetunjukBalap", safe, RaceStyle.PillBg).Anchor(0.5f, 1f, Width, 52f, y: Top);
        _racePill.Add<ToastObstacle>();
        _raceHint = RaceStyle.NewText(_racePill, "Isi", 24, Color.White);
        Pointer = new TutorialPointer(safe);

        var buttons = HudStyle.MakeCanvas(owner, "TutorialTombol", CanvasOrder.TutorialButtons, takesPointer: true);
        _okButton = RaceStyle
            .NewMenuButton(buttons, "MENGERTI", HudStyle.Accent, HudStyle.Dark, energyUnderstood)
            .Anchor(0.5f, 1f, 220f, 46f);
        (_okButton.Name, _okButton.Label.FontSize) = ("Mengerti", 20);
        _panel.Active = _racePill.Active = _okButton.Active = false;
    }

    public TutorialPointer Pointer { get; }

    /// <summary>The lesson's own button shows, which only a free cursor can press.</summary>
    public bool ShowsButton => _okButton.Active;

    /// <param name="progress">0..1, or null for a lesson without a bar.</param>
    public void ShowLesson(bool shown, TutorialStep step, string hint, float? progress)
    {
        _panel.Active = shown;
        _kicker.Write($"TUTORIAL  {Math.Min((int)step + 1, StepCount)}/{StepCount}");
        _body.Text = hint;
        var height = hint.Length <= LongestShortHint ? ShortPanel : TallPanel;
        var place = Fit(_panel, height);
        Pointer.Headroom = shown ? height - place.Y : 0f;
        _bar.Active = progress is not null;
        _fill.Fill = progress ?? 0f;
        _okButton.Active = shown && step == TutorialStep.Energi;
        _okButton.Offset = new(place.X, place.Y - height - 8f);
    }

    public void ShowRaceHint(string? hint)
    {
        _racePill.Active = hint is not null;
        _raceHint.Text = hint ?? "";
        Fit(_racePill, _racePill.Extent.Y);
    }

    /// <summary>
    /// Sizes a panel of the top row and moves it, from the middle if need be, to where it covers neither the minimap nor
    /// the buttons in the top right corner; on a screen too narrow for that, under them. Returns where its top centre is.
    /// </summary>
    private Vector2 Fit(Widget panel, float height)
    {
        var across = _safe.Size.X;
        var between = across - LeftReach - RightReach;
        var place =
            between >= NarrowestPanel
                ? new Vector2(MathF.Min(0f, across / 2f - RightReach - MathF.Min(between, Width) / 2f), Top)
                : new Vector2(0f, UnderTopRow);
        var width = between >= NarrowestPanel ? MathF.Min(between, Width) : MathF.Min(across - 2f * SideMargin, Width);
        (panel.Extent, panel.Offset) = (new(width, height), place);
        return place;
    }
}
