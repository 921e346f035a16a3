namespace Tavik.Game.Player;

/// <summary>A weight that runs steadily between 0 and 1, and is applied eased in and out.</summary>
internal struct EasedWeight
{
    public float Raw { get; private set; }

    public readonly float Eased => Scalar.Smooth(Raw);

    public void Follow(bool on, float seconds, float dt) => Raw = Scalar.MoveTowards(Raw, on ? 1f : 0f, dt / seconds);
}
