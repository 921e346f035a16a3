namespace Tavik.Platform.Maths;

/// <summary>Space is left-handed: x right, y up, z forward. Angles are in degrees.</summary>
public static class Vector3Extensions
{
    private const float TinyLength = 1e-5f;

    extension(Vector3 vector)
    {
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => -Vector3.UnitY;
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Left => -Vector3.UnitX;
        public static Vector3 Forward => Vector3.UnitZ;
        public static Vector3 Back => -Vector3.UnitZ;

        /// <summary>The unit vector, or zero when there is no direction to speak of.</summary>
        public Vector3 Normalized => vector.Length() is var length and > TinyLength ? vector / length : Vector3.Zero;

        /// <summary>The vector with its height taken out.</summary>
        public Vector3 Flat => new(vector.X, 0f, vector.Z);

        /// <summary>The place on the plan: (x, z).</summary>
        public Vector2 XZ => new(vector.X, vector.Z);

        /// <summary>The heading: 0 along +z, 90 along +x.</summary>
        public float Yaw => MathF.Atan2(vector.X, vector.Z) * Scalar.RadToDeg;

        public bool AllFinite => float.IsFinite(vector.X + vector.Y + vector.Z);

        public Vector3 WithX(float x) => vector with { X = x };

        public Vector3 WithY(float y) => vector with { Y = y };

        public Vector3 WithZ(float z) => vector with { Z = z };

        public Vector3 ClampLength(float max) => vector.LengthSquared() > max * max ? vector.Normalized * max : vector;

        /// <summary>The part of the vector that lies along an axis of any length.</summary>
        public Vector3 Along(Vector3 axis) =>
            axis.LengthSquared() is var square and > 1e-20f ? axis * (Vector3.Dot(vector, axis) / square) : default;

        /// <summary>The part of the vector that lies in the plane with this normal.</summary>
        public Vector3 OnPlane(Vector3 normal) => vector - vector.Along(normal);

        /// <summary>The level unit vector of a heading.</summary>
        public static Vector3 FromYaw(float yaw) =>
            new(MathF.Sin(yaw * Scalar.DegToRad), 0f, MathF.Cos(yaw * Scalar.DegToRad));

        /// <summary>
        /// The point a share <paramref name="t"/> along the quadratic curve that leaves <paramref name="from"/> towards
        /// <paramref name="bend"/> and arrives at <paramref name="to"/>.
        /// </summary>
        public static Vector3 Bezier(Vector3 from, Vector3 bend, Vector3 to, float t) =>
            Vector3.Lerp(Vector3.Lerp(from, bend, t), Vector3.Lerp(bend, to, t), t);

        /// <summary>Blends with <paramref name="t"/> held to 0..1; <c>Vector3.Lerp</c> extrapolates.</summary>
        public static Vector3 Mix(Vector3 from, Vector3 to, float t) => from + (to - from) * Scalar.Clamp01(t);

        /// <summary>Blends direction along the arc and length along the line, with t held to 0..1.</summary>
        public static Vector3 Slerp(Vector3 from, Vector3 to, float t)
        {
            if (from.Length() < TinyLength || to.Length() < TinyLength)
                return Vector3.Mix(from, to, t);
            var turn = Quaternion.FromTo(from, to).Partly(t);
            return turn * from.Normalized * Scalar.Lerp(from.Length(), to.Length(), t);
        }

        public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxStep)
        {
            var distance = Vector3.Distance(current, target);
            return distance <= maxStep || distance == 0f ? target : current + (target - current) * (maxStep / distance);
        }

        /// <summary>The unsigned angle between two vectors; 0 when either has no length.</summary>
        public static float Angle(Vector3 from, Vector3 to) =>
            MathF.Atan2(Vector3.Cross(from, to).Length(), Vector3.Dot(from, to) + 0f) * Scalar.RadToDeg;

        /// <summary>The angle between two vectors; about the up axis, positive is to the right.</summary>
        public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
            Vector3.Angle(from, to) * Scalar.Sign(Vector3.Dot(axis, Vector3.Cross(from, to)));

        /// <summary>A critically damped approach that takes about <paramref name="smoothTime"/> and never overshoots.</summary>
        public static Vector3 SmoothDamp(
            Vector3 current,
            Vector3 target,
            ref Vector3 velocity,
            float smoothTime,
            float dt
        )
        {
            if (dt <= 0f)
                return current;
            var omega = 2f / MathF.Max(0.0001f, smoothTime);
            var decay = MathF.Exp(-omega * dt);
            var gap = current - target;
            var drift = (velocity + omega * gap) * dt;
            var remaining = (gap + drift) * decay;
            var overshot = Vector3.Dot(gap, remaining) < 0f;
            velocity = overshot ? Vector3.Zero : (velocity - omega * drift) * decay;
            return overshot ? target : target + remaining;
        }
    }
}
