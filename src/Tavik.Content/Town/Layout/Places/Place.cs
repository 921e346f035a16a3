namespace Tavik.Content.Town.Layout;

/// <summary>A point on the ground and a heading.</summary>
internal readonly record struct Place(Vector3 Position, float Yaw)
{
    public Vector2 Facing => Vector2.FromYaw(Yaw);

    public Quaternion Rotation => Quaternion.FromYaw(Yaw);

    public Place Ahead(float metres) => this with { Position = Position + Vector3.FromYaw(Yaw) * metres };
}
