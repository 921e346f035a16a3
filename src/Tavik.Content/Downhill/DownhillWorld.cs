using Tavik.Content.Town;
using Tavik.Content.Town.Buildings;

namespace Tavik.Content.Downhill;

/// <summary>Everything of the downhill scene that stands still. It is modelled once, on all cores.</summary>
internal static class DownhillWorld
{
    private static readonly Func<IEnumerable<SceneryPiece>>[] Makers =
    [
        TrailModel.Pieces,
        MountainsideModel.Pieces,
        Woods.FarPieces,
        Valley.Pieces,
    ];

    private static readonly Lazy<SceneryPiece[]> Pieces = new(() =>
        [.. Work.Map(Makers, make => make().ToArray()).SelectMany(pieces => pieces)]
    );

    private static readonly Lazy<Placing[]> Placings = new(() =>
    {
        Placing[] placings =
        [
            .. Woods.Placings(),
            .. TrailFurniture.Placings(),
            .. Ramps.Placings(),
            .. TrailEnds.Placings(),
        ];
        Work.ForEach(placings.Select(placing => placing.Design).Distinct(), design => design.Prepare());
        return placings;
    });

    /// <summary>Sets other cores to work on it, while the caller builds the rest of the scene.</summary>
    public static void BeginModelling()
    {
        Work.Start(() => Pieces.Value);
        Work.Start(() => (Cutouts.Foliage, Placings.Value));
        Work.Start(() => (Finishes.Planks, SlopeMaterials.Dirt, SlopeMaterials.Cliff));
    }

    public static void Place(SceneObject root)
    {
        SceneryPiece.PlaceAll(Pieces.Value, root);
        var folder = root.Child("Tepi");
        foreach (var (design, position, yaw, scale) in Placings.Value)
            design.Place(folder, position, yaw, scale);
    }
}
