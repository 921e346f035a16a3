/*
 * Takes one rider through a single unbroken session: off the bike at a standstill, on again from
 * either side, a hop off while rolling, a throw at speed, then a walk, a run, a jump and the
 * stairs, with the phone and an emote tried both mounted and on foot. Play fills the fields first,
 * and the helpers share them. Each stage starts from the state that the one before it left, on the
 * bike or off it, so the calls can't be reordered freely. BodyWatch gathers the figures on
 * movement, and a stage calls Reset just before the motion that it wants to judge.
 */
using Tavik.Game.Player.Bike;
using Tavik.Game.Player.Emotes;
using Tavik.Game.Player.Mounting;
using Tavik.Game.Player.Phone;
using Tavik.Game.Player.Walker;
using Tavik.Lab.Driving;
using Tavik.Platform.Animation;
using Tavik.Platform.Graphics;
using Tavik.Platform.Input;

namespace Tavik.Lab.Scenarios.Player;

/// <summary>Off the bike in all three ways, about on foot, on again from both sides, and the phone and the emotes.</summary>
internal sealed class WalkAndMount : Scenario
{
    /// <summary>No part of a body that gets on or off a standing bike moves further in one frame.</summary>
    private const float LongestSmoothMove = 0.11f;

    /// <summary>A swing leg that crosses lower over the top tube's line cuts the saddle or the back wheel.</summary>
    private const float LeastTopTubeClearance = 0.15f;

    private Playthrough _play = null!;
    private BikeController _bike = null!;
    private BikeDismount _dismount = null!;
    private BodyWatch _watch = null!;

    public override string Name => "walk-and-mount";

    /// <summary>
    /// Looked up on each use, because getting on destroys the walker and a kept reference would go
    /// stale.
    /// </summary>
    private PlayerWalker Walker => _play.Walker;

    public override void Play(Playthrough play)
    {
        _play = play;
        _bike = TestGround.Ride(play, TestGround.OpenLane);
        _dismount = play.Find<BikeDismount>();
        _watch = _bike.Owner.Add<BodyWatch>();
        play.Seconds(1f);
        play.ExpectText("rem/mundur");
        play.ExpectTidyText();
        play.Picture("keyboard-hint");

        StepOff();
        play.ExpectText("naik sepeda");
        play.ExpectNoText("rem/mundur");
        play.ExpectTidyText();
        play.Picture("walking-hint");
        TestGround.OutwaitKeyHint(play, "PetunjukJalan");
        Mount(side: -1f, "mount-left");
        // Mount leaves the player in the saddle, so he has to get off before the other side can be
        // tried.
        play.GetOff();
        Mount(side: 1f, "mount-right");
        // The lambda looks up the current emote at each call, not once here, before the phone and
        // the wheel have been opened.
        PhoneAndEmote("bike", "EMOTE SEPEDA", () => BikeEmote.Current!.ActiveIndex);
        HopOff();
        play.GetOn();
        GetThrown();
        play.GetOn();
        RideToTheStairs();
        WalkRunAndJump();
        CrossTheStairs();
        PhoneAndEmote("foot", "EMOTE JALAN", () => WalkerEmote.Current!.ActiveIndex);
    }

    /// <summary>
    /// The target follows the hips across the ground, but its height is fixed at 0.8 above the body
    /// owner's position, so a rise or dip of the hips shows in the picture instead of moving the
    /// camera.
    /// </summary>
    private Viewpoint Watching(Vector3 offset, float fieldOfView = 34f)
    {
        var target = _watch.Hips.WithY(_watch.Body.Owner.Position.Y + 0.8f);
        return new(target + offset, target, fieldOfView);
    }

    /// <summary>
    /// Set in the bike's own space, so the view turns with the bike. A side of -1 puts the camera
    /// at x -2.6, and 1 mirrors it to 2.6.
    /// </summary>
    private Viewpoint BesideBike(float side) =>
        new(
            _bike.Owner.PointToWorld(new(2.6f * side, 1.3f, 2.4f)),
            _bike.Owner.PointToWorld(new(0.2f * side, 0.85f, -0.2f)),
            34f
        );

    private void StepOff()
    {
        _watch.Reset();
        _play.Picture("seated", BesideBike(-1f));
        _play.Tap(Key.E);
        _play.Expect(_dismount.IsWalkMode && Walker.IsScripted);
        _play.Strip("step-off", 12, framesApart: 6, () => BesideBike(-1f));
        _play.Seconds(0.3f);
        _play.Expect(Walker.IsAtLeisure);
        // Judged after the strip and the short wait, so that the whole way down to the ground
        // counts.
        _play.ExpectBetween(0f, LongestSmoothMove, _watch.LongestMove);
        // Negative local x is the side that the pictures were taken from, so he must stand 0.5 to
        // 0.7 out from the bike on that side.
        _play.ExpectBetween(-0.7f, -0.5f, _bike.Owner.PointToLocal(Walker.Owner.Position).X);
    }

    private void Mount(float side, string picture)
    {
        // The three legs lead round the end of the bike at local z -1.6. For side 1 they go from x
        // -0.6 across to 0.9 and only then along the bike, so the walk never cuts through it.
        _play.WalkTo(_bike.Owner.PointToWorld(new(-0.6f, 0f, -1.6f)));
        _play.WalkTo(_bike.Owner.PointToWorld(new(0.9f * side, 0f, -1.6f)));
        _play.WalkTo(_bike.Owner.PointToWorld(new(0.9f * side, 0f, -0.3f)));
        _play.Seconds(0.3f);
        _watch.Reset();
        // The leg that swings over is the one away from the bike: the right when mounting from the
        // left. It has to be named before the tap that starts the motion.
        _watch.SwingFoot = side < 0f ? HumanBone.RightFoot : HumanBone.LeftFoot;
        _play.Tap(Key.E);
        // Kept from before the mount is over, since its destruction is what gets checked once the
        // strip ends.
        var walker = Walker;
        _play.Strip(picture, 16, framesApart: 7, () => BesideBike(side));
        _play.Expect(!_dismount.IsWalkMode && walker.IsDestroyed);
        _play.ExpectBetween(LeastTopTubeClearance, float.MaxValue, _watch.LowestOverTopTube);
        // The settling into the saddle counts towards the longest move too.
        _play.Seconds(0.5f);
        _play.ExpectBetween(0f, LongestSmoothMove, _watch.LongestMove);
    }

    private void HopOff()
    {
        // The speed from 1.6 seconds of pedalling is what makes the same key give a hop here and
        // not the scripted step off.
        _play.HoldFor(1.6f, Key.W);
        _play.Tap(Key.E);
        _play.Expect(Walker.IsHopping);
        _play.Strip("hop", 12, framesApart: 5, () => Watching(new(-5f, 0.5f, 0f)));
        _play.Until(() => Walker.IsAtLeisure, withinSeconds: 1f);
        // World z is compared, so this relies on the bike heading along that axis, away from the
        // walker it left behind.
        _play.Expect(!_bike.IsDown && Walker.Owner.Position.Z < _bike.Owner.Position.Z);
    }

    private void GetThrown()
    {
        // The point 60 ahead only gives the direction. The ride ends as soon as the speed passes
        // 8, which is fast enough for the key to throw the rider.
        _play.RideAlong([_bike.Owner.PointToWorld(Vector3.Forward * 60f)], boost: true, until: () => _bike.Speed > 8f);
        _play.Tap(Key.E);
        _play.Expect(Walker.IsDown && _bike.IsDown);
        _play.Strip("thrown", 8, framesApart: 9);
        _play.ExpectBetween(0f, 3.9f, _play.Until(() => Walker.IsScripted));
        // Reset only once he starts to get up, or the violent moves of the fall would break the
        // limit below.
        _watch.Reset();
        // Worked out once, so the camera stays put while he rises. Calling Watching inside the
        // lambda would follow his hips.
        var lying = Watching(new(-2.6f, 1.2f, -2.6f), 36f);
        _play.Strip("get-up", 16, framesApart: 9, () => lying);
        _play.Until(() => Walker.IsAtLeisure && !_bike.IsDown);
        _play.ExpectBetween(0f, 0.15f, _watch.LongestMove);
        _play.ExpectBetween(-0.01f, 0.02f, Walker.Owner.Position.Y);
    }

    private void RideToTheStairs()
    {
        var parking = TestGround.StairsLane + new Vector3(3f, 0f, 8f);
        _play.RideAlong([new(-8f, 0f, 22f), new(-12f, 0f, 0f), parking.WithZ(0f), parking]);
        _play.ExpectBetween(0f, 1f, Vector3.Distance(_bike.Owner.Position, parking));
        _play.GetOff();
        // Both walks end on the lane's middle line, so the second one leads straight along it
        // towards the stairs.
        _play.WalkTo(TestGround.StairsLane + Vector3.Forward * 8f);
        _play.WalkTo(TestGround.StairsLane + Vector3.Forward * 11f);
    }

    private void WalkRunAndJump()
    {
        _play.MeasureFromHere();
        var footsteps = 0;
        // The count runs on through both strides and is never set back, so the range after the run
        // includes the steps of the walk.
        Walker.Owner.Require<WalkerAudio>().Played += _ => footsteps++;
        Stride("walk", Walker.WalkSpeed, leastPlanted: 0.8f, Key.W);
        _play.ExpectBetween(2f, 4f, footsteps);
        Stride("run", Walker.RunSpeed, leastPlanted: 0.25f, Key.W, Key.LeftShift);
        _play.ExpectBetween(5f, 9f, footsteps);

        // Stride leaves its keys held, so this jump is taken from a full run. They are let go only
        // after the landing is checked.
        _play.Tap(Key.Space);
        var highest = 0f;
        _play.Strip("jump", 16, framesApart: 4, SideView);
        _play.ExpectBetween(0.82f, 0.92f, highest);
        _play.Release(Key.W, Key.LeftShift);

        // Besides giving the view, this records the height, so the peak is sampled once for each
        // picture that asks for it. The strip must therefore come before the check of the highest
        // point.
        Viewpoint SideView()
        {
            highest = MathF.Max(highest, Walker.Owner.Position.Y);
            return new(_watch.Hips.WithY(1.2f) + Vector3.Left * 5f, _watch.Hips.WithY(1.2f), 34f);
        }
    }

    private void Stride(string picture, float speed, float leastPlanted, params Key[] keys)
    {
        _play.Hold(keys);
        // Time to reach full speed, so that getting under way isn't measured as part of the
        // stride.
        _play.Seconds(0.6f);
        _watch.Reset();
        _play.Strip(picture, 12, framesApart: 4, () => Watching(new(-3.4f, 0.1f, 0f)));
        _play.ExpectEqual(speed, Walker.Speed);
        _play.ExpectBetween(leastPlanted, 1f, _watch.PlantedShare);
    }

    private void CrossTheStairs()
    {
        var foot = TestGround.StairsLane + Vector3.Forward * TestGround.ObstacleZ;
        _play.WalkTo(foot + Vector3.Back * 0.3f);
        _play.Hold(Key.W);
        _play.Strip("stairs", 12, framesApart: 6, () => Watching(new(-3.6f, 0.4f, 0f)));
        _play.WalkTo(foot + Vector3.Forward * 3f);
        // Three metres past the foot he stands on top, so his height must be the number of stairs
        // times the rise of one.
        _play.ExpectBetween(-0.02f, 0.02f, Walker.Owner.Position.Y - TestGround.StairCount * TestGround.StairRise);
        _play.WalkTo(foot + Vector3.Forward * 5.8f);
        _play.Seconds(0.5f);
        _play.Picture("slope", Watching(new(-3.4f, 0.2f, 0.6f)));
        _play.WalkTo(foot + Vector3.Forward * 9f);
        _play.Seconds(0.5f);
    }

    private void PhoneAndEmote(string where, string title, Func<int> playing)
    {
        _play.Tap(Key.P);
        _play.Seconds(0.8f);
        _play.Expect(HeldPhone.AnyIsOpen && !Devices.Mouse.CursorLocked);
        Vector3[] views = [new(1.3f, 0.6f, 1.5f), new(2f, 0.4f, 0f), new(0.9f, 1.3f, -0.9f)];
        _play.Sheet($"phone-{where}", views.Length, views.Length, i => CloseUp(views[i]), 500, 500);
        _play.Tap(Key.P);
        _play.Seconds(0.5f);

        _play.Tap(Key.B);
        // The offset scales with the screen's height, so it meets the same slice at any
        // resolution: on a screen 1080 high it is about 227 pixels to the right of the middle.
        var third = Screen.Size / 2f + Vector2.UnitX * (Screen.Height * 0.21f);
        _play.MoveMouse(third);
        _play.ExpectText(title);
        _play.ExpectTidyText();
        _play.Picture($"wheel-{where}");
        _play.ClickAt(third);
        // Indices count from zero, so 2 is the third emote. Below zero, as awaited further down,
        // means that none is playing.
        _play.ExpectEqual(2, playing());
        _play.Expect(Devices.Mouse.CursorLocked);
        _play.Strip($"emote-{where}", 4, framesApart: 20, () => Watching(new(1.5f, 0.6f, 3.4f), 38f));
        _play.Until(() => playing() < 0, withinSeconds: 1.5f);
    }

    private Viewpoint CloseUp(Vector3 offset) =>
        new(_watch.Hips + offset, _watch.Hips + new Vector3(0f, 0.3f, 0.25f), 34f);
}
