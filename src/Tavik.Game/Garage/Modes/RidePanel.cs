/*
 * Offers the play modes and, behind RACE, the race list, while the rider mounts. Open resets the
 * panel and starts the mounting; OnRideBack undoes one step at a time. Every choice ends in
 * StartMode, which hides the panel, preloads the scene and lets the ride-out continue to it. A
 * race comes there through StartRaceFromMenu, which first hands over which race it is. Wherever
 * the visible part changes, _raceListToggled is called afterwards, so that its receiver reads the
 * new ShowsRaceList.
 */
using Tavik.Game.Garage.Staging;
using Tavik.Game.Races.Tutorial;
using Tavik.Game.State.Loading;
using Tavik.Game.State.Progress;
using Tavik.Platform.Ui;
using static Tavik.Game.Garage.Kit.GarageKit;

namespace Tavik.Game.Garage.Modes;

/// <summary>The choice of how to play, made while the character mounts the bike. Choosing rides out of the garage.</summary>
internal sealed class RidePanel : Widget
{
    private const float ModeButtonWidth = 340f;
    private const float ModeButtonHeight = 80f;
    private const float ModeButtonGap = 10f;
    private const float FadeSeconds = 0.45f;

    private readonly GarageRide? _ride;
    private readonly Font? _loadingFont;
    private readonly Action _showMenu;
    private readonly Action _raceListToggled;
    private readonly Widget _rideModes;
    private readonly ModeButton _story;
    private readonly ModeButton _race;
    private readonly RaceList _racePanel;
    /// <summary>
    /// Set by the first start and not cleared again, so one panel starts one ride at most.
    /// </summary>
    private bool _starting;

    /// <param name="raceListToggled">
    /// Called when the race list opens or closes, and as a race is chosen: on a narrow screen the list lies under the
    /// rider, who is framed above it.
    /// </param>
    public RidePanel(
        Widget parent,
        GarageRide? ride,
        Font? loadingFont,
        Action<Widget> styleFonts,
        Action showMenu,
        Action raceListToggled
    )
        : base("MenuMain", parent)
    {
        (_ride, _loadingFont, _showMenu, _raceListToggled) = (ride, loadingFont, showMenu, raceListToggled);
        MakeBackButton(this, OnRideBack);
        _rideModes = new("Mode", this);
        _story = AddMode("STORY", () => StartMode(GameMode.Story, SceneNames.Town));
        _race = AddMode("RACE", () => ShowRaceList(true));
        AddMode("ONLINE WORLD", static () => { }).Show("Akan datang", available: false);
        _racePanel = new(this, styleFonts, StartRaceFromMenu);
    }

    public bool ShowsRaceList => Active && _racePanel.Active;

    public void Place(bool portrait) => _racePanel.Place(portrait);

    public void Open()
    {
        // Without a ride there is nothing to mount, so the town loads at once and the panel is not
        // opened.
        if (_ride is null)
        {
            Stage.Load(SceneNames.Town);
            return;
        }
        // Comes before ShowRaceList, which notifies the owner about a panel that is already open.
        Active = true;
        ShowRaceList(false);
        // Until the tutorial is done RACE is disabled and its subtitle says why, while STORY stays
        // open as the way into it.
        var taught = PlayerProfile.TutorialDone;
        _story.Show(taught ? "Keliling bebas di kota" : "Mulai dengan TUTORIAL dulu", available: true);
        _race.Show(taught ? "Pilih lintasan balapan" : TutorialManager.FinishFirst, available: taught);
        _ride.Enter();
    }

    /// <summary>
    /// Takes back the latest step: an open list returns to the modes, a seated rider dismounts, a
    /// rider still mounting is cancelled. The menu callback goes to the ride in the last two cases,
    /// not called here.
    /// </summary>
    public void OnRideBack()
    {
        if (_racePanel.Active)
        {
            ShowRaceList(false);
        }
        else if (_ride is { IsRiding: true })
        {
            _ride.Exit(_showMenu);
        }
        else if (_ride is { IsActive: true, IsDismounting: false })
        {
            _ride.Cancel(_showMenu);
        }
        else
        {
            // The ride is not active, or is dismounting already. An Enter still queued is dropped,
            // or the rider would mount behind the menu.
            _ride?.DropQueuedEnter();
            _showMenu();
        }
    }

    private ModeButton AddMode(string title, Action onClick)
    {
        // Counts the buttons already there, so it must run before the new one is made: the three
        // get 24, 114 and 204.
        var y = Margin + _rideModes.Children.Count * (ModeButtonHeight + ModeButtonGap);
        var button = MakeButton(_rideModes, title, 30, onClick)
            .Anchor(1f, 0f, ModeButtonWidth, ModeButtonHeight, -Margin, y);
        // Of the button's height of 80, the caption takes 4 to 50 from the top and the subtitle 52
        // to 74.
        button.Label.Stretch(8f, 30f, 8f, 4f);
        return new(button, MakeText(button, "Keterangan", 17, Align.MiddleCenter).Stretch(8f, 6f, 8f, 52f));
    }

    private void ShowRaceList(bool shown)
    {
        (_rideModes.Active, _racePanel.Active) = (!shown, shown);
        // Refilled at each opening, from the first tab, so that quotas and records are current.
        if (shown)
            _racePanel.RefreshRaceList(0);
        _raceListToggled();
    }

    private void StartRaceFromMenu(RaceOffer race)
    {
        // Checked here as well as in StartMode: a second press must not hand over another race
        // once a scene is on its way.
        if (_starting)
            return;
        race.HandOver();
        StartMode(GameMode.Race, race.Scene);
    }

    private void StartMode(string mode, string scene)
    {
        if (_starting)
            return;
        (_starting, Active, GameMode.Current) = (true, false, mode);
        _raceListToggled();
        // Loading begins before the ride-out, so that the animation covers some of the wait;
        // Continue then fades into the scene.
        SceneLoader.Preload(scene, _loadingFont);
        _ride?.RideOut(static () => SceneLoader.Continue(FadeSeconds));
    }

    private readonly record struct ModeButton(Button Button, Label Subtitle)
    {
        public void Show(string subtitle, bool available)
        {
            // Goes first, because the subtitle copies the caption's colour: dark when available,
            // dim when not.
            Button.SetEnabled(available);
            (Subtitle.Text, Subtitle.Color) = (subtitle, Button.Label.Color);
        }
    }
}
