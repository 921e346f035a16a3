namespace Tavik.Platform.Graphics;

/// <summary>Picks where a particle is born and which way it leaves, in its emitter's space.</summary>
public delegate Ray EmitterShape(Random random);

public static class EmitterShapes
{
    /// <summary>From anywhere in a box, forwards.</summary>
    public static EmitterShape Box(Vector3 size) => random => new(InUnitCube(random) * size * 0.5f, Vector3.Forward);

    /// <summary>From the upper half of a ball, outwards.</summary>
    public static EmitterShape Hemisphere(float radius) =>
        random =>
        {
            var height = random.NextSingle();
            var outwards = Vector3.FromYaw(random.Range(0f, 360f)) * MathF.Sqrt(1f - height * height);
            outwards.Y = height;
            return new(outwards * radius * random.NextSingle(), outwards);
        };

    /// <summary>From a ring about the forward axis, forwards. The thickness is a share of the radius.</summary>
    public static EmitterShape Ring(float radius, float thickness) =>
        random =>
        {
            var (sin, cos) = MathF.SinCos(random.Range(0f, MathF.Tau));
            return new(new Vector3(cos, sin, 0f) * radius * random.Range(1f - thickness, 1f), Vector3.Forward);
        };

    private static Vector3 InUnitCube(Random random) =>
        new(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f));
}
