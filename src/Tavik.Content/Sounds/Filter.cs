/*
 * Filters a signal one sample at a time: a factory picks the response, the constructor turns it
 * into five fixed weights, and Next applies them.
 */
using Tavik.Platform.Audio;

namespace Tavik.Content.Sounds;

/// <summary>A two-pole filter that remembers its last samples; make one for each signal.</summary>
internal sealed class Filter
{
    private readonly float _now,
        _last,
        _beforeLast,
        _feedback,
        _olderFeedback;
    private float _memory,
        _olderMemory;

    private Filter(float hertz, float sharpness, Func<float, float, Vector3> numerator)
    {
        // Needs a frequency between zero and half the sample rate, and a sharpness above zero. All
        // weights are divided by 1 + width, so that Next can use the output unscaled.
        var (sin, cos) = MathF.SinCos(MathF.Tau * hertz / Sound.SampleRate);
        var width = sin / (2f * sharpness);
        var gains = numerator(cos, width) / (1f + width);
        (_now, _last, _beforeLast) = (gains.X, gains.Y, gains.Z);
        (_feedback, _olderFeedback) = (-2f * cos / (1f + width), (1f - width) / (1f + width));
    }

    public static Filter LowPass(float hertz) =>
        new(hertz, 0.707f, (cos, _) => new Vector3(0.5f, 1f, 0.5f) * (1f - cos));

    public static Filter HighPass(float hertz) =>
        new(hertz, 0.707f, (cos, _) => new Vector3(0.5f, -1f, 0.5f) * (1f + cos));

    public static Filter BandPass(float hertz, float sharpness) =>
        new(hertz, sharpness, (_, width) => new(width, 0f, -width));

    public float Next(float input)
    {
        // The order matters: the output needs the old _memory, which in turn needs _olderMemory
        // before that is replaced. Samples must come in sequence.
        var output = _now * input + _memory;
        _memory = _last * input - _feedback * output + _olderMemory;
        _olderMemory = _beforeLast * input - _olderFeedback * output;
        return output;
    }
}
