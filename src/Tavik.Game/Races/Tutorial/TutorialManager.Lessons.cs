/*
 * Decides when each tutorial lesson is passed. Teach asks the rule of the current step for the
 * next one, and SetStep enters it, clearing the counters and setting the allowed buttons, the
 * bike's map point and the mount lock. Getting off during a riding lesson leads back to KeSepeda,
 * and AfterMount then resumes at the first riding lesson not yet done. The done flags,
 * _wasExhausted and _retryNote outlive a change of step, unlike the counters.
 */
using Tavik.Game.Player.Walker;
using static Tavik.Game.Races.Tutorial.TutorialStep;

namespace Tavik.Game.Races.Tutorial;

// When each lesson is passed, and which comes next.
public sealed partial class TutorialManager
{
    /// <summary>A longer move within one frame is a teleport, and counts for nothing.</summary>
    private const float LongestStride = 3f;

    private const float StrayedFromBike = 3.5f;
    private const float RetryAfterSeconds = 0.3f;

    private readonly float _walkDistance = 5f;
    private readonly float _runSeconds = 1.2f;
    private readonly float _rideDistance = 25f;
    private readonly float _gowesBoostSeconds = 3f;

    private bool _gowesDone;
    private bool _energyDone;
    private bool _wasExhausted;
    private bool _retryNote;
    private float _progress;
    private float _stepTime;
    private float _effortTime;
    private float _idleTime;
    private float _travelled;
    /// <summary>
    /// Null at the start of a lesson, so the first measurement adds no distance.
    /// </summary>
    private Vector2? _lastPlace;

    public TutorialStep Step { get; private set; }

    /// <summary>
    /// Null on the bike, so riding cannot advance a lesson on foot.
    /// </summary>
    private PlayerWalker? Walker => _dismount.IsWalkMode ? _dismount.Walker : null;

    /// <summary>A lesson once passed is not repeated after getting off and on again.</summary>
    private TutorialStep AfterMount =>
        !_gowesDone ? Gowes
        : !_energyDone ? Energi
        : KeBalap;

    public void EnergyUnderstood()
    {
        if (Step != Energi)
            return;
        _energyDone = true;
        SetStep(AfterMount);
    }

    /// <summary>
    /// The last arm covers the riding lessons and everything after them, and a newly added step
    /// would land there too.
    /// </summary>
    private static HashSet<string> ButtonsFor(TutorialStep step) =>
        step switch
        {
            Gerak => [],
            Lari => ["Sprint"],
            Lompat or KeSepeda => ["Sprint", "LompatJalan"],
            Naik => ["Sprint", "LompatJalan", "Naik"],
            _ => ["Kiri", "Kanan", "Gas"],
        };

    private void SetStep(TutorialStep step)
    {
        Step = step;
        (_progress, _stepTime, _effortTime, _idleTime, _travelled, _lastPlace) = (0f, 0f, 0f, 0f, 0f, null);
        // The bike may have been left elsewhere since the last step, so its map point is moved
        // before it is shown.
        _mini?.SetPoiWorld(_bikePoi, _bike.Owner.Position);
        _mini?.SetPoiVisible(_bikePoi, step is KeSepeda or Naik);
        _touch?.AllowedButtons = ButtonsFor(step);

        // The lessons on foot cannot be passed from the saddle, so the key waits as the button does.
        _dismount.MountLocked = step < KeSepeda;
    }

    private void Teach(float dt)
    {
        _stepTime += dt;
        // The order of the arms matters. Mounting during KeSepeda skips Naik, because that arm
        // comes before the CanMountNow one, and a race that has begun counts before the check for
        // being off the bike.
        var next = Step switch
        {
            Gerak => TeachWalking(),
            Lari => TeachRunning(dt),
            Lompat when Walker is { IsJumping: true } => KeSepeda,
            KeSepeda or Naik when !_dismount.IsWalkMode => AfterMount,
            KeSepeda when _dismount.CanMountNow => Naik,
            Naik when HasStrayedFromBike() => KeSepeda,
            KeBalap when RaceBusy => Menang,
            Gowes or Energi or KeBalap when _dismount.IsWalkMode => KeSepeda,
            Gowes => TeachTapping(dt),
            Energi => TeachEnergy(),
            Menang => AwaitWin(dt),
            _ => Step,
        };
        // Only on a change, as SetStep would otherwise wipe the counters every frame.
        if (next != Step)
            SetStep(next);
        if (Step == Selesai && !RaceBusy && _donePanel is null)
            ShowDone();
    }

    private TutorialStep TeachWalking()
    {
        if (Walker is { IsScripted: false } walker)
            _progress = Accumulate(walker.Owner.Position, _walkDistance);
        return _progress >= 1f ? Lari : Gerak;
    }

    private TutorialStep TeachRunning(float dt)
    {
        // Speed must pass the midpoint: walking at 2 and running at 6, anything above 4 counts.
        // The time adds up over several runs, since slowing down does not reset it.
        if (Walker is { } walker && walker.Speed > (walker.WalkSpeed + walker.RunSpeed) / 2f)
            _effortTime += dt;
        _progress = Scalar.Clamp01(_effortTime / _runSeconds);
        return _progress >= 1f ? Lompat : Lari;
    }

    // Distance alone would let a player pass by holding the gas.
    private TutorialStep TeachTapping(float dt)
    {
        if (_bike.IsBoosting)
            _effortTime += dt;
        // The smaller share rules: 25 m ridden with 1.5 s of boost gives min(1, 0.5), so half.
        // Accumulate is clamped, which also keeps the result at 1 or below.
        _progress = MathF.Min(Accumulate(_bike.Owner.Position, _rideDistance), _effortTime / _gowesBoostSeconds);
        _gowesDone = _progress >= 1f;
        return AfterMount;
    }

    private TutorialStep TeachEnergy()
    {
        // Remembers that the bike was once exhausted; the lesson passes when it has recovered, or
        // at once on Enter.
        _wasExhausted |= _bike.IsExhausted;
        _energyDone = (_wasExhausted && !_bike.IsExhausted) || EnterPressed;
        return AfterMount;
    }

    private TutorialStep AwaitWin(float dt)
    {
        // Counts only while no race is busy, so a short gap does not send the player back; after
        // more than 0.3 s the step returns to KeBalap with the retry hints.
        _idleTime = RaceBusy ? 0f : _idleTime + dt;
        if (_idleTime <= RetryAfterSeconds)
            return Menang;
        _retryNote = true;
        return KeBalap;
    }

    /// <summary>
    /// Being out of mounting reach is not enough; the extra distance keeps the step from flickering
    /// between Naik and KeSepeda at the edge.
    /// </summary>
    private bool HasStrayedFromBike() =>
        Walker is { } walker
        && !_dismount.CanMountNow
        && Vector2.Distance(walker.Owner.Position.XZ, _bike.Owner.Position.XZ) > StrayedFromBike;

    /// <summary>The share of a distance covered since the lesson began.</summary>
    private float Accumulate(Vector3 position, float goal)
    {
        var stride = Vector2.Distance(position.XZ, _lastPlace ?? position.XZ);
        if (stride < LongestStride)
            _travelled += stride;
        // Updated even when the stride was rejected: after a 20 m jump the next stride is measured
        // from the new place, so only that one frame is lost.
        _lastPlace = position.XZ;
        return Scalar.Clamp01(_travelled / goal);
    }
}
