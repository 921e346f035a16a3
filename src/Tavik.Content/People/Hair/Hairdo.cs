namespace Tavik.Content.People;

/// <summary>A head of hair in the making: a cap that hides the scalp, and sculpted locks laid over it.</summary>
/// <param name="volume">How far the cap stands off the crown, in metres.</param>
/// <param name="fringe">How many degrees of the forehead the light mesh covers.</param>
internal sealed class Hairdo(float volume, float fringe = 0f)
{
    private const float CapShade = 0.62f;

    /// <summary>What the locks add to the cap; the light mesh, which has none, is that much fuller.</summary>
    private const float LocksDepth = 0.017f;

    private readonly List<Sculpt> _details = [];
    private readonly List<Sculpt> _outline = [];

    /// <summary>The shade of the cap; it is darker than the locks where it only shows between them.</summary>
    public float Undercoat { get; init; } = CapShade;

    public Sculpt[] Surfaces(Detail detail) =>
        detail == Detail.Full
            ?
            [
                Cap(
                    [0f, 0.03f, 0.15f, 0.29f, 0.43f, 0.57f, 0.71f, 0.85f],
                    volume,
                    edgeLift: -0.001f,
                    _ => 0f,
                    Undercoat
                ),
                .. _details,
            ]
            : [Cap([0f, 0.3f, 0.65f], volume + LocksDepth, edgeLift: 0.008f, RaggedFringe, shade: 0.9f), .. _outline];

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
        const int Sides = 8;
        (float Along, float Radius, float Shade)[] profile =
        [
            (-0.45f, 0.95f, 0.55f),
            (0.25f, 0.98f, 0.85f),
            (0.72f, 0.62f, 1f),
        ];
        var outward = (centre - HeadModel.Centre).Normalized;
        var turn = Quaternion.FromTo(Vector3.Up, outward);
        var curl = new Sculpt();
        var rings = Array.ConvertAll(
            profile,
            step =>
                curl.Ring(
                    Sides,
                    side =>
                        new(
                            centre
                                + turn
                                    * (Vector3.FromYaw(360f * side / Sides) * step.Radius).WithY(step.Along)
                                    * radius,
                            shade: step.Shade * shade
                        )
                )
        );

        // The strands wind round the knot.
        _details.Add(curl.Loft(rings, UvAt).Cap(rings[^1], outward * (0.26f * radius), side => UvAt(2, side)));

        static Vector2 UvAt(int ring, int side) => new(0.05f * ring + 0.06f * side, 0.1f + 0.19f * ring);
    }

    /// <summary>A stiff point that stands out of the skull.</summary>
    public void Spike(Vector3 root, Vector3 reach, float width)
    {
        (float Along, float Girth, float Shade)[] profile =
        [
            (-0.25f, 1f, 0.6f),
            (0.3f, 0.85f, 0.9f),
            (0.68f, 0.46f, 1f),
            (1f, 0.03f, 1f),
        ];
        var outward = (root - HeadModel.Centre).Normalized;
        _details.Add(
            Sculpt.Strand(
                [
                    .. profile.Select(step => new SculptPoint(
                        root + reach * step.Along + outward * (0.03f * step.Along * (1f - step.Along)),
                        shade: step.Shade
                    )),
                ],
                sides: 5,
                step => new Vector2(0.5f, 0.36f) * (profile[step].Girth * width),
                _ => outward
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
        (float Along, float Girth, float Shade)[] profile =
        [
            (0f, 0.45f, 0.62f),
            (0.17f, 0.85f, 0.88f),
            (0.35f, 1f, 1f),
            (0.53f, 0.97f, 1f),
            (0.7f, 0.8f, 0.93f),
            (0.86f, 0.47f, 0.85f),
            (1f, 0.04f, 0.8f),
        ];
        var tone = 0.86f + 0.14f * Noise.Hash(_details.Count, 0);
        var path = Array.ConvertAll(profile, step => new SculptPoint(pointAt(step.Along), shade: step.Shade * tone));
        return Sculpt.Strand(
            path,
            sides: thickness > 0.5f ? 6 : 3,
            step => new Vector2(1.12f, thickness * 1.15f) * (profile[step].Girth * width / 2f),
            step => path[step].Position - HeadModel.Centre
        );
    }

    private float RaggedFringe(int column) =>
        MathF.Abs(Scalp.Headings[column]) < 60f ? fringe * (column % 2 == 0 ? 1.3f : 0.7f) : 0f;

    // Rows are shares of the way from the hairline to the crown.
    private static Sculpt Cap(float[] rows, float height, float edgeLift, Func<int, float> overhang, float shade)
    {
        var headings = Scalp.Headings;
        var cap = new Sculpt();
        var rings = rows.Select(row =>
            cap.Ring(
                headings.Length,
                column =>
                {
                    var heading = headings[column];
                    var edge = Scalp.HairlineAt(heading) - overhang(column);
                    var lift = row == 0f ? edgeLift : Scalar.Lerp(0.006f, height, row * 3f);
                    return new(Scalp.At(heading, float.Lerp(edge, 90f, row), lift), shade: shade);
                }
            )
        );
        int[][] all = [.. rings];
        var crown = Vector3.Up * (0.1f * (1f - MathF.Sin(rows[^1] * MathF.PI / 2f)));
        return cap.Loft(all, UvAt).Cap(all[^1], crown, column => UvAt(rows.Length - 1, column));

        Vector2 UvAt(int ring, int column) => new(Scalar.PingPong(4f * column / headings.Length, 1f), 1f - rows[ring]);
    }
}
