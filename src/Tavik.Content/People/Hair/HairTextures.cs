using Tavik.Platform.Graphics;
using Tavik.Platform.Storage;

namespace Tavik.Content.People;

/// <summary>Dyes and patterns for hair. On every lock u runs round it, and v from the root to the tip.</summary>
internal static class HairTextures
{
    private const int Size = 128;

    private static readonly Color Dark = Color.Hex(0x382721);

    public static Texture Natural { get; } = Strands("Alami", (_, v) => Color.Mix(Dark, Color.Hex(0x5E4234), Sheen(v)));

    public static void AddTo(AssetLibrary library)
    {
        (string Name, Func<float, float, Color> Dye)[] dyes =
        [
            ("Ujung_Pirang", (_, v) => Color.Mix(Dark, Color.Hex(0xF0C66A), Scalar.Smooth(v * 1.8f - 0.45f))),
            ("Bara_Api", (_, v) => Color.Mix(Color.Hex(0x8E1616), Color.Hex(0xFFB52E), v * v * 1.3f)),
            ("Biru_Laut", (_, v) => Color.Mix(Color.Hex(0x16275E), Color.Hex(0x37D3D0), v * v * 1.3f)),
            ("Pelangi", (_, v) => Color.FromHsv(0.8f - 0.8f * v, 0.7f, 0.95f)),
            (
                "Uban",
                (u, v) => Color.Mix(Color.Grey(0.25f), Color.Grey(0.92f), Noise.Smooth(u * 12f, v, 5, 12) * 2.2f - 0.5f)
            ),
        ];
        foreach (var (name, dye) in dyes)
            library.Add($"TexturBagian/Rambut/{name}", () => Strands(name, dye));
    }

    private static float Sheen(float v) => MathF.Exp(-(v - 0.45f) * (v - 0.45f) * 40f);

    private static Texture Strands(string name, Func<float, float, Color> dye)
    {
        var texture = Texture.Generate(
            name,
            Size,
            Size,
            (x, y) =>
            {
                var (u, v) = ((float)x / Size, (float)y / Size);
                return dye(u, v).Shaded(0.8f + 0.4f * Noise.Smooth(u * 24f, v * 1.5f, period: 24));
            }
        );

        // Wrapping would dip every root in the colour of the tips.
        texture.Repeats = false;
        return texture;
    }
}
