/*
 * Turns the state of the buttons into input for the bike, the walker and the foot race, and into
 * commands such as changing the view. Frame consumes the gas and jump presses once and passes them
 * to both Ride and RunFootRace, because consuming a press clears it.
 */
using Tavik.Game.Player.Bike;
using Tavik.Game.Player.Emotes;
using Tavik.Game.Player.Phone;
using Tavik.Game.Player.Walker;
using Tavik.Game.Races.Foot;
using Tavik.Game.State.Hud;
using Tavik.Platform.Storage;

namespace Tavik.Game.Player.Controls;

// What the buttons do.
public sealed partial class TouchControls
{
    private bool _autoOn;
    private bool _gasWasHeld;

    /// <summary>In a foot race the bike's two main buttons come back, to run and to jump with.</summary>
    private bool IsRunPhase => IsWalking && FootRace.RunUiActive;

    private HeldPhone? Phone => IsWalking ? PlayerPhone.Current : BikePhone.Current;

    // A press counts by itself, because a quick tap can be over before the frame in which it is read.
    private void Ride(BikeInput input, bool gasPressed, bool jumpPressed)
    {
        // Every touch field is written each frame, so getting off the bike sets them back to zero
        // or false even under a held finger.
        var riding = !IsWalking;
        input.TouchThrottle = Axis(gasPressed || _gas.Held);
        input.TouchBrake = Axis(_brake.Held);
        input.TouchFrontBrake = Axis(_frontBrake.Held);
        // Runs from -1 for left to 1 for right; both arrows held cancel out to 0.
        input.TouchSteer = Axis(_right.Held) - Axis(_left.Held);
        input.TouchWheelie = riding && _wheelie.Held;
        input.TouchJump = riding && (jumpPressed || _jump.Held);
        _bike?.AutoMode = _autoOn;

        float Axis(bool held) => riding && held ? 1f : 0f;
    }

    private void Walk()
    {
        WalkInput.Move = IsWalking ? _joystick.Direction : Vector2.Zero;
        // The press is consumed before the walking test, here and below, so one made off foot is
        // dropped and does not take effect later.
        if (_sprint.ConsumePress() && IsWalking)
            WalkInput.Sprint = !WalkInput.Sprint;
        if (_walkJump.ConsumePress() && IsWalking)
            WalkInput.Jump = true;
    }

    private void RunFootRace(bool gasPressed, bool jumpPressed)
    {
        WalkInput.RunHeld = IsRunPhase && _gas.Held;
        if (IsRunPhase && jumpPressed)
            WalkInput.Jump = true;
        // A second finger landing while the first still holds the gas counts as a tap through
        // gasPressed. At most one tap is added per frame.
        if (IsRunPhase && (gasPressed || (_gas.Held && !_gasWasHeld)))
            WalkInput.RunTaps++;
        _gasWasHeld = _gas.Held;
    }

    private void AnswerCommands()
    {
        if (_view.ConsumePress() && !IsWalking)
            _viewToggle?.ToggleView();
        if (_photo.ConsumePress())
            _photoMode.Toggle();
        if (_auto.ConsumePress())
            ToggleAutoBoost();
        // The single bar makes both calls run; with a short-circuiting one, a press on the second
        // button could linger into a later frame.
        if (_getOff.ConsumePress() | _mount.ConsumePress())
            _dismount?.RequestToggle();
        if (_emote.ConsumePress())
            ToggleEmoteWheel();
        if (_phone.ConsumePress())
            Phone?.Toggle();
    }

    private void ToggleAutoBoost()
    {
        // Ride has already run in this frame, so the bike gets the new mode in the next. Wake
        // reads the saved value back.
        _autoOn = !_autoOn;
        Preferences.SetInt(AutoBoostKey, _autoOn ? 1 : 0);
        Preferences.Flush();
        HudNotif.Show(_autoOn ? "Mode auto: NYALA" : "Mode auto: MATI");
    }

    private static void ToggleEmoteWheel()
    {
        if (Stage.First<EmoteWheel>() is { } wheel)
            wheel.Toggle();
        else
            HudNotif.Show("Emote tidak tersedia di scene ini");
    }
}
