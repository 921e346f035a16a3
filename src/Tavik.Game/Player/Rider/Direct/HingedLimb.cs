namespace Tavik.Game.Player.Rider.Direct;

/// <summary>Sets both bones outright, so that the middle joint only ever bends about its own hinge.</summary>
internal sealed class HingedLimb : ReachingLimb
{
    /// <summary>The sine of about five degrees: a limb straighter than that at rest does not show its hinge.</summary>
    private const float LeastRestBend = 0.087f;

    private readonly float _clavicleFollow = 0.5f;
    private readonly float _clavicleMaxDeg = 30f;
    private readonly Quaternion _rootFromAim;
    private readonly Quaternion _midFromAim;

    public HingedLimb(LimbBones bones, SceneObject frame, Vector3 anatomicHinge)
        : base(bones, frame)
    {
        var upper = (bones.Mid.Position - bones.Root.Position).Normalized;
        var lower = (bones.End.Position - bones.Mid.Position).Normalized;
        var bend = Vector3.Cross(upper, lower);
        var hinge = bend.Length() >= LeastRestBend && Vector3.Dot(bend, anatomicHinge) >= 0f ? bend : anatomicHinge;
        _rootFromAim = Quaternion.Look(upper, hinge).Inverted * bones.Root.Rotation;
        _midFromAim = Quaternion.Look(lower, hinge).Inverted * bones.Mid.Rotation;
    }

    /// <summary>How much of the pole's sideways part counts.</summary>
    public float PoleLateral { get; init; } = 1f;

    /// <summary>Lets the shoulder follow an arm's target round the body, without rising or sinking.</summary>
    public void SwingClavicle(SceneObject clavicle, Vector3 target, Vector3 up)
    {
        var shoulder = Bones.Root.Position - clavicle.Position;
        var towards = (target - clavicle.Position).OnPlane(up) + shoulder.Along(up);
        var swing = Quaternion.FromTo(shoulder, towards).Partly(_clavicleFollow);
        clavicle.Turn(Quaternion.RotateTowards(Quaternion.Identity, swing, _clavicleMaxDeg));

        var swung = Bones.Root.Position - clavicle.Position;
        if (swung.LengthSquared() > 1e-8f)
            clavicle.Turn(
                Vector3.Dot(up, shoulder - swung) / swung.Length() * Scalar.RadToDeg,
                Vector3.Cross(swung, up)
            );
    }

    protected override void Bend(Vector3 target, Vector3 pole)
    {
        var (upperLength, lowerLength) = (Bones.UpperLength, Bones.LowerLength);
        var toTarget = target - Bones.Root.Position;
        var line = toTarget.LengthSquared() > 1e-8f ? toTarget.Normalized : Frame.Forward;
        var tightest = MathF.Abs(upperLength - lowerLength) + TightestReach;
        var reach = Scalar.Clamp(toTarget.Length(), tightest, upperLength + lowerLength - Slack);

        pole = (pole - pole.Along(Frame.Right) * (1f - PoleLateral)).OnPlane(line);
        pole = (pole.LengthSquared() < 1e-6f ? Frame.Up.OnPlane(line) : pole).Normalized;
        var cosine = Cosine(upperLength, reach, lowerLength);
        var upper = line * cosine + pole * MathF.Sqrt(1f - cosine * cosine);
        var lower = (line * reach - upper * upperLength).Normalized;

        var hinge = Vector3.Cross(pole, line);
        Bones.Root.Rotation = Quaternion.Look(upper, hinge) * _rootFromAim;
        Bones.Mid.Rotation = Quaternion.Look(lower, hinge) * _midFromAim;
    }
}
