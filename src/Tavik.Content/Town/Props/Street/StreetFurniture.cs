/*
 * Plans the town's street dressing as a list of placings, drawing on one seeded random source.
 * AtKerb and Plant screen a spot for their kind of thing, then Put makes the last checks and
 * records it in both _placed and _taken, so whatever is planned first keeps its ground. Gateways,
 * bunting, wires and kites go straight into _placed. Plan adds to this state without clearing it,
 * so it should run once for each instance.
 */
using Tavik.Content.Town.Buildings;
using Tavik.Content.Town.Layout;
using Tavik.Content.Town.Maps;

namespace Tavik.Content.Town.Props;

/// <summary>Decides what stands along the roads and on the beach, off the footpaths and out of the clear areas.</summary>
internal sealed partial class StreetFurniture(TownLayout town)
{
    /// <summary>
    /// The gap left between a new thing's own radius and the footprint of anything already
    /// standing.
    /// </summary>
    private const float Elbowroom = 1.2f;
    private const float CrownReach = 3f;
    private const float PavementReach = 4f;

    /// <summary>
    /// The fixed seed gives the same plan for the same town. Adding, removing or reordering a draw
    /// changes everything planned after it.
    /// </summary>
    private readonly Random _random = new(17);
    private readonly List<Placing> _placed = [];
    private readonly FootprintSet _taken = new();
    private readonly FootprintSet _doorways = Doorways(town);

    public List<Placing> Plan()
    {
        var roads = town.Network.Roads;
        // A junction of two arms is only a join in the road and gets no plates or gateways. Mouths
        // come first because their plates and gates have one proper place, while later things can
        // shift or be left out.
        foreach (var junction in town.Network.Junctions.Where(junction => junction.Arms.Count > 2))
        {
            foreach (var arm in junction.Arms)
                MarkMouth(junction, arm);
        }
        RunPowerLines(roads.Where(road => road.IsTarmac));
        foreach (var road in roads)
        {
            if (road.Side == Roadside.Pavement)
                DressPavement(road);
            else if (road.Side == Roadside.Verge)
                DressVerge(road);
            else
                DressLane(road);
        }
        // Verges are left out because DressVerge has already planted them.
        foreach (var road in roads.Where(road => road.Side != Roadside.Verge))
            PlantGaps(road);
        PlantBeach();
        FlankForecourt(Landmarks.GymForecourt);
        FlankForecourt(Landmarks.GarageForecourt);
        FlyKites();
        GrazeMeadow();
        return _placed;
    }

    private void DressPavement(Road road)
    {
        foreach (var side in (float[])[-1f, 1f])
        {
            foreach (var (index, along) in Stations(road, 10f).Index())
            {
                // Stations repeat every four, 40 m at the nominal spacing. The left side goes
                // lamp, kerbside thing, tree, banner; the right goes thing, tree, thing, banner.
                // The right has no lamps of its own, but the power poles stand there, and some of
                // those carry one.
                var design = (index % 4, side) switch
                {
                    (0, < 0f) => Lamp,
                    (1, > 0f) or (2, < 0f) => _random.Pick(ShadeTrees),
                    (3, _) => _random.Pick(Banners),
                    _ => _random.Pick(KerbsideThings),
                };
                AtKerb(design, road, along, side);
            }
        }
        HangBunting(road, 60f);
    }

    private void DressLane(Road road)
    {
        // A neighbourhood buys its banners together, so a lane has one or two colours.
        Design[] banners = [_random.Pick(Banners), Banners[0]];
        // Sides alternate at each station and the colour changes every second one: stations 0 and
        // 1 take the first banner, 2 and 3 the second.
        foreach (var (index, along) in Stations(road, 15f).Index())
            AtKerb(banners[index / 2 % 2], road, along, index % 2 == 0 ? -1f : 1f);
        HangBunting(road, 34f);
    }

    private void DressVerge(Road road)
    {
        foreach (var along in Stations(road, 7f))
        {
            var side = _random.Pick([-1f, 1f]);
            var point = road.Line.At(along, side * (road.HalfWidth + _random.Range(2.4f, 3.4f)));
            var isBillboard = road.Kind == RoadKind.Main && _random.Chance(0.03f);
            // The board faces nearly along the road, 20 degrees off, towards the traffic that has
            // it on its left. If Put refuses it, the station stays empty.
            if (isBillboard)
                Put(
                    _random.Pick(Billboards),
                    road.Line.At(along, side * (road.HalfWidth + 5f)),
                    road.Line.DirectionAt(along).Yaw + (side < 0f ? 160f : -20f),
                    radius: 3.2f
                );
            else if (_random.Chance(Geography.DepthInPlantation(point) < 0f ? 0.8f : 0.3f))
                Plant(_random.Pick(WaysideOf(point)), point);
        }
    }

    /// <summary>
    /// The first match wins, so a point in the plantation never counts as field, and one within 12
    /// m of the terraces is field even if it is also near the shore. A depth of zero or more means
    /// inside.
    /// </summary>
    private static Design[] WaysideOf(Vector2 point) =>
        Geography.DepthInPlantation(point) >= 0f ? PlantationWayside
        : Terraces.Depth(point) > -12f ? FieldWayside
        : Geography.Inland(point) < 110f ? ShoreWayside
        : WoodedWayside;

    /// <summary>Street corners and the strips between plots grow over.</summary>
    private void PlantGaps(Road road)
    {
        foreach (var side in (float[])[-1f, 1f])
        {
            foreach (var along in Polyline.Steps(road.Start - 2f, road.End + 2f, 4f))
            {
                var point = road.Line.At(along, side * (road.HalfWidth + road.Side.Width + _random.Range(1.4f, 2.6f)));
                // The roadside test covers all roads, which matters at corners, where a point
                // beside this road may lie on the one that crosses it.
                if (town.Network.DistanceToRoadside(point) > 1f && _random.Chance(0.7f))
                    Plant(_random.Pick(Overgrowth), point);
            }
        }
    }

    private void FlankForecourt(Footprint forecourt)
    {
        var flanks = forecourt.Grown(0.75f);
        foreach (var side in (float[])[-0.5f, 0.5f])
        {
            foreach (var (index, ahead) in Shapes.Bays(forecourt.Size.Y, 2.4f).Index())
            {
                var design = _random.Pick(index % 3 == 0 ? Banners : KerbsideThings);
                // Put is called directly because AtKerb refuses spots this close to a forecourt.
                // Each thing faces inwards across it.
                Put(design, flanks.At(side, ahead / flanks.Size.Y), (forecourt.Right * -side).Yaw, design.Size.X / 2f);
            }
        }
    }

    private void FlyKites()
    {
        foreach (
            var plot in town.Plots.Where(plot =>
                plot.Kind is PlotKind.PaddyHut or PlotKind.FootballField or PlotKind.WatchHut
            )
        )
            _placed.Add(
                new(_random.Pick(Kites), plot.Position, _random.Range(40f, 70f), new(_random.Range(0.8f, 1.3f)))
            );
    }

    private void PlantBeach()
    {
        var coast = Geography.Coast;
        for (var along = 0f; along < coast.Length; along += _random.Range(3f, 9f))
        {
            var point = coast.At(along, -_random.Range(20f, 44f));
            // The line of the coast can run past the map's edge, so points outside are skipped.
            if (TownFrame.Map.Contains(point))
                Plant(_random.Chance(0.14f) ? FishRack : _random.Pick(Coconuts), point);
        }
    }

    /// <summary>Buffalo and goats graze the open meadow below the hill road, round a haystack.</summary>
    private void GrazeMeadow()
    {
        var meadow = LandCover.HillMeadow;
        Design[] herd = [Haystack, Buffalo, Buffalo, Buffalo, .. Goats, .. Goats, .. Goats];
        foreach (var design in herd)
        {
            // Each animal gets six tries at a random spot and is left out if all fail. The
            // haystack heads the list, so it is placed while the meadow is emptiest.
            for (var attempt = 0; attempt < 6; attempt++)
            {
                var point = meadow.At(_random.Range(-0.4f, 0.4f), _random.Range(-0.4f, 0.4f));
                if (town.Network.DistanceToRoadside(point) > 4f && Put(design, point, _random.Range(0f, 360f), 1.5f))
                    break;
            }
        }
    }

    /// <summary>A name plate for every street, and a gateway where a lane leaves a larger road.</summary>
    private void MarkMouth(Junction junction, Arm arm)
    {
        // Inward is the direction along the road's own measure that leads away from the junction.
        // Used as the side too, it puts the plate on the right of someone entering, whichever end
        // of the road this is.
        var (road, inward) = (arm.Road, arm.Leaves ? 1f : -1f);
        if (road.Kind != RoadKind.Dirt)
            AtKerb(StreetName(road.Name), road, arm.Mouth + inward * 1.5f, inward);

        // Lower values of RoadKind are larger roads, so a gateway needs a road of Neighbourhood
        // kind or beyond that meets one of lower value.
        var leavesLargerRoad = junction.Arms.Exists(other => other.Road.Kind < road.Kind);
        if (!leavesLargerRoad || road.Kind < RoadKind.Neighbourhood)
            return;
        var (along, reach) = (arm.Mouth + inward * 5f, road.HalfWidth + road.Side.FurnitureLine);
        Vector2[] piers = [road.Line.At(along, -reach), road.Line.At(along, reach)];
        if (!IsOpenAbove(road, along) || !piers.All(pier => town.HasRoomForProp(pier, 0.38f)))
            return;
        _placed.Add(
            new(Gateway(2f * reach, _random.Next(Signs.Gateways.Length)), road.At(along), arm.Outward.Yaw, Vector3.One)
        );
        // The piers are reserved by hand because the gateway did not go through Put.
        foreach (var pier in piers)
            _taken.Add(Footprint.Square(pier, 0.5f));
    }

    private void HangBunting(Road road, float spacing)
    {
        var reach = road.HalfWidth + road.Side.FurnitureLine;
        foreach (var along in Stations(road, spacing).Where(along => IsOpenAbove(road, along)))
        {
            Vector2[] poles = [road.Line.At(along, -reach), road.Line.At(along, reach)];
            // This runs after the road's kerbs are dressed, so the poles must find gaps between
            // what stands there. Both need room, or nothing is hung.
            if (poles.All(pole => town.HasRoomForProp(pole, 0.1f) && _taken.DistanceTo(pole) > 0.3f))
                _placed.Add(
                    new(
                        Bunting(
                            2f * reach,
                            road.Side == Roadside.Pavement ? _random.Next(Signs.Announcements.Length) : null
                        ),
                        road.At(along),
                        road.Line.DirectionAt(along).Yaw,
                        Vector3.One
                    )
                );
        }
    }

    private bool IsOpenAbove(Road road, float along) =>
        town.KeptClear.DistanceTo(road.Line.At(along)) > 3f && !IsOnBridge(road, along);

    /// <summary>
    /// A road without a bridge fails the pattern and gives false. The 3 m margin also keeps the
    /// approaches free.
    /// </summary>
    private static bool IsOnBridge(Road road, float along) =>
        road.Bridge is var (start, end) && along > start - 3f && along < end + 3f;

    /// <summary>
    /// Bays gives offsets about a middle, so they are moved to the middle of the road's own range,
    /// which need not start at zero.
    /// </summary>
    private static IEnumerable<float> Stations(Road road, float spacing) =>
        Shapes.Bays(road.End - road.Start, spacing).Select(offset => (road.Start + road.End) / 2f + offset);

    /// <summary>Puts a thing on the furniture line, facing the road, a little further on if the spot is taken.</summary>
    private Placing? AtKerb(Design design, Road road, float along, float side)
    {
        // Tries the exact spot, then 2.5 m further on, then 2.5 m back. The result is null if all
        // three are refused, so a caller that needs the placing must allow for that.
        foreach (var shift in (float[])[0f, 2.5f, -2.5f])
        {
            var point = road.Line.At(along + shift, side * (road.HalfWidth + road.Side.FurnitureLine));
            var yaw = (road.Line.DirectionAt(along).ToTheRight * -side).Yaw;
            var isInTheWay = IsOnBridge(road, along + shift) || BarsADoor(point) || BarsAForecourt(point);
            if (!isInTheWay && Put(design, point, yaw, design.Size.X / 2f))
                return _placed[^1];
        }
        return null;
    }

    private bool BarsADoor(Vector2 point) => _doorways.DistanceTo(point) < 0f;

    /// <summary>The whole width of a forecourt is ridden into, across the pavement.</summary>
    private static bool BarsAForecourt(Vector2 point) =>
        Landmarks.GymForecourt.DistanceTo(point) < PavementReach
        || Landmarks.GarageForecourt.DistanceTo(point) < PavementReach;

    private static FootprintSet Doorways(TownLayout town)
    {
        FootprintSet doorways = new();
        // These strips keep the way to a street door free of kerbside things and plants.
        // Shophouses get none, so things may stand before them.
        foreach (var plot in town.Plots.Where(plot => plot.FacesStreet && plot.Kind != PlotKind.Shophouse))
            doorways.Add(Footprint.Strip(plot.Front.Position.XZ, plot.Area.Facing, 1.8f, 1.8f, 0f, 4f));
        return doorways;
    }

    /// <summary>
    /// Keeps plants out of the river valley, off plots and away from doors before Put checks the
    /// rest. The radius stays 1.2 m whatever the design's width or the random scale.
    /// </summary>
    private void Plant(Design design, Vector2 point)
    {
        if (
            Geography.DistanceToRiver(point) > Geography.ValleyHalfWidth
            && town.PlotAreas.DistanceTo(point) > 1f
            && !BarsADoor(point)
        )
            Put(design, point, _random.Range(0f, 360f), radius: 1.2f, _random.Range(0.85f, 1.2f));
    }

    /// <summary>
    /// Returns false and records nothing if the spot fails. A lamp of radius 0.15 must be over 1.35
    /// m from any taken footprint, while its edge may reach up to 0.2 m into a plot. On success the
    /// placing is the last in _placed, which AtKerb relies on.
    /// </summary>
    private bool Put(Design design, Vector2 point, float yaw, float radius, float scale = 1f)
    {
        var isFree = _taken.DistanceTo(point) > radius + Elbowroom && town.PlotAreas.DistanceTo(point) > radius - 0.2f;
        // The radius covers only what stands on the ground, so tree-class designs are also kept 3
        // m from clear areas, where a crown would hang over.
        var shadesClearArea = design.Sight == Sight.Tree && town.KeptClear.DistanceTo(point) < CrownReach;
        if (!isFree || shadesClearArea || !town.HasRoomForProp(point, radius))
            return false;
        _placed.Add(new(design, town.OnGround(point), yaw, new(scale)));
        _taken.Add(Footprint.Square(point, radius));
        return true;
    }
}
