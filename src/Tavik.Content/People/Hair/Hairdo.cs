namespace Tavik.Content.People;

/// <summary>A head of hair in the making: a cap that hides the scalp, and sculpted locks laid over it.</summary>
/// <param name="volume">How far the cap stands off the crown, in metres.</param>
/// <param name="fringe">How many degrees of the forehead the light mesh covers.</param>
internal sealed class Hairdo(float volume, float fringe = 0f)
{
    private const float CapShade = 0.62f;
    private const int LockSteps = 6;

    private readonly List<Sculpt> _details = [];
    private readonly List<Sculpt> _outline = [];

    /// <summary>The shade of the cap; it is darker than the locks where it only shows between them.</summary>
    public float Undercoat { get; init; } = CapShade;

    public Sculpt[] Surfaces(Detail detail) =>
        detail == Detail.Full
            ? [Cap(Scalp.Headings, [0f, 0.03f, 0.2f, 0.42f, 0.64f, 0.84f], volume, 0f, Undercoat), .. _details]
            :
            [
                Cap([0f, 50f, 80f, 125f, 180f, -125f, -80f, -50f], [0f, 0.25f, 0.62f], volume + 0.02f, fringe, 0.9f),
                .. _outline,
            ];

    /// <summary>A pointed lock that follows the skull from one place to another, by way of a third.</summary>
    /// <param name="arch">How far its middle stands off the skull.</param>
    /// <param name="tipLift">How far its tip does.</param>
    public void Lock(Vector2 root, Vector2 via, Vector2 tip, float width, float arch, float tipLift)
    {
        var (from, bend, to) = (
            Scalp.Direction(root.X, root.Y),
            Scalp.Direction(via.X, via.Y),
            Scalp.Direction(tip.X, tip.Y)
        );
        _details.Add(
            Tress(
                t =>
                {
                    var direction = Vector3.Slerp(Vector3.Slerp(from, bend, t), Vector3.Slerp(bend, to, t), t);
                    var lift = float.Lerp(volume * 0.5f, tipLift, t);
                    return Scalp.At(direction, lift + (arch - (volume * 0.5f + tipLift) / 2f) * 4f * t * (1f - t));
                },
                width,
                thickness: 0.3f
            )
        );
    }

    /// <summary>A lock that leaves the skull, along a curve bent towards a point.</summary>
    public void Tuft(Vector3 root, Vector3 via, Vector3 tip, float width, float thickness = 0.6f) =>
        _details.Add(
            Tress(t => Vector3.Lerp(Vector3.Lerp(root, via, t), Vector3.Lerp(via, tip, t), t), width, thickness)
        );

    /// <summary>A round knot of hair.</summary>
    public void Curl(Vector3 centre, float radius, float shade = 1f)
    {
        var outward = (centre - HeadModel.Centre).Normalized;
        (float Along, float Radius, float Shade)[] profile =
        [
            (-0.5f, 0.85f, 0.5f),
            (0.15f, 1f, 0.8f),
            (0.7f, 0.68f, 1f),
            (0.95f, 0.22f, 1f),
        ];
        _details.Add(
            Sculpt.Strand(
                [
                    .. profile.Select(step => new SculptPoint(
                        centre + outward * (step.Along * radius),
                        shade: step.Shade * shade
                    )),
                ],
                sides: 6,
                step => new(profile[step].Radius * radius),
                _ => new(0.3f, 0.5f, 0.8f)
            )
        );
    }

    /// <summary>A mass of hair that stands so far out that even the light mesh must show it.</summary>
    public void Outline(Vector3 from, Vector3 to, float radius) =>
        _outline.Add(
            Sculpt.Strand([new(from), new(to)], 4, step => new(step == 0 ? radius : radius * 0.5f), _ => Vector3.Right)
        );

    private Sculpt Tress(Func<float, Vector3> pointAt, float width, float thickness)
    {
        float[] places = [0f, 0.2f, 0.42f, 0.64f, 0.84f, 1f];
        float[] girth = [0.45f, 0.88f, 1f, 0.88f, 0.52f, 0.05f];
        float[] shades = [0.62f, 0.9f, 1f, 0.95f, 0.85f, 0.8f];
        var tone = 0.86f + 0.14f * Noise.Hash(_details.Count, 0);
        var path = Enumerable
            .Range(0, LockSteps)
            .Select(step => new SculptPoint(pointAt(places[step]), shade: shades[step] * tone))
            .ToArray();
        return Sculpt.Strand(
            path,
            sides: 4,
            step => new Vector2(1f, thickness) * (girth[step] * width / 2f),
            step => path[step].Position - HeadModel.Centre
        );
    }

    private static Sculpt Cap(float[] headings, float[] rows, float height, float fringe, float shade)
    {
        var cap = new Sculpt();
        var rings = rows.Select(row =>
            cap.Ring(
                headings.Length,
                column =>
                {
                    var heading = headings[column];
                    var edge = Scalp.HairlineAt(heading) - (MathF.Abs(heading) < 60f ? fringe : 0f);
                    var lift = row == 0f ? (rows.Length > 3 ? -0.001f : 0.009f) : Scalar.Lerp(0.006f, height, row * 3f);
                    return new(Scalp.At(heading, float.Lerp(edge, 90f, row), lift), shade: shade);
                }
            )
        );
        int[][] all = [.. rings];
        return cap.Loft(all, (ring, column) => new(4f * column / headings.Length, 1f - rows[ring]))
            .Cap(all[^1], Vector3.Up * (0.13f * (1f - MathF.Sin(rows[^1] * MathF.PI / 2f))));
    }
}
