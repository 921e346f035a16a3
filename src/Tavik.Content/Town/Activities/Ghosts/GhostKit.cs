using Tavik.Content.Modelling;
using Tavik.Platform.Graphics;

namespace Tavik.Content.Town.Activities.Ghosts;

/// <summary>The materials and shapes that the ghosts share. A ghost is about 1.2 m from its origin up, and faces +z.</summary>
internal static class GhostKit
{
    /// <summary>Faintly self-lit, so that a ghost stands out in the shade where it hides.</summary>
    public static Material Body { get; } = new("Hantu") { TwoSided = true, Emission = new(0.13f, 0.11f, 0.16f) };

    public static Material Glow { get; } = new("Hantu Nyala") { Shader = Material.Unlit };

    public static Color Linen { get; } = Color.Hex(0xF7F4EC);

    public static Color Ink { get; } = Color.Hex(0x1D1526);

    public static Color Gold { get; } = Color.Hex(0xFFC928);

    public static Color Crimson { get; } = Color.Hex(0xD2303A);

    extension(MeshBuilder pen)
    {
        /// <summary>A smooth round body through points of (radius, height), from the bottom up.</summary>
        /// <param name="pleats">How many folds run up it; they are deepest at the bottom.</param>
        /// <param name="hem">How far the folds also ripple the bottom edge up and down, in metres.</param>
        public MeshBuilder Drape(Vector2[] profile, int pleats = 0, float depth = 0f, float hem = 0f)
        {
            var curve = Curves.Through([.. profile.Select(point => new Vector3(point, 0f))], stepsPerSpan: 3);
            return pen.Surface(
                Math.Max(16, pleats * 4),
                curve.Length - 1,
                (u, v) =>
                {
                    var point = curve[Scalar.RoundToInt(v * (curve.Length - 1))];
                    var wave = MathF.Cos(MathF.Tau * u * pleats) * (1f - v) * (1f - v);
                    var outward = Vector3.FromYaw(180f - 360f * u) * point.X * (1f + depth * wave);
                    return outward + Vector3.Up * (point.Y + hem * wave * (1f - v));
                }
            );
        }

        /// <summary>A bent arm, leg or stalk with round ends.</summary>
        public MeshBuilder Limb(Vector3 from, Vector3 bend, Vector3 to, float fromRadius, float toRadius) =>
            pen.Tube(Curves.Bend(from, bend, to, 6), t => new(float.Lerp(fromRadius, toRadius, t)), 8, capped: false)
                .Sphere(from, fromRadius, 8)
                .Sphere(to, toRadius, 8);

        /// <summary>A horn, a lock of hair or a tongue of flame: it swells a little, and bends to a point.</summary>
        public MeshBuilder Wisp(Vector3 root, Vector3 bend, Vector3 tip, float radius, int sides = 7) =>
            pen.Tube(
                Curves.Bend(root, bend, tip, 6),
                t => new(radius * MathF.Sin(MathF.PI * (0.3f + 0.7f * t))),
                sides,
                capped: false
            );

        /// <summary>A flat shape with a little thickness, from its corners in x and y.</summary>
        public MeshBuilder Sheet(Vector3 at, Quaternion turn, Vector2[] outline, float thickness = 0.012f)
        {
            using (pen.At(at, turn))
                return pen.Extrude(outline, thickness);
        }
    }

    /// <summary>Evenly spaced headings round a body, starting at its front.</summary>
    public static IEnumerable<Vector3> Around(int count, float startYaw = 0f) =>
        Enumerable.Range(0, count).Select(i => Vector3.FromYaw(startYaw + 360f * i / count));
}
