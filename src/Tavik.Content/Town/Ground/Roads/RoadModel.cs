/*
 * Builds the meshes of the road network by sweeping cross-sections along lines of stations and
 * gathering the results in one chunked model per kind of surface. The static Pieces makes a fresh
 * RoadModel for each call, so nothing built here is shared between calls. It adds roads,
 * junctions, culverts and forecourts, and only then turns the models into scenery pieces, so
 * geometry must be added before that last step. Roads, bridges and junctions all hand their edges
 * to AddRoadside, which expects the roadside to lie on the right of the line it is given.
 */
using Tavik.Content.Town.Layout;

namespace Tavik.Content.Town.Ground;

/// <summary>The carriageways and junctions, with the pavements, drains and verges that line them.</summary>
internal sealed class RoadModel
{
    private const float RoadsideDistance = 320f;
    private const float TrackDistance = 700f;
    private const float PlainDrainFrom = 50f;

    private readonly ChunkedModel _asphalt = new(
        "Jalan_tipe_aspal",
        RoadMaterials.Asphalt,
        RoadMaterials.AsphaltMetres
    );
    private readonly ChunkedModel _decks = new("Jembatan_Dek", RoadMaterials.Asphalt, RoadMaterials.AsphaltMetres);
    private readonly ChunkedModel _paving = new("Jalan_Paving", RoadMaterials.Paving, RoadMaterials.PavingMetres);
    private readonly ChunkedModel _dirt = new("Medan_Lintasan", LandMaterials.Ground);
    private readonly ChunkedModel _pavements = new("Trotoar", RoadMaterials.Pavement);
    private readonly ChunkedModel _drains = new("Jalan_Bahu", RoadMaterials.Drain);
    /// <summary>
    /// Holds a second sweep of the same drain lines, used from PlainDrainFrom onward. Culverts go
    /// into _drains alone.
    /// </summary>
    private readonly ChunkedModel _farDrains = new("Jalan_Bahu", RoadMaterials.Drain);
    private readonly ChunkedModel _verges = new("Medan_Tanggul", LandMaterials.Ground);

    public static IEnumerable<SceneryPiece> Pieces(TownLayout town)
    {
        RoadModel model = new();
        foreach (var road in town.Network.Roads)
            model.AddRoad(road);
        foreach (var junction in town.Network.Junctions)
            model.AddJunction(junction);
        foreach (var plot in town.Plots.Where(plot => plot.FacesStreet))
            model.AddCulvert(town.Network, plot);
        model.CoverDrainBeforeGarage();
        model.Pave(Landmarks.GarageForecourt);
        model.Pave(Landmarks.GymForecourt);
        return model.Pieces();
    }

    private IEnumerable<SceneryPiece> Pieces()
    {
        // Grouped so that one shorter draw distance covers them all; carriageways, decks and
        // paving keep the distance their models give them.
        SceneryPiece[] roadsides =
        [
            .. _verges.Pieces("Tanggul", solid: true),
            .. _pavements.Pieces("Trotoar", solid: true),
            .. _drains.Pieces("Selokan", solid: true, (PlainDrainFrom, _farDrains)),
        ];
        return
        [
            .. _asphalt.Pieces("RoadSystem", solid: true),
            .. _decks.Pieces("RoadSystem", solid: true),
            .. _paving.Pieces("Paving", solid: true),
            .. _dirt.Pieces("Tanggul", solid: true).Select(piece => piece with { DrawDistance = TrackDistance }),
            .. roadsides.Select(piece => piece with { DrawDistance = RoadsideDistance }),
        ];
    }

    private void AddRoad(Road road)
    {
        foreach (var (from, to) in road.StretchesOnLand)
        {
            var section =
                road.Kind == RoadKind.Dirt
                    ? CrossSection.DirtTrack
                    : CrossSection.Flat(-road.HalfWidth, road.HalfWidth);
            section.Sweep(SurfaceOf(road.Kind), road.Stations(from, to));
            // Edge reverses the left line and its outward directions, so one cross-section serves
            // both sides of the road.
            AddRoadside(road.Side, road.Edge(from, to, side: -1f));
            AddRoadside(road.Side, road.Edge(from, to, side: 1f));
        }

        if (road.Bridge is not var (start, end))
            return;
        CrossSection.Flat(-road.HalfWidth, road.HalfWidth).Sweep(_decks, road.Stations(start, end));
        AddBridgePavement(road, start, end);
    }

    private void AddBridgePavement(Road road, float start, float end)
    {
        const float ramp = 2f;
        foreach (var side in (float[])[-1f, 1f])
        {
            Station[] line = [.. road.Edge(start, end, side)];
            // A road without pavements has nothing for the bridge's pavement to join, so it gets
            // an extra station 2 m beyond each end with Raised at 0. A bridge from 100 to 130 has
            // its pavement climb from 98 to 100 and sink from 130 to 132. On the left edge both
            // lines run backwards, so the first and last stations still match.
            if (road.Side != Roadside.Pavement)
            {
                var longer = road.Edge(start - ramp, end + ramp, side);
                line = [longer[0] with { Raised = 0f }, .. line, longer[^1] with { Raised = 0f }];
            }
            AddRoadside(Roadside.Pavement, line);
        }
    }

    private void AddJunction(Junction junction)
    {
        // The arm with the lowest RoadKind value decides the surface, so the order of that enum
        // matters here.
        var surface = SurfaceOf(junction.Arms.Min(arm => arm.Road.Kind)).At(junction.Centre);
        List<Vector2> rim = [];
        foreach (var (arm, next) in junction.Corners)
        {
            var corner = junction.Corner(arm, next);
            rim.AddRange(corner);
            AddCorner(junction, arm, next, corner);
        }

        var worn = new Vector2(0.7f, 0f);
        var centre = surface.Vertex(junction.Centre.AtHeight(junction.Height), Vector3.Up, worn);
        var vertices = rim.ConvertAll(point => surface.Vertex(point.AtHeight(junction.Height), Vector3.Up, worn));
        // A fan of triangles round the centre; the remainder closes the ring, joining the last rim
        // point to the first.
        for (var i = 0; i < vertices.Count; i++)
            surface.Face(centre, vertices[i], vertices[(i + 1) % vertices.Count]);
    }

    /// <summary>The wider of the two roadsides goes round the corner, and ramps down where it meets the other.</summary>
    private void AddCorner(Junction junction, Arm arm, Arm next, Vector2[] corner)
    {
        var side = arm.Road.Side.Width >= next.Road.Side.Width ? arm.Road.Side : next.Road.Side;
        var line = new Station[corner.Length];
        var along = 0f;
        for (var i = 0; i < corner.Length; i++)
        {
            along += Vector2.Distance(corner[Math.Max(0, i - 1)], corner[i]);
            // The ends take their directions from the arms, to line up with the straight edges
            // there; points between use the chord through their neighbours.
            var (outward, meets) =
                i == 0 ? (arm.Outward.ToTheRight, arm.Road.Side)
                : i == corner.Length - 1 ? (-next.Outward.ToTheRight, next.Road.Side)
                : (-(corner[i + 1] - corner[i - 1]).Normalized.ToTheRight, side);
            // Filled from the back, which puts the roadside on the right: of five points, the
            // first lands in slot 4.
            line[^(i + 1)] = new(corner[i].AtHeight(junction.Height), outward, along, meets == side ? 1f : 0f);
        }
        AddRoadside(side, line);
    }

    private void AddRoadside(Roadside side, Station[] line)
    {
        if (side == Roadside.Pavement)
        {
            CrossSection.Pavement.Sweep(_pavements, line);
        }
        else if (side == Roadside.Drain)
        {
            CrossSection.Drain.Sweep(_drains, line);
            CrossSection.FarDrain.Sweep(_farDrains, line);
        }
        else if (side == Roadside.Verge)
        {
            CrossSection.Verge.Sweep(_verges, line);
        }
    }

    private void AddCulvert(RoadNetwork network, Plot plot)
    {
        var (road, along, offset) = network.Nearest(plot.Front.Position.XZ);
        // Relies on the order of PlotKind: kinds up to StiltHouse get a 3 m culvert. Others get
        // 0.8 of the plot's width, up to 6 m, so a 5 m plot gets 4 m.
        var halfWidth = plot.Kind <= PlotKind.StiltHouse ? 1.5f : MathF.Min(3f, plot.Width * 0.4f);
        // The whole culvert must fit between the road's ends, or it is left out.
        if (
            road.Side == Roadside.Drain
            && plot.Kind != PlotKind.Garden
            && along > road.Start + halfWidth
            && along < road.End - halfWidth
        )
            CrossSection.Culvert.Sweep(_drains, road.Edge(along - halfWidth, along + halfWidth, Scalar.Sign(offset)));
    }

    private void CoverDrainBeforeGarage()
    {
        // The two stations are the ends of the forecourt's front edge, with outward pointing back
        // into the court, away from the road.
        var court = Landmarks.GarageForecourt;
        var (left, right) = (court.At(-0.5f, 0.5f), court.At(0.5f, 0.5f));
        const float level = Geography.TownLevel + Road.Thickness;
        CrossSection.Culvert.Sweep(
            _drains,
            [new(left.AtHeight(level), -court.Facing, 0f), new(right.AtHeight(level), -court.Facing, court.Size.X)]
        );
    }

    private void Pave(Footprint area)
    {
        var corners = Array.ConvertAll(area.Corners, corner => corner.AtHeight(Landmarks.ForecourtLevel));
        _paving.At(area.Centre).Quad(corners[0], corners[1], corners[2], corners[3]);
    }

    private ChunkedModel SurfaceOf(RoadKind kind) =>
        kind switch
        {
            RoadKind.Dirt => _dirt,
            RoadKind.Alley => _paving,
            _ => _asphalt,
        };
}
