using Tavik.Platform.Audio;

namespace Tavik.Lab.Listening;

/// <summary>
/// Listens to the mixed output for what a player would hear as a fault: samples so loud that the mixer's knee has
/// flattened them, and clicks, single steps between samples far above the sound on either side of them. It is fed
/// interleaved stereo in pieces of any length.
/// </summary>
internal sealed class MixChecks
{
    /// <summary>
    /// The mixer's knee: above it the sum is bent to stay below full scale, which flattens it as clipping does. The
    /// loudest scenarios peak at -2.6 dBFS, this is -1.9.
    /// </summary>
    public const float ClipLevel = 0.8f;

    /// <summary>
    /// A step this many times the steps around it, 18 dB, stands out of the sound as a click. The game's sounds reach
    /// no more than 6 at their sharpest onsets.
    /// </summary>
    public const float ClickRatio = 8f;

    /// <summary>Smaller steps are not heard, even in silence: some -34 dB.</summary>
    public const float ClickFloor = 0.02f;

    /// <summary>The sound around a step is that of 5 ms on either side.</summary>
    private const int AroundSamples = 220;

    /// <summary>Steps closer together than this, 10 ms, are heard as one click.</summary>
    private const int OneClickSamples = 441;

    /// <summary>Enough to tell where to listen.</summary>
    private const int MostReported = 5;

    private Channel _left = new(),
        _right = new();
    private readonly List<double> _clicks = [];
    private long _frame;
    private long _lastClick = -OneClickSamples;
    private long _clipped;
    private double _firstClip;

    /// <summary>The highest sample so far, 0..1.</summary>
    public float Peak { get; private set; }

    public void Add(ReadOnlySpan<float> stereo)
    {
        for (var i = 0; i + 1 < stereo.Length; i += 2, _frame++)
        {
            Listen(stereo[i]);
            Listen(stereo[i + 1]);
            if (_left.Step(stereo[i]) | _right.Step(stereo[i + 1]))
                CountClick();
        }
    }

    /// <summary>The program was closed and started again: the sound that it cut off was no click of the game's.</summary>
    public void Restart() => (_left, _right) = (new(), new());

    /// <summary>One line for each kind of fault heard, with the seconds into the recording where to hear it.</summary>
    public List<string> Faults()
    {
        List<string> faults = [];
        if (_clipped > 0)
            faults.Add($"the sound clipped in {_clipped:N0} samples, first at {_firstClip:0.000} s");
        if (_clicks.Count > 0)
            faults.Add(
                $"{_clicks.Count} click(s), at {string.Join(", ", _clicks.Take(MostReported).Select(at => $"{at:0.000} s"))}"
            );
        return faults;
    }

    private void Listen(float sample)
    {
        var level = MathF.Abs(sample);
        Peak = MathF.Max(Peak, level);
        if (level >= ClipLevel && _clipped++ == 0)
            _firstClip = (double)_frame / Sound.SampleRate;
    }

    /// <summary>The step that the channels have just judged is the one <see cref="AroundSamples"/> frames back.</summary>
    private void CountClick()
    {
        var at = _frame - AroundSamples;
        if (at - _lastClick >= OneClickSamples)
            _clicks.Add((double)at / Sound.SampleRate);
        _lastClick = at;
    }

    /// <summary>
    /// The steps of one channel in a window that reaches as far after the step judged as before it, so that the onset
    /// of a sound as rough as its own first step is not taken for a click.
    /// </summary>
    private sealed class Channel
    {
        private readonly float[] _steps = new float[2 * AroundSamples + 1];
        private int _next;
        private int _count;
        private double _sumOfSquares;
        private float _last;

        /// <summary>Takes the next sample, and says whether the step in the middle of the window is a click.</summary>
        public bool Step(float sample)
        {
            var step = sample - _last;
            _last = sample;
            var leaving = _steps[_next];
            _sumOfSquares += (double)step * step - (double)leaving * leaving;
            _steps[_next] = step;
            _next = (_next + 1) % _steps.Length;
            if (++_count < _steps.Length)
                return false;

            var middle = _steps[(_next + AroundSamples) % _steps.Length];
            if (MathF.Abs(middle) < ClickFloor)
                return false;
            var around = Math.Sqrt(Math.Max(0, _sumOfSquares - (double)middle * middle) / (_steps.Length - 1));
            return MathF.Abs(middle) > ClickRatio * around;
        }
    }
}
