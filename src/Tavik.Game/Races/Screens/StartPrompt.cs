using Tavik.Game.State.Hud;
using Tavik.Game.State.Racing;
using Tavik.Game.Town.Prompts;
using Tavik.Platform.Ui;

namespace Tavik.Game.Races.Screens;

/// <summary>The button that starts a race, or the <see cref="LimitPanel"/> in its place.</summary>
internal sealed class StartPrompt
{
    private readonly WorldPrompt _prompt;
    private readonly LimitPanel _limitPanel;
    private StartOffer? _offer;

    public StartPrompt(string name, Widget area, Color accent, Action start)
    {
        _prompt = new(name, area, "", accent, HudStyle.Dark, accent, start);
        (_prompt.Button.Label.Font, _prompt.Button.Label.Bold, _prompt.Hint.Font) = (Font.Heading, false, Font.Body);
        _limitPanel = WorldPrompt.PlaceOverHead(new LimitPanel(area, accent), 380f, 168f);
    }

    /// <summary>The button, while it is on the screen.</summary>
    public Widget? Shown => _prompt.ActiveInTree ? _prompt : null;

    /// <summary>Call it every idle frame with the race in reach, if any. Enter does what the button does.</summary>
    public void Offer(StartOffer? offer)
    {
        if (offer is not null && !ReferenceEquals(offer, _offer))
        {
            (_offer, _prompt.Button.Color, _prompt.Button.Label.Text) = (offer, offer.Color, offer.Prompt);
            _prompt.Hint.Text = WorldPrompt.KeyHint("ENTER", offer.Color);
        }

        var exhausted = offer is not null && RaceLimits.Exhausted(offer.LimitKey);
        _prompt.Active = offer is not null && !exhausted;
        _limitPanel.Show(exhausted ? offer!.LimitTitle : null);
        _prompt.PressOnEnter();
    }

    public void Hide() => Offer(null);
}
