using Tavik.Platform.Graphics;

namespace Tavik.Game.Items.Appearance;

/// <summary>A kind of person whom the player's catalog cannot make, with the looks to choose from.</summary>
/// <param name="Title">The word that such a person is addressed by, such as "Bu".</param>
public sealed record TownsfolkKind(
    string Title,
    TownsfolkKind.Shape Body,
    TownsfolkKind.Head[] Heads,
    MaterialOverride[] Faces,
    Texture[] Outfits
)
{
    /// <summary>A mesh skinned to the skeleton, and those that stand in for it from afar.</summary>
    public sealed record Shape(Mesh Mesh, DetailLevel[] DetailLevels);

    /// <summary>Hair or what covers it, and the colours that it comes in.</summary>
    public sealed record Head(Shape Shape, Material Material, Color[] Colors);
}
