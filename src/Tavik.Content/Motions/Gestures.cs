/*
 * Supplies hand poses for a stance to take. The fixed ones are built once, and the moving ones
 * work out a fresh hand from a phase and keep nothing between calls. A moving hand is back where
 * it began after one whole phase, so a looping clip has to cover whole beats. Clap halves its
 * phase and drops the sign of the sine, which brings the hands together once a beat and not twice.
 */
namespace Tavik.Content.Motions;

/// <summary>What a hand says, for anyone who sits or stands. A phase counts the beats of the gesture.</summary>
internal static class Gestures
{
    public static Hand Salute { get; } =
        Hand.Free(0.06f, 0.15f, 0.12f) with
        {
            Elbow = new(1f, -0.2f, 0.1f),
            Palm = new(-0.4f, -1f, 0.3f),
            Fingers = new(-0.8f, 0.6f, -0.08f),
            Curl = 0f,
            ThumbCurl = 0.5f,
        };

    public static Hand ThumbUp { get; } =
        Hand.Free(0.12f, -0.02f, 0.38f) with
        {
            Elbow = new(0.5f, -1f, 0f),
            Palm = Vector3.Left,
            Fingers = new(0f, 0.55f, 0.85f),
            Curl = 1.05f,
            ThumbCurl = -0.25f,
        };

    public static Hand OnHip { get; } =
        Hand.Free(0.05f, -0.32f, -0.02f) with
        {
            Elbow = new(1f, 0f, -0.4f),
            Palm = new(-1f, -0.3f, 0f),
            Fingers = new(-0.3f, -0.6f, 0.75f),
            Curl = 0.2f,
        };

    /// <summary>Flat against the other before the chest.</summary>
    public static Hand Joined { get; } =
        Hand.Free(-0.138f, -0.17f, 0.22f).Open() with
        {
            Elbow = new(1f, -1f, 0f),
            Palm = Vector3.Left,
            Fingers = new(-0.05f, 0.85f, 0.55f),
            ThumbCurl = 0.1f,
        };

    /// <summary>
    /// The wrist follows a shallow arc, lower as it goes out: x runs from 0.135 to 0.305 while y
    /// falls from 0.31 to 0.27. The fingers trail it by a tenth of a cycle.
    /// </summary>
    public static Hand Wave(float phase) =>
        Hand.Free(0.22f + 0.085f * Easing.Sin(phase), 0.29f - 0.02f * Easing.Sin(phase), 0.13f).Open() with
        {
            Elbow = new(1f, -0.8f, 0f),
            Palm = Vector3.Forward,
            Fingers = new(0.1f + 0.5f * Easing.Sin(phase - 0.1f), 1f, 0f),
        };

    /// <summary>A fist that is at its highest at phase 0.</summary>
    public static Hand Pump(float phase)
    {
        var up = 0.5f + 0.5f * Easing.Cos(phase);
        return Hand.Free(0.13f + 0.03f * up, 0.17f + 0.3f * up, 0.2f - 0.11f * up).Fist() with
        {
            Elbow = new(1f, -0.7f, 0.5f),
            Palm = new(-0.8f, 0f, 0.6f),
        };
    }

    /// <summary>The hands meet at phase 0.</summary>
    public static Hand Clap(float phase, float height = -0.13f) =>
        Joined with
        {
            Wrist = new(-0.136f + 0.11f * MathF.Abs(Easing.Sin(phase / 2f)), height, 0.28f),
            Fingers = new(0.3f * MathF.Abs(Easing.Sin(phase / 2f)), 0.6f, 0.8f),
        };
}
