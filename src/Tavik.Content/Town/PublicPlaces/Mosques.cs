/*
 * Builds two kinds of mosque from shared parts, drawing through the Site passed in. GreatMosque
 * and PrayerHouse each lay out a hall rectangle and stack walls, roofs and domes on it by height,
 * so a changed height or inset moves what stands above. Arcade, Minaret and Frieze serve the great
 * mosque, while Dome crowns both buildings and the minaret. Arcade and Frieze draw along x in the
 * frame their caller has opened, whereas Minaret and Dome take a foot position.
 */
using Tavik.Content.Modelling;
using Tavik.Content.Town.Buildings;
using Tavik.Content.Town.Props;

namespace Tavik.Content.Town.PublicPlaces;

/// <summary>The great mosque on the square, and the prayer houses of the neighbourhoods.</summary>
internal static class Mosques
{
    private static readonly Finish Wall = Finishes.Plaster.In(0xFFF8E6);
    private static readonly Finish GreenTiles = Finishes.Tiles.In(0x3CA474);
    private static readonly Color Turquoise = Color.Hex(0x22A890);

    public static void GreatMosque(Site site)
    {
        const float height = 7.5f;
        var hall = Rect.Centered(new(0f, -6f), new(25f, 22f));
        site.Floor(site.Whole, Finishes.Paving.In(0xEADCC4));
        site.Shell(hall, height, Finishes.Plaster.In(0xF2D898), Finishes.Stone);
        // The flat roof lies slightly below the wall tops, so the walls stand up around it as a
        // low rim.
        site.Paint(Palette.Concrete).Flat(hall, height - 0.05f);
        site.EachWall(
            hall,
            (length, _) =>
            {
                Frieze(site, length, height - 0.7f);
                // Taking 2 off the length keeps windows a metre clear of each corner.
                foreach (var x in Shapes.Bays(length - 2f, 3.3f))
                    site.Show(Fittings.ArchedWindow, new(x, 3.1f, 0.02f), new(2f, 4.2f));
            }
        );
        site.Paint(Palette.Whitewash).Drum(hall.Center.AtHeight(height), 6f, 2.6f, 16);
        // The patterned band is a second, wider drum around the first, 0.15 out so that the two
        // surfaces don't coincide. It ends at 1.8 + 0.9 = 2.7, just above the dome's foot at 2.6.
        site.Use(Fittings.Frieze).Drum(hall.Center.AtHeight(height + 1.8f), 6.15f, 0.9f, 16);
        Dome(site, hall.Center.AtHeight(height + 2.6f), 6f, Turquoise);
        foreach (var corner in hall.Grown(-1.2f).CornersAt(height))
        {
            site.Paint(Palette.Whitewash).Drum(corner, 1.4f, 1.3f);
            Dome(site, corner + Vector3.Up * 1.3f, 1.45f, Palette.Gold);
        }

        // The porch roof reaches 4.6 behind this frame, so at 4.5 in front of the hall it runs 0.1
        // into the wall and leaves no slit.
        using (site.At(hall.FrontMiddle + Vector3.Forward * 4.5f))
            Arcade(site, 21f);
        Minaret(site, new(18f, 0f, 11f));
        site.FenceFront(
            0f,
            7f,
            length => site.Railing(length, Wall, Palette.Green, Cutouts.Railings[1], Palette.Whitewash)
        );
        site.FenceRest(length => site.Railing(length, Wall, Palette.Green, Cutouts.Railings[1], Palette.Whitewash));
        site.StandingSign(Signs.Mosque, new(-8f, 2.4f, site.Front - 1.2f), 6f);
        site.Scooters(new(-14f, Site.FloorHeight, 15f), 8f);
        foreach (var z in Shapes.BayEnds(36f, 12f))
        {
            site.Coconut(new(-21.5f, 0f, z), 8.5f);
            site.Tree(new(22f, 0f, z - 1f), 0.9f, Cutouts.Frangipani);
        }
        foreach (var x in (float[])[-5f, 5f])
            site.Shrub(new(x, 0f, 13f), 1f, Cutouts.Bougainvillea);
    }

    public static void PrayerHouse(Site site)
    {
        const float eaves = 3.4f;
        var hall = Rect.Centered(new(0f, -2f), new(8f));
        site.Floor(site.Whole.Grown(-0.3f), Finishes.Paving);
        site.Shell(hall, eaves, Finishes.Plaster.In(0xD4EEC4), Finishes.Plaster.In(Palette.Green));
        site.EachWall(
            hall,
            (length, _) =>
            {
                foreach (var x in Shapes.Bays(length - 1f, 2.3f))
                    site.Show(Fittings.ArchedWindow, new(x, 1.7f, 0.05f), new(1.2f, 2.4f));
            }
        );
        // The lower roof ends 1.8 inside the hall at 3.4 + 3 × 0.5 = 4.9. The raised wall, 1.9
        // inside, begins at 4.7 and so hides its foot beneath the tiles.
        site.HipRoof(hall.Grown(1.2f), eaves, 0.5f, GreenTiles, run: 3f);
        site.Shell(hall.Grown(-1.9f), eaves + 2.2f, Wall, bottom: eaves + 1.3f);
        site.HipRoof(hall.Grown(-1.2f), eaves + 2.2f, 0.7f, GreenTiles);
        // The height sets the dome's rim on the slope: the rim is 0.92 × 0.75 = 0.69 from the
        // middle, where the upper roof has climbed 2.2 + (2.8 - 0.69) × 0.7, about 3.7, above the
        // eaves.
        Dome(site, hall.Center.AtHeight(eaves + 3.7f), 0.75f, Color.Hex(0xD8DEE4));
        site.FenceFront(
            0f,
            3f,
            length => site.Railing(length, Wall, Palette.Green, Cutouts.Railings[1], Palette.Green)
        );
        site.StandingSign(Signs.PrayerHouse, new(3.6f, 2.3f, site.Front - 1f), 3.4f);
        site.Tree(new(-4f, 0f, site.Front - 2.2f), 0.7f, Cutouts.Frangipani);
    }

    private static void Frieze(Site site, float length, float y)
    {
        // The panel width repeats the rounding to whole bays, so that panels meet without gaps. A
        // length of 25 gives 4 panels of 6.25, and 22 gives 3 of 7.33.
        foreach (var x in Shapes.Bays(length, 7f))
            site.Show(Fittings.Frieze, new(x, y, 0.02f), new(length / MathF.Round(length / 7f), 0.9f));
    }

    /// <summary>A porch of pointed arches, along x and facing +z.</summary>
    private static void Arcade(Site site, float length)
    {
        const float bay = 4.2f;
        const float top = 5.6f;
        // The curve runs from right to left, from (1.8, 2.7) over the crown at (0, 4.5) to (-1.8,
        // 2.7). The outline below ends at its lower right corner, so this direction closes it
        // without crossing. The power below one makes the sides rise steeply and still meet in a
        // point. The 0.3 left at each side makes a pier of 0.6 between neighbouring openings,
        // about as wide as the columns under it.
        var arch = Curves.Sample(
            9,
            t => new Vector2(
                (1f - 2f * t) * (bay / 2f - 0.3f),
                2.7f + 1.8f * MathF.Pow(1f - MathF.Abs(1f - 2f * t), 0.55f)
            )
        );
        foreach (var x in Shapes.Bays(length, bay))
        {
            using (site.At(Vector3.Right * x))
                site.Use(Wall)
                    .Extrude(
                        [new(-bay / 2f, 2.7f), new(-bay / 2f, top), new(bay / 2f, top), new(bay / 2f, 2.7f), .. arch],
                        0.5f
                    );
        }
        foreach (var x in Shapes.BayEnds(length, bay))
        {
            site.Paint(Turquoise).Post(Vector3.Right * x, 2.7f, 0.58f);
            site.Pillar(Vector3.Right * x, 2.75f, 0.62f, Turquoise, Finishes.Stone);
        }
        site.Use(Wall).Box(new(0f, top, -2.1f), new(length + 0.6f, 0.25f, 5f));
        // The wall is 0.5 thick around z = 0, so its face lies at 0.25. The band's lower edge, 5 -
        // 0.45 = 4.55, just clears the crowns at 4.5.
        using (site.At(Vector3.Forward * 0.25f))
            Frieze(site, length, top - 0.6f);
    }

    private static void Minaret(Site site, Vector3 foot)
    {
        // One box of the base's width, from half a metre below the foot up to 20, stands in for
        // the whole tapering tower as its solid shape.
        site.Solid(foot - new Vector3(1.7f, 0.5f, 1.7f), foot + new Vector3(1.7f, 20f, 1.7f));
        site.Use(Wall).Stand(foot, new(3.4f, 4f, 3.4f));
        site.Paint(Palette.Whitewash).Turned(foot, 8, new(1.55f, 4f), new(1.05f, 24f));
        // Each balcony flares out from the shaft, rises as a parapet and turns back to radius 1.
        // That lies within the shaft, whose radius there is about 1.35 at the lower balcony and
        // 1.14 at the upper, so the top closes against it.
        foreach (var height in (float[])[11f, 19.5f])
            site.Paint(Turquoise)
                .Turned(foot + Vector3.Up * height, 8, new(1.2f, -1f), new(2.1f, 0f), new(2.1f, 0.9f), new(1f, 0.9f));
        using (site.At(foot))
        {
            site.EachWall(
                Rect.Centered(default, new(3.4f)),
                (_, _) => site.Show(Fittings.ArchedWindow, Vector3.Up * 1.8f, new(1.5f, 3f))
            );
            // The square has a half width of 1.15, just beyond the shaft's radius of about 1.1 at
            // this height, so the windows aren't buried.
            site.EachWall(
                Rect.Centered(default, new(2.3f)),
                (_, _) => site.Show(Fittings.ArchedWindow, Vector3.Up * 22f, new(0.7f, 1.8f))
            );
        }
        Dome(site, foot + Vector3.Up * 24f, 1.35f, Palette.Gold);
    }

    /// <summary>An onion dome with a crescent on its spire.</summary>
    private static void Dome(Site site, Vector3 foot, float radius, Color color)
    {
        // Scaling the frame by the radius lets the profile, spire and crescent be written for a
        // dome of radius 1. The walls bulge to 1.03 and the foot is 0.92, so what stands below
        // must be judged by 0.92 times the radius.
        using var frame = site.At(foot, 0f, radius);
        var sides = radius > 3f ? site.ByCloseness(24, 20, 12) : site.ByCloseness(10, 8, 6);
        site.Mesh.Use(Finishes.Glazed, color)
            .Lathe(
                [
                    new(0.92f, 0f),
                    new(1.03f, 0.25f),
                    new(1.02f, 0.5f),
                    new(0.88f, 0.8f),
                    new(0.62f, 1.04f),
                    new(0.28f, 1.24f),
                    new(0.04f, 1.45f),
                ],
                sides
            );
        site.Paint(Palette.Gold).Cone(Vector3.Up * 1.4f, Vector3.Up * 1.8f, 0.05f, 0.015f, 4);
        // The crescent is three quarters of a ring, 0.03 thicker in the middle than at its tips.
        // Its lowest point, 1.92 - 0.13 = 1.79, meets the spire's end at 1.8. The tips are thin
        // enough to go without caps, and far views leave it out.
        if (!site.IsFar)
            site.Mesh.Tube(
                Curves.Sample(
                    7,
                    t => new Vector3(new Vector2(0.13f, 0f).Rotated(90f + 270f * t), 0f) + Vector3.Up * 1.92f
                ),
                t => new(0.004f + 0.03f * MathF.Sin(t * MathF.PI)),
                3,
                capped: false
            );
    }
}
