namespace Tavik.Platform.Maths;

/// <summary>Matrices take row vectors, as System.Numerics has it: in <c>a * b</c>, <c>a</c> is applied first.</summary>
public static class MatrixExtensions
{
    extension(Matrix4x4 matrix)
    {
        /// <summary>Scales, then rotates, then moves.</summary>
        public static Matrix4x4 Place(Vector3 position, Quaternion rotation, Vector3 scale)
        {
            var placed = Matrix4x4.CreateFromQuaternion(rotation);
            placed.X *= scale.X;
            placed.Y *= scale.Y;
            placed.Z *= scale.Z;
            placed.Translation = position;
            return placed;
        }

        /// <summary>The inverse, or the identity for a matrix that flattens space.</summary>
        public Matrix4x4 Inverse() => Matrix4x4.Invert(matrix, out var inverse) ? inverse : Matrix4x4.Identity;

        public Vector3 Point(Vector3 point) => Vector3.Transform(point, matrix);

        /// <summary>Scales and rotates, but does not move.</summary>
        public Vector3 Vector(Vector3 vector) => Vector3.TransformNormal(vector, matrix);
    }
}
