using Tavik.Game.Player.Walker;
using Tavik.Game.Races.Routes;
using Tavik.Game.State.Hud;
using Tavik.Game.State.Progress;
using Tavik.Platform.Graphics;
using Tavik.Platform.Input;

namespace Tavik.Game.Races.Foot;

/// <summary>The player in a foot race: hold a direction to run, tap to speed up, and jump the hurdles.</summary>
internal sealed class PlayerRunner(PlayerWalker walker, float lane, RaceRoute route, Hurdles hurdles)
    : Runner(walker, lane, route, hurdles)
{
    private readonly float _steerDeadzone = 0.25f;

    private Vector3? _playerHeading;

    /// <summary>Crossing the line far off the road does not count.</summary>
    public override bool HasCrossed => base.HasCrossed && IsOnCourse;

    protected override Vector3 Heading => _playerHeading ?? Route.Dir3(0f);

    /// <summary>What was pressed before "GO!" does not count.</summary>
    public static void DropEarlyInput() => (WalkInput.RunTaps, WalkInput.Jump) = (0, false);

    protected override float Pace(float dt)
    {
        var keys = TextEntry.Kb;
        var taps = WalkInput.RunTaps + (keys?.Pressed(Key.Space) == true ? 1 : 0);
        WalkInput.RunTaps = 0;
        var hold = WalkInput.RunHeld || keys?.Held(Key.Space) == true;
        var speed = Effort.Step(taps, hold, TrainingStats.StaminaMultiplier, dt);
        return UpdatePlayerHeading() ? speed : 0f;
    }

    protected override bool WantsToJump(float speed)
    {
        var pressed = WalkInput.Jump || TextEntry.Kb?.Pressed(Key.F) == true;
        WalkInput.Jump = false;
        return pressed;
    }

    /// <summary>Steers as seen from the camera; false while no direction is held.</summary>
    private bool UpdatePlayerHeading()
    {
        var input = WalkInput.Move + PlayerWalker.ReadKeys();
        if (input.Length() < _steerDeadzone)
            return false;
        _playerHeading = Vector3.FromYaw((Camera.Main?.Owner.Yaw ?? 0f) + input.AtHeight(0f).Yaw);
        return true;
    }
}
