/*
 * Decides which controls are active, where the movable ones sit and how they are painted. Frame
 * calls ShowControlsOfTheMoment before the buttons are read, then Repaint and HideUnwantedButtons
 * after, so that the colours follow the input just written.
 */
using Tavik.Game.Player.Phone;
using Tavik.Game.Player.Walker;
using Tavik.Game.Screens.Hud;
using Tavik.Game.Screens.Phone;

namespace Tavik.Game.Player.Controls;

// Which controls are on screen, and how they look just now.
public sealed partial class TouchControls
{
    /// <summary>
    /// Compared with the absolute speed, so rolling slowly backwards counts as standing too.
    /// </summary>
    private const float StandstillSpeed = 0.3f;

    private PhoneUI? _phoneScreen;

    private void ShowControlsOfTheMoment()
    {
        var (walking, running) = (IsWalking, IsRunPhase);
        foreach (var button in _bikeButtons)
            button.Widget.Active = !walking;
        _gas.Widget.Active = _jump.Widget.Active = !walking || running;
        _walkJump.Widget.Active = _sprint.Widget.Active = walking && !running;
        _mount.Widget.Active = _dismount is { CanMountNow: true };
        _phone.Widget.Active = Phone is { CanOpen: true };
        KeepArrowsClearOfTheFan();
        TopRow.Follow(_view.Widget, ViewPlace);
        TopRow.Follow(_photo.Widget, PhotoPlace);
        TopRow.Follow(_auto.Widget, RespawnButton.Visible ? AutoBesideRespawn : AutoPlace);
        _joystick.Active = walking;
        if (!walking)
            _joystick.LetGo();
    }

    /// <summary>Where the screen is too narrow for the steering arrows beside the brakes, they rise above them.</summary>
    private void KeepArrowsClearOfTheFan()
    {
        // With the present sizes the arrows end at 370 and the fan begins at the area's width less
        // 545, so they fit side by side from a width of 925. Below that they rise by 180: their
        // lower edge comes to 220, 10 above the brakes' top at 210.
        var arrowsRight = RightArrowPlace.X + ArrowSize * _buttonScale / 2f;
        var fanLeft = _area.Width + GasPlace.X - FrontBrakeFromGas - FanSize * _buttonScale / 2f;
        var rise =
            fanLeft >= arrowsRight + ArrowsGap
                ? 0f
                : GasPlace.Y + (FanSize + ArrowSize) * _buttonScale / 2f + ArrowsGap - RightArrowPlace.Y;
        // Set from the fixed places and not added to the current offset, so running this every
        // frame does not make the arrows drift.
        _left.Widget.Offset = LeftArrowPlace + new Vector2(0f, rise);
        _right.Widget.Offset = RightArrowPlace + new Vector2(0f, rise);
    }

    private void Repaint()
    {
        // At a standstill the brakes have other uses: backing up, and spinning the pedals.
        var standing = _bike is { IsDown: false, IsTricking: false } && MathF.Abs(_bike.Speed) < StandstillSpeed;
        _brake.Label!.Text = standing ? "MUNDUR" : RearBrakeLabel;
        _frontBrake.Label!.Text = standing ? "GAYA" : FrontBrakeLabel;
        _gas.Label!.Text = IsRunPhase ? "LARI" : GasLabel;
        _auto.Label!.Text = _autoOn ? "MODE:\nAUTO" : "MODE:\nMANUAL";
        _chargeRing.Fill = _bike?.JumpCharge ?? 0f;
        _knobFill.Color = WalkInput.Move.Length() > 0.01f ? _pressedColor : KnobColor;

        foreach (var button in _buttons)
        {
            // Sprint and auto are switches, so they stay lit after the finger has left.
            var lit = button.Held || (button == _sprint && WalkInput.Sprint) || (button == _auto && _autoOn);
            button.Background?.Color = lit ? _pressedColor : _idleColor;
            button.Icon?.Color = lit ? _pressedIconColor : Color.White;
            button.Label?.Color = lit ? _pressedIconColor : LabelColor;
        }
    }

    private void HideUnwantedButtons()
    {
        // Stays empty while no phone is open or its screen gives no rectangle, and then no button
        // counts as covered.
        var covered = default(Rect);
        if (HeldPhone.AnyIsOpen)
            (_phoneScreen ??= Stage.First<PhoneUI>(includeInactive: true))?.TryGetScreenRect(out covered);

        foreach (var button in _buttons)
        {
            var widget = button.Widget;
            var isCovered = !covered.IsEmpty && !covered.Intersection(widget.ScreenRect).IsEmpty;
            // A null AllowedButtons gives null here, which is not false, so nothing is filtered;
            // an empty set hides every button. Hiding works through pointer and opacity because
            // ShowControlsOfTheMoment sets Active anew each frame.
            widget.IgnoresPointer = isCovered || AllowedButtons?.Contains(widget.Name) == false;
            widget.Opacity = widget.IgnoresPointer ? 0f : 1f;
        }
    }
}
