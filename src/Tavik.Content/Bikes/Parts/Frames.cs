/*
 * Builds the list of bicycle frames on offer, pairing each one's price and bonuses with a
 * FrameGeometry and a method that draws its tubes. Frame joins these into a PartOffer and hands
 * the same geometry to the item's measures and to the jig, so the mesh and the numbers that place
 * fork, post and crank cannot drift apart. When the shape is drawn, the jig first lays down the
 * tubes common to all frames, then the frame's own method adds the rest. Points come from the
 * jig's Head, Seat and Crank, which follow the geometry, or from At, which is fixed and doesn't.
 */
using Tavik.Content.Bikes.Shaping;
using Tavik.Content.Modelling;
using Tavik.Game.Items;
using Tavik.Platform.Graphics;
using static Tavik.Content.Bikes.Parts.FrameJig;

namespace Tavik.Content.Bikes.Parts;

/// <summary>The frames. Those with a finish of their own keep it until painted; the others come plain black.</summary>
internal static class Frames
{
    public const string FlameId = "base_rangka_api";

    /// <summary>The ghost hunt's reward.</summary>
    public const string GhostId = "base_rangka_hantu";

    /// <summary>What the flame frame's picture covers, in (z, y).</summary>
    private static readonly Rect FlameArea = new(-0.56f, 0.22f, 1.08f, 0.54f);

    public static PartOffer[] Offers { get; } =
    [
        Frame("base_rangka_bmx", "Rangka BMX", 0, new(), Bmx, PartMaterials.Gloss("Biru", 0x1248D8)),
        Frame(
            "base_rangka_mini",
            "Rangka Mini",
            150_000,
            new()
            {
                ForkShift = -0.02f,
                ExtraForkAngle = -1f,
                HeadLength = 0.13f,
            },
            Mini,
            PartMaterials.Gloss("Jingga", 0xF58A1F),
            speed: 1f,
            accel: 4f
        ),
        Frame(
            "base_rangka_jengki",
            "Rangka Jengki",
            320_000,
            new()
            {
                ForkShift = 0.02f,
                ExtraForkAngle = 1.5f,
                HeadLength = 0.15f,
            },
            StepThrough,
            PartMaterials.Gloss("Hijau Mint", 0x63D1B5),
            speed: 3f,
            accel: 1f
        ),
        Frame(
            "base_rangka_ganda",
            "Rangka Ganda",
            600_000,
            new() { ForkShift = 0.03f },
            TwinTube,
            speed: 5f,
            accel: 4f
        ),
        Frame(
            "base_rangka_cruiser",
            "Rangka Cruiser",
            1_200_000,
            new()
            {
                ForkShift = 0.08f,
                ExtraForkAngle = 5f,
                HeadLength = 0.14f,
                ExtraSeatAngle = 4f,
                CrankOffset = new(0f, 0f, 0.03f),
            },
            Cruiser,
            PartMaterials.Anodised("Merah Delima", 0xC81E32),
            speed: 7f
        ),
        Frame(
            "base_rangka_drag",
            "Rangka Drag",
            2_800_000,
            new()
            {
                ForkShift = 0.19f,
                ExtraForkAngle = 12f,
                HeadLength = 0.1f,
                ExtraSeatAngle = 5f,
                SeatLength = 0.28f,
                CrankOffset = new(0f, 0f, 0.04f),
            },
            Drag,
            PartMaterials.Purple,
            speed: 12f,
            accel: 3f
        ),
        Frame(
            FlameId,
            "Rangka Api",
            5_000_000,
            new() { ForkShift = 0.07f, ExtraForkAngle = 4f },
            Flame,
            PartMaterials.Gloss("Api", 0xFFFFFF, Liveries.Flames(0x16121A, 0xD81E12, 0xFF8A14, 0xFFE23D)),
            speed: 12f,
            accel: 8f,
            mapping: mesh => Unwrap.FromSide(mesh, FlameArea)
        ),
        Frame(
                GhostId,
                "Rangka Hantu",
                0,
                new() { ForkShift = 0.05f, ExtraForkAngle = 3f },
                GhostFrame.Describe,
                PartMaterials.Gloss("Tulang", 0xF1EEDF),
                speed: 12f,
                accel: 9f
            )
            .With(item => item.exclusive = true),
    ];

    /// <summary>
    /// A missing finish has two effects: the shape falls back to black, and ownTexture is false.
    /// Rangka Ganda takes that path. A missing mapping means tiled texture coordinates. The
    /// geometry is passed on twice, to Measure for the item and, through the captured parameter, to
    /// Weld for the mesh.
    /// </summary>
    private static PartOffer Frame(
        string id,
        string name,
        int price,
        FrameGeometry geometry,
        Action<FrameJig> describe,
        Material? finish = null,
        float speed = 0f,
        float accel = 0f,
        Func<Mesh, Vector2[]>? mapping = null
    )
    {
        var shape = new PartShape(name, finish ?? PartMaterials.Black, Weld) { Mapping = mapping ?? Unwrap.Tiled };
        return PartOffer
            .Of(CustomSlot.Base, id, name, price, shape, speed, accel)
            .With(geometry.Measure)
            .With(item => item.ownTexture = finish is not null);

        // Runs with whatever pen it is given, so it makes a new jig each time; the geometry can be
        // shared because its properties are init-only. Core has already drawn the head tube, seat
        // tube, bottom bracket and chain stays when describe runs, so a frame's method must not
        // draw them again.
        void Weld(PartPen pen)
        {
            var jig = new FrameJig(pen, geometry);
            jig.Core();
            describe(jig);
        }
    }

    private static void Bmx(FrameJig jig)
    {
        // Shares count from the bottom of the head tube: with the default length of 0.12, 0.7 is
        // 84 mm up and 0.28 about 34 mm. Both points are reused for the gusset, so it moves with
        // the tubes.
        var (top, down) = (jig.Head(0.7f), jig.Head(0.28f));
        jig.TopTube(0.0175f, top, jig.Seat(0.045f));
        jig.DownTube(0.0205f, down);
        jig.SeatStays(0.045f);
        // The corners go round the outline in turn: back along the top tube, in across the gap,
        // then forward along the down tube to the head. Listed out of turn, the edges would cross.
        jig.Web(
            0.008f,
            top,
            Vector3.Lerp(top, jig.Seat(0.045f), 0.24f),
            Vector3.Lerp(top, jig.Crank, 0.16f),
            Vector3.Lerp(down, jig.Crank, 0.21f),
            down
        );
        jig.Pegs();
    }

    /// <summary>One fat beam with a hinge, as on a folding bike.</summary>
    private static void Mini(FrameJig jig)
    {
        var (head, seat) = (jig.Head(0.45f), jig.Seat(0.15f));
        var beam = jig.Pen.Curve(head, At(0.1f, 0.575f), seat);
        jig.Pen.Taper(beam, new(0.021f, 0.034f), new(0.017f, 0.027f), sides: 18);
        // Taken from the curve's own points, so the hinge sits on the beam however finely the pen
        // samples it.
        var hinge = beam[beam.Length / 2];
        var along = Curves.Tangent(beam, beam.Length / 2) * 0.011f;
        // The collar is 0.025 by 0.037 against the beam's thickest section of 0.021 by 0.034, so
        // it stands out all round. Thicken the beam and the collar must grow too.
        using (jig.Pen.Shaded(PartPen.Dark))
            jig.Pen.Taper([hinge - along, hinge + along], new(0.025f, 0.037f), new(0.025f, 0.037f), sides: 18);
        // The beam runs from head to seat, so adding along moves backwards. Four times along
        // starts the strut well behind the collar, which ends at one.
        jig.Pen.Welded([hinge + along * 4f, jig.Crank], 0.011f, 0f, FrameJig.ShellRadius, sides: 12);
        jig.Pen.Pipe(jig.Pen.Curve(jig.Seat(0.04f), At(-0.1f, 0.515f), At(0f, 0.53f)), 0.009f, sides: 10);
        jig.SeatStays(0.05f);
    }

    /// <summary>Two swooping tubes and a carrier over the rear wheel.</summary>
    private static void StepThrough(FrameJig jig)
    {
        var pen = jig.Pen;
        jig.TopTube(0.015f, jig.Head(0.72f), At(0.2f, 0.6f), At(0.03f, 0.43f), jig.Seat(0.18f));
        jig.DownTube(0.019f, jig.Head(0.22f), At(0.23f, 0.5f), At(0.07f, 0.335f));
        pen.Pipe(At(0.2f, 0.6f), At(0.25f, 0.53f), 0.007f, sides: 8);
        // Both ends repeat points given to the two tubes above, and the brace before it shares its
        // upper end with the top tube. These are fixed coordinates, so a change to a tube's path
        // has to be made here as well.
        pen.Pipe(At(0.03f, 0.43f), At(0.07f, 0.335f), 0.007f, sides: 8);
        jig.SeatStays(0.04f, radius: 0.008f);

        const float DeckY = 0.595f;
        const float DeckX = 0.056f;
        // Each rail ends at x = 0, in the centre plane, so that it meets its mirror image and the
        // pair closes into one loop behind the wheel.
        pen.BothSides(() =>
        {
            pen.Pipe(
                pen.Bent(
                    0.04f,
                    jig.Seat(0.03f),
                    At(-0.33f, DeckY, DeckX),
                    At(-0.48f, DeckY, DeckX),
                    At(-0.7f, DeckY, DeckX),
                    At(-0.705f, DeckY, 0f)
                ),
                0.0055f,
                sides: 8
            );
            // The two struts reach the deck at z -0.5 and -0.64, where the second and fourth
            // crossbars lie.
            pen.Pipe(FrameJig.StayFoot, At(-0.5f, DeckY, DeckX), 0.0045f, sides: 8);
            pen.Pipe(FrameJig.StayFoot, At(-0.64f, DeckY, DeckX), 0.0045f, sides: 8);
        });
        // The crossbars span the full width from -DeckX to DeckX, so they stay outside BothSides,
        // which would lay each of them twice.
        foreach (var z in (float[])[-0.42f, -0.5f, -0.57f, -0.64f])
            pen.Pipe(At(z, DeckY, -DeckX), At(z, DeckY, DeckX), 0.004f, sides: 8);
    }

    /// <summary>Twin top tubes that run on to the rear axle, braced like a bridge.</summary>
    private static void TwinTube(FrameJig jig)
    {
        var pen = jig.Pen;
        // The sideways shifts fit the tubes that they meet. At the head, 0.012 plus the tube's
        // radius of 0.0105 stays inside HeadRadius, which hides the end. At the seat, 0.027 is 1
        // mm less than the two radii together (0.0175 + 0.0105), so the tubes touch instead of
        // leaving a gap.
        var (head, seat, down) = (jig.Head(0.75f).WithX(0.012f), jig.Seat(0.03f).WithX(0.027f), jig.Head(0.25f));
        jig.DownTube(0.019f, down);
        pen.BothSides(() =>
        {
            var shoulder = Vector3.Lerp(seat, FrameJig.StayFoot, 0.25f).WithX(0.05f) + Vector3.Up * 0.02f;
            pen.Pipe(
                pen.Curve(head, Vector3.Lerp(head, seat, 0.5f).WithX(0.03f), seat, shoulder, FrameJig.StayFoot),
                0.0105f,
                sides: 12
            );

            const int Bays = 3;
            // Each bay draws a V with its foot on the down tube. The feet fall at shares 0.24,
            // 0.53 and 0.82, and the upper ends at 0.08 and 0.38, 0.38 and 0.68, then 0.68 and
            // 0.98. Neighbouring bays therefore share an upper joint, which holds because the two
            // shares differ by exactly one bay.
            for (var bay = 0; bay < Bays; bay++)
            {
                var foot = Vector3.Lerp(down, jig.Crank, (bay + 0.8f) / (Bays + 0.4f));
                // Only the first share, 0.08, is under 0.2. There the twin tubes are still close
                // together, so the strut ends at x 0.016 rather than 0.027.
                foreach (var share in (float[])[(bay + 0.25f) / (Bays + 0.3f), (bay + 1.25f) / (Bays + 0.3f)])
                    pen.Pipe(
                        foot,
                        Vector3.Lerp(head, seat, share).WithX(share < 0.2f ? 0.016f : 0.027f),
                        0.005f,
                        sides: 8
                    );
            }
        });
    }

    /// <summary>A cantilever frame with a tank.</summary>
    private static void Cruiser(FrameJig jig)
    {
        var pen = jig.Pen;
        jig.TopTube(0.016f, jig.Head(0.76f), At(0.08f, 0.705f), jig.Seat(0.04f));
        jig.DownTube(0.02f, jig.Head(0.2f), At(0.25f, 0.53f), At(0.1f, 0.35f));
        pen.BothSides(() =>
            pen.Pipe(
                pen.Curve(
                    At(0.33f, 0.595f, 0.012f),
                    At(0.08f, 0.6f, 0.022f),
                    jig.Seat(0.085f).WithX(0.027f),
                    At(-0.34f, 0.42f, 0.055f),
                    FrameJig.StayFoot
                ),
                0.0095f,
                sides: 12
            )
        );

        var tank = pen.Curve(jig.Head(0.48f), At(0.22f, 0.675f), At(0.06f, 0.648f), At(-0.15f, 0.548f));
        using (pen.MadeOf(PartMaterials.Gloss("Krem", 0xF6EDD2)))
            pen.Mesh.Tube(tank, Teardrop, pen.Sides(18));
        using (pen.MadeOf(PartMaterials.Chrome))
            pen.Barrel(At(0.22f, 0.72f), At(0.217f, 0.757f), 0.015f);

        // The power of 0.6 moves the fullest point forward: the sine peaks at about 0.32 of the
        // way along, with the full 0.04 by 0.05. The constant 0.25 keeps the ends open at about a
        // quarter of that size, so the tank is blunt and not pointed.
        static Vector2 Teardrop(float along) =>
            new Vector2(0.04f, 0.05f) * (0.25f + 0.75f * MathF.Sin(MathF.PI * MathF.Pow(along * 0.98f, 0.6f)));
    }

    /// <summary>Long and low, with blade tubes and a spine between them.</summary>
    private static void Drag(FrameJig jig)
    {
        var pen = jig.Pen;
        var (top, down, seat) = (jig.Head(0.68f), jig.Head(0.3f), jig.Seat(0.04f));
        var belly = At(0.16f, 0.335f);
        // Drawn with Taper directly because TopTube and DownTube take a single radius, while these
        // blades are deeper than they are wide.
        pen.Taper([top, seat], new(0.018f, 0.024f), new(0.014f, 0.017f), sides: 16);
        pen.Taper(pen.Bent(0.09f, down, belly, jig.Crank), new(0.019f, 0.025f), new(0.021f, 0.022f), sides: 16);
        jig.SeatStays(0.04f, radius: 0.011f);
        // The struts lean: shares of 0.25, 0.42 and 0.59 give upper ends at 0.37, 0.54 and 0.71,
        // but feet at 0.375, 0.63 and 0.885. A share above two thirds would put the foot beyond
        // the belly.
        foreach (var share in (float[])[0.25f, 0.42f, 0.59f])
        {
            var foot = Vector3.Lerp(down, belly, share * 1.5f);
            pen.Taper(
                [Vector3.Lerp(top, seat, share + 0.12f), foot],
                new(0.006f, 0.013f),
                new(0.006f, 0.009f),
                sides: 10
            );
        }
        // The gusset stops at 0.2 and 0.22 of the two tubes, ahead of the first strut at about
        // 0.37.
        jig.Web(0.01f, top, Vector3.Lerp(top, seat, 0.2f), Vector3.Lerp(down, belly, 0.22f), down);
    }

    /// <summary>Tongues of flame cut from plate stream back between the tubes.</summary>
    private static void Flame(FrameJig jig)
    {
        jig.TopTube(0.0195f, jig.Head(0.7f), At(0.08f, 0.672f), jig.Seat(0.045f));
        jig.DownTube(0.022f, jig.Head(0.26f), At(0.17f, 0.46f));
        jig.SeatStays(0.045f, radius: 0.0115f);

        (Vector3 Notch, Vector3 Tip)[] tongues =
        [
            (At(0.14f, 0.66f), At(-0.11f, 0.565f)),
            (At(0.17f, 0.585f), At(-0.135f, 0.47f)),
            (At(0.15f, 0.52f), At(-0.08f, 0.375f)),
        ];
        var root = At(0.15f, 0.45f);
        // One closed outline, traced from the head along the top, round the tongues from the
        // highest to the lowest, and back to the head by way of root. The tongues must stay in
        // that order.
        List<Vector3> outline = [jig.Head(0.7f), At(0.24f, 0.695f)];
        for (var i = 0; i < tongues.Length; i++)
        {
            // For the first tongue the outward edge runs from z 0.14 to -0.11, so its sign is
            // positive and it lifts by 0.016 a quarter of the way from the notch. The return edge
            // has the opposite sign and direction, which again lifts it near the notch.
            outline.AddRange(Lick(tongues[i].Notch, tongues[i].Tip));
            // Lick leaves out its end point, since the next call starts there. The last call ends
            // at root, which is why root is added by hand below.
            outline.AddRange(Lick(tongues[i].Tip, i + 1 < tongues.Length ? tongues[i + 1].Notch : root));
        }
        jig.Web(0.012f, [.. outline, root, jig.Head(0.26f)]);

        // Both edges of a tongue wave the same way, so they never cross.
        IEnumerable<Vector3> Lick(Vector3 from, Vector3 to) =>
            Curves
                .Sample(
                    jig.Pen.Steps(10),
                    t =>
                        Vector3.Lerp(from, to, t)
                        + Vector3.Up * (0.016f * MathF.Sin(MathF.Tau * t) * Scalar.Sign(from.Z - to.Z))
                )
                .SkipLast(1);
    }
}
