/*
 * Freezes the game by setting Clock.Scale to 0 and pausing the mixer, then shows a menu over the
 * dimmed scene. Wake builds the menu and the settings panel inside one hidden panel; the corner
 * button or Escape calls Pause, and Resume undoes it. Both end in SetPaused, which keeps the
 * static IsPaused, the mixer and the visible widgets in step. The actions that restart or quit a
 * race or leave for the garage call Resume themselves, since time would otherwise stay at 0.
 */
using Tavik.Game.Photo;
using Tavik.Game.Player.Phone;
using Tavik.Game.Races;
using Tavik.Game.Races.Downhill;
using Tavik.Game.Races.Drag;
using Tavik.Game.Races.Foot;
using Tavik.Game.Screens.Hud;
using Tavik.Game.Screens.Kit;
using Tavik.Game.Screens.Settings;
using Tavik.Game.State.Cloud;
using Tavik.Game.State.Hud;
using Tavik.Game.State.Loading;
using Tavik.Game.Town.Map;
using Tavik.Platform.Audio;
using Tavik.Platform.Input;
using Tavik.Platform.Ui;

namespace Tavik.Game.Screens.Pause;

/// <summary>The pause button of a riding scene, and the screen that holds time and sound still behind it.</summary>
public sealed class PauseMenu : Component
{
    internal static readonly Color Dimming = Color.Black.WithAlpha(0.6f);

    private CornerButton _pauseButton = null!;
    private Image _panel = null!;
    private Widget _menu = null!;
    private Button _restartRaceButton = null!;
    private Button _quitRaceButton = null!;
    private PauseSettings _settingsPanel = null!;
    private float _timeScaleBefore = 1f;

    public static bool IsPaused { get; private set; }

    /// <summary>Ahead of everything that would otherwise play one more frame after Escape.</summary>
    public override int Order => -100;

    public Font? HeadingFont { get; init; }

    public bool SettingsOpen => _settingsPanel.Active;

    /// <summary>
    /// While one of these holds, Frame ignores Escape. The corner button does not ask, so Pause can
    /// still run with a phone open and has to close it.
    /// </summary>
    private static bool EscapeIsTaken =>
        SceneLoader.IsLoading
        || HeldPhone.AnyIsOpen
        || PhotoMode.IsActive
        || MiniMap.IsFullOpen
        || CloudSavePopup.IsOpen;

    /// <summary>
    /// Worked out afresh on each read, downhill before drag. Null means that neither race can
    /// restart now, and Pause then hides the restart button.
    /// </summary>
    private static Action? RaceRestart =>
        DownhillRace.Instance is { CanRestartFromMenu: true } downhill ? downhill.ResetRace
        : DragRace.Instance is { CanRestartFromMenu: true } drag ? drag.ResetRace
        : null;

    public void Pause()
    {
        // A second call would store the frozen scale of 0 in _timeScaleBefore and lose the real
        // one.
        if (IsPaused)
            return;

        // A phone left open underneath would answer Escape in the menu's place, and lock the cursor as it closed.
        HeldPhone.CloseAny();
        (_timeScaleBefore, Clock.Scale) = (Clock.Scale, 0f);
        CursorLock.SetLocked(false);
        _quitRaceButton.Active = AnyRace.IsActive;
        _restartRaceButton.Active = RaceRestart is not null;
        SetPaused(true);
    }

    public void Resume()
    {
        if (!IsPaused)
            return;
        // A slowed clock of 0.5 comes back as 0.5, but one that already stood at 0 before the
        // pause restarts at 1.
        Clock.Scale = _timeScaleBefore > 0f ? _timeScaleBefore : 1f;
        CloseSettings();
        SetPaused(false);
    }

    protected override void Wake()
    {
        SoundSwitch.ApplySaved();
        var area = HudStyle.MakeCanvas(Owner, "JedaCanvas", CanvasOrder.Pause, takesPointer: true);
        _pauseButton = new("Pause", area, "pause", place: 0, Pause);

        // It takes every click, so none reaches the world and captures the cursor.
        _panel = new("LayarJeda", area.Parent, Dimming) { Active = false };
        BuildMenu();
        _settingsPanel = new(_panel, CloseSettings);
        // Runs after both the menu and the settings are built, because it reaches only labels
        // already under the panel. It also undoes the bold that the kit's buttons set.
        foreach (var label in _panel.Tree().OfType<Label>())
            (label.Font, label.Bold) = (HudStyle.FontOr(HeadingFont), false);
    }

    protected override void Frame(float dt)
    {
        // One press goes back one step: from settings to the menu, from the menu to the ride.
        if (!Devices.Keyboard.Pressed(Key.Escape) || EscapeIsTaken)
            return;
        if (SettingsOpen)
            CloseSettings();
        else if (IsPaused)
            Resume();
        else
            Pause();
    }

    /// <summary>
    /// The clock, the mixer and IsPaused outlive this component, so a scene that ends while paused
    /// must release them.
    /// </summary>
    protected override void Destroyed() => Resume();

    private void SetPaused(bool paused)
    {
        IsPaused = Mixer.Paused = _panel.Active = paused;
        _pauseButton.Active = !paused;
    }

    private void BuildMenu()
    {
        // The title's 90, five buttons of 60 and five gaps of 14 take 460 of the 474 units, so
        // another button needs a taller box.
        _menu = new Widget("Isi", _panel).Centered(340, 474);
        _menu.Layout = new ColumnLayout
        {
            Spacing = 14f,
            Align = Align.MiddleCenter,
            ExpandWidth = true,
        };
        _menu.Text("Judul", 56, Align.MiddleCenter, Color.White, "JEDA").AddShadow().FixedHeight(90);
        MakeMenuButton("LANJUTKAN", Resume).Mark(chosen: true);
        _restartRaceButton = MakeMenuButton("ULANGI BALAPAN", RestartRace);
        _quitRaceButton = MakeMenuButton("KELUAR BALAPAN", QuitRace);
        MakeMenuButton("SETELAN", OpenSettings);
        MakeMenuButton("KE GARASI", GoToGarage);
    }

    private Button MakeMenuButton(string caption, Action onClick) =>
        _menu.Button(caption, 22, HudStyle.Slate, onClick).FixedHeight(60);

    private void OpenSettings()
    {
        _menu.Active = false;
        _settingsPanel.Open();
    }

    private void CloseSettings() => (_menu.Active, _settingsPanel.Active) = (true, false);

    private void RestartRace()
    {
        Resume();
        // Read again after Resume rather than kept from Pause, so a race that can no longer
        // restart is left alone.
        RaceRestart?.Invoke();
    }

    private void QuitRace()
    {
        // A downhill race is aborted once time runs again, while drag and foot races are aborted
        // with the clock still at 0.
        if (DownhillRace.IsRaceActive)
        {
            Resume();
            DownhillRace.Instance?.Abort();
            return;
        }
        DragRace.Instance?.Abort();
        FootRace.Instance?.Abort();
        Resume();
    }

    private void GoToGarage()
    {
        if (Stage.First<ReturnToGarage>() is not { } way)
        {
            Log.Warning("[Jeda] ReturnToGarage tidak ada di scene");
            return;
        }
        Resume();
        // Resume has just shown the button again, so hiding it must come second.
        _pauseButton.Active = false;
        way.Back();
    }
}
