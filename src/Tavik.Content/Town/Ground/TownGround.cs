using Tavik.Content.Town.Layout;
using Tavik.Game.Town.Ground;
using Tavik.Platform.Physics;

namespace Tavik.Content.Town.Ground;

/// <summary>All that the town stands on and is ringed by: land, roads, bridges, terraces, water and the horizon.</summary>
internal static class TownGround
{
    /// <summary>How far from the beach one can wade.</summary>
    private const float WadingDistance = 22f;

    /// <summary>Over a field's floor a bike still wades; the dykes between the fields stand higher than this.</summary>
    private const float WaterOverFloor = 0.12f;

    private static readonly Func<TownLayout, IEnumerable<SceneryPiece>>[] Makers =
    [
        TerraceModel.Pieces,
        RoadModel.Pieces,
        TerrainModel.Pieces,
        FarTrees.Pieces,
        RoadMarkings.Pieces,
        BridgeModel.Pieces,
        Rocks.Pieces,
        _ => WaterModel.Pieces(),
        _ => Horizon.Pieces(),
    ];

    private static readonly Lazy<SceneryPiece[]> Pieces = new(() =>
    {
        var town = TownLayout.Shared;
        return [.. Work.Map(Makers, make => make(town).ToArray()).SelectMany(pieces => pieces)];
    });

    /// <summary>Sets other cores to work on it, while the caller builds the rest of the scene.</summary>
    public static void BeginModelling()
    {
        Work.Start(() => Pieces.Value);
        Work.Start(() => (LandMaterials.Detail, RoadMaterials.Asphalt, RoadMaterials.Pavement));
    }

    public static void Place(SceneObject town)
    {
        SceneryPiece.PlaceAll(Pieces.Value, town);
        Enclose(town.Child("Batas"));
        town.Add(new FloodedFields { Covers = IsUnderWater });
    }

    internal static bool IsUnderWater(Vector3 ground) =>
        Terraces.Depth(ground.XZ) > 0f && ground.Y < Terraces.FloorAt(ground.XZ) + WaterOverFloor;

    /// <summary>Unseen walls, along the edges of the map and in the shallows.</summary>
    private static void Enclose(SceneObject walls)
    {
        var corners = new Footprint(default, Vector2.UnitY, TownFrame.Map.Size).Corners;
        for (var i = 0; i < corners.Length; i++)
            AddWall(walls, corners[i], corners[(i + 1) % corners.Length]);

        var coast = Geography.Coast;
        var shallows = Polyline.Steps(0f, coast.Length, 30f).Select(along => coast.At(along, WadingDistance)).ToArray();
        foreach (var (from, to) in shallows.Zip(shallows.Skip(1)))
        {
            if (TownFrame.Map.Contains(from) || TownFrame.Map.Contains(to))
                AddWall(walls, from, to);
        }
    }

    private static void AddWall(SceneObject walls, Vector2 from, Vector2 to)
    {
        var wall = new SceneObject("Dinding", walls) { Layer = Layers.Props };
        wall.SetPose(((from + to) / 2f).AtHeight(70f), Quaternion.FromYaw((to - from).Yaw));
        wall.Add(new BoxCollider { Size = new(3f, 160f, Vector2.Distance(from, to) + 2f) });
    }
}
