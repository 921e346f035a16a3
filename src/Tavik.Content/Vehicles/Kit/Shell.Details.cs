/*
 * Lays flat details over the skin and adds the small fittings that stand off it. Strips and
 * stickers go through Lay, which takes meridians and two heights, follows the shell's own levels
 * between them, lifts the result off the surface and mirrors it. Fittings find their place with
 * PointAt, so they move along when the levels change. Only stickers are drawn on the far model.
 */
using Tavik.Content.Modelling;

namespace Tavik.Content.Vehicles.Kit;

// What lies on the shell and follows its curves, the same on both sides.
internal sealed partial class Shell
{
    /// <summary>
    /// Layers keep to different heights so that they do not flicker where they overlap: seams and
    /// seals at half of this, bands at 0.7, near stickers at the whole.
    /// </summary>
    private const float Lift = 0.009f;
    private const float SeamWidth = 0.012f;
    private const float SealHeight = 0.028f;

    /// <summary>Lays a sticker on the nose or the tail, between two <see cref="Meridian.Round"/>s and two heights.</summary>
    public void Wrap(Workshop shop, Rect sticker, float end, (float From, float To) round, (float From, float To) y) =>
        Lay(shop.Sticker(sticker), Across(shop, end, round), y, shop.IsNear ? Lift : 3f * Lift);

    /// <summary>The same in a plain colour: a bumper strip, or a seam.</summary>
    public void Band(Workshop shop, uint rgb, float end, (float From, float To) round, (float From, float To) y)
    {
        if (shop.IsNear)
            Lay(shop.Trim(rgb), Across(shop, end, round), y, Lift * 0.7f);
    }

    /// <summary>A point just off the middle of the nose or the tail.</summary>
    public Vector3 Before(float end, float y) => PointAt(new(end, 0f), y) + Vector3.Forward * end * 0.045f;

    /// <summary>The seams of doors between these z, front first, and a handle on each.</summary>
    public void Doors(Workshop shop, Chassis chassis, params float[] edges)
    {
        if (!shop.IsNear)
            return;
        foreach (var z in edges)
        {
            // ArchHeight is 0 away from the wheels, so the sill wins there; over a wheel the seam
            // starts at the arch and does not hang across the opening.
            var bottom = MathF.Max(SillY, chassis.ArchHeight(z));
            Lay(
                shop.Trim(Workshop.Black),
                [Meridian.Flank(z), Meridian.Flank(z - SeamWidth)],
                (bottom, BeltY),
                Lift / 2f
            );
        }
        // The first edge is the front of the first door and gets no handle. Each later edge closes
        // a door, and its handle sits 0.16 ahead of it.
        foreach (var z in edges.Skip(1))
        {
            var handle = PointAt(Meridian.Flank(z + 0.16f), BeltY - 0.14f);
            shop.Trim(Workshop.Steel).Mirrored(side => side.Box(handle, new(0.05f, 0.032f, 0.17f), 0.012f));
        }
    }

    /// <summary>What every cabin has: window seals, wipers, door mirrors and lips round the wheel arches.</summary>
    public void Finish(Workshop shop, Chassis chassis)
    {
        if (!shop.IsNear)
            return;
        // The side seal runs to the end of the last window, or stops at the window before an open
        // door. OpenDoor must therefore be at least 1 here, since 0 would give the index -1.
        Meridian[] sides = [Meridian.Flank(Windows[0].From), Meridian.Flank(Windows[OpenDoor - 1 ?? ^1].To)];
        foreach (
            var seal in (Meridian[][])
                [Across(shop, Nose, (0f, ScreenWrap)), Across(shop, Tail, (0f, ScreenWrap)), sides]
        )
        {
            Lay(shop.Trim(Workshop.Black), seal, (BeltY, BeltY + SealHeight), Lift / 2f);
            Lay(shop.Trim(Workshop.Black), seal, (EavesY - SealHeight, EavesY), Lift / 2f);
        }
        AddWipers(shop);
        AddMirrors(shop);
        // An axle behind the shell's sill has no arch in this body, so it gets no lip.
        foreach (var axle in chassis.Axles.Where(axle => axle > levels[1].Rear))
            AddArchLip(shop, chassis, axle);
    }

    /// <summary>
    /// Uses the same rounds as the skin, so a strip bends where the panels bend. From 0.7 to 1.9
    /// near by gives 0.7, 1, 1.25, 1.5, 1.75 and 1.9. The strict comparisons keep an end from
    /// appearing twice.
    /// </summary>
    private static Meridian[] Across(Workshop shop, float end, (float From, float To) round) =>
        [.. Around(end, [round.From, .. Rounds(shop).Where(at => at > round.From && at < round.To), round.To])];

    private void AddWipers(Workshop shop)
    {
        var (pivot, tip) = (Off(new(Nose, 0.1f), BeltY + 0.02f), Off(new(Nose, 0.95f), BeltY + 0.1f));
        shop.Trim(Workshop.Black).Mirrored(side => side.Tube(pivot, tip, 0.009f, 3, capped: false));

        Vector3 Off(Meridian meridian, float y) => PointAt(meridian, y) + new Vector3(0f, 0.015f, 0.02f);
    }

    private void AddMirrors(Workshop shop)
    {
        var height = 0.29f * (EavesY - BeltY);
        // The level's front is beyond the flank, and PointOn clamps it to where the corner begins.
        // That puts the foot at the flank's front end whatever the body's shape.
        var foot = PointAt(Meridian.Flank(levels[Belt].Front), BeltY + 0.03f) + Vector3.Back * 0.08f;
        var housing = foot + new Vector3(0.14f, 0.4f * height, 0f);
        shop.Panels.Mirrored(side => side.Box(housing, new(0.19f, height, 0.08f), 0.035f));
        shop.Trim(Workshop.Black)
            .Mirrored(side =>
                side.Beam(foot + Vector3.Left * 0.02f, housing + Vector3.Down * 0.04f, new(0.05f, 0.03f))
            );
        // The housing is 0.08 deep, so 0.042 puts the glass just proud of its rear face.
        shop.Trim(0xBBD4E4)
            .Mirrored(side => side.Panel(housing + Vector3.Back * 0.042f, new(0.14f, height - 0.05f), Vector3.Back));
    }

    private void AddArchLip(Workshop shop, Chassis chassis, float axle)
    {
        var lip = Curves.Sample(
            ArchSteps + 1,
            t =>
            {
                // Trims the half circle to about 5 to 175 degrees, so the lip ends a little above
                // the hub's height.
                var (sin, cos) = MathF.SinCos((t * 0.94f + 0.03f) * MathF.PI);
                var (y, z) = (chassis.WheelRadius + sin * chassis.ArchRadius, axle + cos * chassis.ArchRadius);
                return new Vector3(PointAt(Meridian.Flank(z), y).X - 0.005f, y, z);
            }
        );
        shop.Panels.Mirrored(side => side.Tube(lip, 0.028f, 4));
    }

    private void Lay(MeshBuilder pen, Meridian[] meridians, (float From, float To) y, float lift)
    {
        var (bottom, top) = (RowAt(y.From), RowAt(y.To));
        // Each level between the two heights gets a row of its own; without it the strip would cut
        // straight through a bulge in the skin. Rows 2.6 to 3.9 become 2.6, 3 and 3.9.
        float[] rows = [bottom, .. Enumerable.Range(0, levels.Length).Where(row => row > bottom && row < top), top];
        // Texture positions are measured once, along the bottom edge and up the first meridian,
        // and shared by the whole grid.
        var across = Curves.Shares([.. meridians.Select(meridian => Point(meridian, bottom))]);
        var up = Curves.Shares([.. rows.Select(row => Point(meridians[0], row))]);
        // A strip that starts at round 0 meets its own mirror image in the middle, so its picture
        // need only show the right half.
        pen.Mirrored(side =>
        {
            for (var i = 1; i < meridians.Length; i++)
            {
                for (var j = 1; j < rows.Length; j++)
                    Quad(side, Lifted(i - 1, j - 1), Lifted(i - 1, j), Lifted(i, j), Lifted(i, j - 1));
            }
        });

        Stitch Lifted(int column, int row)
        {
            var (point, normal, _) = StitchAt(meridians[column], rows[row]);
            return new(point + normal * lift, normal, new(across[column], up[row]));
        }
    }
}
