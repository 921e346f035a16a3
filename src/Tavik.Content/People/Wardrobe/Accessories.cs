/*
 * Models glasses, a visor, a mask, headphones and a farmer's hat as sets of surfaces, in metres
 * and already in place round the head, with +z towards the face. Wire lays thin strands along a
 * path, Turned spins a profile round the vertical axis, and the lens and mask join cross-sections
 * set side by side. Paired parts are modelled at +x and doubled by OnBothSides. The ring queries
 * are lazy, so each must be enumerated just once, in the call to Solid.
 */
namespace Tavik.Content.People;

/// <summary>Things worn on the head, coloured by their tints. Each leaves room for every hairstyle.</summary>
internal static class Accessories
{
    /// <summary>
    /// Face uses the same figure for the painted eyes. Change both together, or the lenses slide
    /// off them.
    /// </summary>
    private const float EyeHeight = 1.492f;

    public static Sculpt[] Glasses()
    {
        var frame = Color.Hex(0x3A2620);
        var rim = Wire(
            frame,
            0.0026f,
            16,
            t =>
            {
                // Starts at the nose side and runs 15 degrees past a full turn, so the strand's
                // two ends overlap and the rim shows no gap.
                var on = Oval.Point(180f + 375f * t, 0.85f);
                var x = 0.041f + 0.03f * on.X;
                // Bends the rim back round the face: at x 0.07 the depth is 0.127 - 0.0147, about
                // 0.112, which is where the temple's hinge is placed.
                return new(x, EyeHeight + 0.026f * on.Y, 0.127f - 3f * x * x);
            }
        );
        // Runs from x -0.012 to 0.012, a millimetre past the inner edge of each rim, and arches 4
        // mm at its middle. It crosses the centre line, so it is not doubled.
        var bridge = Wire(
            Color.Hex(0xD9A441),
            0.002f,
            3,
            t => new(0.024f * (t - 0.5f), EyeHeight + 0.006f + 0.016f * t * (1f - t), 0.127f)
        );
        return [bridge, .. rim.OnBothSides(), .. Temple(frame, new(0.07f, EyeHeight + 0.008f, 0.112f)).OnBothSides()];
    }

    /// <summary>A racer's one-piece shield, mirrored in sunset colours.</summary>
    public static Sculpt[] Visor()
    {
        const int Steps = 16;
        var lens = new Sculpt();
        var rings = Enumerable
            .Range(0, Steps + 1)
            .Select(step =>
            {
                var across = 2f * step / Steps - 1f;
                // How far the lens hangs below eye level. The exponential cuts the notch for the
                // nose and the sixth power tapers the ends: 0.011 at the middle, about 0.031
                // halfway out and 0.007 at either end.
                var depth = 0.031f - 0.02f * MathF.Exp(-across * across * 70f) - 0.024f * MathF.Pow(across, 6f);
                (float Rise, float Out, uint Colour)[] section =
                [
                    (0.021f, 0f, 0x5B2BD6),
                    (0f, 0.003f, 0xFF3D6E),
                    (-depth, -0.001f, 0xFFB52E),
                    (0f, -0.002f, 0x222222),
                ];
                // The four points go round the lens's thickness: top edge, bulging front, bottom
                // edge, dark back. Their order decides which way the surface faces.
                return lens.Ring(
                    4,
                    i => new(OnShield(across, section[i].Rise, section[i].Out), default, Color.Hex(section[i].Colour))
                );
            });
        var white = Color.Hex(0xF4F1EA);
        var brow = Wire(white, 0.0042f, Steps, t => OnShield(2f * t - 1f, 0.022f, 0f));
        return [lens.Solid([.. rings]), brow, .. Temple(white, OnShield(1f, 0.02f, 0f), 0.004f).OnBothSides()];

        // Maps a place on the shield to the head: across runs from -1 to 1 over 124 degrees, with
        // 0 straight ahead, and outwards widens both radii of the oval.
        static Vector3 OnShield(float across, float rise, float outwards)
        {
            var on = Oval.Point(90f - 62f * across, 0.9f);
            return new(on.X * (0.108f + outwards), EyeHeight + rise, 0.005f + on.Y * (0.123f + outwards));
        }
    }

    /// <summary>A pleated mask against the dust of the road.</summary>
    public static Sculpt[] Mask()
    {
        const int Steps = 12;
        var cloth = Color.Hex(0x7CC8E8);
        (Vector3 Middle, Vector3 Edge, float Shade)[] folds =
        [
            (new(0f, 1.474f, 0.124f), new(0.088f, 1.46f, 0.068f), 1.2f),
            (new(0f, 1.459f, 0.133f), new(0.088f, 1.45f, 0.066f), 1f),
            (new(0f, 1.44f, 0.131f), new(0.087f, 1.441f, 0.064f), 0.82f),
            (new(0f, 1.434f, 0.132f), new(0.086f, 1.437f, 0.064f), 1f),
            (new(0f, 1.412f, 0.123f), new(0.082f, 1.426f, 0.061f), 0.82f),
            (new(0f, 1.406f, 0.123f), new(0.081f, 1.421f, 0.06f), 1f),
            (new(0f, 1.38f, 0.108f), new(0.076f, 1.411f, 0.057f), 0.9f),
            (new(0f, 1.369f, 0.082f), new(0.069f, 1.402f, 0.052f), 0.8f),
            (new(0f, 1.43f, 0.06f), new(0.06f, 1.44f, 0.05f), 0.8f),
        ];
        var mask = new Sculpt();
        var rings = Enumerable
            .Range(0, Steps + 1)
            .Select(step =>
                mask.Ring(
                    folds.Length,
                    i =>
                    {
                        var (across, (middle, edge, shade)) = (2f * step / Steps - 1f, folds[i]);
                        // Abs is needed because a negative number raised to a fractional power is
                        // NaN. The curve holds the cloth forward and then sweeps it back near the
                        // cheeks: halfway out, only about 0.16 of the way to the edge.
                        var back = MathF.Pow(MathF.Abs(across), 2.6f);
                        return new(
                            Vector3.Lerp(middle, edge, back).WithX(edge.X * across),
                            default,
                            cloth.Shaded(shade)
                        );
                    }
                )
            );
        // Takes its ends from the upper and lower folds' edges, so the ear loop stays attached
        // when those folds are moved. Index 6 must remain a fold near the bottom of the cloth.
        Vector3[] loop =
        [
            folds[0].Edge,
            new(0.1f, 1.485f, 0.025f),
            new(0.101f, 1.503f, -0.005f),
            new(0.095f, 1.47f, -0.022f),
            new(0.093f, 1.44f, 0.005f),
            folds[6].Edge,
        ];
        return [mask.Solid([.. rings]), .. Wire(Color.White, 0.0017f, loop).OnBothSides()];
    }

    /// <summary>Over-ear headphones whose padded band rides above the curls and spikes, not through them.</summary>
    public static Sculpt[] Headphones()
    {
        var (shell, pad) = (Color.Hex(0xE23B3B), Color.Hex(0x26262C));
        // The profile runs from the pad against the ear to the middle of the outer shell. Moved
        // then lays the turning axis sideways, so a profile height such as 0.149 becomes the
        // distance from the head's middle, and makes the cup taller than it is wide.
        var cup = Turned(
                16,
                (0.02f, 0.094f, pad),
                (0.04f, 0.1f, pad),
                (0.043f, 0.112f, pad),
                (0.037f, 0.121f, pad),
                (0.041f, 0.123f, shell),
                (0.039f, 0.138f, shell),
                (0.024f, 0.147f, shell),
                (0.021f, 0.146f, Color.White),
                (0.008f, 0.149f, Color.White)
            )
            .Moved(point => new(point.Y, 1.478f + point.X * 1.12f, point.Z * 0.92f));
        const int Steps = 16;
        var band = Enumerable
            .Range(0, Steps + 1)
            .Select(step =>
            {
                // Goes from 8 degrees below level on one side, over the top, to 8 below on the
                // other, which buries both ends inside the cups.
                var on = Oval.Point(-8f + 196f * step / Steps);
                return new SculptPoint(
                    new(on.X * 0.142f, 1.52f + on.Y * 0.16f, 0f),
                    default,
                    step is > 4 and < 12 ? pad : shell
                );
            });
        // The thick section covers steps 5 to 11, the same test that colours the band above. The
        // two must agree, or the padding and its colour part. The band lies in the plane z = 0, so
        // Forward is square to it all along.
        return
        [
            Sculpt.Strand(
                [.. band],
                6,
                step => new(step is > 4 and < 12 ? 0.012f : 0.0055f, 0.017f),
                _ => Vector3.Forward
            ),
            .. cup.OnBothSides(),
        ];
    }

    /// <summary>The rice farmer's cone of woven bamboo, tied under the chin.</summary>
    public static Sculpt[] FarmersHat()
    {
        var (straw, cane, band) = (Color.Hex(0xE6C482), Color.Hex(0x9C6B34), Color.Hex(0xC8372D));
        (float Radius, Color Colour)[] courses =
        [
            (0.246f, straw),
            (0.222f, straw.Shaded(0.86f)),
            (0.218f, straw),
            (0.192f, straw.Shaded(0.9f)),
            (0.19f, band),
            (0.172f, band),
            (0.17f, straw),
            (0.128f, straw.Shaded(0.86f)),
            (0.124f, straw),
            (0.08f, straw.Shaded(0.86f)),
            (0.076f, straw),
            (0.032f, straw),
            (0.03f, cane),
            (0.006f, cane),
        ];
        // The profile starts inside the crown, goes out under the brim, round the rim and up the
        // courses to the tip. The power of 1.2 swells the cone a little: at radius 0.124 it stands
        // at about 0.108, where a straight side would give 0.096. The tilt comes before the shift,
        // so the hat turns about its own origin.
        var hat = Turned(
                24,
                [
                    (0.08f, 0.085f, cane.Shaded(0.6f)),
                    (0.246f, -0.006f, straw.Shaded(0.8f)),
                    (0.256f, -0.003f, cane),
                    (0.252f, 0.005f, cane),
                    .. courses.Select(course =>
                        (course.Radius, 0.004f + 0.185f * (1f - MathF.Pow(course.Radius / 0.246f, 1.2f)), course.Colour)
                    ),
                ]
            )
            .Moved(point => new Vector3(0f, 1.562f, -0.012f) + Quaternion.Euler(-9f, 0f, 0f) * point);
        // Ends at x = 0, so that the two mirrored halves meet under the chin.
        var cord = Wire(
            band,
            0.0022f,
            [
                new(0.112f, 1.62f, 0.02f),
                new(0.104f, 1.5f, 0.026f),
                new(0.091f, 1.432f, 0.03f),
                new(0.056f, 1.385f, 0.036f),
                new(0f, 1.368f, 0.05f),
            ]
        );
        return [hat, .. cord.OnBothSides()];
    }

    /// <summary>
    /// The Min keeps the second point at least 0.02 behind the hinge. The glasses' hinge at 0.112
    /// gets 0.075, while a hinge below 0.095 gets a point 0.02 behind itself.
    /// </summary>
    private static Sculpt Temple(Color colour, Vector3 hinge, float radius = 0.0024f) =>
        Wire(
            colour,
            radius,
            [
                hinge,
                new(0.098f, 1.503f, MathF.Min(0.075f, hinge.Z - 0.02f)),
                new(0.104f, 1.506f, 0.005f),
                new(0.1f, 1.49f, -0.024f),
            ]
        );

    /// <summary>
    /// Samples both ends, t = 0 and t = 1, so there is one more point than steps. Steps must be at
    /// least 1, as zero would divide nought by nought.
    /// </summary>
    private static Sculpt Wire(Color colour, float radius, int steps, Func<float, Vector3> pointAt) =>
        Wire(colour, radius, [.. Enumerable.Range(0, steps + 1).Select(step => pointAt((float)step / steps))]);

    /// <summary>
    /// The strand's reference direction points from the head's centre to each point, so it turns
    /// along with a wire that wraps round the head.
    /// </summary>
    private static Sculpt Wire(Color colour, float radius, Vector3[] path) =>
        Sculpt.Strand(
            [.. path.Select(point => new SculptPoint(point, default, colour))],
            5,
            _ => new(radius),
            step => path[step] - HeadModel.Centre
        );

    /// <summary>
    /// Makes one ring per profile step, in the order given, so the steps must follow the outline
    /// from one end to the other.
    /// </summary>
    private static Sculpt Turned(int sides, params (float Radius, float Height, Color Colour)[] profile)
    {
        var sculpt = new Sculpt();
        return sculpt.Solid([
            .. profile.Select(step =>
                sculpt.Ring(
                    sides,
                    side =>
                        new(
                            (Vector3.FromYaw(360f * side / sides) * step.Radius).WithY(step.Height),
                            default,
                            step.Colour
                        )
                )
            ),
        ]);
    }
}
