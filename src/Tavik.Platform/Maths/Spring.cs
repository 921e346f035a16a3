namespace Tavik.Platform.Maths;

/// <summary>A float on a damped spring, which reads as its value. Keep it in a mutable field.</summary>
public struct Spring
{
    private float _rate;

    public float Value { get; private set; }

    public static implicit operator float(Spring spring) => spring.Value;

    public void Kick(float rate) => _rate += rate;

    public void Step(float stiffness, float damping, float dt, float rest = 0f)
    {
        _rate += (-stiffness * (Value - rest) - damping * _rate) * dt;
        Value += _rate * dt;
    }
}
