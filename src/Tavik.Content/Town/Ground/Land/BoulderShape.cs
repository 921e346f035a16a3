namespace Tavik.Content.Town.Ground;

/// <summary>
/// How far a boulder reaches along each direction from its middle, as a share of its radii: a ball with a few broad
/// swellings, cut by a few flat faces that meet the rest in rounded edges, as weather leaves a stone.
/// </summary>
internal sealed class BoulderShape
{
    private const int Swellings = 4;
    private const int Faces = 3;

    /// <summary>The reach where nothing swells or is cut: swellings add to it, faces take from it.</summary>
    private const float Core = 0.9f;

    /// <summary>How broadly a face rounds into the rest, as a share of the radius.</summary>
    private const float EdgeWear = 0.16f;

    private readonly (Vector3 Direction, float Height)[] _swellings = new (Vector3, float)[Swellings];
    private readonly (Vector3 Normal, float Distance)[] _faces = new (Vector3, float)[Faces];

    public BoulderShape(Random random)
    {
        for (var i = 0; i < Swellings; i++)
            _swellings[i] = (Pointing(random, -80f, 20f), random.Range(0.08f, 0.2f));

        // Mostly upright sides and a sloping top: how a boulder splits and then lies.
        for (var i = 0; i < Faces; i++)
            _faces[i] = (Pointing(random, -75f, 5f), random.Range(0.8f, 0.95f));
    }

    public float RadiusAlong(Vector3 direction)
    {
        var reach = Core;
        foreach (var (towards, height) in _swellings)
        {
            var closeness = MathF.Max(0f, Vector3.Dot(direction, towards));
            reach += height * closeness * closeness * closeness;
        }

        foreach (var (normal, distance) in _faces)
        {
            var facing = Vector3.Dot(direction, normal);
            if (facing > 0.05f)
                reach = SmoothMin(reach, distance / facing, EdgeWear);
        }
        return reach;
    }

    /// <summary>A direction of some pitch between two, where -90 is straight up, and any heading.</summary>
    private static Vector3 Pointing(Random random, float fromPitch, float toPitch) =>
        Quaternion.Euler(random.Range(fromPitch, toPitch), random.Range(0f, 360f), 0f) * Vector3.Forward;

    /// <summary>The lesser of two, blended over a width so that where they cross there is no crease.</summary>
    private static float SmoothMin(float a, float b, float width)
    {
        var blend = Scalar.Clamp01(0.5f + 0.5f * (b - a) / width);
        return float.Lerp(b, a, blend) - width * blend * (1f - blend);
    }
}
