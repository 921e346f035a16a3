namespace Tavik.Platform.Input;

/// <summary>
/// How long each key was really down within the span between two polls of the window, from the stamps of its presses
/// and releases. The frame that reads the poll covers that span, so a share of it is the key's worth in that frame.
/// </summary>
internal sealed class KeyTimes(int count)
{
    private readonly bool[] _down = new bool[count];
    private readonly double[] _downSince = new double[count];
    private readonly double[] _heldSeconds = new double[count];
    private readonly float[] _share = new float[count];
    private double _spanStart = double.NaN;
    private double _polled = double.NaN;

    /// <summary>The window stamps its presses; the lab and the tests, which feed keys between frames, need not.</summary>
    public bool IsStamped => !double.IsNaN(_polled);

    public float Share(int key) => (uint)key < count ? _share[key] : 0f;

    /// <summary>The first poll opens the first span, which is empty.</summary>
    public void Polled(double seconds)
    {
        _polled = seconds;
        if (double.IsNaN(_spanStart))
            _spanStart = seconds;
    }

    public void Feed(int key, bool down, double seconds)
    {
        if ((uint)key >= count || down == _down[key])
            return;
        _down[key] = down;
        if (!IsStamped)
        {
            _downSince[key] = double.NegativeInfinity;
            return;
        }
        var at = Within(seconds);
        if (down)
            _downSince[key] = at;
        else
            _heldSeconds[key] += Math.Max(0, at - Math.Max(_downSince[key], _spanStart));
    }

    public void ReleaseAll()
    {
        for (var key = 0; key < count; key++)
            Feed(key, down: false, _polled);
    }

    public void BeginFrame()
    {
        if (!IsStamped)
            return;
        var span = _polled - _spanStart;
        for (var key = 0; key < count; key++)
        {
            if (_down[key])
                _heldSeconds[key] += Math.Max(0, _polled - Math.Max(_downSince[key], _spanStart));
            _share[key] =
                span > 0 ? (float)Math.Clamp(_heldSeconds[key] / span, 0, 1)
                : _down[key] ? 1f
                : 0f;
            _heldSeconds[key] = 0;
        }
        _spanStart = _polled;
    }

    /// <summary>A stamp from before the span counts from its start; one from after the poll, or none, at the poll.</summary>
    private double Within(double seconds)
    {
        if (double.IsNaN(seconds) || seconds > _polled)
            return _polled;
        return Math.Max(seconds, _spanStart);
    }
}
