/*
 * Lists the pedals and draws them. Pedal wraps a function that draws only the front half, z from 0
 * forwards; Describe repeats it after half a turn about the spindle and adds the spindle itself.
 * SideArms, Reflector and Tooth are pieces that the designs share. Since the second half is turned
 * and not mirrored, a design may differ between its left and right ends, as Platform does, and
 * still close up.
 */
using Tavik.Content.Bikes.Shaping;
using Tavik.Content.Modelling;
using Tavik.Game.Items;
using Tavik.Platform.Graphics;

namespace Tavik.Content.Bikes.Parts;

/// <summary>
/// The pedals, as right ones about the middle of their spindles. Each is the same above and below, front and back: it
/// turns about the centre of its bounds, and turned round it serves as the left one.
/// </summary>
internal static class Pedals
{
    private const float HalfWidth = 0.043f;

    public static PartOffer[] Offers { get; } =
    [
        Pedal("pedal_standar", "Pedal Sangkar", 0, PartMaterials.Alloy, Cage),
        Pedal("pedal_karet", "Pedal Ontel", 40_000, PartMaterials.Chrome, RubberBlocks, accel: 1f),
        Pedal(
            "pedal_lebar",
            "Pedal Lebar",
            190_000,
            PartMaterials.Anodised("Hijau", 0x38D14A),
            Platform,
            speed: 1f,
            accel: 2f
        ),
        Pedal("pedal_beruang", "Pedal Beruang", 620_000, PartMaterials.Purple, BearTrap, speed: 2f, accel: 3f),
    ];

    private static PartOffer Pedal(
        string id,
        string name,
        int price,
        Material material,
        Action<PartPen> frontHalf,
        float speed = 0f,
        float accel = 0f
    )
    {
        return PartOffer.Of(CustomSlot.Pedal, id, name, price, new(name, material, Describe), speed, accel);

        void Describe(PartPen pen)
        {
            // Half a turn about the x axis takes (x, y, z) to (x, -y, -z), so what ends at z = 0
            // meets its own copy there.
            pen.Around(2, () => frontHalf(pen));
            pen.Taper([Vector3.Left * HalfWidth, Vector3.Right * HalfWidth], new(0.0095f), new(0.007f), sides: 10);
            // The stub that goes into the crank sticks out on the left only, from -0.043 to
            // -0.055, as this is a right pedal.
            using (pen.Shaded(PartPen.Dark))
                pen.Pipe(Vector3.Left * (HalfWidth + 0.012f), Vector3.Left * HalfWidth, 0.007f, sides: 6);
        }
    }

    /// <summary>
    /// The block's centre is at half the reach, so it runs from z = 0 to reach and joins the arm of
    /// the other half.
    /// </summary>
    private static void SideArms(PartPen pen, float reach) =>
        pen.BothSides(() =>
            pen.Block(new(HalfWidth - 0.005f, 0f, reach * 0.5f), new(0.007f, 0.013f, reach), bevel: 0f)
        );

    private static void Reflector(PartPen pen, float z)
    {
        using (pen.Shaded(Color.Hex(0xFF9A14)))
            pen.Block(Vector3.Forward * z, new(0.046f, 0.009f, 0.003f), bevel: 0f);
    }

    private static void Tooth(PartPen pen, Vector3 at, float radius)
    {
        // Teeth are left out of the coarse model. Their bases at 0.008 lie inside the bars they
        // stand on, which are 0.0085 or 0.0095 high from the middle, so they need no caps.
        if (!pen.IsFine)
            return;
        foreach (var way in (Vector3[])[Vector3.Up, Vector3.Down])
            pen.Mesh.Cone(at + way * 0.008f, at + way * 0.0135f, radius, 0.0004f, sides: 4, capped: false);
    }

    private static void Cage(PartPen pen)
    {
        const float Reach = 0.034f;

        SideArms(pen, Reach);
        using (pen.Shaded(Color.Grey(0.3f)))
        {
            pen.Block(Vector3.Forward * Reach, new(HalfWidth * 2f, 0.019f, 0.004f), bevel: 0.001f);
            for (var i = -3; i <= 3; i++)
                Tooth(pen, new(i * 0.012f, 0f, Reach), 0.003f);
        }
        // The cage bar's front face is at 0.034 + 0.002, so the 0.003 thick reflector is half sunk
        // in it and stands out by 0.0015.
        Reflector(pen, Reach + 0.002f);
    }

    private static void RubberBlocks(PartPen pen)
    {
        SideArms(pen, 0.04f);
        using (pen.Shaded(Color.Grey(0.15f)))
        {
            for (var i = -1; i <= 1; i++)
                pen.Block(new(i * 0.023f, 0f, 0.027f), new(0.0225f, 0.024f, 0.024f), bevel: 0.003f);
        }
        Reflector(pen, 0.04f);
    }

    private static void Platform(PartPen pen)
    {
        // The outline is left open: its ends lie on z = 0, where the turned copy continues it.
        Vector3[] rim =
        [
            new(-HalfWidth, 0f, 0f),
            new(-HalfWidth, 0f, 0.036f),
            new(-0.026f, 0f, 0.052f),
            new(0.034f, 0f, 0.052f),
            new(0.048f, 0f, 0.036f),
            new(0.048f, 0f, 0f),
        ];
        // Each beam runs 0.002 past both its ends, which fills the notches at the corners.
        foreach (var (from, to) in rim.Zip(rim.Skip(1)))
            pen.Mesh.Beam(
                from - (to - from).Normalized * 0.002f,
                to + (to - from).Normalized * 0.002f,
                new(0.009f, 0.017f)
            );
        pen.Block(new(0.003f, 0f, 0.026f), new(0.012f, 0.012f, 0.05f), bevel: 0f);
        // The first and last points are skipped, as they are joints between the halves and not
        // corners.
        foreach (var corner in rim[1..^1])
            using (pen.MadeOf(PartMaterials.Alloy))
                Tooth(pen, corner, 0.0022f);
    }

    private static void BearTrap(PartPen pen)
    {
        // Yaw from -90 to 90 degrees sweeps a half circle, stretched to an ellipse 0.046 wide to
        // each side and 0.05 deep. The ends fall on z = 0, ready for the other half.
        var jaw = Curves.Sample(
            pen.Steps(10),
            t => Vector3.FromYaw(float.Lerp(-90f, 90f, t)) * new Vector3(HalfWidth + 0.003f, 0f, 0.05f)
        );
        foreach (var (from, to) in jaw.Zip(jaw.Skip(1)))
        {
            pen.Mesh.Beam(from, to, new(0.004f, 0.017f));
            using (pen.MadeOf(PartMaterials.Alloy))
                Tooth(pen, (from + to) * 0.5f, 0.0045f);
        }
        pen.BothSides(() => pen.Pipe(Vector3.Zero, new(0.028f, 0f, 0.038f), 0.004f, sides: 6));
    }
}
