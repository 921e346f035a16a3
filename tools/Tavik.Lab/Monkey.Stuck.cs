using Tavik.Game.Player.Bike;
using Tavik.Game.Player.Mounting;
using Tavik.Game.Screens.Hud;
using Tavik.Game.State.Hud;
using Tavik.Game.State.Loading;
using Tavik.Platform.Input;

namespace Tavik.Lab;

// Watches every frame for a rider who pedals on and stays where they are. Such a player, as a person would, presses
// the respawn button and pedals again: then the bike must get away.
internal sealed partial class Monkey
{
    /// <summary>
    /// Pedalling this long without getting a metre farther is being held up: it is longer than a slow climb or a wall
    /// slid along takes.
    /// </summary>
    private const float LongestHeldUpSeconds = 6f;

    private const float LeastProgress = 1f;

    /// <summary>Pedalling after a respawn, for as long as a player would try before giving up.</summary>
    private const float RideOffSeconds = 4f;

    private float _pedalledSeconds;
    private Vector3 _pedalledFrom;
    private bool _heldUp;

    private void WatchForStuck()
    {
        if (!IsPedallingOn(out var bike))
        {
            _pedalledSeconds = 0f;
            return;
        }
        var at = bike.Owner.Position;
        if (_pedalledSeconds == 0f || Vector3.Distance(at, _pedalledFrom) > LeastProgress)
            (_pedalledSeconds, _pedalledFrom) = (0f, at);
        _pedalledSeconds += play.FrameSeconds;
        _heldUp |= _pedalledSeconds > LongestHeldUpSeconds;
    }

    /// <summary>After being held up, presses the respawn button and pedals; the bike must then ride away.</summary>
    private void RespawnIfHeldUp()
    {
        if (!_heldUp)
            return;
        (_heldUp, _pedalledSeconds) = (false, 0f);
        if (!RespawnButton.Visible || !IsPedallingOn(out var bike))
            return;
        var heldAt = bike.Owner.Position;
        play.Release(Key.S, Key.Space, Key.X, Key.A, Key.D);
        // As Escape does, without the pause menu that it opens too.
        CursorLock.SetLocked(false);
        play.Click("Respawn");
        play.Seconds(0.5f);
        var from = bike.Owner.Position;
        play.HoldFor(RideOffSeconds, Key.W);
        if (Clock.Scale > 0f && !bike.IsDown && Vector3.Distance(from, bike.Owner.Position) < LeastProgress)
            play.Fail(
                $"Held up at {heldAt}, respawned to {from}, and still there after {RideOffSeconds} s of pedalling"
            );
    }

    /// <summary>The player holds the gas on a riding bike, and the bike takes it, with no brake on.</summary>
    private static bool IsPedallingOn(out BikeController bike)
    {
        bike = BikeController.Player!;
        return Clock.Scale > 0f
            && !SceneLoader.IsLoading
            && bike is { IsDown: false, Enabled: true }
            && Devices.Keyboard.Held(Key.W)
            && Stage.First<BikeDismount>() is { IsWalkMode: false }
            && bike.Owner.Require<BikeInput>() is { Throttle: > 0f, Brake: <= 0f };
    }
}
