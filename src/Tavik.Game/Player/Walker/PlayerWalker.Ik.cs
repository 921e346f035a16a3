/*
 * Adjusts the animated pose in two places. SolveIk works on the pass: it aims the right arm and
 * gaze at the phone, has FeelGround measure the ground under each foot, shifts the hips, and then
 * places the feet. TiltFeet turns the ankle bones directly, using the contact and normal that
 * FeelGround stored in each Foot. The offsets are eased from frame to frame, so they fade out when
 * the feet stop following the ground.
 */
using Tavik.Game.Player.Phone;
using Tavik.Platform.Animation;

namespace Tavik.Game.Player.Walker;

// What is added to the clips: the hand and eyes on the phone, and feet that follow uneven ground.
public sealed partial class PlayerWalker
{
    /// <summary>A correction smaller than this many metres is not worth making.</summary>
    private const float Negligible = 0.002f;

    private readonly bool _footIk = true;
    private readonly float _maxFootLift = 0.35f;
    private readonly float _maxFootTilt = 40f;
    private readonly float _footIkSmooth = 40f;

    private readonly Foot _leftFoot = new(Limb.LeftLeg);
    private readonly Foot _rightFoot = new(Limb.RightLeg);
    /// <summary>
    /// Never above zero: the hips are lowered for a low foot, while a foot on higher ground bends
    /// its own leg.
    /// </summary>
    private float _pelvis;
    private float _spread;
    private float _raise;
    private float _bodyLift;

    public StanceCorrection Stance { get; init; } = new();

    public SceneObject? PhoneHandTarget { get; set; }

    public SceneObject? PhoneElbowHint { get; set; }

    public float PhoneHandWeight { get; set; }

    private bool FeetFollowGround =>
        _footIk && !EmoteActive && !IsScripted && !IsDown && !IsHopping && !IsAirborne && !IsLanding;

    private void SolveIk(IkPass pass)
    {
        // PoseAt steps the animator with this flag set, so that callers who measure bones get the
        // clip's pose without corrections.
        if (_posingPlainly)
            return;
        HoldPhone(pass);

        var active = FeetFollowGround && Controller.Enabled;
        // Zero up to 2.88, which is 60% of the way from walk to run, and 1 at 3.8; a speed of 3.34
        // gives 0.5.
        var run = active ? Scalar.InverseLerp(Scalar.Lerp(_walkSpeed, _runSpeed, 0.6f), _runSpeed, Speed) : 0f;
        var idle = active ? 1f - Scalar.SmoothStep(0.1f, 0.6f * _walkSpeed, Speed) : 0f;
        // Runs even when inactive, as the stored offsets then ease back to zero instead of
        // jumping.
        FeelGround(active, sole: Stance.SoleHeight + run * Stance.RunSoleLift, pass.Delta);

        // The lower foot decides, since its leg could not reach otherwise: offsets of -0.2 and
        // 0.05 lower the hips by 0.2.
        var drop = active ? Scalar.Clamp(MathF.Min(_leftFoot.Offset, _rightFoot.Offset), -_maxFootLift, 0f) : 0f;
        var soleLift = active ? MathF.Max(Stance.SoleHeight - Stance.AnimAnkleHeight, 0f) : 0f;
        Ease(ref _spread, run * Stance.RunFootSpread + idle * Stance.IdleFootSpread, rate: 8f, pass.Delta);
        Ease(ref _pelvis, drop, rate: 0.5f * _footIkSmooth, pass.Delta);
        Ease(ref _raise, idle * Stance.IdleLegStretch, rate: 6f, pass.Delta);
        Ease(ref _bodyLift, soleLift, rate: 10f, pass.Delta);

        var rise = _pelvis + _raise + _bodyLift;
        if (MathF.Abs(rise) > Negligible)
            pass.BodyPosition += Vector3.Up * rise;

        // A foot without a goal would sink into the ground with the hips.
        var pinned = _raise > Negligible || _pelvis < -Negligible;
        PlaceFoot(pass, _leftFoot, pinned);
        PlaceFoot(pass, _rightFoot, pinned);
    }

    private static void Ease(ref float value, float target, float rate, float dt) =>
        value = Scalar.Lerp(value, target, Scalar.Damping(rate, dt));

    private void HoldPhone(IkPass pass)
    {
        // With no target or no weight the arm and gaze are left to the clip.
        if (PhoneHandTarget is not { } target || PhoneHandWeight <= 0f)
            return;
        pass[Limb.RightArm] = new()
        {
            Position = target.Position,
            PositionWeight = PhoneHandWeight,
            Rotation = target.Rotation,
            RotationWeight = PhoneHandWeight,
            Hint = PhoneElbowHint?.Position ?? default,
            HintWeight = PhoneElbowHint is null ? 0f : PhoneHandWeight,
        };
        pass.Gaze = new(
            target.Position + Owner.Up * PhoneHold.GazeLift,
            PhoneHandWeight,
            Body: 0.15f,
            Head: 0.9f,
            Clamp: 0.6f
        );
    }

    private void FeelGround(bool active, float sole, float dt)
    {
        // Taken from both feet before either is judged, as a foot counts as planted by its height
        // above the lower ankle.
        var lowest = MathF.Min(Ankle(_leftFoot).Position.Y, Ankle(_rightFoot).Position.Y);
        var share = Scalar.Damping(_footIkSmooth, dt);
        foreach (var foot in (ReadOnlySpan<Foot>)[_leftFoot, _rightFoot])
        {
            var (offset, contact, normal) = active ? FootTarget(foot, lowest, sole) : (0f, 0f, Vector3.Up);
            foot.Offset = Scalar.Lerp(foot.Offset, offset, share);
            foot.Contact = Scalar.Lerp(foot.Contact, contact, share);
            foot.Normal = Vector3.Slerp(foot.Normal, normal, share).Normalized;
        }
    }

    private (float Offset, float Contact, Vector3 Normal) FootTarget(Foot foot, float lowest, float sole)
    {
        var ankle = Ankle(foot).Position;
        if (!TryGround(ankle, raise: 0.8f, length: 2f, out var ground, out var normal))
            return (0f, 0f, Vector3.Up);

        // Falls from 1 to 0 as the lower ankle rises from 0.1 to 0.25 above its standing height,
        // so that neither foot counts as planted when the clip has both in the air.
        var bothOnGround = 1f - Scalar.SmoothStep(0.1f, 0.25f, lowest - Owner.Position.Y - sole);
        // An ankle within 0.03 of the lower one has full contact, and one 0.12 or more above it
        // has none.
        var contact = bothOnGround * (1f - Scalar.SmoothStep(0.03f, 0.12f, ankle.Y - lowest));
        var offset = ground + sole - ankle.Y;

        // Higher ground always pushes a foot up; lower ground only pulls a planted one down, and not at a run.
        // What the clip itself lifts, as a heel that rolls off the ground, stays lifted.
        if (offset <= 0f)
        {
            // Limits the pull to how far the ground lies below the walker's own height. With the
            // walker at 0, ground at -0.05, sole 0.1 and ankle at 0.2, the offset is -0.15 but
            // becomes -0.05, and the 0.1 of heel lift remains.
            offset = Scalar.Clamp(ground - Owner.Position.Y, offset, 0f);
            // The pull is whole up to walking speed and gone at running speed.
            offset *= contact * (1f - Scalar.InverseLerp(_walkSpeed, _runSpeed, Speed));
        }
        return (Scalar.Clamp(offset, -_maxFootLift, _maxFootLift), contact, normal);
    }

    private void PlaceFoot(IkPass pass, Foot foot, bool pinned)
    {
        if (!pinned && MathF.Abs(foot.Offset) < Negligible && MathF.Abs(_spread) < Negligible)
            return;
        // Taken by reference, so the changes below go into the pass itself and not into a copy.
        ref var goal = ref pass[foot.Leg];
        goal.Position += Vector3.Up * foot.Offset + Owner.Right * (_spread * foot.Leg.Side);
        // Full weight holds the foot at its goal while the hips move.
        goal.PositionWeight = goal.RotationWeight = 1f;
    }

    private void TiltFeet()
    {
        if (!FeetFollowGround)
            return;
        foreach (var foot in (ReadOnlySpan<Foot>)[_leftFoot, _rightFoot])
        {
            if (foot.Contact < 0.01f)
                continue;
            var slope = Quaternion.FromTo(Vector3.Up, foot.Normal);
            // The tilt stops at 40 degrees on steeper ground, and is then scaled by contact, so a
            // foot in mid-swing keeps the clip's angle.
            var tilt = Quaternion.RotateTowards(Quaternion.Identity, slope, _maxFootTilt);
            // The tilt is multiplied on the left, which turns the foot about world axes on top of
            // the clip's rotation.
            Ankle(foot).Rotation = tilt.Partly(foot.Contact) * Ankle(foot).Rotation;
        }
    }

    private SceneObject Ankle(Foot foot) => Animator.Bone(foot.Leg.End);

    /// <summary>What is known of the ground under one foot, smoothed over a few frames.</summary>
    private sealed class Foot(Limb leg)
    {
        public Limb Leg => leg;

        /// <summary>
        /// Metres to move the foot, up when positive, within the 0.35 that FootTarget allows either
        /// way.
        /// </summary>
        public float Offset { get; set; }

        public float Contact { get; set; }

        public Vector3 Normal { get; set; } = Vector3.Up;
    }
}
