/*
 * Builds the head from level slices stacked from chin to crown, with ears and a neck as separate
 * sculpts. Build makes the skull at either detail, and adds a jointed neck and two ears to the
 * full mesh or a plain stub to the light one. PointOn turns a slice and a heading into a surface
 * point, and Relief pushes the full mesh's face in or out. The skull is textured by projection
 * from the front, while the other parts take the bare skin's colour.
 */
using static Tavik.Platform.Animation.HumanBone;

namespace Tavik.Content.People;

/// <summary>The head with its nose and ears, and the neck. The features themselves are painted: see <see cref="FaceSheet"/>.</summary>
internal static class HeadModel
{
    /// <summary>Above the ears the head is this ellipsoid, which hair and hats are fitted to.</summary>
    public static readonly Vector3 Centre = new(0f, 1.515f, 0.005f);
    public static readonly Vector3 Radii = new(0.098f, 0.115f, 0.107f);

    private const float NoseTip = 1.459f;
    private static readonly Color Warm = new(1f, 0.88f, 0.85f);

    /// <summary>A level cut through the head, with how far forward it begins and ends.</summary>
    private sealed record Slice(float Height, float HalfWidth, float Front, float Back, bool IsFine = true);

    /// <summary>
    /// Heights rise from entry to entry, since neighbouring slices are joined. The Crown entries
    /// read Centre and Radii, so those have to be initialized above; otherwise the top of the head
    /// would collapse to the origin.
    /// </summary>
    private static readonly Slice[] Slices =
    [
        new(1.3775f, 0.017f, 0.072f, 0.03f),
        new(1.3815f, 0.031f, 0.087f, 0.004f, IsFine: false),
        new(1.3905f, 0.047f, 0.097f, -0.024f),
        new(1.403f, 0.0615f, 0.102f, -0.044f),
        new(1.418f, 0.074f, 0.1065f, -0.059f, IsFine: false),
        new(1.433f, 0.0835f, 0.1095f, -0.072f),
        new(1.444f, 0.0885f, 0.1105f, -0.08f),
        new(1.451f, 0.091f, 0.1105f, -0.085f),
        new(1.458f, 0.093f, 0.1103f, -0.089f),
        new(1.466f, 0.0948f, 0.11f, -0.093f, IsFine: false),
        new(1.477f, 0.0963f, 0.1093f, -0.097f),
        new(1.494f, 0.0973f, 0.1095f, -0.1f),
        Crown(0f),
        Crown(14f, isFine: false),
        Crown(30f),
        Crown(48f, isFine: false),
        Crown(70f),
    ];

    public static IEnumerable<Sculpt> Build(Detail detail)
    {
        Sculpt[] others = detail == Detail.Full ? [NeckTube(), .. Ear().OnBothSides()] : [NeckStub()];
        return [Skull(detail), .. others.Select(part => part.Projected(_ => FaceSheet.BareSkin))];
    }

    private static Slice Crown(float elevation, bool isFine = true)
    {
        // Cuts the ellipsoid at an angle above its centre: 0 gives the full half-width of 0.098 at
        // height 1.515, and 70 gives about 0.034 at 1.623.
        var on = Oval.Point(elevation);
        return new(
            Centre.Y + Radii.Y * on.Y,
            Radii.X * on.X,
            Centre.Z + Radii.Z * on.X,
            Centre.Z - Radii.Z * on.X,
            isFine
        );
    }

    private static Sculpt Skull(Detail detail)
    {
        // Headings from the nose round to the nape, close together where the face has shapes.
        float[] half =
            detail == Detail.Full
                ? [0f, 3.5f, 7.5f, 12f, 18f, 26f, 35f, 45f, 57f, 72f, 90f, 110f, 132f, 156f, 180f]
                : [0f, 36f, 72f, 125f, 180f];
        // The other side repeats the headings negated, without 0 and 180, so that the nose and
        // nape columns are not doubled. Full detail gets 15 + 13 = 28 columns, and light 5 + 3 =
        // 8.
        float[] headings = [.. half, .. half[1..^1].Reverse().Select(heading => -heading)];
        var skull = new Sculpt(FaceSheet.Material);
        var rings = Slices
            .Where(slice => detail == Detail.Full || !slice.IsFine)
            .Select(slice => skull.Ring(headings.Length, column => PointOn(slice, headings[column], detail)));
        // The query is lazy, so the rings are made here as it is spread. Enumerating it a second
        // time would call Ring again for the same slices.
        return skull.Solid([.. rings], endBulge: Vector3.Up * 0.006f).Projected(FaceSheet.Uv);
    }

    private static SculptPoint PointOn(Slice slice, float heading, Detail detail)
    {
        var around = Vector3.FromYaw(heading);
        var flatness = 0.2f * Scalar.InverseLerp(1.57f, 1.5f, slice.Height);
        // An exponent below 1 pushes the front outwards and so flattens the face: at height 1.5 it
        // is 0.8, and a forward part of 0.5 becomes about 0.57. The back half skips it, because a
        // negative base with a fractional power gives NaN.
        var forward = around.Z > 1e-3f ? MathF.Pow(around.Z, 1f - flatness) : around.Z;
        var point = new Vector3(
            around.X * slice.HalfWidth,
            slice.Height,
            float.Lerp(slice.Back, slice.Front, 0.5f + forward / 2f)
        );
        if (detail == Detail.Full && around.Z > 0f)
            point.Z += Relief(MathF.Abs(point.X), point.Y);
        return new(point, Head);
    }

    private static float Relief(float x, float y)
    {
        // Each shape is a height times one falloff across and one up and down. At the nose tip
        // this term gives its full 0.017 and the bridge adds about 0.001; the narrower width below
        // the tip makes the underside of the nose steeper.
        var tip = 0.017f * Bump(x, 0.0135f) * Bump(y - NoseTip, y < NoseTip ? 0.0095f : 0.014f);
        var bridge = 0.004f * Bump(x, 0.009f) * Bump(y - 1.48f, 0.018f);
        var socket = -0.003f * Bump(x - 0.04f, 0.022f) * Bump(y - 1.495f, 0.016f);
        var cheek = 0.003f * Bump(x - 0.052f, 0.024f) * Bump(y - 1.447f, 0.022f);
        return tip + bridge + socket + cheek;

        // Gives 1 at the middle and about 0.37 at one width away, so neighbouring shapes blend
        // without an edge.
        static float Bump(float distance, float width) => MathF.Exp(-distance * distance / (width * width));
    }

    // A dish with a rolled rim, built from the head outwards and back into its hollow.
    private static Sculpt Ear()
    {
        const int Sides = 12;
        (float Out, float Size, float Shade)[] section =
        [
            (-0.016f, 0.7f, 0.85f),
            (0f, 0.95f, 0.95f),
            (0.005f, 1f, 1f),
            (0.008f, 0.82f, 1f),
            (0.003f, 0.56f, 0.82f),
        ];
        // The skull is about 0.096 wide at this height, so the first ring, 0.016 inwards, lies
        // buried in it and leaves no gap behind the ear.
        var (place, turn) = (new Vector3(0.0995f, 1.479f, 0f), Quaternion.Euler(-12f, -36f, -10f));
        var ear = new Sculpt(FaceSheet.Material);
        var rings = section.Select(part =>
            ear.Ring(
                Sides,
                column =>
                {
                    var on = Oval.Point(360f * column / Sides) * part.Size;
                    var local = new Vector3(part.Out, on.Y * 0.026f, on.X * (0.018f + 0.003f * on.Y));
                    return new(
                        place + turn * local,
                        Head,
                        Color.Mix(Warm, Color.White, part.Shade * 2f - 1.5f).Shaded(part.Shade)
                    );
                }
            )
        );
        return ear.Solid([.. rings], endBulge: Vector3.Left * 0.002f);
    }

    private static Sculpt NeckStub() =>
        Sculpt.Strand(
            [new(new(0f, 1.31f, 0f), Chest), new(new(0f, 1.42f, 0f), Head)],
            5,
            _ => new(0.052f),
            _ => Vector3.Forward,
            FaceSheet.Material
        );

    private static Sculpt NeckTube()
    {
        SculptPoint[] path =
        [
            new(new(0f, 1.305f, 0f), Chest, 0.85f),
            new(new(0f, 1.345f, -0.003f), Influence.Mix(Chest, Neck, 0.5f)),
            new(new(0f, 1.38f, 0f), Influence.Mix(Neck, Head, 0.3f), 0.94f),
            new(new(0f, 1.43f, 0f), Head, 0.88f),
        ];
        // One radius for each point of the path, by index; both lists have to change together.
        float[] radii = [0.064f, 0.046f, 0.043f, 0.054f];
        return Sculpt.Strand(path, 12, step => new(radii[step]), _ => Vector3.Forward, FaceSheet.Material);
    }
}
