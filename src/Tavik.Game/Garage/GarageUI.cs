using Tavik.Game.Garage.Modes;
using Tavik.Game.Garage.Staging;
using Tavik.Game.Player.Bike;
using Tavik.Game.Screens.Settings;
using Tavik.Game.State.Hud;
using Tavik.Game.State.Progress;
using Tavik.Platform.Input;
using Tavik.Platform.Ui;

namespace Tavik.Game.Garage;

/// <summary>
/// Builds the garage's whole interface when it starts, and leads from one screen to the next. Pages that can stand
/// alone are widgets of their own in the sub-folders; what they show in the room goes through the controller.
/// </summary>
public sealed partial class GarageUI(GarageController garage) : Component
{
    private readonly GarageController _garage = garage;

    private Canvas _canvas = null!;
    private Widget _safeArea = null!;
    private RidePanel _ridePanel = null!;

    /// <summary>The editor is closed.</summary>
    private bool _inMenu = true;

    /// <summary>Of the two views that frame a screen in the garage, the PC's rather than the board's.</summary>
    private bool _pcOpen;
    private bool _pcAwaitsView;

    public Font? HeadingFont { get; init; }

    public Font? BodyFont { get; init; }

    public Font? BodyBoldFont { get; init; }

    /// <summary>The player's bike's own, from which the parts' gains are worked out.</summary>
    public BikeStats? BikeStats { get; init; }

    public void ShowMenu()
    {
        SetDecalEditorOpen(false);
        _inMenu = _menuPanel.Active = true;
        _panel.Active = _editorHeader.Active = _profileBar.Active = _ridePanel.Active = false;
        _pcAwaitsView = false;
        _garage.Pc?.SetInteractive(false);
        RefreshCurrency();
        RefreshName();
        // The board hangs in view of the menu, and shows the stats of what has just been applied.
        _garage.Board?.Refresh();
        ApplyLayout();
        _garage.FocusMenu();
    }

    protected override void Start()
    {
        SoundSwitch.ApplySaved();
        BuildUi();
        ConnectBoardAndPc();
        RedeemCodes.Redeemed += OnDailyClaimed;
        DailyMissions.Claimed += OnDailyClaimed;

        ShowMenu();
        _dailyPopup.ShowIfAvailable();
        ShowNamePromptIfNeeded();
    }

    protected override void Frame(float dt)
    {
        if (_menuPanel.Active)
            TickCoinAd(force: false);
        _coinAdPopup.Tick();
        TickNamePrompt();
        _pictureChooser.Tick();
        // Read past the text focus, since Escape also closes the name popup.
        if (Devices.Keyboard.Pressed(Key.Escape))
            OnEscape();
        UpdateDecalInput();
        LetThePcTakeClicksOnArrival();
        _bikeSlotRow.SetShown(_panel.Active && _category == Category.Bike);
        if (_canvas.Size != _laidOutFor)
        {
            ApplyLayout();

            // A window of another shape frames the monitor or the board anew, or it would be cut at the sides.
            if (_profileBar.Active && _pcOpen)
                _garage.FocusPc();
            else if (_profileBar.Active)
                _garage.FocusProfile();
        }
    }

    protected override void Destroyed()
    {
        RedeemCodes.Redeemed -= OnDailyClaimed;
        DailyMissions.Claimed -= OnDailyClaimed;
        TakeBackChooser();
    }

    private void BuildUi()
    {
        _safeArea = HudStyle.MakeCanvas(Owner, "GarageCanvas", CanvasOrder.Garage, takesPointer: true);
        _canvas = _safeArea.Canvas!;
        BuildEditorPanel();
        BuildMenuPanel();
        var ride = _garage.Owner.Get<GarageRide>();
        ride?.ShowBikeReturned += OnShowBikeReturned;
        _ridePanel = new(_safeArea, ride, HeadingFont, StyleFonts, ShowMenu, FrameMenuView);
        BuildPopups();
        BuildCinematic();
        StyleFonts(_canvas);
    }

    private void ConnectBoardAndPc()
    {
        _garage.Board?.SetStatsSource(BikeStats, _garage.Committed);
        _garage.Board?.SetFonts(HeadingFont, BodyFont, BodyBoldFont);
        if (_garage.Pc is not { } pc)
            return;
        pc.SetFonts(HeadingFont, BodyFont, BodyBoldFont);
        pc.LoginRequested += ShowLoginPopup;
    }

    /// <summary>Whatever is built after the start needs this too.</summary>
    private void StyleFonts(Widget root) => GarageFonts.Apply(root, HeadingFont, BodyFont, BodyBoldFont);

    private void OnEscape()
    {
        if (_pictureChooser.Active)
            _pictureChooser.Cancel();
        else if (_bikeSlotRow.Confirmation.Active)
            _bikeSlotRow.Confirmation.Close();
        else if (_coinAdPopup.Active)
            _coinAdPopup.Close();
        else if (_loginPopup.Active)
            _loginPopup.Close();
        else if (_ridePanel.Active)
            _ridePanel.OnRideBack();
        else if (_profileBar.Active)
            ShowMenu();
        else if (!_inMenu)
            OnBack();
    }

    private void OpenEditor(Category category)
    {
        _inMenu = _menuPanel.Active = false;
        _panel.Active = _editorHeader.Active = true;
        _category = category;
        RefreshCurrency();
        ApplyLayout();
        SelectCategory();
    }

    private void OpenPc()
    {
        (_menuPanel.Active, _profileBar.Active, _pcOpen) = (false, true, true);
        FrameMenuView();
        _garage.FocusPc();
        _pcAwaitsView = true;
    }

    /// <summary>
    /// The desktop takes the pointer once the camera has come to rest on it: while the camera flies in, the icons slide
    /// under a pointer held still, and a click would open whichever came under it by the time that it was read.
    /// </summary>
    private void LetThePcTakeClicksOnArrival()
    {
        if (!_pcAwaitsView || !_garage.OrbitCamera.HasArrived)
            return;
        _pcAwaitsView = false;
        _garage.Pc?.SetInteractive(true);
    }

    private void OpenProfile()
    {
        (_menuPanel.Active, _profileBar.Active, _pcOpen, _pcAwaitsView) = (false, true, false, false);
        FrameMenuView();
        _garage.Pc?.SetInteractive(false);
        _garage.FocusProfile();
    }

    private void OnBack()
    {
        if (_decalEditorOpen)
        {
            SetStyleMode(StyleMode.Paint);
            return;
        }
        RevertCurrent();
        _garage.SaveSeatHeight();
        ShowMenu();
    }

    private void OnStart()
    {
        RevertCurrent();
        _garage.SaveSeatHeight();
        _menuPanel.Active = false;
        FrameMenuView();
        _ridePanel.Open();
    }
}
