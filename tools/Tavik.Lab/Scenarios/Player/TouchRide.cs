/*
 * Plays the game by two simulated fingers on a touch screen: riding, jumping, looking round,
 * walking, the phone and the emote wheel. Play switches the host to a touch screen, boots the
 * field and runs the sections in order, each starting from the state that the last one left. Touch
 * puts a finger down or slides it and leaves it there, Lift takes it off, and PlaceOf finds a
 * control's place on screen by name.
 */
using Tavik.Game.Player.Bike;
using Tavik.Game.Player.Controls;
using Tavik.Game.Player.Emotes;
using Tavik.Game.Player.Mounting;
using Tavik.Game.Player.Phone;
using Tavik.Lab.Driving;
using Tavik.Platform.Cameras;
using Tavik.Platform.Ui;

namespace Tavik.Lab.Scenarios.Player;

/// <summary>The bike ridden, left and mounted again by two thumbs on a touch screen.</summary>
internal sealed class TouchRide : Scenario
{
    /// <summary>
    /// Two different finger numbers, so that both can be down at once and slide independently.
    /// </summary>
    private const int LeftThumb = 1;
    private const int RightThumb = 2;

    private Playthrough _play = null!;
    private BikeController _bike = null!;

    public override string Name => "touch-ride";

    public override void Play(Playthrough play)
    {
        _play = play;
        // Set before the boot in TestGround.Ride, so that the game starts up with a touch screen
        // present.
        play.Host = play.Host with { HasTouchscreen = true };
        _bike = TestGround.Ride(play, TestGround.OpenLane + Vector3.Back * 150f);
        play.ExpectNoText("rem/mundur");
        play.ExpectText("MUNDUR");
        play.ExpectTidyText();

        RideAndSteer();
        JumpAndBrake();
        LookAndPinch();
        Walk();
        OpenPhoneAndWheel();

        // The switch is made just before the restart, so the text afterwards shows that the choice
        // was kept.
        Tap("Auto");
        play.Restart();
        play.ExpectText("MANUAL");
    }

    /// <summary>
    /// Gives the centre of the control in screen coordinates. A control that is missing or hidden
    /// fails the scenario by name, and no finger lands on an empty spot.
    /// </summary>
    private Vector2 PlaceOf(string control) =>
        _play.Find<TouchControls>().Owner.FindBelow(control) is Widget { ActiveInTree: true } widget
            ? widget.ScreenRect.Center
            : throw new ScenarioFailure($"There is no control \"{control}\" on screen.");

    /// <summary>
    /// The finger stays down afterwards. A second call with the same thumb therefore slides it, and
    /// a fresh press needs a Lift first.
    /// </summary>
    private void Touch(int thumb, Vector2 place, float seconds)
    {
        _play.Finger(thumb, place);
        _play.Seconds(seconds);
    }

    private void Lift(int thumb, Vector2 place)
    {
        _play.Finger(thumb, place, down: false);
        _play.Frames(2);
    }

    // Down and up again between two frames.
    private void Tap(string control)
    {
        _play.Finger(RightThumb, PlaceOf(control));
        Lift(RightThumb, PlaceOf(control));
        _play.Frames();
    }

    private void RideAndSteer()
    {
        Touch(RightThumb, PlaceOf("Gas"), 3f);
        _play.Expect(_bike.IsBoosting);
        _play.ExpectText("REM BLKG");
        Touch(LeftThumb, PlaceOf("Kanan"), 0.5f);
        _play.ExpectBetween(10f, 90f, _bike.Owner.Yaw);
        _play.Picture("riding");

        // Sliding off lets go of an arrow, but not of the gas.
        var input = _bike.Owner.Require<BikeInput>();
        // Both thumbs slide without lifting, the left from one arrow to the other and the right
        // from gas to brake. Neither new control may take hold: the steering goes to 0 and the
        // throttle stays at 1.
        _play.Finger(LeftThumb, PlaceOf("Kiri"));
        Touch(RightThumb, PlaceOf("Rem"), 0.1f);
        _play.ExpectEqual((0f, 1f, 0f), (input.Steer, input.Throttle, input.Brake));
        Lift(LeftThumb, PlaceOf("Kiri"));
        Touch(LeftThumb, PlaceOf("Kiri"), 0.5f);
        Lift(LeftThumb, PlaceOf("Kiri"));
        _play.Seconds(0.5f);
        // Half a second to the left should roughly undo the half second to the right. DeltaAngle
        // reads a yaw of 350 as -10.
        _play.ExpectBetween(-15f, 15f, Scalar.DeltaAngle(0f, _bike.Owner.Yaw));

        Touch(LeftThumb, PlaceOf("Standing"), 0.8f);
        _play.ExpectBetween(0.5f, 1f, _bike.WheelieAmount);
        Lift(LeftThumb, PlaceOf("Standing"));
        // Lifted at the brake, where the thumb slid to, although it has been holding the gas.
        Lift(RightThumb, PlaceOf("Rem"));
        _play.Seconds(0.8f);
    }

    private void JumpAndBrake()
    {
        Touch(RightThumb, PlaceOf("Lompat"), 0.3f);
        _play.ExpectBetween(0.2f, 0.99f, _bike.JumpCharge);
        _play.Picture("charging");
        Lift(RightThumb, PlaceOf("Lompat"));
        _play.Until(() => !_bike.IsGrounded, withinSeconds: 0.5f);
        _play.Until(() => _bike.IsGrounded, withinSeconds: 2f);

        _play.Finger(RightThumb, PlaceOf("Rem"));
        // Holding on past the stop makes the bike roll backwards, so a negative speed shows that
        // the one button does both.
        _play.Until(() => _bike.Speed < -0.2f);
        Lift(RightThumb, PlaceOf("Rem"));
        _play.Until(() => _bike.Speed == 0f);
    }

    private void LookAndPinch()
    {
        // Heading and zoom are noted before any finger is down, and the checks below compare with
        // them.
        var (orbit, middle) = (_play.Find<OrbitCamera>(), PlaceOf("AreaKamera") + new Vector2(-120f, 100f));
        var (heading, zoom) = (orbit.Heading.Value, orbit.Zoom.Value);
        Touch(RightThumb, middle, 0.05f);
        Touch(RightThumb, middle + Vector2.UnitX * 144f, 0.05f);
        _play.ExpectBetween(33f, 35f, Scalar.DeltaAngle(heading, orbit.Heading.Value));

        Touch(LeftThumb, middle, 0.05f);
        // The right thumb rests 144 to the side, so sliding the left one 72 away widens the spread
        // from 144 to 216. The zoom value must drop while the heading stays as the drag left it.
        Touch(LeftThumb, middle - Vector2.UnitX * 72f, 1f);
        _play.Expect(orbit.Zoom.Value < 0.8f * zoom);
        _play.ExpectBetween(33f, 35f, Scalar.DeltaAngle(heading, orbit.Heading.Value));
        Touch(LeftThumb, middle, 0.05f);
        Lift(LeftThumb, middle);
        Lift(RightThumb, middle + Vector2.UnitX * 144f);
    }

    private void Walk()
    {
        Tap("Turun");
        var walker = _play.Walker;
        _play.UntilText("NAIK");
        _play.ExpectNoText("GAS");
        _play.ExpectTidyText();

        var stick = PlaceOf("JoystickJalan");
        // Pushes the stick 82 to the left. The thumb stays down through the sprint and the jump,
        // so the walker keeps moving.
        Touch(LeftThumb, stick - Vector2.UnitX * 82f, 0.4f);
        _play.ExpectBetween(1.1f, 1.15f, walker.Speed);
        _play.Picture("walking");
        Tap("Sprint");
        _play.Seconds(0.5f);
        _play.ExpectEqual(walker.RunSpeed, walker.Speed);
        Tap("LompatJalan");
        _play.Expect(walker.IsJumping);
        _play.ExpectNoText("NAIK");

        // The same thumb slides to the other side, which walks back towards the bike until
        // mounting is offered again.
        Touch(LeftThumb, stick + Vector2.UnitX * 82f, 0.5f);
        _play.UntilText("NAIK");
        Tap("Naik");
        _play.Until(() => !_play.Find<BikeDismount>().IsWalkMode);
        Lift(LeftThumb, stick);
        _play.ExpectText("GAS");
    }

    private void OpenPhoneAndWheel()
    {
        Tap("HP");
        _play.Seconds(0.8f);
        _play.Expect(HeldPhone.AnyIsOpen);
        _play.Picture("phone");
        Tap("HP");

        Touch(LeftThumb, PlaceOf("Emote"), 0.1f);
        Lift(LeftThumb, PlaceOf("Emote"));
        _play.Expect(_play.Find<EmoteWheel>().IsOpen);
        var fifth = _play.Widget<Label>("Lepas Tangan").ScreenRect.Center;
        Touch(RightThumb, fifth, 0.1f);
        Lift(RightThumb, fifth);
        // The index counts from zero, so the fifth emote is 4.
        _play.ExpectEqual(4, BikeEmote.Current!.ActiveIndex);
    }
}
