using Tavik.Content.Modelling;
using Tavik.Content.Pictures;
using Tavik.Platform.Animation;
using Tavik.Platform.Graphics;

namespace Tavik.Content.People;

/// <summary>The shop's pictures of what a person wears: a shirt by itself, and all else on a head.</summary>
internal static class PersonIcons
{
    // The icons' studio light is made for metal; these bring cloth and skin back to how they look outdoors.
    private static readonly Color Sunlit = new(1.1f, 1.07f, 1.03f);
    private static readonly Color SkinGlow = new(0.2f, 0.12f, 0.08f);

    private static readonly Mesh Shirt = Sculpt.ToMesh("Baju", [.. ShirtModel.Build(Detail.Full)]);
    private static readonly Mesh Head = Sculpt.ToMesh("Kepala", [.. HeadModel.Build(Detail.Full)]);

    public static Texture OfShirt(Texture cloth) =>
        IconRenderer.Render(
            cloth.Name,
            new(Shirt, [new("Baju") { BaseMap = cloth, BaseColor = Sunlit }]),
            new(Heading: 10f, Elevation: 8f)
        );

    public static Texture OfHead(string name, Texture face, float heading, params Headgear[] worn)
    {
        const float Collar = 1.36f;
        var skin = new Material("Wajah")
        {
            BaseMap = face,
            BaseColor = Sunlit,
            Emission = SkinGlow,
        };
        var bust = new MeshBuilder(skin).Add(new(Head, [skin, skin]));
        using (bust.At(Skeleton.RestPosition(HumanBone.Head)))
        {
            foreach (var piece in worn)
                bust.Add(new(piece.Mesh, [piece.Material]));
        }
        return IconRenderer.Render(name, bust.Build(name), new(heading, Elevation: 6f), point => point.Y > Collar);
    }
}
