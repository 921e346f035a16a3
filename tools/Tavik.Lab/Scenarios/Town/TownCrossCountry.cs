/*
 * Rides one Cyclist over rough ground and by road, then holds the forward key against the sea and
 * the edge of the map. Each crossing starts facing its target and ends in a picture. The last two
 * stretches steer at nothing and check where the bike ended up.
 */
using Tavik.Content.Town.Layout;
using Tavik.Platform.Input;

namespace Tavik.Lab.Scenarios.Town;

/// <summary>Kerbs, dykes, the river and the sea can all be ridden into and out of, and the world cannot be left.</summary>
internal sealed class TownCrossCountry : Scenario
{
    // csharpier-ignore
    private static readonly (string Name, Vector2 From, Vector2 To)[] Crossings =
    [
        ("kerb", new(-193f, 171f), new(-214f, 171f)),
        ("river", new(-130f, -80f), new(-120f, -132f)),
        ("terraces-up", new(240f, -258f), new(240f, -170f)),
        ("terraces-far-side", new(260f, -262f), new(260f, -430f)),
        ("out-of-the-sea", new(-604f, -261f), new(-582f, -233f)),
    ];

    public override string Name => "town-cross-country";

    public override void Play(Playthrough play)
    {
        play.HasTraffic = false;
        play.BootInTown();
        Cyclist cyclist = new(play);
        foreach (var (name, from, to) in Crossings)
        {
            cyclist.StartAt(from, (to - from).Yaw);
            cyclist.RideStraightTo(to);
            play.Picture(name);
        }

        cyclist.StartAt(new(-20f, 108f), 90f);
        cyclist.RideByRoad(new(30f, 110f));
        play.Picture("bridge");
        cyclist.RideByRoad(Landmarks.DownhillEntrance);
        play.Picture("hilltop");

        cyclist.StartAt(new(-590f, -245f), 225f);
        play.HoldFor(9f, Key.W);
        // The bike must get at least 10 past the shoreline but no more than 24, and the next check
        // keeps it from sinking deeper than 0.7.
        play.ExpectBetween(-24f, -10f, Geography.Inland(cyclist.Point));
        play.ExpectBetween(-0.7f, 0f, cyclist.Bike.Owner.Position.Y);

        cyclist.StartAt(new(725f, -150f), 90f);
        play.HoldFor(9f, Key.W);
        // From 725 the bike must gain at least 10 eastwards, so it did ride, and still be inside
        // the map.
        play.ExpectBetween(735f, TownFrame.Map.Max.X, cyclist.Point.X);
    }
}
