/*
 * Draws the ghost frame over the jig's common tubes, with an arched spine in place of a top tube
 * and two bones in place of a down tube. Describe lays out the spine first, since the vertebrae
 * and ribs hang on its points, then adds flames, bones, stays and skull. One glowing material,
 * made on each call, is shared by the spine's core, the flames, the knee and the eyes.
 */
using Tavik.Content.Bikes.Shaping;
using Tavik.Content.Modelling;
using Tavik.Platform.Graphics;
using static Tavik.Content.Bikes.Parts.FrameJig;

namespace Tavik.Content.Bikes.Parts;

/// <summary>A backbone and ribs round a spirit flame, behind a horned skull.</summary>
internal static class GhostFrame
{
    public static void Describe(FrameJig jig)
    {
        var pen = jig.Pen;
        var spirit = PartMaterials.Gloss("Arwah", 0x1FE0C0);
        spirit.Emission = Color.Hex(0x2BFFD0);

        // The count is fixed rather than taken from the pen, because the points also place the
        // vertebrae and the ribs, which use indices 3 to 8. The sine is zero at both ends, so the
        // arch still meets the head and seat tubes.
        var spine = Curves.Sample(
            13,
            t => Vector3.Lerp(jig.Head(0.7f), jig.Seat(0.045f), t) + Vector3.Up * (0.04f * MathF.Sin(MathF.PI * t))
        );
        using (pen.MadeOf(spirit))
            pen.Pipe(spine, 0.011f, sides: 8);
        for (var i = 1; i < spine.Length - 1; i++)
        {
            var (joint, along) = (spine[i], Curves.Tangent(spine, i) * 0.018f);
            pen.Mesh.Tube(
                Curves.Line(joint - along, joint + along, pen.Steps(4)),
                t => new(0.021f - 0.006f * MathF.Sin(MathF.PI * t)),
                pen.Sides(10)
            );
            // Left uncapped because the base, 0.01 in radius, lies hidden inside the vertebra,
            // which is 0.015 at its waist.
            pen.Mesh.Cone(joint, joint + new Vector3(0f, 0.042f, -0.02f), 0.01f, 0.001f, pen.Sides(6), capped: false);
        }
        for (var i = 3; i <= 8; i++)
        {
            // Ribs deepen towards the rear, from 0.092 at index 3 to 0.168 at index 7, and the
            // last keeps that depth.
            var (root, depth) = (spine[i], 0.035f + 0.019f * MathF.Min(i, 7f));
            var rib = Curves.Bend(
                root,
                root + new Vector3(0.085f, -depth * 0.4f, -0.005f),
                root + new Vector3(0.012f, -depth, -0.035f),
                pen.Steps(7)
            );
            pen.BothSides(() => pen.Taper(rib, new(0.0075f), new(0.003f), sides: 7));
        }

        SpiritFlame(
            pen,
            spirit,
            0.03f,
            At(0.24f, 0.64f),
            At(0.12f, 0.6f),
            At(0f, 0.57f),
            At(-0.08f, 0.51f),
            At(-0.15f, 0.5f)
        );
        SpiritFlame(
            pen,
            spirit,
            0.02f,
            At(0.2f, 0.61f),
            At(0.1f, 0.555f),
            At(0.02f, 0.48f),
            At(-0.06f, 0.455f),
            At(-0.11f, 0.4f)
        );
        // Shares above 1 run on past the top of the head tube: 1.5 is 60 mm above it at the
        // default length. That makes the horns rise along the fork's lean.
        pen.BothSides(() =>
            SpiritFlame(
                pen,
                spirit,
                0.011f,
                jig.Head(0.75f) + At(0.035f, 0f, 0.028f),
                jig.Head(0.9f) + At(0.01f, 0f, 0.062f),
                jig.Head(1.2f) + At(-0.03f, 0f, 0.07f),
                jig.Head(1.5f) + At(-0.05f, 0f, 0.055f)
            )
        );

        var knee = At(0.15f, 0.435f);
        Bone(pen, jig.Head(0.24f), knee);
        Bone(pen, knee, jig.Crank);
        using (pen.MadeOf(spirit))
            pen.Mesh.Sphere(knee, 0.021f, pen.Sides(10));
        jig.SeatStays(0.045f);
        Skull(pen, jig.Head(0.55f) + Vector3.Forward * 0.032f, spirit);
    }

    /// <summary>
    /// The square root puts the thickest point a quarter of the way along, so the first point given
    /// is the blunt end and the last the tail. The added 0.001 keeps the tips from closing to
    /// nothing.
    /// </summary>
    private static void SpiritFlame(PartPen pen, Material spirit, float radius, params Vector3[] through)
    {
        using (pen.MadeOf(spirit))
            pen.Mesh.Tube(
                Curves.Through(through, pen.Steps(3)),
                t => new(0.001f + radius * MathF.Sin(MathF.PI * MathF.Sqrt(t))),
                pen.Sides(8)
            );
    }

    /// <summary>A long bone, thin in the middle, with two knuckles at each end.</summary>
    private static void Bone(PartPen pen, Vector3 from, Vector3 to)
    {
        // Pulls the knuckles 24 mm in from each end. With a radius of 18 mm they stop 6 mm short
        // of the point, a gap that the glowing sphere fills at the knee.
        var inset = (to - from).Normalized * 0.024f;
        // At right angles to the bone within the side view, so the paired knuckles sit one above
        // the other. Their centres are 22 mm apart, close enough to merge.
        var across = Vector3.Cross(inset.Normalized, Vector3.Right) * 0.011f;
        pen.Mesh.Tube(
            Curves.Line(from + inset, to - inset, pen.Steps(7)),
            t => new(0.02f - 0.007f * MathF.Sin(MathF.PI * t)),
            pen.Sides(12)
        );
        foreach (var end in (Vector3[])[from + inset, to - inset])
        {
            pen.Mesh.Sphere(end + across, 0.018f, pen.Sides(9));
            pen.Mesh.Sphere(end - across, 0.018f, pen.Sides(9));
        }
    }

    private static void Skull(PartPen pen, Vector3 centre, Material eyes)
    {
        // Positions below are relative to the skull's centre until the method returns.
        using var atHead = pen.Mesh.At(centre);
        pen.Mesh.Ellipsoid(At(0f, 0.01f), new(0.04f, 0.04f, 0.042f), pen.Sides(16));
        pen.Mesh.Ellipsoid(At(0.016f, -0.028f), new(0.025f, 0.026f, 0.025f), pen.Sides(12));
        using (pen.Shaded(Color.Grey(0.08f)))
        {
            pen.BothSides(() =>
                pen.Mesh.Ellipsoid(At(0.029f, 0.005f, 0.017f), new(0.0135f, 0.0145f, 0.011f), pen.Sides(10))
            );
            pen.Mesh.Ellipsoid(At(0.036f, -0.015f), new(0.005f, 0.007f, 0.005f), pen.Sides(6));
            pen.Mesh.Ellipsoid(At(0.024f, -0.035f), new(0.021f, 0.003f, 0.017f), pen.Sides(8));
        }
        // The eyes reach z 0.042, 2 mm beyond the dark sockets, or the glow would be buried.
        using (pen.MadeOf(eyes))
            pen.BothSides(() => pen.Mesh.Sphere(At(0.036f, 0.004f, 0.019f), 0.006f, pen.Sides(8)));
    }
}
