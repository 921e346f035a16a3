namespace Tavik.Platform.Cameras;

/// <summary>One way in which an <see cref="OrbitCamera"/> can be moved, which may drift back to rest when left alone.</summary>
public sealed class OrbitAxis(float min, float max, float start, bool wraps = false)
{
    private float _idleSeconds = float.MaxValue;
    private float _velocity;

    public float Min { get; set; } = min;

    public float Max { get; set; } = max;

    /// <summary>Wrapped or held into the range when set.</summary>
    public float Value
    {
        get;
        set => field = wraps ? Min + Scalar.Repeat(value - Min, Max - Min) : Scalar.Clamp(value, Min, Max);
    } = start;

    public bool Recenters { get; set; }

    /// <summary>Seconds from the last input until the drift begins.</summary>
    public float RecenterDelay { get; init; } = 1.2f;

    /// <summary>About how long the drift takes.</summary>
    public float RecenterSeconds { get; init; } = 0.32f;

    /// <summary>Ends the drift, and starts its delay again.</summary>
    public void CancelRecentering() => (_idleSeconds, _velocity) = (0f, 0f);

    /// <summary>Input from the player.</summary>
    public void Turn(float amount)
    {
        Value += amount;
        CancelRecentering();
    }

    internal void Recenter(float rest, float dt)
    {
        _idleSeconds += dt;
        if (Recenters && _idleSeconds >= RecenterDelay)
            Value = Scalar.SmoothDampAngle(Value, rest, ref _velocity, RecenterSeconds, dt);
    }
}
