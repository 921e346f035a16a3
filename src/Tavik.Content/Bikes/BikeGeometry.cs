using Tavik.Game.Items.Appearance;

namespace Tavik.Content.Bikes;

/// <summary>The stock bike's measures, in metres from the point on the ground between its wheels.</summary>
internal static class BikeGeometry
{
    public const float TireRadius = 0.275f;

    /// <summary>Every rim ends and every tyre begins here.</summary>
    public const float RimRadius = 0.222f;

    // Along the fork, from the front axle.
    public const float CrownTop = 0.33f;
    public const float HeadBottom = 0.373f;
    public const float StemBottom = 0.55f;

    /// <summary>Degrees back from upright.</summary>
    public const float ForkAngle = 18.3f;

    public const float SeatTubeLength = 0.33f;
    public const float ExposedSeatPost = 0.135f;

    // To the right of the centre plane.
    public const float ChainLine = 0.056f;
    public const float PedalLine = 0.145f;

    // The chain follows the fit sliders and not the items, so all gears of a slot share one radius.
    public const float ChainringRadius = 0.075f;
    public const float SprocketRadius = 0.035f;

    public static readonly Vector3 FrontAxle = new(0f, TireRadius, 0.488f);
    public static readonly Vector3 RearAxle = new(0f, TireRadius, -0.512f);
    public static readonly Vector3 BottomBracket = new(0f, 0.28f, -0.12f);
    public static readonly Vector3 SteeringPoint = new(0f, 0.564f, 0.394f);
    public static readonly Vector3 SeatPivot = BottomBracket + BikeAppearance.SeatTubeDirection * SeatTubeLength;
    public static readonly Vector3 SeatPostTop = SeatPivot + BikeAppearance.SeatTubeDirection * ExposedSeatPost;

    /// <summary>The seated rider's hips bone, before the rider slides back on the saddle.</summary>
    public static readonly Vector3 Hips = new(0f, 0.865f, -0.245f);

    /// <summary>Turns a frame whose y runs up the fork into the bike's axes.</summary>
    public static readonly Quaternion ForkLean = LeanBack(ForkAngle);

    /// <summary>Where every stem holds the bar, from the front axle with y up the fork.</summary>
    public static readonly Vector3 BarClampOnFork = new(0f, 0.585f, 0.05f);

    public static readonly Vector3 BarClamp = FrontAxle + ForkLean * BarClampOnFork;

    public static Quaternion LeanBack(float degrees) => Quaternion.AngleAxis(-degrees, Vector3.Right);
}
