namespace Tavik.Platform.Maths;

/// <summary>
/// Rotations in degrees. Positive yaw turns +z towards +x and positive pitch looks down.
/// In <c>a * b</c>, <c>b</c> is applied first.
/// </summary>
public static class QuaternionExtensions
{
    extension(Quaternion rotation)
    {
        public static Vector3 operator *(Quaternion turn, Vector3 vector) => Vector3.Transform(vector, turn);

        public Quaternion Inverted => Quaternion.Conjugate(rotation);

        /// <summary>Pitch, yaw and roll, each in 0..360.</summary>
        public Vector3 EulerAngles
        {
            get
            {
                var forward = rotation * Vector3.Forward;
                var right = rotation * Vector3.Right;
                var level = forward.XZ.Length();
                var pitch = MathF.Atan2(-forward.Y, level);

                // Looking straight up or down, yaw and roll turn about one axis; it all counts as yaw.
                var radians =
                    level < 1e-4f
                        ? new Vector3(pitch, MathF.Atan2(-right.Z, right.X), 0f)
                        : new Vector3(
                            pitch,
                            MathF.Atan2(forward.X, forward.Z),
                            MathF.Atan2(right.Y, (rotation * Vector3.Up).Y)
                        );
                return new(Wrapped(radians.X), Wrapped(radians.Y), Wrapped(radians.Z));
            }
        }

        /// <summary>Rolls about z, then pitches about x, then yaws about y.</summary>
        public static Quaternion Euler(float pitch, float yaw, float roll) =>
            Quaternion.CreateFromYawPitchRoll(yaw * Scalar.DegToRad, pitch * Scalar.DegToRad, roll * Scalar.DegToRad);

        public static Quaternion Euler(Vector3 angles) => Quaternion.Euler(angles.X, angles.Y, angles.Z);

        public static Quaternion FromYaw(float yaw) => Quaternion.AngleAxis(yaw, Vector3.Up);

        /// <summary>A turn about an axis of any length; none about a zero axis.</summary>
        public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
            axis.Normalized is var unit && unit != Vector3.Zero
                ? Quaternion.CreateFromAxisAngle(unit, degrees * Scalar.DegToRad)
                : Quaternion.Identity;

        public static Quaternion Look(Vector3 forward) => Quaternion.Look(forward, Vector3.Up);

        /// <summary>Points +z along <paramref name="forward"/> with +y as near to <paramref name="up"/> as it can be.</summary>
        public static Quaternion Look(Vector3 forward, Vector3 up)
        {
            var z = forward.Normalized;
            var x = Vector3.Cross(up.Normalized, z).Normalized;
            if (x == Vector3.Zero)
                return Quaternion.FromTo(Vector3.Forward, z);
            var y = Vector3.Cross(z, x);
            var axes = new Matrix4x4(x.X, x.Y, x.Z, 0f, y.X, y.Y, y.Z, 0f, z.X, z.Y, z.Z, 0f, 0f, 0f, 0f, 1f);
            return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(axes));
        }

        /// <summary>The shortest turn from one direction to another.</summary>
        public static Quaternion FromTo(Vector3 from, Vector3 to)
        {
            var (a, b) = (from.Normalized, to.Normalized);
            if (a == Vector3.Zero || b == Vector3.Zero)
                return Quaternion.Identity;
            var dot = Vector3.Dot(a, b);
            if (dot > -0.999999f)
                return Quaternion.Normalize(new(Vector3.Cross(a, b), 1f + dot));
            return Quaternion.AngleAxis(180f, Vector3.Cross(a, MathF.Abs(a.X) < 0.9f ? Vector3.Right : Vector3.Up));
        }

        /// <summary>Blends along the shortest arc with <paramref name="t"/> held to 0..1.</summary>
        public static Quaternion Mix(Quaternion from, Quaternion to, float t) =>
            Quaternion.Normalize(Quaternion.Slerp(from, to, Scalar.Clamp01(t)));

        /// <summary>A share of this turn, along its arc: none at 0 and all of it at 1, the share held to 0..1.</summary>
        public Quaternion Partly(float share) => Quaternion.Mix(Quaternion.Identity, rotation, share);

        public static float Angle(Quaternion from, Quaternion to)
        {
            (to * from.Inverted).ToAngleAxis(out var degrees, out _);
            return degrees;
        }

        public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees) =>
            Quaternion.Angle(from, to) is var angle && angle > maxDegrees
                ? Quaternion.Mix(from, to, maxDegrees / angle)
                : to;

        /// <summary>The same turn as an angle in 0..180 about a unit axis.</summary>
        public void ToAngleAxis(out float degrees, out Vector3 axis)
        {
            var scaledAxis = new Vector3(rotation.X, rotation.Y, rotation.Z) * Scalar.Sign(rotation.W);
            var sine = scaledAxis.Length();
            degrees = 2f * MathF.Atan2(sine, MathF.Abs(rotation.W)) * Scalar.RadToDeg;
            axis = sine > 1e-8f ? scaledAxis / sine : Vector3.Right;
        }
    }

    // Rounding noise just below zero would otherwise read as 360.
    private static float Wrapped(float radians) =>
        radians * Scalar.RadToDeg is var degrees && degrees < -0.0001f ? degrees + 360f : MathF.Max(0f, degrees);
}
