/*
 * Builds the list of plots by adding them in passes, each working around what the earlier ones
 * took. Plan runs the passes; every plot goes through Add, which records it in the list and in
 * Taken. Street rows and sellers go through TryAddBeside and IsFree, while landmarks, paddy huts
 * and boats use their own placing rules. All passes draw from one seeded random source, so adding,
 * removing or reordering a draw changes everything planned after it. Plan appends to the
 * instance's own list and is meant to run once per planner.
 */
namespace Tavik.Content.Town.Layout;

/// <summary>Shares out the land: landmarks first, then the street fronts, then what is left inside the blocks.</summary>
internal sealed partial class PlotPlanner(RoadNetwork roads, FootprintSet keptClear)
{
    private const float FrontGap = 0.1f;
    private const float SteepestPlot = 0.16f;

    // A plot that would stand in a clear area may step back from the street instead of leaving a hole in the row.
    private static readonly float[] Setbacks = [0f, 1.2f, 2.6f];

    private readonly Random _random = new(1945);
    private readonly List<Plot> _plots = [];

    public FootprintSet Taken { get; } = new();

    public IReadOnlyList<Plot> Plan()
    {
        PlaceLandmarks();
        PlaceSellers();
        // Sorting by kind lets main roads claim the corners before alleys and dirt tracks do.
        foreach (var road in roads.Roads.OrderBy(road => road.Kind))
        {
            LineWithPlots(road, side: -1f);
            LineWithPlots(road, side: 1f);
        }

        FillBlocks();
        ScatterPaddyHuts();
        BeachBoats();
        return _plots;
    }

    /// <summary>
    /// The front edge ends up 0.1 m plus the setback behind the roadside. A plot 13 m deep without
    /// setback has its centre 6.6 m behind it. The facing is turned against the side, so the front
    /// looks at the road from either side.
    /// </summary>
    private static Footprint Beside(Road road, float along, float side, Vector2 size, float setback)
    {
        var offset = road.HalfWidth + road.Side.Width + FrontGap + setback + size.Y / 2f;
        return new(road.Line.At(along, side * offset), -side * road.Line.DirectionAt(along).ToTheRight, size);
    }

    /// <summary>
    /// True when the middle lies over a metre nearer the sea than the front does and less than 75 m
    /// inland, which means the plot stands on the seaward side of a road by the shore.
    /// </summary>
    private static bool HidesTheSea(Footprint area) =>
        Geography.Inland(area.Centre) < MathF.Min(75f, Geography.Inland(area.At(0f, 0.5f)) - 1f);

    private static float LevelBeside(Road road, float along) => road.HeightAt(along) - Road.Thickness;

    private void LineWithPlots(Road road, float side)
    {
        const int attemptsPerStep = 2;
        for (var along = 4f; along < road.Line.Length - 6f; along += 1f)
        {
            var district = District.Of(road, road.Line.At(along));
            for (var attempt = 0; attempt < attemptsPerStep; attempt++)
            {
                var kind = district.PickKind(_random);
                var size = District.SizeOf(kind, _random);

                // Tested from the centre line of the road, before the plot's own position is
                // known.
                if (HasOneNear(kind, road.Line.At(along)))
                    continue;
                if (!TryAddBeside(road, along + size.X / 2f, side, kind, size))
                    continue;
                // The loop adds another metre, so the next plot starts 0.02 m plus the random gap
                // beyond this one's width. After a 14.4 m terrace with no gap, that is 14.42 m
                // further on.
                along += size.X - 0.98f + _random.Range(0f, district.Gap);
                break;
            }
        }
    }

    /// <summary>Small plots fit almost anywhere, and would take over every corner if they were not kept apart.</summary>
    private bool HasOneNear(PlotKind kind, Vector2 point)
    {
        var spacing = kind switch
        {
            PlotKind.WatchHut or PlotKind.PrayerHouse or PlotKind.Minimarket => 120f,
            PlotKind.Kiosk or PlotKind.FoodStall or PlotKind.Workshop or PlotKind.Office => 48f,
            _ => 0f,
        };
        return spacing > 0f
            && _plots.Exists(plot => plot.Kind == kind && Vector2.Distance(plot.Area.Centre, point) < spacing);
    }

    private bool TryAddBeside(Road road, float along, float side, PlotKind kind, Vector2 size, string? name = null)
    {
        var level = LevelBeside(road, along);
        foreach (var setback in Setbacks)
        {
            var area = Beside(road, along, side, size, setback);
            // The distance along is the middle of the plot, not its near end. The costly IsFree is
            // asked last.
            if (along > road.Line.Length || HidesTheSea(area) || !IsFree(area, level))
                continue;
            Add(new(kind, area, level, _random.Next()) { Name = name });
            return true;
        }
        return false;
    }

    private void FillBlocks()
    {
        const float spacing = 5f;
        var town = new Footprint(new(-310f, 230f), Vector2.UnitY, new(660f, 470f));
        foreach (var point in town.Samples(spacing))
        {
            // Keeps only points 6 to 8 m from a taken plot, so building spreads from the backs of
            // existing rows. DistanceTo gives Reach when nothing is nearer, hence the upper test.
            // New plots count at once for the points that follow.
            if (Taken.DistanceTo(point) is < 6f or >= FootprintSet.Reach || !_random.Chance(0.4f))
                continue;
            var (road, along, offset) = roads.Nearest(point);
            var kind = _random.Chance(0.3f) ? PlotKind.Garden : PlotKind.Cottage;
            var facing = road.Line.DirectionAt(along).ToTheRight * -Scalar.Sign(offset);
            Footprint area = new(point, facing, District.SizeOf(PlotKind.Cottage, _random));
            if (
                MathF.Abs(offset) < 42f
                && road.Side == Roadside.Pavement
                && IsFree(area.Grown(0.8f), Geography.TownLevel)
            )
                Add(new(kind, area, Geography.TownLevel, _random.Next()) { FacesStreet = false });
        }
    }

    private void ScatterPaddyHuts()
    {
        for (var row = 2; row < Terraces.Rows - 1; row++)
        {
            // The fractional part of row * 0.382 sets the position across the field: 0.764 for row
            // 2, 0.146 for row 3, 0.528 for row 4. Neighbouring rows thus get huts far apart.
            var point = Terraces.OnRow(
                row + 0.5f,
                Terraces.Area.X + Scalar.Repeat(row * 0.382f, 1f) * Terraces.Area.Width
            );
            // The distance to taken plots is capped at FootprintSet.Reach, 8 m, so a limit of 8 or
            // more here would refuse every hut.
            if (Terraces.Depth(point) > 12f && roads.DistanceToRoadside(point) > 8f && Taken.DistanceTo(point) > 7f)
                AddPaddyHut(point, _random.Range(0f, 360f));
        }
    }

    private void AddPaddyHut(Vector2 point, float yaw) =>
        Add(
            new(PlotKind.PaddyHut, new(point, Vector2.FromYaw(yaw), new(4f)), Terraces.FloorAt(point), _random.Next())
            {
                FacesStreet = false,
            }
        );

    private void BeachBoats()
    {
        var (first, last) = (Geography.Coast.Nearest(new(-700f, -190f)), Geography.Coast.Nearest(new(-510f, -330f)));
        for (var along = first.Along; along < last.Along; along += _random.Range(9f, 30f))
        {
            var point = Geography.Coast.At(along, -_random.Range(5f, 13f));
            var seaward = Geography.Coast.DirectionAt(along).ToTheRight.Rotated(_random.Range(-20f, 20f));
            Footprint area = new(point, seaward, new(5f, 8f));
            // IsFree would refuse the beach, so boats are checked against the clear areas alone.
            if (!keptClear.Overlaps(area))
                Add(new(PlotKind.Boat, area, Geography.LandHeight(point), _random.Next()) { FacesStreet = false });
        }
    }

    // Asked for every place tried along every road, so it is written out in loops rather than queries.
    private bool IsFree(Footprint area, float level)
    {
        // The plot is shrunk a little so that neighbours may touch. Clear areas get no such
        // leeway.
        if (Taken.Overlaps(area.Grown(-0.01f)) || keptClear.Overlaps(area))
            return false;
        foreach (var point in area.Samples(4f))
        {
            if (!IsBuildable(point, level, area.Reach))
                return false;
        }
        var junctions = roads.Junctions;
        for (var i = 0; i < junctions.Count; i++)
        {
            if (!junctions[i].LeavesRoomFor(area))
                return false;
        }
        return true;
    }

    /// <summary>
    /// The ground may differ from the plot's level by 0.4 m plus 0.16 m per metre of reach, so by 2
    /// m at a reach of 10 m. Larger plots therefore tolerate more height difference.
    /// </summary>
    private bool IsBuildable(Vector2 point, float level, float reach) =>
        roads.DistanceToRoadside(point) > 0f
        && Geography.DistanceToRiver(point) > Geography.ValleyHalfWidth + 4f
        && Geography.Inland(point) > Geography.BeachWidth + 6f
        && Terraces.Depth(point) < -3f
        && Geography.DepthInPlantation(point) < 0f
        && MathF.Abs(Geography.LandHeight(point) - level) < 0.4f + SteepestPlot * reach;

    private void Add(Plot plot)
    {
        _plots.Add(plot);
        Taken.Add(plot.Area);
    }
}
