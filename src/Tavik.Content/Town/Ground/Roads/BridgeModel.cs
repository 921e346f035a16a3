/*
 * Builds one scenery piece for each road that has a bridge: deck, piers, railings, gateposts and,
 * on roads with pavements, arches. Build runs the Add methods, which write to two meshes: a
 * detailed one to be seen and a plainer one to collide with. Positions go through At, as metres
 * along the road, across it and up from it, so the parts follow the road's line.
 */
using Tavik.Content.Modelling;
using Tavik.Content.Town.Layout;

namespace Tavik.Content.Town.Ground;

/// <summary>What carries a road over the river, and its railings. Nothing spans the road, so it is open to the sky.</summary>
internal sealed class BridgeModel(Road road, float start, float end)
{
    private const float DrawDistance = 330f;
    /// <summary>
    /// Reached only at mid-span; see the parabola in OnArch.
    /// </summary>
    private const float ArchRise = 5.2f;
    private const float RailingHeight = 1.1f;

    private static readonly Color Stone = Color.Hex(0xA9A598);
    private static readonly Color Whitewash = Color.Hex(0xF6F2E8);
    private static readonly Color Red = Color.Hex(0xCF3B30);
    private static readonly Color Yellow = Color.Hex(0xF2B92E);

    private readonly MeshBuilder _model = new(RoadMaterials.Concrete) { TileMetres = 5f };
    /// <summary>
    /// Holds only piers, railings and gateposts. Deck and arches add nothing to it.
    /// </summary>
    private readonly MeshBuilder _solid = new(RoadMaterials.Concrete);

    /// <summary>
    /// Just beyond 2.8 m, where the flat top of CrossSection.Pavement ends.
    /// </summary>
    private float RailingOffset => road.HalfWidth + 2.85f;

    /// <summary>The bridge in the middle of town is the one with arches.</summary>
    private bool HasArches => road.Side == Roadside.Pavement;

    public static IEnumerable<SceneryPiece> Pieces(TownLayout town)
    {
        foreach (var road in town.Network.Roads)
        {
            // This pattern does not match null, so a road without a bridge is passed over.
            if (road.Bridge is var (start, end))
                yield return new BridgeModel(road, start, end).Build();
        }
    }

    private SceneryPiece Build()
    {
        AddSupports();
        foreach (var offset in (float[])[-RailingOffset, RailingOffset])
        {
            AddRailing(offset);
            AddGatepost(start, offset);
            AddGatepost(end, offset);
            if (HasArches)
                AddArch(offset);
        }

        return new("Jembatan", _model.Build("Jembatan_Pagar"))
        {
            Solid = _solid.Build("Jembatan_Pagar").Mesh,
            Layer = Layers.Props,
            CastsShadows = true,
            DrawDistance = DrawDistance,
        };
    }

    private Vector3 At(float along, float offset, float up) => road.At(along, offset) + Vector3.Up * up;

    private void AddSupports()
    {
        // The deck reaches 0.35 m past the line of each railing.
        var width = 2f * RailingOffset + 0.7f;
        var spans = Polyline.Steps(start, end, 6f).ToArray();
        foreach (var (from, to) in spans.Zip(spans.Skip(1)))
        {
            _model.Paint(Whitewash).Beam(At(from, 0f, -0.3f), At(to, 0f, -0.3f), new(width, 0.45f));
            _model.Paint(Stone.Shaded(0.8f)).Beam(At(from, 0f, -0.75f), At(to, 0f, -0.75f), new(width - 1.6f, 0.5f));
        }

        // The shares mirror each other about the middle: on a bridge 50 m long the piers stand at
        // 6, 18.5, 31.5 and 44 m.
        foreach (var share in (float[])[0.12f, 0.37f, 0.63f, 0.88f])
        {
            var along = float.Lerp(start, end, share);
            var (left, right) = (At(along, 1.1f - RailingOffset, -2.7f), At(along, RailingOffset - 1.1f, -2.7f));
            _model.Paint(Stone).Beam(left, right, new(0.9f, 3.8f), bevel: 0.25f);
            _solid.Beam(left, right, new(0.9f, 3.8f));
        }
    }

    private void AddRailing(float offset)
    {
        var posts = Polyline.Steps(start, end, 2.6f).ToArray();
        foreach (var (from, to) in posts.Zip(posts.Skip(1)))
        {
            _model.Paint(Whitewash).Beam(At(from, offset, 0.1f), At(to, offset, 0.1f), new(0.36f, 0.4f));
            _model.Paint(HasArches ? Red : Yellow);
            foreach (var height in (float[])[0.62f, RailingHeight - 0.1f])
                _model.Tube(At(from, offset, height), At(to, offset, height), 0.05f, sides: 5, capped: false);
            // Each pass sets the post at its far end only, so none stands at the start, where
            // AddGatepost puts its own.
            using (_model.At(At(to, offset, 0.7f), road.Line.DirectionAt(to).Yaw))
                _model.Paint(Whitewash).Box(default, new(0.24f, 1f, 0.24f));
            // A single tall beam stands in for curb, tubes and posts, so nothing can slip between
            // the rails.
            _solid.Beam(At(from, offset, 0.6f), At(to, offset, 0.6f), new(0.4f, 1.4f));
        }
    }

    private void AddGatepost(float along, float offset)
    {
        var (foot, yaw) = (At(along, offset, 0f), road.Line.DirectionAt(along).Yaw);
        using (_solid.At(foot, yaw))
            _solid.Box(Vector3.Up, new(0.8f, 2f, 0.8f));
        using (_model.At(foot, yaw))
        {
            _model.Paint(Color.Grey(0.2f)).Box(new(0f, -0.1f, 0f), new(0.86f, 1.3f, 0.86f), 0.04f);
            _model.Paint(Whitewash).Box(new(0f, 1.1f, 0f), new(0.68f, 1.2f, 0.68f), 0.04f);
            _model.Paint(HasArches ? Red : Yellow);
            // Three square slabs stacked into a stepped cap, 0.9, 0.63 and 0.36 m wide. Each is
            // set 0.17 m higher, its own thickness, so they touch without gaps.
            for (var tier = 0; tier < 3; tier++)
                _model.Box(
                    new(0f, 1.78f + tier * 0.17f, 0f),
                    new(0.9f - tier * 0.27f, 0.17f, 0.9f - tier * 0.27f),
                    0.04f
                );
        }
    }

    private void AddArch(float offset)
    {
        const int bays = 12;
        // Two steps to a bay, so that each hanger's top falls on a sampled point of the tube and
        // not beside a straight piece of it.
        _model.Paint(Red).Tube(Curves.Sample(2 * bays + 1, OnArch), _ => new Vector2(0.24f, 0.34f), sides: 6);
        _model.Paint(Whitewash);
        // Starts at 1 and stops before the last bay, as the arch has no height at its ends: eleven
        // hangers for twelve bays.
        for (var bay = 1; bay < bays; bay++)
        {
            var top = OnArch((float)bay / bays);
            _model.Tube(top with { Y = road.HeightAt(start) }, top, 0.06f, sides: 5, capped: false);
        }

        // A parabola, 0 at both ends and ArchRise in the middle: a quarter of the way along it
        // stands 4 * 5.2 * 0.25 * 0.75 = 3.9 m up. The sign pushes each arch 0.1 m outward from
        // its own railing.
        Vector3 OnArch(float share) =>
            At(
                float.Lerp(start + 0.5f, end - 0.5f, share),
                offset + 0.1f * Scalar.Sign(offset),
                4f * ArchRise * share * (1f - share)
            );
    }
}
