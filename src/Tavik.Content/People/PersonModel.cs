using Tavik.Game.Items.Appearance;
using Tavik.Game.Player.Emotes;
using Tavik.Platform.Animation;
using Tavik.Platform.Graphics;

namespace Tavik.Content.People;

/// <summary>The one person of the game: rider, walker and bystander alike, all over the same meshes.</summary>
internal static class PersonModel
{
    /// <summary>Metres from the camera at which the light meshes take over.</summary>
    public const float LightFrom = 13f;

    private static readonly Material Clothes = new("Baju")
    {
        BaseMap = PersonItems.DefaultShirt.texture,
        Smoothness = 0.08f,
    };
    private static readonly Material Skin = new("Wajah")
    {
        BaseMap = PersonItems.DefaultFace.texture,
        Smoothness = 0.25f,
    };

    /// <summary>
    /// Makes <paramref name="root"/> a person in the default look, standing on its origin and facing +z: it gets the
    /// bones, the body, every hairstyle and accessory, the character appearance and the animator.
    /// </summary>
    public static Animator Build(SceneObject root, MotionSet? motions = null)
    {
        var bones = Skeleton.Build(root);
        var body = root.Child("Badan")
            .Add(
                new SkinnedRenderer(BodyMeshes.Full, bones, Clothes, Skin)
                {
                    DetailLevels = [new(LightFrom, BodyMeshes.Light)],
                }
            );
        var headgear = Array.ConvertAll(Headgear.All, piece => Wear(piece, bones[(int)HumanBone.Head]));
        root.Add(new CharacterAppearance { Body = body, MeshObjects = headgear });
        return root.Add(new Animator(bones, motions));
    }

    /// <summary>Someone who only stands or walks about, and rests while out of sight.</summary>
    public static Template Bystander(string name, MotionSet motions) =>
        new(() =>
        {
            var root = new SceneObject(name);
            Build(root, motions).WhileUnseen = WhileUnseen.SkipPosing;
            Townsfolk.AddTo(root);
            root.Add<anim_clip_offset>();
            root.Add(new GroundShadow(new(0.8f)));
            return root;
        });

    private static SceneObject Wear(Headgear piece, SceneObject head)
    {
        var worn = head.Child(piece.Name);
        worn.Active = piece.Name == PersonItems.DefaultHair.objectName;
        worn.Add(
            new MeshRenderer(piece.Mesh, piece.Material)
            {
                DetailLevels = piece.Light is { } light ? [new(LightFrom, light)] : [],
            }
        );
        return worn;
    }
}
