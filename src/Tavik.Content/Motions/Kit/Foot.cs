using Tavik.Platform.Animation;

namespace Tavik.Content.Motions;

/// <summary>Where a foot is in a <see cref="Stance"/>. It rolls over its heel and its ball without slipping.</summary>
/// <param name="Place">The point under the ankle while the foot lies flat; its height lifts the foot.</param>
/// <param name="Pitch">Positive raises the heel and negative the toes.</param>
/// <param name="Splay">How far the toes point outwards.</param>
internal readonly record struct Foot(Vector3 Place, float Pitch = 0f, float Splay = 6f)
{
    private const float HeelBehindAnkle = 0.055f;
    private const float ToesRelaxHeight = 0.08f;

    /// <summary>Where the knee points, in the frame of the pelvis with x outwards.</summary>
    public Vector3 Knee { get; init; } = new(0.1f, 0.3f, 1f);

    public static Foot At(float x, float y, float z, float pitch = 0f, float splay = 6f) =>
        new(new(x, y, z), pitch, splay);

    public Foot Mirrored() => Shifted(Vector3.Left * (2f * Place.X));

    public Foot Shifted(Vector3 by) => this with { Place = Place + by };

    public void ApplyTo(Pose pose, Limb leg)
    {
        var heading = Quaternion.FromYaw(Splay * leg.Side);
        var rotation = heading * Quaternion.Euler(Pitch, 0f, 0f);
        var flatAnkle = Vector3.Up * Skeleton.AnkleHeight;
        var pivot = Pitch > 0f ? flatAnkle + Skeleton.Offset(HumanBone.RightToes) : Vector3.Back * HeelBehindAnkle;
        var ankle = Place + heading * pivot + rotation * (flatAnkle - pivot);

        var knee = pose[HumanBone.Hips] * Knee.WithX(Knee.X * leg.Side);
        pose.Reach(leg, ankle, pose.ModelPosition(leg.Upper) + knee);
        pose.Aim(leg, rotation);
        var toeBend = Scalar.Clamp(Pitch, 0f, 60f) * Scalar.InverseLerp(ToesRelaxHeight, 0f, Place.Y);
        pose[leg.End + 1] = Quaternion.Euler(-toeBend, 0f, 0f);
    }
}
