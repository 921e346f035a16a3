using Tavik.Game.Photo;
using Tavik.Game.Screens.Pause;
using Tavik.Game.State.Hud;
using Tavik.Game.State.Loading;
using Tavik.Game.State.Racing;
using Tavik.Game.Town.Map;
using Tavik.Platform.Input;
using Tavik.Platform.Ui;

namespace Tavik.Game.Races.Screens;

/// <summary>The button that starts a race, or the <see cref="LimitPanel"/> in its place.</summary>
internal sealed class StartPrompt
{
    private const float Height = 170f;

    private readonly Widget _prompt;
    private readonly Button _button;
    private readonly Label _hint;
    private readonly LimitPanel _limitPanel;
    private readonly Action _start;
    private RaceOffer? _offer;

    public StartPrompt(string name, Widget area, Color accent, Action start)
    {
        _start = start;
        _prompt = new Widget(name, area) { Active = false }.Anchor(0.5f, 0f, 340f, 60f, y: Height);
        _button = RaceStyle.NewMenuButton(_prompt, "MULAI", accent, HudStyle.Dark, start);
        _button.Label.Shrinking(14).Inset(8f);
        _hint = RaceStyle
            .NewText(_prompt, "Petunjuk", 15, Color.White.WithAlpha(0.85f), Align.UpperCenter)
            .AlongBottom(22f, gap: -30f);
        _hint.Active = !Devices.Touchscreen.IsPresent;
        _limitPanel = new LimitPanel(area, accent).Anchor(0.5f, 0f, 380f, 168f, y: Height);
    }

    /// <summary>The button, while it is on the screen.</summary>
    public Widget? Shown => _prompt.ActiveInTree ? _prompt : null;

    /// <summary>A race begun under one of these would start with time stopped, and its intro would hide them.</summary>
    private static bool GameIsCovered =>
        Clock.Delta <= 0f || PauseMenu.IsPaused || MiniMap.IsFullOpen || PhotoMode.IsActive || SceneLoader.IsLoading;

    /// <summary>Call it every idle frame with the race in reach, if any. Enter does what the button does.</summary>
    public void Offer(RaceOffer? offer)
    {
        if (offer is not null && !ReferenceEquals(offer, _offer))
        {
            (_offer, _button.Color, _button.Label.Text) = (offer, offer.Color, offer.Prompt);
            _hint.Text = "tekan " + RaceStyle.Highlight("ENTER", offer.Color);
        }

        var exhausted = offer is not null && RaceLimits.Exhausted(offer.LimitKey);
        _prompt.Active = offer is not null && !exhausted;
        _limitPanel.Show(exhausted ? offer!.LimitTitle : null);
        if (_prompt.Active && TextEntry.Kb is { EnterPressed: true } && !GameIsCovered)
            _start();
    }

    public void Hide() => Offer(null);
}
