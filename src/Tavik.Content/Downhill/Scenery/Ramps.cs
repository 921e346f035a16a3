/*
 * Turns each ramp of the plan into a timber deck and each gap into a log wall under its far edge.
 * Placings wraps TakeOff and Landing in TrailFurniture.InPlace, so both draw in the world's
 * coordinates, read from Trail. The deck's height is the trail's bed plus Ramp.HeightAt, the same
 * rise that Trail.MakeTrack adds to the race line, so a new profile belongs in Ramp, where both
 * follow it.
 */
using Tavik.Content.Town.Buildings;
using Tavik.Content.Town.Layout;
using Tavik.Content.Town.Props;

namespace Tavik.Content.Downhill;

/// <summary>The timber take-offs, and the log walls that hold up the far side of each ravine.</summary>
internal static class Ramps
{
    private const float PlankWidth = 0.4f;
    private const float Overhang = 0.6f;

    private static readonly Color Timber = Color.Hex(0xDCA868);

    public static IEnumerable<Placing> Placings() =>
        [
            .. TrailPlan.Ramps.Select(ramp =>
                TrailFurniture.InPlace("Tanjakan", Sight.Landmark, site => TakeOff(site, ramp))
            ),
            .. TrailPlan.Gaps.Select(gap =>
                TrailFurniture.InPlace("Pendaratan", Sight.Landmark, site => Landing(site, gap + TrailPlan.GapLength))
            ),
        ];

    private static void TakeOff(Site site, Ramp ramp)
    {
        var width = Trail.HalfWidthAt(ramp.Lip) + Overhang;
        var seams = Polyline.Steps(ramp.Foot, ramp.Lip, PlankWidth).ToArray();
        foreach (var (near, far) in seams.Zip(seams.Skip(1)))
        {
            // The ground keeps to the exact width, while the drawn planks stick out up to 0.14
            // further at random.
            site.Ground.Quad(Deck(near, -width), Deck(far, -width), Deck(far, width), Deck(near, width));
            var middle = (near + far) / 2f;
            var (tone, reach) = (site.Random.Range(0.74f, 1.08f), width + site.Random.Range(0f, 0.14f));
            using var plank = site.Mesh.At(Deck(middle, 0f), Quaternion.Look(Deck(far, 0f) - Deck(near, 0f)));
            site.Use(Finishes.Wood.In(Timber.Shaded(tone)))
                .Box(Vector3.Down * 0.015f, new(2f * reach, 0.08f, PlankWidth - 0.04f));
            // A plank's top lies at -0.015 + 0.04 = 0.025, so this dark panel at 0.012 shows just
            // through the 0.04 gaps between planks.
            site.Paint(Timber.Shaded(0.3f)).Panel(Vector3.Up * 0.012f, new(2f * width, PlankWidth + 0.02f), Vector3.Up);
        }

        // Only the last plank is striped: the camera trails over the deck, which would fill the screen with paint.
        var (paintFrom, paintLift) = (ramp.Lip - PlankWidth, Vector3.Up * 0.04f);
        site.Use(TrailSigns.Hazard)
            .Quad(
                Deck(paintFrom, -width) + paintLift,
                Deck(ramp.Lip, -width) + paintLift,
                Deck(ramp.Lip, width) + paintLift,
                Deck(paintFrom, width) + paintLift
            );

        foreach (var side in (float[])[-1f, 1f])
        {
            var rail = Polyline
                .Steps(ramp.Foot, ramp.Lip, 2f)
                .Select(along => Deck(along, side * (width - 0.1f)))
                .ToArray();
            site.Use(Finishes.Planks.In(Palette.Teak))
                .Tube(Array.ConvertAll(rail, point => point + Vector3.Up * 0.1f), 0.11f, 5);
            // The foot needs no post. The others reach 2.5 down from a deck at most 0.9 high, and
            // so end at least 1.6 below the bed.
            foreach (var top in rail[1..])
                site.Mesh.Rod(top + Vector3.Down * 2.5f, top, 0.12f, 5);

            // Banners show from far up the trail where the lip is.
            using var frame = site.At(
                Deck(ramp.Lip - 0.4f, side * (width + 0.3f)) + Vector3.Down * ramp.Rise,
                Trail.YawAt(ramp.Lip) + (side > 0f ? 0f : 180f)
            );
            // Its foot is near the ground: 0.4 before the lip of an 8 m ramp the deck is 0.9 *
            // 0.95² = 0.81 up, and taking off the full rise leaves it 0.09 below the bed.
            site.Banner(TrailSigns.Yellow, Palette.Red, isSolid: false);
        }

        // Built on the bed and not on SurfaceAt, the deck is level from side to side, whatever the
        // bend.
        Vector3 Deck(float along, float offset) =>
            Trail.At(along, offset).AtHeight(Trail.BedAt(along) + ramp.HeightAt(along));
    }

    private static void Landing(Site site, float edge)
    {
        const float logRadius = 0.24f;
        using var frame = site.At(Trail.PointAt(edge), Trail.YawAt(edge));
        for (var log = 0; log < 9; log++)
        {
            // Logs lie 1.9 * 0.24 = 0.456 apart and are 0.48 thick, so they overlap and leave no
            // slits. The ninth is centred 3.84 below the edge, and each is set 0.035 further back
            // than the one above.
            var end = new Vector3(site.Random.Range(5.2f, 6f), -logRadius * (0.8f + 1.9f * log), -0.1f - 0.035f * log);
            site.Use(Finishes.Thatch.In(Palette.Teak.Shaded(site.Random.Range(0.9f, 1.3f))))
                .Tube(end.WithX(-end.X), end, logRadius, sides: 6);
        }
    }
}
