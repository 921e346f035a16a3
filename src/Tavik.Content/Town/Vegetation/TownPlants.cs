/*
 * Builds the materials and components of the card fields and hangs them under one child of the
 * town. The atlases and the paddy floors are lazy: BeginPainting starts them early on other cores,
 * and Place takes their values, waiting for whatever is still being painted. Place also works
 * without that head start, but then paints them itself. Cards sets what all four materials share,
 * and TreeCards adds the plan that the two tree fields read.
 */
using Tavik.Content.Town.Maps;
using Tavik.Game.Town.Plants;
using Tavik.Platform.Graphics;

namespace Tavik.Content.Town.Vegetation;

/// <summary>The four card fields that grow round the camera: rice, grass, trees and oil palms.</summary>
internal static class TownPlants
{
    private const float GrassSpacing = 1.6f;

    /// <summary>
    /// Taken from a fresh component's default, so that the painted floors match the rice cards,
    /// which are given no area below.
    /// </summary>
    private static readonly Rect Paddies = new PadiKartu().Area;
    private static readonly Lazy<Texture> GrassAtlas = new(Grasses.Paint);
    private static readonly Lazy<Texture> PaddyFloors = new(() => PaddyMap.Paint(Paddies));

    /// <summary>Sets other cores to work on them, while the caller builds the rest of the scene.</summary>
    public static void BeginPainting() => Work.Start(() => (TreePictures.Atlas, GrassAtlas.Value, PaddyFloors.Value));

    public static void Place(SceneObject town)
    {
        var (owner, maps) = (town.Child("Tanaman"), TownMaps.Shared);
        var rice = Cards("Padi", "rice-cards", GrassAtlas.Value);
        rice.Values["_Paddies"] = PaddyFloors.Value;
        rice.Values["_PaddiesCorner"] = Paddies.Min;
        owner.Add(new PadiKartu { Mat = rice });

        var grass = Cards("Rumput", "grass-cards", GrassAtlas.Value);
        grass.Values["_GroundMap"] = maps.Ground;
        owner.Add(
            new RumputKartu
            {
                Mat = grass,
                Area = TownMaps.Area,
                Spacing = GrassSpacing,
                SpSize = Grasses.Sizes,
            }
        );

        var (woods, plantation) = (maps.Woods, maps.Plantation);
        // The index must equal the species' number. Leaving out the oil palm keeps it so only
        // because that is the last species.
        Vector4[] sizes = [.. Enum.GetValues<Species>().Except([Species.OilPalm]).Select(TreePictures.SizeOf)];
        owner.Add(
            new PohonKartu
            {
                Mat = TreeCards("Pohon", woods),
                Area = woods.Area,
                Spacing = woods.Spacing,
                SpSize = sizes,
            }
        );

        var palms = TreeCards("Sawit", plantation);
        palms.Values["_PalmSize"] = TreePictures.SizeOf(Species.OilPalm);
        owner.Add(
            new SawitKartu
            {
                Mat = palms,
                Area = plantation.Area,
                Spacing = plantation.Spacing,
            }
        );
    }

    /// <summary>
    /// The plan's map has a pixel for each lattice cell, counted from FirstCell, so the component
    /// must get its area and spacing from the same plan.
    /// </summary>
    private static Material TreeCards(string name, TreePlan plan)
    {
        var material = Cards(name, "tree-cards", TreePictures.Atlas);
        material.Values["_Plan"] = plan.Map;
        material.Values["_FirstCell"] = plan.FirstCell;
        return material;
    }

    private static Material Cards(string name, string shader, Texture atlas)
    {
        Material material = new($"Kartu {name}")
        {
            Shader = shader,
            BaseMap = atlas,
            Blending = Blending.Cutout,
            TwoSided = true,
        };
        // These maps and the area are the whole town's, even for a field whose component has an
        // area of its own.
        material.Values["_Planting"] = TownMaps.Shared.Planting;
        material.Values["_Heights"] = TownMaps.Shared.Heights;
        material.Values["_Area"] = new Vector4(TownMaps.Area.Min, TownMaps.Area.Width, TownMaps.Area.Height);
        return material;
    }
}
