/*
 * Opens a wheel of emotes and passes the player's choice to whoever can perform it. Open picks the
 * walker's or the rider's emotes, copies their labels and begins a phone session; Close ends that
 * session unless another screen has taken it. While the wheel is open, Frame closes it when
 * emoting becomes impossible, and otherwise reads the keys or updates the hover. A choice by digit
 * or by pointer release ends in Choose, which plays and closes.
 */
using Tavik.Game.Photo;
using Tavik.Game.Player.Controls;
using Tavik.Game.Player.Mounting;
using Tavik.Game.Player.Phone;
using Tavik.Game.Screens.Pause;
using Tavik.Game.State.Hud;
using Tavik.Game.State.Loading;
using Tavik.Platform.Input;
using Tavik.Platform.Ui;

namespace Tavik.Game.Player.Emotes;

/// <summary>A radial menu of the emotes that fit the moment, chosen by pointer or by the digit keys.</summary>
public sealed partial class EmoteWheel : Component
{
    private const string NotNow = "Belum bisa emote sekarang";

    /// <summary>
    /// Counts up from Digit1, so entry 0 is the key 1 and entry 7 the key 8.
    /// </summary>
    private static readonly Key[] DigitKeys = [.. Enumerable.Range(0, EmoteSet.MaxSlots).Select(i => Key.Digit1 + i)];

    private Widget _root = null!;
    private Widget _center = null!;
    private IEmotePlayer? _player;
    /// <summary>
    /// Copied on opening, at most eight. A position here is at once the sector, the digit's index
    /// and the index given to Play.
    /// </summary>
    private string[] _names = [];
    private Pointer? _pressing;
    private int _hover = -1;

    public bool IsOpen { get; private set; }

    /// <summary>For the labels.</summary>
    public Font? Font { get; init; }

    /// <summary>For the numbers and the title.</summary>
    public Font? TitleFont { get; init; }

    /// <summary>Something has opened that holds the phone session itself.</summary>
    private static bool SessionIsTaken => HeldPhone.AnyIsOpen || PhotoMode.IsActive;

    public void Toggle()
    {
        if (IsOpen)
            Close();
        else
            Open();
    }

    protected override void Wake()
    {
        var area = HudStyle.MakeCanvas(Owner, "EmoteCanvas", CanvasOrder.EmoteWheel, takesPointer: true);
        _root = new Image("Roda", area, Color.Clear) { Active = false };
        _center = new Widget("Pusat", _root).Centered(0f, 0f);

        // The tap that opened the wheel was pressed on something else, so its release never arrives here.
        _root.Pressed += pointer => _pressing = pointer;
        _root.Released += ChooseUnder;
    }

    protected override void Frame(float dt)
    {
        var keys = TextEntry.Kb;
        // Comes first, so that no key or hover acts in a frame in which the wheel has to close. An
        // open wheel has a player, because Open sets it before IsOpen.
        if (IsOpen && (PauseMenu.IsPaused || SessionIsTaken || !_player!.CanPlay))
            Close();
        else if (PlayerKeys.Pressed(Key.B))
            Toggle();
        else if (IsOpen && PressedDigit(keys) is { } digit)
            Choose(digit);
        else if (IsOpen)
            SetHover(SectorAt((_pressing ?? Pointers.Mouse).Position));
    }

    protected override void SwitchedOff() => Close();

    private void Open()
    {
        if (PauseMenu.IsPaused || SessionIsTaken || SceneLoader.IsLoading)
            return;
        var walking = Stage.First<BikeDismount>() is { IsWalkMode: true };
        _player = walking ? WalkerEmote.Current : BikeEmote.Current;
        _names = [.. _player?.Labels.Take(EmoteSet.MaxSlots) ?? []];
        // Covers both a missing player and one without emotes, so the player is not null below.
        if (_names.Length == 0)
        {
            HudNotif.Show(walking ? "Emote jalan belum tersedia" : "Emote sepeda belum tersedia");
            return;
        }
        if (!_player!.CanPlay)
        {
            HudNotif.Show(NotNow);
            return;
        }

        (IsOpen, _pressing, _hover, _activeIndex) = (true, null, -1, _player.ActiveIndex);
        // Build draws from the names, hover and active index, so these are set before it, and the
        // wheel is shown only once rebuilt.
        Build(walking ? "EMOTE JALAN" : "EMOTE SEPEDA");
        _root.Active = true;
        PhoneSession.Begin();
    }

    private void Close()
    {
        // SwitchedOff calls this even when the wheel is shut; without the guard it would end a
        // session that Open never began.
        if (!IsOpen)
            return;
        IsOpen = _root.Active = false;
        // The other screen now holds the session, and ending it here would take it away from that
        // screen.
        if (SessionIsTaken)
            return;
        PhoneSession.End();

        // Ending the session locks the cursor again, which a menu that has just opened cannot do without.
        if (PauseMenu.IsPaused)
            CursorLock.SetLocked(false);
    }

    private int? PressedDigit(Keyboard? keys)
    {
        // Stops at the number of names: with five emotes the keys 6 to 8 choose nothing.
        for (var i = 0; i < _names.Length; i++)
        {
            if (keys?.Pressed(DigitKeys[i]) == true)
                return i;
        }
        return null;
    }

    private void ChooseUnder(Pointer pointer)
    {
        if (!IsOpen || pointer != _pressing)
            return;
        // A release on the middle, outside the ring or on an empty sector gives -1 and closes the
        // wheel without a choice.
        if (SectorAt(pointer.Position) is var sector and >= 0)
            Choose(sector);
        else
            Close();
    }

    private void Choose(int index)
    {
        if (!_player!.Play(index))
            HudNotif.Show(NotNow);
        Close();
    }
}
