/*
 * Gathers what a townsperson can be dressed in (bodies, headgear with tints, faces and outfits)
 * and groups it into kinds. The meshes are built once, when the class is initialised, and each
 * call to AddTo passes on the same set. AddTo hangs an inactive head on the person's skeleton and
 * hands it, with the kinds, to a TownsfolkAppearance. The person must already have a
 * CharacterAppearance and a skinned body.
 */
using Tavik.Game.Items.Appearance;
using Tavik.Platform.Animation;
using Tavik.Platform.Graphics;

namespace Tavik.Content.People;

/// <summary>The town's women, girls and older men. They borrow the catalog's textures, and so cost none.</summary>
internal static class Townsfolk
{
    private static readonly TownsfolkKind.Shape Man = Shape(BodyMeshes.Full, BodyMeshes.Light);
    private static readonly TownsfolkKind.Shape Woman = Shape(
        BodyMeshes.InLongSkirt(Detail.Full),
        BodyMeshes.InLongSkirt(Detail.Light)
    );

    private static readonly TownsfolkKind.Head Jilbab = new(
        Skinned("Jilbab", JilbabModel.Build),
        Headgear.Matte,
        Array.ConvertAll<uint, Color>(
            [0xF7F1E4, 0xE98AA0, 0x9C2F45, 0xE3AC3A, 0x7FB69A, 0xA78BD0, 0x4C7FC0],
            rgb => Color.Hex(rgb)
        )
    );
    private static readonly TownsfolkKind.Head LongHair = Hair("Rambut Panjang", Hairstyles.Long());
    private static readonly TownsfolkKind.Head Bun = Hair("Sanggul", Hairstyles.Bun());
    private static readonly TownsfolkKind.Head Peci = new(
        Rigid("Peci", PeciModel.Build),
        Headgear.Matte,
        [Color.White]
    );

    private static readonly MaterialOverride[] WomensFaces =
    [
        FaceOf("wajah_manis", Color.White),
        FaceOf("wajah_manis", new(0.93f, 0.88f, 0.83f)),
        FaceOf("wajah_manis", new(0.85f, 0.77f, 0.7f)),
    ];

    /// <summary>
    /// Static initialisers run in textual order, so this must stay below the shapes, heads and
    /// faces it reads. Repeated entries are kept: Jilbab fills two of Bu's three places.
    /// </summary>
    public static TownsfolkKind[] Kinds { get; } =
    [
        new("Bu", Woman, [Jilbab, Jilbab, Bun], WomensFaces, OutfitsOf("baju_batik", "baju_pantai")),
        new("Mbak", Woman, [Jilbab, LongHair], WomensFaces, OutfitsOf("baju_garis", "baju_seragam", "baju_flanel")),
        new(
            "Pak",
            Man,
            [Peci],
            [FaceOf("wajah_ramah", Color.White), FaceOf("wajah_tengil", Color.White)],
            OutfitsOf("baju_batik", "baju_batik", "baju_flanel", "baju_pantai")
        ),
    ];

    /// <summary>Lets a person of <see cref="PersonModel"/> be dressed as any of them.</summary>
    public static void AddTo(SceneObject person)
    {
        var character = person.Require<CharacterAppearance>();
        // The head is skinned to the body's own bones, so it follows the same pose without a
        // skeleton of its own.
        var bones = person.GetBelow<SkinnedRenderer>(includeInactive: true)!.Bones;
        var head = new SceneObject("Kepala Warga", person) { Active = false }.Add(
            new SkinnedRenderer(Peci.Shape.Mesh, bones, Peci.Material)
        );
        person.Add(new TownsfolkAppearance(character, head, Kinds));
    }

    private static TownsfolkKind.Shape Shape(Mesh full, Mesh light) => new(full, [new(PersonModel.LightFrom, light)]);

    private static TownsfolkKind.Shape Skinned(string name, Func<Detail, Sculpt[]> surfaces) =>
        Shape(
            Sculpt.ToMesh(name, surfaces(Detail.Full), BindPose.Matrices),
            Sculpt.ToMesh(name, surfaces(Detail.Light), BindPose.Matrices)
        );

    /// <summary>
    /// Replaces whatever influence the builder gave a point with the head bone, so the piece moves
    /// stiffly with the head. The jilbab goes through Skinned directly and keeps the influences its
    /// builder set.
    /// </summary>
    private static TownsfolkKind.Shape Rigid(string name, Func<Detail, Sculpt[]> surfaces) =>
        Skinned(
            name,
            detail =>
                [.. surfaces(detail).Select(part => part.With(point => point with { Influence = HumanBone.Head }))]
        );

    private static TownsfolkKind.Head Hair(string name, Hairdo hairdo) =>
        new(Rigid(name, hairdo.Surfaces), Headgear.HairMaterial, [Color.White, Color.Grey(0.65f)]);

    private static MaterialOverride FaceOf(string id, Color complexion) => new(complexion, TextureOf(id));

    private static Texture[] OutfitsOf(params string[] ids) => Array.ConvertAll(ids, TextureOf);

    /// <summary>
    /// Throws when no item, or more than one, has the id. The static fields call it, so a mistyped
    /// id there fails the whole class's initialisation.
    /// </summary>
    private static Texture TextureOf(string id) => PersonItems.All.Single(item => item.id == id).texture!;
}
