using Tavik.Platform.Graphics;

namespace Tavik.Game.Items.Appearance;

/// <summary>Lets a bystander be a woman, a girl or an older man in place of the youth that the catalog dresses.</summary>
/// <param name="head">On an inactive object, until it takes the place of the catalog's hair.</param>
public sealed class TownsfolkAppearance(CharacterAppearance character, SkinnedRenderer head, TownsfolkKind[] kinds)
    : Component
{
    private const string YouthTitle = "Mas";

    /// <summary>Null while the person is a youth.</summary>
    public TownsfolkKind? Kind { get; private set; }

    /// <summary>Dresses the person as the title in the name says, or else by chance. False leaves a youth, undressed.</summary>
    public bool TryDress(string name)
    {
        Kind = KindFor(name.Split(' '));
        if (Kind is null || character.Body is not { } body)
            return false;

        Reshape(body, Kind.Body);
        body.SetOverride(CharacterAppearance.BajuMaterialIndex, new(BaseMap: Dice.Pick(Kind.Outfits)));
        body.SetOverride(CharacterAppearance.WajahMaterialIndex, Dice.Pick(Kind.Faces));

        var worn = Dice.Pick(Kind.Heads);
        Reshape(head, worn.Shape);
        (head.Material, head.Override) = (worn.Material, new(BaseColor: Dice.Pick(worn.Colors)));
        foreach (var piece in character.MeshObjects)
            piece.Active = false;
        head.Owner.Active = true;
        return true;
    }

    private static void Reshape(MeshRenderer renderer, TownsfolkKind.Shape shape) =>
        (renderer.Mesh, renderer.DetailLevels) = (shape.Mesh, shape.DetailLevels);

    private TownsfolkKind? KindFor(string[] words) =>
        words.Contains(YouthTitle)
            ? null
            : Array.Find(kinds, kind => words.Contains(kind.Title)) ?? Dice.Pick<TownsfolkKind?>([.. kinds, null]);
}
