using Tavik.Platform.Physics;

namespace Tavik.Game.Town.Anomalies;

/// <summary>Where one anomaly hides. Its first child floats there, and turns its +z to the player, until it is found.</summary>
public sealed class AnomalySpot(string spotId) : Component
{
    private const float TurnRate = 3f;

    /// <summary>Nearer than this, there is no telling in which direction the player is.</summary>
    private const float LeastFacingDistance = 0.1f;

    public readonly string id = spotId;

    private readonly float _bobHeight = 0.12f;
    private readonly float _bobSpeed = 1.6f;

    private Vector3 _visualStart;
    private float _phase;

    public bool Found => AnomalyHunt.IsFound(id);

    public SceneObject? Visual { get; private set; }

    public void Refresh() => Visual?.Active = !Found;

    public void Animate(Vector3 player)
    {
        if (Visual is not { Active: true })
            return;

        Visual.LocalPosition = _visualStart + Vector3.Up * (_bobHeight * MathF.Sin(Clock.Time * _bobSpeed + _phase));
        var toPlayer = (player - Visual.Position).Flat;
        if (toPlayer.Length() > LeastFacingDistance)
            Visual.Rotation = Quaternion.Mix(
                Visual.Rotation,
                Quaternion.Look(toPlayer),
                Scalar.Damping(TurnRate, Clock.Delta)
            );
    }

    protected override void Wake()
    {
        _phase = Dice.Range(0f, MathF.Tau);
        if (Owner.Children is not [var visual, ..])
            return;

        (Visual, _visualStart) = (visual, visual.LocalPosition);
        foreach (var collider in visual.AllBelow<Collider>(includeInactive: true))
            collider.Enabled = false;
        Refresh();
    }
}
