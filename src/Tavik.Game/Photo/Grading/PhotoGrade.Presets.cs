/*
 * Holds the looks that a photo can be given, as numbers and colours. Apply picks one by
 * PresetIndex, weighs it by Intensity and lays it over the scene's grading along with the player's
 * adjustments. The neutral look has to stay first, since IsModified counts an index other than 0
 * as a change.
 */
namespace Tavik.Game.Photo.Grading;

internal sealed partial class PhotoGrade
{
    /// <summary>The split-toning colour that changes nothing.</summary>
    private static Color Grey => Color.Grey(0.5f);

    /// <summary>
    /// A Saturation of -100 or less is a special case in Apply, which also takes off the scene's
    /// own: over a scene at 20 it adds -120, so that the sum is -100 at Intensity 1.
    /// </summary>
    public static IReadOnlyList<Preset> Presets { get; } =
    [
        new("ASLI"),
        new("SINEMATIK", Contrast: 15f, Saturation: -10f, Temperature: 4f, Vignette: 0.22f, Bloom: 0.15f)
        {
            Shadows = new(0.1f, 0.45f, 0.55f),
            Highlights = new(1f, 0.66f, 0.38f),
            Balance = 10f,
        },
        new("GOLDEN HOUR", Exposure: 0.25f, Saturation: 14f, Temperature: 32f, Tint: 6f, Vignette: 0.2f, Bloom: 0.35f)
        {
            Filter = new(1f, 0.95f, 0.85f),
        },
        new("PAGI DINGIN", Exposure: 0.1f, Contrast: 8f, Saturation: -6f, Temperature: -28f, Tint: -4f)
        {
            Filter = new(0.9f, 0.96f, 1f),
        },
        new("HITAM PUTIH", Contrast: 28f, Saturation: -100f, Vignette: 0.3f) { Grain = 0.25f },
        new(
            "FILM JADUL",
            Exposure: -0.05f,
            Contrast: 12f,
            Saturation: -18f,
            Temperature: 14f,
            Tint: 8f,
            Vignette: 0.35f
        )
        {
            Grain = 0.55f,
            Chroma = 0.12f,
            Filter = new(1f, 0.96f, 0.88f),
        },
        new("CERAH", Exposure: 0.15f, Contrast: 12f, Saturation: 35f, Bloom: 0.25f),
        new("DRAMATIS", Exposure: -0.3f, Contrast: 40f, Saturation: -22f, Vignette: 0.45f, Bloom: 0.1f)
        {
            Shadows = new(0.25f, 0.4f, 0.6f),
            Highlights = new(0.9f, 0.75f, 0.6f),
            Balance = -10f,
        },
        new("SEPIA TAVIK", Contrast: -6f, Saturation: -55f, Temperature: 30f, Vignette: 0.3f)
        {
            Grain = 0.3f,
            Filter = new(1f, 0.9f, 0.75f),
        },
    ];

    /// <summary>A look. Its arguments add to the scene's grading; its other properties replace the scene's.</summary>
    public sealed record Preset(
        string Name,
        float Exposure = 0f,
        float Contrast = 0f,
        float Saturation = 0f,
        float Temperature = 0f,
        float Tint = 0f,
        float Vignette = 0f,
        float Bloom = 0f
    )
    {
        public float Grain { get; init; }

        public float Chroma { get; init; }

        /// <summary>
        /// Mixed in from the scene's filter by Intensity, so at 1 even the default White takes the
        /// place of a tinted one.
        /// </summary>
        public Color Filter { get; init; } = Color.White;

        /// <summary>
        /// Grey is worked out at each read, so this default is ready while the static list is still
        /// being built.
        /// </summary>
        public Color Shadows { get; init; } = Grey;

        public Color Highlights { get; init; } = Grey;

        public float Balance { get; init; }
    }
}
