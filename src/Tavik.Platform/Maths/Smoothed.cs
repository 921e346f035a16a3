namespace Tavik.Platform.Maths;

/// <summary>A float that follows a target without overshoot, and reads as its value. Keep it in a mutable field.</summary>
public struct Smoothed
{
    private float _rate;

    public float Value { get; set; }

    public static implicit operator float(Smoothed smoothed) => smoothed.Value;

    /// <summary>Gets there in about <paramref name="smoothTime"/>.</summary>
    public void Follow(float target, float smoothTime, float dt) =>
        Value = Scalar.SmoothDamp(Value, target, ref _rate, smoothTime, dt);

    /// <summary>Follows 1 while something holds, and 0 otherwise.</summary>
    public void Follow(bool on, float smoothTime, float dt) => Follow(on ? 1f : 0f, smoothTime, dt);
}
