/*
 * Follows the player's bike and feeds distance, top speed, play time and jumps to both the profile
 * and the daily missions. Boot adds one persistent tracker; Frame attaches it to the current bike,
 * again whenever the old one is gone, and then runs the three counters. Distance and time gather
 * in buffers that pay out whole units, while jumps arrive through the bike's event.
 */
using Tavik.Game.Player.Bike;
using Tavik.Game.Player.Mounting;
using Tavik.Game.State.Progress;
using Tavik.Platform.Physics;

namespace Tavik.Game.Player;

/// <summary>
/// Turns the player's riding into profile statistics and mission progress. It lives for the whole run, goes by real
/// time, and counts nothing in a scene without a player's bike.
/// </summary>
internal sealed class GameplayTracker : Component
{
    /// <summary>A longer move within one frame was a teleport.</summary>
    private const float LongestRide = 5f;

    private const float SpeedSampleSeconds = 0.25f;
    private const float PlayTimeBatchSeconds = 5f;

    private BikeController? _bike;
    private Body _rb = null!;
    private BikeDismount? _dismount;
    private Vector3? _lastPos;
    private float _distanceBuffer;
    private float _timeBuffer;
    private float _speedTimer;

    /// <summary>
    /// A bike without a dismount component counts as always ridden.
    /// </summary>
    private bool IsRiding => _dismount is not { IsWalkMode: true };

    public static void Boot()
    {
        if (Stage.First<GameplayTracker>() is null)
            Stage.AddPersistent<GameplayTracker>("GameplayTracker");
    }

    protected override void Frame(float dt)
    {
        // A destroyed bike is replaced by the present one, or by null, which leaves every counter
        // standing still.
        if (!_bike.Exists())
            Attach(BikeController.Player);
        if (_bike is null)
            return;
        CountDistance();
        SampleSpeed(_bike);
        CountPlayTime();
    }

    protected override void Destroyed() => Attach(null);

    private static void CountJump(float charge)
    {
        PlayerProfile.AddJump();
        DailyMissions.Report(MissionKind.Jump, 1);
    }

    /// <summary>
    /// Keeps the fraction for later: 5.02 returns 5 and leaves 0.02, so rounding down loses nothing
    /// over time.
    /// </summary>
    private static int TakeWhole(ref float buffer)
    {
        var whole = Scalar.FloorToInt(buffer);
        buffer -= whole;
        return whole;
    }

    private void Attach(BikeController? bike)
    {
        // Leaves the old bike's event before taking the new one. The cleared position keeps the
        // gap between two bikes from counting as a ride.
        _bike?.Jumped -= CountJump;
        (_bike, _lastPos) = (bike, null);
        if (bike is null)
            return;
        (_rb, _dismount) = (bike.Owner.Require<Body>(), bike.Owner.Get<BikeDismount>());
        bike.Jumped += CountJump;
    }

    private void CountDistance()
    {
        if (_lastPos is { } last && IsRiding && (_rb.Position - last).Flat.Length() is < LongestRide and var ridden)
            _distanceBuffer += ridden;
        // Updated on foot and after a teleport too, so the next ride is measured from where the
        // bike really is.
        _lastPos = _rb.Position;
        if (_distanceBuffer < 1f)
            return;
        var metres = TakeWhole(ref _distanceBuffer);
        PlayerProfile.AddDistance(metres);
        DailyMissions.Report(MissionKind.Distance, metres);
    }

    private void SampleSpeed(BikeController bike)
    {
        _speedTimer += Clock.RealDelta;
        if (_speedTimer < SpeedSampleSeconds)
            return;
        _speedTimer = 0f;
        var kmh = Scalar.RoundToInt(MathF.Abs(bike.Speed) * BikeStats.KmhPerMetreASecond);
        // The sample is dropped while the player walks, or when the speed rounds to zero.
        if (!IsRiding || kmh <= 0)
            return;
        PlayerProfile.ReportSpeed(kmh);
        DailyMissions.Report(MissionKind.TopSpeed, kmh);
    }

    /// <summary>
    /// Walking counts as play time too, since IsRiding is not asked here.
    /// </summary>
    private void CountPlayTime()
    {
        _timeBuffer += Clock.RealDelta;
        if (_timeBuffer < PlayTimeBatchSeconds)
            return;
        var seconds = TakeWhole(ref _timeBuffer);
        PlayerProfile.AddPlayTime(seconds);
        DailyMissions.Report(MissionKind.PlayTime, seconds);
    }
}
