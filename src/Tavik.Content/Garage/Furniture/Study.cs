using Tavik.Content.Modelling;
using Tavik.Content.Motions;
using static Tavik.Content.Garage.Palette;

namespace Tavik.Content.Garage.Furniture;

/// <summary>The desk with its PC and chair, and the whiteboard.</summary>
internal static class Study
{
    /// <summary>From the foot of the wall behind the desk.</summary>
    public static readonly Vector3 LeftWrist = new(-0.13f, DeskHeight + 0.05f, -0.7f);
    public static readonly Vector3 RightWrist = new(0.23f, DeskHeight + 0.05f, -0.7f);

    private const float DeskHeight = 0.7f;

    private static readonly Vector2 BoardSize = new(1.6f, 1f);

    public static void Desk(MeshBuilder pen)
    {
        pen.Wood(Teak.Shaded(1.15f)).Block(new(-0.68f, DeskHeight - 0.03f, -0.75f), new(0.68f, DeskHeight, 0f), 0.006f);
        foreach (var z in (float[])[-0.7f, -0.05f])
            pen.Matte(Charcoal).Mirrored(side => side.Box(new(0.63f, 0.335f, z), new(0.035f, 0.67f, 0.035f)));
        pen.Mirrored(side => side.Box(new(0.63f, 0.12f, -0.375f), new(0.025f, 0.025f, 0.65f)));
        pen.Matte(Blue)
            .Turned(new(-0.45f, 0f, -0.3f), 20, new(0.1f, 0f), new(0.13f, 0.28f), new(0.12f, 0.28f), new(0f, 0.05f));
        pen.Torus(new(-0.45f, 0.28f, -0.3f), Vector3.Up, 0.127f, 0.008f, 24, 4);
        using (pen.At(new Vector3(0.47f, 0f, -0.42f)))
            Tower(pen);

        using var onTop = pen.At(Vector3.Up * DeskHeight);
        pen.Matte(Navy).Box(new(0.02f, 0.002f, -0.58f), new(0.66f, 0.004f, 0.27f));
        using (pen.At(new Vector3(-0.07f, 0.004f, -0.57f)))
            Keyboard(pen);
        pen.Enamel(Cream).Ellipsoid(new(0.23f, 0.012f, -0.6f), new(0.03f, 0.022f, 0.052f), 8);
        pen.Mug(new(-0.48f, 0f, -0.55f), Yellow);
        pen.Books(new(0.52f, 0f, -0.12f), 4, new Random(2));
        pen.Mirrored(side =>
        {
            side.Matte(Charcoal).Box(new(0.41f, 0.09f, -0.16f), new(0.1f, 0.18f, 0.1f), 0.008f);
            side.Matte(Orange).Torus(new(0.41f, 0.07f, -0.21f), Vector3.Forward, 0.03f, 0.006f, 10, 4);
        });
    }

    /// <summary>The front of the monitor's glass, from the wall behind the desk.</summary>
    private const float GlassFront = -0.19f;

    /// <summary>The monitor's panel: a block this wide, high and deep, which the desktop is laid over by its bounds.</summary>
    public static readonly Vector3 PanelSize = new(0.6f, 0.394f, 0.03f);

    /// <summary>
    /// The middle of the panel, from the foot of the wall behind the desk. It turns about this point on its stand to
    /// stand upright.
    /// </summary>
    public static readonly Vector3 PanelCentre = new(0f, DeskHeight + 0.289f, GlassFront + PanelSize.Z / 2f);

    /// <summary>About its own middle, so that it can be turned. Nothing juts out in front of the glass.</summary>
    public static void MonitorPanel(MeshBuilder pen) =>
        pen.Matte(Charcoal.Shaded(0.7f)).Block(-PanelSize / 2f, PanelSize / 2f, 0.005f);

    /// <summary>The neck stays hidden behind the panel, whether it stands wide or upright.</summary>
    public static void MonitorStand(MeshBuilder pen)
    {
        using var onTop = pen.At(Vector3.Up * DeskHeight);
        pen.Matte(Charcoal.Shaded(0.7f))
            .Block(new(-0.03f, 0f, GlassFront + 0.03f), new(0.03f, 0.3f, GlassFront + 0.055f), 0.006f);
        pen.Block(new(-0.12f, 0f, GlassFront), new(0.12f, 0.012f, GlassFront + 0.15f), 0.005f);
    }

    /// <summary>About the floor under its seat, facing +z.</summary>
    public static void Chair(MeshBuilder pen)
    {
        const float seat = GarageMotions.ChairHeight;
        pen.Cloth(Red).Cushion(new(0f, seat - 0.035f, 0.04f), new(0.45f, 0.08f, 0.44f), 0.4f, 16);
        using (pen.At(new(0f, 0.73f, -0.2f), Quaternion.Euler(-7f, 0f, 0f)))
            pen.Cushion(default, new(0.4f, 0.34f, 0.07f), 0.45f, 16);
        pen.Matte(Charcoal)
            .Tube(
                Curves.Rounded([new(0f, 0.36f, 0f), new(0f, 0.36f, -0.22f), new(0f, 0.75f, -0.25f)], 0.07f),
                _ => new(0.03f, 0.012f),
                6
            );
        pen.Steel().Tube(Vector3.Up * 0.08f, Vector3.Up * 0.38f, 0.022f, 8);
        for (var leg = 0; leg < 5; leg++)
        {
            using var turned = pen.At(default, 36f + leg * 72f);
            pen.Matte(Charcoal).Beam(Vector3.Up * 0.11f, new(0f, 0.07f, 0.26f), new(0.035f, 0.025f));
            pen.Tube(new(-0.018f, 0.028f, 0.25f), new(0.018f, 0.028f, 0.25f), 0.028f, 8);
        }
    }

    /// <summary>Only the face, whose bounds place the profile card. Like the card, it is not lit.</summary>
    public static void Board(MeshBuilder pen) =>
        pen.Glowing(Color.Hex(0xE9E3D6)).Box(Vector3.Back * 0.012f, new(BoardSize, 0.016f));

    public static void BoardFrame(MeshBuilder pen)
    {
        pen.Enamel(Zinc).Frame(Vector3.Back * 0.018f, BoardSize, 0.028f, 0.036f);
        var tray = -BoardSize.Y / 2f - 0.03f;
        pen.Box(new(0f, tray, -0.045f), new(0.7f, 0.012f, 0.08f));
        for (var i = 0; i < 3; i++)
            pen.Matte(Assorted[i * 3])
                .Tube(
                    new(-0.3f + i * 0.14f, tray + 0.015f, -0.065f),
                    new(-0.19f + i * 0.14f, tray + 0.015f, -0.06f),
                    0.009f,
                    6
                );
        pen.Matte(Navy).Box(new(0.24f, tray + 0.02f, -0.06f), new(0.11f, 0.028f, 0.04f), 0.005f);
    }

    private static void Keyboard(MeshBuilder pen)
    {
        const float pitch = 0.026f;
        pen.Matte(Charcoal).Box(Vector3.Up * 0.007f, new(0.39f, 0.014f, 0.13f), 0.004f);
        for (var key = 0; key < 56; key++)
        {
            var (column, row) = (key % 14, key / 14);
            pen.Matte(column is 0 or 13 ? Orange : Cream)
                .Panel(new((column - 6.5f) * pitch, 0.016f, (row - 1.5f) * pitch), new(0.021f), Vector3.Up);
        }
    }

    private static void Tower(MeshBuilder pen)
    {
        pen.Enamel(Charcoal).Box(Vector3.Up * 0.23f, new(0.2f, 0.44f, 0.42f), 0.012f);
        for (var fan = 0; fan < 3; fan++)
            pen.Glowing(Color.FromHsv(0.5f + fan * 0.15f, 0.6f, 1f))
                .Torus(new(0f, 0.1f + fan * 0.125f, -0.211f), Vector3.Forward, 0.048f, 0.006f, 14, 4);
    }
}
