using Tavik.Content.Modelling;

namespace Tavik.Content.Town.Ground;

/// <summary>
/// A worn boulder: a lumpy ball cut by a few flat faces whose edges are rounded off, so that its outline is round but
/// irregular at any number of sides, and only gains smoothness with more. Dark at its foot and green on top.
/// </summary>
internal sealed class Boulder
{
    private static readonly Color Basalt = Color.Hex(0x958E84);
    private static readonly Color Moss = Color.Hex(0x62953F);

    /// <summary>Degrees below its middle of a boulder's lowest ring; what lies under that is buried.</summary>
    private const float Buried = 60f;

    /// <summary>Degrees of pitch or heading over which a corner's normal is measured.</summary>
    private const float Step = 0.5f;

    private readonly BoulderShape _shape;
    private readonly float _yaw;

    /// <summary>A boulder of its own shape, which takes two draws, so that a design draws alike at every closeness.</summary>
    public Boulder(Random random)
    {
        _shape = new(new Random(random.Next(1000)));
        _yaw = random.Range(0f, 360f);
    }

    /// <summary>
    /// Models it at about these radii, in rings of this many sides and half as many rings. The corners lie on one
    /// surface at any count, so a coarse model of it is a collider that lies just inside a fine one.
    /// </summary>
    public void Model(MeshBuilder builder, Vector3 centre, Vector3 radii, int sides)
    {
        var (rings, first, shape) = (sides / 2, builder.VertexCount, _shape);
        using var _ = builder.At(centre, _yaw);
        builder.Paint(Color.White);

        // Each ring is turned half a side from the one below, and the top is a single corner.
        var corners = new int[rings, sides];
        for (var ring = 0; ring < rings; ring++)
        {
            var pitch = float.Lerp(Buried, -90f, (float)ring / rings);
            for (var side = 0; side < sides; side++)
            {
                var heading = -360f * (side + 0.5f * ring) / sides;
                corners[ring, side] = builder.Vertex(Surface(pitch, heading), Normal(pitch, heading));
            }
        }
        var top = builder.Vertex(Surface(-90f, 0f), Normal(-88f, 0f));

        for (var ring = 0; ring < rings; ring++)
        {
            for (var side = 0; side < sides; side++)
            {
                var next = (side + 1) % sides;
                if (ring == rings - 1)
                {
                    builder.Face(corners[ring, side], top, corners[ring, next]);
                    continue;
                }
                builder.Face(corners[ring, side], corners[ring + 1, side], corners[ring, next]);
                builder.Face(corners[ring, next], corners[ring + 1, side], corners[ring + 1, next]);
            }
        }

        builder.Tint(
            (point, normal) =>
            {
                var height = (point.Y - centre.Y) / radii.Y;
                var overgrown = MathF.Min(1f, radii.Y / 5f) * Scalar.Clamp01(3f * (normal.Y + height) - 2.6f);
                return Color.Mix(Basalt.Shaded(0.8f + 0.4f * height), Moss, overgrown);
            },
            first
        );

        Vector3 Surface(float pitch, float heading)
        {
            var direction = Quaternion.Euler(pitch, heading, 0f) * Vector3.Forward;
            return direction * shape.RadiusAlong(direction) * radii;
        }

        // Across neighbouring headings and pitches, which keeps the lumps and worn edges in the shading too.
        Vector3 Normal(float pitch, float heading)
        {
            var up = Surface(pitch - Step, heading) - Surface(pitch + Step, heading);
            var round = Surface(pitch, heading - Step) - Surface(pitch, heading + Step);
            var normal = Vector3.Cross(up, round).Normalized;
            return Vector3.Dot(normal, Surface(pitch, heading)) < 0f ? -normal : normal;
        }
    }
}
