namespace Tavik.Game.Garage;

/// <summary>Where the garage camera rests on a screen. A drag swings it about a pivot some metres ahead.</summary>
public readonly record struct FixedView(Vector3 Position, float Pitch, float Yaw, float PivotDistance, float Fov = 60f)
{
    public Vector3 Pivot => Position + Quaternion.Euler(Pitch, Yaw, 0f) * Vector3.Forward * PivotDistance;
}
