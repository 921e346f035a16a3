namespace Tavik.Content.Town.Layout;

/// <summary>Directions on the town's plan, where a vector is world (x, z).</summary>
internal static class PlanExtensions
{
    extension(Vector2 direction)
    {
        /// <summary>A quarter turn clockwise, seen from above.</summary>
        public Vector2 ToTheRight => new(direction.Y, -direction.X);

        /// <summary>The heading: 0 north, 90 east.</summary>
        public float Yaw => direction.AtHeight(0f).Yaw;

        public static Vector2 FromYaw(float yaw) => Vector3.FromYaw(yaw).XZ;
    }
}
