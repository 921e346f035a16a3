namespace Tavik.Content.Downhill;

/// <summary>The downhill trail as its builders set it out. Places on it are metres from the start line.</summary>
internal static class TrailPlan
{
    public const float Length = 1500f;
    public const float StartHeight = 218f;

    /// <summary>The level ground behind the start line.</summary>
    public const float Paddock = 24f;

    /// <summary>The climb beyond the finish that takes a rider's speed away.</summary>
    public const float RunOut = 96f;

    /// <summary>Where the forest gives way to the plantation.</summary>
    public const float PalmsFrom = 890f;

    public const float GapLength = 8f;

    /// <summary>How far below the foot of its ramp the far side of a gap lies.</summary>
    public const float GapDrop = 3f;

    /// <summary>One after the other: the length, the degrees that it turns to the right, and the fall a metre.</summary>
    // csharpier-ignore
    public static readonly (float Length, float Turn, float Fall)[] Sections =
    [
        (50, 0, 0.17f), (36, -50, 0.12f), (44, 0, 0.14f), (36, 105, 0.05f), (42, 0, 0.06f), (32, -95, 0.06f),
        (110, 0, 0.1f), (38, 110, 0.04f), (54, 0, 0.05f), (40, -140, 0.05f), (56, 0, 0.2f), (38, 70, 0.06f),
        (60, 0, 0.08f), (30, 35, 0.06f), (110, 0, 0.1f), (32, -85, 0.06f), (28, 70, 0.09f), (28, -65, 0.1f),
        (62, 0, 0.1f), (38, 120, 0.04f), (62, 0, 0.05f), (40, -135, 0.05f), (42, 0, 0.2f), (36, 50, 0.07f),
        (116, 0, 0.1f), (32, 70, 0.05f), (44, 0, 0.06f), (34, -100, 0.06f), (30, 40, 0.11f), (100, 0, 0.1f),
    ];

    /// <summary>Where each ravine begins. It has a straight, steep run-in, and a slope to land on.</summary>
    public static readonly float[] Gaps = [300f, 724f, 1204f];

    /// <summary>One before each gap, and two for the joy of it.</summary>
    public static readonly Ramp[] Ramps =
    [
        .. Gaps.Select(gap => new Ramp(gap, 8f, 0.9f)),
        new(600f, 6f, 0.7f),
        new(1446f, 6f, 0.8f),
    ];

    /// <summary>Stretches of rolling humps.</summary>
    public static readonly (float From, float To)[] Rollers = [(170f, 206f), (876f, 924f), (976f, 1012f)];

    /// <summary>Where the trees below the trail are felled, and the valley lies open.</summary>
    public static readonly float[] Vistas = [84f, 536f, 600f, 1108f];
}

/// <summary>A wooden take-off across the whole trail, curving up to its lip.</summary>
internal readonly record struct Ramp(float Lip, float Length, float Rise)
{
    public float Foot => Lip - Length;

    /// <summary>Above the ground; 0 before and beyond it.</summary>
    public float HeightAt(float along) => along > Lip ? 0f : Rise * MathF.Pow(Scalar.InverseLerp(Foot, Lip, along), 2f);
}
