using Tavik.Content.Town.Props;

namespace Tavik.Content.Town.Buildings;

/// <summary>The player's house. Its roller door is in the middle of the front edge, and nothing solid stands before it.</summary>
internal static class GarageHouse
{
    private const float Storey = 3.7f;
    private const float Eaves = 6.5f;

    public static void Describe(Site site)
    {
        Joinery joinery = new(Fittings.Windows[3], Fittings.Doors[1], Color.Hex(0x3C9A8C));
        var (wall, roof) = (Finishes.Plaster.In(0xFBE3A0), Finishes.Tiles.In(0xE0703C));
        var body = site.Whole with { X = 0.6f - site.Side, Width = site.Width - 1.2f };
        var loft = Rect.Between(new(-3.6f, -4f), new(3.6f, site.Front - 0.02f));
        site.Shell(body, Storey, wall, Finishes.Brick);
        site.Shell(loft, Eaves, wall, bottom: Storey);
        site.SideWindows(body, 1.8f, joinery);
        site.SideWindows(loft, 5.5f, joinery);
        site.HipRoof(body.Grown(0.8f), Storey, 0.4f, roof, run: 2.7f);
        site.GableRoof(loft.Grown(0.55f), Eaves, 0.62f, roof, Finishes.Planks);
        site.WaterTank(new(-4.2f, Storey, -4.5f), 2f);

        using var front = site.At(body.FrontMiddle);
        site.Show(Fittings.RollerDoor, new(0f, 1.4f, 0.05f), new(3.8f, 2.8f), Color.Hex(0x48A8C8));
        site.Paint(Palette.Charcoal)
            .Box(new(0f, 2.95f, 0.1f), new(4.2f, 0.34f, 0.34f), 0.05f)
            .Mirrored(side => side.Box(new(1.98f, 1.4f, 0.05f), new(0.18f, 2.8f, 0.16f)));
        site.Signboard(Signs.Garage, new(0f, 4.35f, 0.85f), 4.4f);
        site.Door(new(3.9f, 0.03f, 0.02f), joinery);
        site.Window(joinery.Window, new(-3.8f, 1.8f, 0f), new(1.6f, 1.4f), joinery.Color);
        foreach (var x in (float[])[-1.7f, 1.7f])
        {
            site.Window(joinery.Window, new(x, 5.6f, 0f), new(1.5f, 1.2f), joinery.Color);
            site.Mesh.Use(Finishes.Glowing, Color.Hex(0xFFE8B0)).Sphere(new(x * 1.5f, 2.7f, 0.14f), 0.11f, 6);
        }
        // Close to the wall, so that their plants' leaves keep out of the forecourt.
        site.Pot(new(-4.3f, 0.03f, 0.25f));
        site.Pot(new(-3.4f, 0.03f, 0.25f));
        site.Pot(new(4.9f, 0.03f, 0.25f));
        // Beside the house, out of the forecourt that the bike rides out over.
        site.Tyres(new(-5.6f, 0.03f, -2.1f), 3);
        site.Flagpole(new(5.7f, 0f, -0.3f), 5.5f);
        site.Shrub(new(-5.7f, 0f, -0.8f), 0.9f, Cutouts.Bougainvillea);
    }
}
