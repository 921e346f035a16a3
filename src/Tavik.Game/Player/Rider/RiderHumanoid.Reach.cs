using Tavik.Platform.Animation;

namespace Tavik.Game.Player.Rider;

// Arms never stretch: for a low or far handlebar the body leans in, by the least angle that lets both hands reach.
public sealed partial class RiderHumanoid
{
    /// <summary>Deeper leans have to gain this much reach to be worth it.</summary>
    private const float WorthwhileReach = 0.002f;

    private readonly float _reachLeanLimit = 45f;
    private readonly float _reachSlack = 0.975f;
    private readonly float _reachTolerance = 0.012f;

    /// <summary>Hands further off than this are not meant to be on the bar.</summary>
    private readonly float _reachIgnoreAbove = 0.25f;

    /// <summary>Steered further than this, the far grip would drag the body down, so the last lean is held.</summary>
    private readonly float _reachSteerHold = 0.12f;

    // Rising is fast so that the hands never lag; falling is slow so that the body does not wobble.
    private readonly float _reachRiseTime = 0.06f;
    private readonly float _reachFallTime = 0.3f;
    private readonly float _reachRate = 240f;

    // The hips go along, in metres for each degree: a little, or more under a bar that asks the rider to duck.
    private readonly float _reachHipDrop = 0.006f;
    private readonly float _reachHipDropMax = 0.05f;
    private readonly float _reachHipForward = 0f;
    private readonly float _boostHipDropScale = 2f;
    private readonly float _boostHipDropMax = 0.15f;
    private readonly float _boostHipForward = 0.005f;
    private readonly float _boostHipForwardMax = 0.12f;

    private Smoothed _reachLean;
    private float _reachTarget;

    /// <summary>The extra forward lean, in degrees.</summary>
    public float ReachLean => _reachLean;

    private void UpdateReachLean(float dt)
    {
        var handIsBusy = PhoneBlend >= 0.05f || EmoteRelease(Left) > Faint || EmoteRelease(Right) > Faint;
        if (handIsBusy || _leftHand.WristGoal is not { } left || _rightHand.WristGoal is not { } right)
            _reachTarget = 0f;
        else if (MathF.Abs(SteerNormalized) <= _reachSteerHold)
            _reachTarget = SolveReachLean(left, right);

        float before = _reachLean;
        _reachLean.Follow(_reachTarget, _reachTarget > before ? _reachRiseTime : _reachFallTime, dt);
        _reachLean.Value = Scalar.MoveTowards(before, _reachLean, _reachRate * dt);
    }

    private float SolveReachLean(Vector3 leftWrist, Vector3 rightWrist)
    {
        var (best, bestShortfall) = (0f, float.MaxValue);
        var steps = Scalar.CeilToInt(_reachLeanLimit);
        for (var step = 0; step <= steps; step++)
        {
            var lean = _reachLeanLimit * step / steps;
            var shortfall = MathF.Max(Shortfall(_leftHand, leftWrist, lean), Shortfall(_rightHand, rightWrist, lean));
            if (shortfall <= _reachTolerance)
                return lean;
            if (shortfall < bestShortfall - WorthwhileReach)
                (best, bestShortfall) = (lean, shortfall);
        }
        return bestShortfall > _reachIgnoreAbove ? 0f : best;
    }

    /// <summary>How far an arm would fall short if the body had that lean in place of its present one.</summary>
    private float Shortfall(Hand hand, Vector3 wrist, float lean)
    {
        var hips = PositionOf(HumanBone.Hips) + Owner.DirectionToWorld(ReachHipShift(lean) - ReachHipShift(_reachLean));
        var shoulder = hips + Quaternion.AngleAxis(lean - _reachLean, Owner.Right) * hand.ShoulderFromHips;
        return Vector3.Distance(shoulder, wrist) - LengthOf(hand.Arm) * _reachSlack;
    }

    /// <summary>In the rider's space. The hips never sink into the seat.</summary>
    private Vector3 ReachHipShift(float lean)
    {
        var (drop, forward) = _appearance is { SeatedReach: true }
            ? (
                MathF.Min(_reachHipDrop * lean * _boostHipDropScale, _boostHipDropMax),
                MathF.Min(_boostHipForward * lean, _boostHipForwardMax)
            )
            : (MathF.Min(_reachHipDrop * lean, _reachHipDropMax), _reachHipForward * lean);
        return new(0f, -MathF.Min(drop, MathF.Max(HipLift, 0f)), forward);
    }
}
