/*
 * Gives a MeshBuilder its materials: each extension calls Use, which sets the pen's material and
 * colour for the shapes that follow. MeshBuilder gathers faces by material, so shapes drawn with
 * one of the shared finishes land in one sub-mesh and differ only in vertex colour. The grey
 * textures come from per-texel functions and are made once, when the class is initialised.
 */
using Tavik.Content.Modelling;
using Tavik.Platform.Graphics;

namespace Tavik.Content.Garage;

/// <summary>What the furniture is made of. All are nearly white, for vertex colours to paint.</summary>
internal static class Surfaces
{
    private const int Size = 256;

    private static readonly Material MatteFinish = new("Doff");
    private static readonly Material EnamelFinish = new("Cat Besi") { Smoothness = 0.6f };
    private static readonly Material SteelFinish = new("Baja") { Metallic = 0.8f, Smoothness = 0.65f };
    private static readonly Material WoodFinish = new("Kayu") { BaseMap = Grey("Serat Kayu", WoodGrain) };
    private static readonly Material ClothFinish = new("Kain") { BaseMap = Grey("Tenun", Weave) };

    /// <summary>Shows its colour whatever the light: bulbs, screens, and all that is out in the sun.</summary>
    public static Material Luminous { get; } = new("Nyala") { Shader = Material.Unlit };

    /// <summary>The roughness of plaster and concrete, about a mid grey.</summary>
    public static Texture Grain { get; } =
        Grey(
            "Butir",
            (x, y) => 0.39f + 0.15f * Noise.Layered(x / 32f, y / 32f, 4, 5, Size / 32) + 0.07f * Noise.Hash(x, y)
        );

    public static MeshBuilder NewPen() => new(MatteFinish);

    extension(MeshBuilder pen)
    {
        public MeshBuilder Matte(Color color) => pen.Use(MatteFinish, color);

        public MeshBuilder Enamel(Color color) => pen.Use(EnamelFinish, color);

        public MeshBuilder Steel() => pen.Use(SteelFinish, Color.Hex(0xD5D9DE));

        public MeshBuilder Brass() => pen.Use(SteelFinish, Color.Hex(0xFFC845));

        public MeshBuilder Wood(Color color) => pen.Use(WoodFinish, color, tileMetres: 0.9f);

        public MeshBuilder Cloth(Color color)
        {
            // Use resets UvRect to the unit square, so the repeats, 4 along u and 2 along v, have
            // to be set after it.
            pen.Use(ClothFinish, color).UvRect = new(0f, 0f, 4f, 2f);
            return pen;
        }

        public MeshBuilder Glowing(Color color) => pen.Use(Luminous, color);

        public MeshBuilder Printed(Texture picture) => pen.Use(new(picture.Name) { BaseMap = picture });
    }

    private static Texture Grey(string name, Func<int, int, float> levelAt) =>
        Texture.Generate(name, Size, Size, (x, y) => Color.Grey(levelAt(x, y)));

    private static float WoodGrain(int x, int y)
    {
        // Noise aside, y = 12 gives 1.5 rings, whose fraction 0.5 adds 0.065 to the level. The
        // height holds 256 / 8 = 32 whole rings, so the bands meet where the texture repeats.
        var rings = y / 8f + 3f * Noise.Smooth(x / 64f, y / 32f, 2, Size / 64);
        return 0.8f + 0.13f * Scalar.Repeat(rings, 1f) + 0.07f * Noise.Hash(x / 32, y);
    }

    /// <summary>
    /// Integer division holds each noise value for six texels, as threads running both ways, over a
    /// checker of two-texel squares.
    /// </summary>
    private static float Weave(int x, int y) =>
        0.84f + 0.06f * Noise.Hash(x / 6, y) + 0.06f * Noise.Hash(x, y / 6, 1) + 0.04f * ((x / 2 + y / 2) % 2);
}
