using Tavik.Platform.Animation;
using Tavik.Platform.Graphics;

namespace Tavik.Content.People;

/// <summary>A hairstyle or an accessory: a rigid mesh in the head bone's frame, shared by everyone.</summary>
/// <param name="Light">What shows from afar; an accessory has none and stays as it is.</param>
internal sealed record Headgear(string Name, Mesh Mesh, Material Material, Mesh? Light = null)
{
    public static readonly Material HairMaterial = new("Rambut ganti warna")
    {
        BaseMap = HairTextures.Natural,
        Smoothness = 0.3f,
    };
    public static readonly Material Matte = new("Aksesoris kain");
    private static readonly Material Glossy = new("Aksesoris kilap") { Smoothness = 0.75f };

    public static Headgear Fringe { get; } = Hair("Rambut Poni", Hairstyles.Fringe());
    public static Headgear Crop { get; } = Hair("Rambut Cepak", Hairstyles.Crop());
    public static Headgear Curtains { get; } = Hair("Rambut Belah", Hairstyles.Curtains());
    public static Headgear Curls { get; } = Hair("Rambut Keriting", Hairstyles.Curls());
    public static Headgear Ponytail { get; } = Hair("Rambut Kuncir", Hairstyles.Ponytail());
    public static Headgear Spikes { get; } = Hair("Rambut Jabrik", Hairstyles.Spikes());

    public static Headgear Mask { get; } = Accessory("Masker", Accessories.Mask(), Matte);
    public static Headgear Glasses { get; } = Accessory("Kacamata", Accessories.Glasses(), Glossy);
    public static Headgear FarmersHat { get; } = Accessory("Caping", Accessories.FarmersHat(), Matte);
    public static Headgear Headphones { get; } = Accessory("Headphone", Accessories.Headphones(), Glossy);
    public static Headgear Visor { get; } = Accessory("Kacamata Balap", Accessories.Visor(), Glossy);

    public static Headgear[] All { get; } =
    [Fringe, Crop, Curtains, Curls, Ponytail, Spikes, Mask, Glasses, FarmersHat, Headphones, Visor];

    private static Headgear Hair(string name, Hairdo hairdo) =>
        new(
            name,
            OnHead(name, hairdo.Surfaces(Detail.Full)),
            HairMaterial,
            OnHead(name, hairdo.Surfaces(Detail.Light))
        );

    private static Headgear Accessory(string name, Sculpt[] surfaces, Material material) =>
        new(name, OnHead(name, surfaces), material);

    private static Mesh OnHead(string name, Sculpt[] surfaces) =>
        Sculpt.ToMesh(
            name,
            Array.ConvertAll(surfaces, surface => surface.Moved(point => point - Skeleton.RestPosition(HumanBone.Head)))
        );
}
