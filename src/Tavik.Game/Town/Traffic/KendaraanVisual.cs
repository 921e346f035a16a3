using Tavik.Platform.Graphics;

namespace Tavik.Game.Town.Traffic;

/// <summary>On the root of a vehicle that faces +z: its measurements in metres, its wheels and its paint.</summary>
public sealed class KendaraanVisual : Component
{
    private const float SmallestWheel = 0.01f;

    private float _spin;

    /// <summary>What takes the vehicle's colour.</summary>
    public MeshRenderer[] BodyRenderers { get; init; } = [];

    /// <summary>Each spins about its local x.</summary>
    public SceneObject[] Wheels { get; init; } = [];

    /// <summary>The parents of the front wheels, which turn about their local y.</summary>
    public SceneObject[] SteerPivots { get; init; } = [];

    public float WheelRadius { get; init; } = 0.32f;

    /// <summary>Length and width.</summary>
    public Vector2 Size { get; init; } = new(4f, 1.8f);

    public float Height { get; init; } = 1.4f;

    public float WheelBase { get; init; } = 2.5f;

    /// <summary>Degrees; it is for the caller of <see cref="Steer"/> to keep to.</summary>
    public float SteerMax { get; init; } = 30f;

    /// <summary>Degrees by which it may lean into a bend; 0 for anything on four wheels.</summary>
    public float LeanMax { get; init; }

    public void Steer(float degrees)
    {
        foreach (var pivot in SteerPivots)
            pivot.LocalRotation = Quaternion.FromYaw(degrees);
    }

    public void SetColor(Color color)
    {
        foreach (var renderer in BodyRenderers)
            renderer.Override = renderer.Override with { BaseColor = color };
    }

    public void Roll(float metres)
    {
        if (WheelRadius <= SmallestWheel)
            return;
        _spin = Scalar.Repeat(_spin + metres / WheelRadius * Scalar.RadToDeg, 360f);
        var turn = Quaternion.AngleAxis(_spin, Vector3.Right);
        foreach (var wheel in Wheels)
            wheel.LocalRotation = turn;
    }
}
