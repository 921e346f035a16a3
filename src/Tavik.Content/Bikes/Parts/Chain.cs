/*
 * Models the chain as a closed loop round the chainring and the rear sprocket. Pins traces the
 * loop and spaces points evenly along it. Describe then joins them: the fine model gets a separate
 * link between each two points, outer and inner in turn, while the light one gets a single thin
 * tube.
 */
using Tavik.Content.Bikes.Shaping;
using Tavik.Content.Modelling;
using Tavik.Platform.Graphics;
using static Tavik.Content.Bikes.BikeGeometry;

namespace Tavik.Content.Bikes.Parts;

/// <summary>The chain round the stock gears, from the rear axle.</summary>
internal static class Chain
{
    public const float Pitch = 0.0157f;

    private static readonly Material Steel = new("Baja Rantai")
    {
        BaseColor = Color.Hex(0xB9BCC2),
        Metallic = 0.8f,
        Smoothness = 0.55f,
    };

    public static PartShape Shape { get; } = new("Rantai", Steel, Describe) { Mapping = null };

    private static void Describe(PartPen pen)
    {
        // The light model's wider spacing leaves 33 points where the fine one has 73.
        var pins = Pins(pen.IsFine ? Pitch : Pitch * 2.2f);
        if (!pen.IsFine)
        {
            using (pen.Shaded(Color.Grey(0.7f)))
                pen.Mesh.Tube(pins, 0.005f, sides: 3, capped: false);
            return;
        }
        for (var i = 0; i < pins.Length - 1; i++)
            Link(pen, pins[i], pins[i + 1], isOuter: i % 2 == 0);
    }

    private static void Link(PartPen pen, Vector3 from, Vector3 to, bool isOuter)
    {
        var run = to - from;
        // Puts the origin midway between the pins with z along the link. Both pins have the same
        // x, so one turn about that axis is enough.
        using var along = pen.Mesh.At(
            (from + to) * 0.5f,
            Quaternion.AngleAxis(MathF.Atan2(-run.Y, run.Z) * Scalar.RadToDeg, Vector3.Right)
        );
        var pin = run.Length() * 0.5f;
        if (!isOuter)
        {
            using (pen.Shaded(Color.Grey(0.45f)))
                pen.Mesh.Box(Vector3.Zero, new(0.006f, 0.0075f, pin * 2f));
            return;
        }

        // Half the plate's outline, waisted in the middle and widest at the pin. Negating the
        // points gives the other half in the same winding.
        Vector2[] half =
        [
            new(0f, 0.0034f),
            new(pin, 0.0052f),
            new(pin + 0.0045f, 0.0026f),
            new(pin + 0.0045f, -0.0026f),
            new(pin, -0.0052f),
        ];
        pen.Plate(0f, 0.009f, [.. half, .. half.Select(point => -point)]);
        // Neighbouring links share pins, so the outer links alone draw them all, each one once.
        foreach (var z in (float[])[-pin, pin])
            using (pen.Shaded(PartPen.Dark))
                pen.Mesh.Tube(new(-0.0052f, 0f, z), new(0.0052f, 0f, z), 0.0019f, sides: 4);
    }

    /// <summary>An even number of evenly spaced points round both gears, with the first repeated at the end.</summary>
    private static Vector3[] Pins(float spacing)
    {
        var crank = BottomBracket - RearAxle;
        // The chainring is larger, so the straight runs touch both gears a little behind their
        // tops and bottoms: asin(0.04 / 0.392) is about 5.9 degrees. The chain thus wraps about
        // 192 degrees of the chainring and 168 of the sprocket.
        var splay = MathF.Asin((ChainringRadius - SprocketRadius) / crank.Length()) * Scalar.RadToDeg;
        Vector3[] loop =
        [
            .. Arc(crank, ChainringRadius, -splay, 180f + splay),
            .. Arc(Vector3.Zero, SprocketRadius, 180f + splay, 360f - splay),
        ];
        // Closes the upper run, from the sprocket's top back to the chainring's.
        loop = [.. loop, loop[0]];

        var shares = Curves.Shares(loop);
        var length = loop.Zip(loop.Skip(1), Vector3.Distance).Sum();
        // Halving, rounding and doubling keeps the number of links even, so outer and inner still
        // alternate where the loop closes. A loop of about 1.133 m at the fine pitch gives 36
        // pairs, or 73 points.
        return Curves.Sample(
            Scalar.RoundToInt(length / spacing / 2f) * 2 + 1,
            share =>
            {
                // At share 0 the search finds index 0; raising it to 1 keeps next - 1 inside the
                // array.
                var next = Math.Max(1, Array.FindIndex(shares, passed => passed >= share));
                return Vector3.Lerp(
                    loop[next - 1],
                    loop[next],
                    Scalar.InverseLerp(shares[next - 1], shares[next], share)
                );
            }
        );

        // Angles count from straight up and turn towards the front, so 90 degrees points forward.
        static Vector3[] Arc(Vector3 axle, float radius, float from, float to) =>
            Curves.Sample(
                24,
                t =>
                    axle.WithX(ChainLine)
                    + Quaternion.AngleAxis(float.Lerp(from, to, t), Vector3.Right) * Vector3.Up * radius
            );
    }
}
