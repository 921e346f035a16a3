namespace Tavik.Game.Player.Rider;

/// <summary>One foot's cycle while the bike is walked backwards.</summary>
internal static class BackwardStep
{
    /// <summary>How far forward the foot is, in metres, and how far lifted, 0..1. Planted, it stands still on the ground.</summary>
    /// <param name="stance">The share of the cycle for which the foot is planted.</param>
    /// <param name="length">The metres that the bike rolls in one cycle.</param>
    public static (float Stride, float Lift) At(float phase, float stance, float length)
    {
        phase = Scalar.Repeat(phase, 1f);
        var reach = stance * length / 2f;
        if (phase < stance)
            return (Scalar.Lerp(-reach, reach, phase / stance), 0f);
        var swing = Scalar.InverseLerp(stance, 1f, phase);
        return (Scalar.SmoothLerp(reach, -reach, swing), MathF.Sin(MathF.PI * swing));
    }
}
