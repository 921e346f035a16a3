namespace Tavik.Content.Motions;

/// <summary>The curves that clips are shaped with. A phase counts whole cycles.</summary>
internal static class Easing
{
    public static float Sin(float phase) => float.SinPi(2f * phase);

    public static float Cos(float phase) => float.CosPi(2f * phase);

    /// <summary>A cubic over t from 0 to 1, with its slopes given at both ends.</summary>
    public static float Hermite(float from, float fromSlope, float to, float toSlope, float t) =>
        Scalar.SmoothLerp(from, to, t) + t * (1f - t) * (fromSlope * (1f - t) - toSlope * t);
}
