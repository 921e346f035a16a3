/*
 * Models the bag in code and offers it as a template. The Lazy builds the mesh and badge once, and
 * the template's callback places that shared model with its shadow turned off. Build stacks level
 * slices from Course, then adds handle, straps, side pieces and badge, all measured from the
 * middle of the box.
 */
using Tavik.Content.Modelling;
using Tavik.Content.Pictures;
using Tavik.Platform.Graphics;

namespace Tavik.Content.Town.Activities;

/// <summary>The courier's insulated backpack. Its straps are on +z, and the firm's name is on the other side.</summary>
internal static class CourierBagModel
{
    private static readonly Vector3 Size = new(0.38f, 0.42f, 0.24f);
    private static readonly Color Orange = new(0.95f, 0.45f, 0.1f);
    private static readonly Color Webbing = Color.Hex(0x26252B);

    private static readonly Lazy<Model> Bag = new(Build);

    public static Template Template { get; } =
        new(() =>
        {
            var bag = Bag.Value.Place();
            bag.CastsShadows = false;
            return bag.Owner;
        });

    private static Model Build()
    {
        MeshBuilder pen = new(new Material("Tas") { Smoothness = 0.3f });
        // The body has no bulge, and the bands after it stand out by 0.003 or 0.004. Without that
        // their sides would lie in the same plane as the body's and flicker.
        Course(pen.Paint(Orange), height: 0f, thickness: Size.Y, bulge: 0f);
        Course(pen.Paint(Color.Hex(0xE8ECEF)), height: -0.135f, thickness: 0.024f, bulge: 0.003f);
        Course(pen.Paint(Webbing), height: 0.14f, thickness: 0.012f, bulge: 0.003f);
        Course(pen, height: -0.19f, thickness: 0.05f, bulge: 0.004f);
        pen.Tube(Curves.Bend(new(-0.06f, 0.205f, 0f), new(0f, 0.28f, 0f), new(0.06f, 0.205f, 0f)), 0.009f, 6);

        // Describes the +x strap alone, since Mirrored makes its twin. Both ends have z 0.11, just
        // inside the back face at 0.12, so they are buried in the box.
        Vector3[] strap =
        [
            new(0.09f, 0.15f, 0.11f),
            new(0.105f, 0.2f, 0.21f),
            new(0.105f, 0.135f, 0.298f),
            new(0.11f, -0.01f, 0.325f),
            new(0.15f, -0.13f, 0.25f),
            new(0.15f, -0.17f, 0.11f),
        ];
        pen.Mirrored(side =>
        {
            side.Paint(Webbing).Tube(Curves.Through(strap, 3), _ => new(0.02f, 0.007f), 6);
            side.Paint(Orange.Shaded(0.82f)).Box(new(0.195f, -0.03f, 0f), new(0.03f, 0.15f, 0.14f), bevel: 0.01f);
        });

        var badge = new Material("Logo Tas")
        {
            BaseMap = Painter.Paint("Vaverov", 256, 192, PaintBadge, unitsAcross: 100f),
        };
        // Sits 0.002 off the face to avoid flicker. Its 4:3 shape matches the 256 by 192 picture,
        // so nothing is stretched.
        pen.Use(badge).Panel(new(0f, 0.005f, -Size.Z / 2f - 0.002f), new(0.3f, 0.225f), Vector3.Back);
        return pen.Build("TasPesanan");
    }

    /// <summary>A level slice of the box, with its round corners.</summary>
    private static void Course(MeshBuilder pen, float height, float thickness, float bulge)
    {
        const float cornerRadius = 0.035f;
        // The centres of the corner arcs, 0.155 by 0.085 from the middle. The bulge widens only
        // the arcs, which pushes the whole outline out evenly.
        var inner = Size.XZ / 2f - new Vector2(cornerRadius);
        var outline = Enumerable
            .Range(0, 16)
            .Select(i =>
            {
                // Four points to a corner, at 0, 30, 60 and 90 degrees: i = 5 gives corner 1, step
                // 1, so 120 degrees. Rounding clears the rotation's error, leaving exact signs of
                // 1 or -1.
                var (corner, step) = Math.DivRem(i, 4);
                var quadrant = Vector2.Round(Vector2.One.Rotated(90f * corner));
                return quadrant * inner + new Vector2(cornerRadius + bulge, 0f).Rotated(90f * corner + 30f * step);
            });
        using (pen.At(Vector3.Up * height, Quaternion.Euler(90f, 0f, 0f)))
            pen.Extrude([.. outline], thickness, bevel: thickness * 0.03f);
    }

    /// <summary>A steaming bowl.</summary>
    private static void PaintBadge(Painter paint)
    {
        paint.Wash(Orange).Path("M30 27H70Q69 42 58 46V50H42V46Q31 42 30 27Z", Color.White);
        // Each t mirrors the control point before it, so the wisp bends one way, then the other,
        // rising from y 22 to 6.
        foreach (var x in (float[])[40f, 50f, 60f])
            paint.Path($"M{x} 22q-5 -4 0 -8t0 -8", Brush.Stroke(Color.White, 3f));
        paint.Text("VAVEROV", 50f, 70f, 19f, Color.White);
    }
}
