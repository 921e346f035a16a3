namespace Tavik.Platform.Maths;

/// <summary>Helpers for screen positions (y up) and for places on the plan (x, z).</summary>
public static class Vector2Extensions
{
    extension(Vector2 vector)
    {
        /// <summary>The unit vector, or zero when there is no direction to speak of.</summary>
        public Vector2 Normalized => vector.Length() is var length and > 1e-5f ? vector / length : Vector2.Zero;

        /// <summary>The world point above this place on the plan.</summary>
        public Vector3 AtHeight(float y) => new(vector.X, y, vector.Y);

        public Vector2 ClampLength(float max) => vector.LengthSquared() > max * max ? vector.Normalized * max : vector;

        /// <summary>Counter-clockwise from +x, in degrees from -180 to 180: the turn that <see cref="Rotated"/> gives.</summary>
        public float Angle => MathF.Atan2(vector.Y, vector.X) * Scalar.RadToDeg;

        /// <summary>The vector turned counter-clockwise.</summary>
        public Vector2 Rotated(float degrees)
        {
            var (sin, cos) = MathF.SinCos(degrees * Scalar.DegToRad);
            return new(vector.X * cos - vector.Y * sin, vector.X * sin + vector.Y * cos);
        }

        /// <summary>
        /// The point a share <paramref name="t"/> along the quadratic curve that leaves <paramref name="from"/> towards
        /// <paramref name="bend"/> and arrives at <paramref name="to"/>.
        /// </summary>
        public static Vector2 Bezier(Vector2 from, Vector2 bend, Vector2 to, float t) =>
            Vector2.Lerp(Vector2.Lerp(from, bend, t), Vector2.Lerp(bend, to, t), t);

        /// <summary>Blends with <paramref name="t"/> held to 0..1; <c>Vector2.Lerp</c> extrapolates.</summary>
        public static Vector2 Mix(Vector2 from, Vector2 to, float t) => from + (to - from) * Scalar.Clamp01(t);
    }
}
