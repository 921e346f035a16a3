/*
 * Feeds fingers to the on-screen controls and reads what reaches the bike's input. Touch aims at
 * the centre of a named button, and AlwaysShow keeps the controls up whatever the device.
 */
using Tavik.Game.Player.Controls;
using Tavik.Platform.Input;
using Tavik.Platform.Ui;

namespace Tavik.Tests.Game.Player;

public sealed class TouchControlsTests : RiddenBikeTest
{
    private readonly TouchControls _controls;

    public TouchControlsTests()
    {
        _controls = new SceneObject("Controls").Add(new TouchControls { AlwaysShow = true });
        Frames(2);
    }

    [Fact]
    public void Only_allowed_buttons_show_and_take_touches()
    {
        _controls.AllowedButtons = ["Gas"];
        Frames();
        Touch(1, "Gas");
        Touch(2, "Kanan");
        Frames();
        // The second finger lands where the forbidden button lies, yet steering stays at zero: a
        // hidden button must not react.
        Assert.Equal((1f, 0f, 0f), (Input.Throttle, Input.Steer, Button("Kanan").Opacity));
        Assert.Same(Button("Gas"), _controls.GetUiTarget("gas"));
        Assert.Null(_controls.GetUiTarget("joystick"));
    }

    [Fact]
    public void A_tap_that_is_over_within_a_frame_still_counts_once()
    {
        // Down and up are both fed before a frame runs, so the press has to be counted although
        // the throttle is back at zero.
        Touch(1, "Gas");
        Touch(1, "Gas", down: false);
        Frames(4);
        Assert.Equal((1, 0f), (Input.ThrottlePressCount, Input.Throttle));
    }

    private Widget Button(string name) => (Widget)_controls.Owner.FindBelow(name)!;

    private void Touch(int finger, string button, bool down = true) =>
        Devices.Touchscreen.Feed(finger, Button(button).ScreenRect.Center, down);
}
