/*
 * Puts graphics presets into words and steps their rows on, without storing anything:
 * NextGraphicsValue returns a changed copy and leaves keeping it to the caller. Rows arrive as
 * plain ints and are cast to GraphicsRow, so the callers' row numbers must follow that enum. A row
 * outside it leaves the preset as it is and has an empty text. Both NPC rows go through Npcs,
 * which picks the preset's own counts or those of the base.
 */
using Tavik.Game.State.Settings;

namespace Tavik.Game.Screens.Pc;

// The words and steps of the graphics settings, which the pause menu and photo mode show as well.
public sealed partial class GaragePcScreen
{
    internal const string OnText = "NYALA";
    internal const string OffText = "MATI";

    /// <summary>
    /// Keeps a scale that is a rounding error below a step from being moved to that same step:
    /// 0.7999 is compared as 0.8099 and goes on to 1.
    /// </summary>
    private const float RenderScaleMargin = 0.01f;

    private static readonly float[] RenderScales = [0.5f, 0.65f, 0.8f, 1f];
    private static readonly int[] ShadowResolutions = [512, 1024, 2048, 4096];

    /// <summary>
    /// The values run from 0 in the order of GraphicsRowNames; a row inserted here must go into the
    /// same place there.
    /// </summary>
    private enum GraphicsRow
    {
        RenderScale,
        /// <summary>
        /// Doubles below 4 and then restarts: 1, 2, 4, 1, where 1 is shown as off.
        /// </summary>
        Msaa,
        PostProcessing,
        FrameRate,
        /// <summary>
        /// Steps by number modulo 3, so it relies on the values of ShadowType being 0 to 2.
        /// </summary>
        ShadowType,
        ShadowResolution,
        LightShadows,
        Vehicles,
        Pedestrians,
    }

    /// <summary>From the weakest to the strongest, which is not the order of their numbers.</summary>
    public static IReadOnlyList<GraphicsLevel> GraphicsLevelOrder { get; } =
    [
        GraphicsLevel.Potato,
        GraphicsLevel.Low,
        GraphicsLevel.Normal,
        GraphicsLevel.High,
        GraphicsLevel.Premium,
        GraphicsLevel.Max,
        GraphicsLevel.Custom,
    ];

    /// <summary>
    /// Matched to GraphicsLevelOrder by position, so the two lists must change together.
    /// </summary>
    public static IReadOnlyList<string> GraphicsLevelNames { get; } =
    ["KENTANG", "RENDAH", "NORMAL", "TINGGI", "HP MAHAL", "MAX", "KUSTOM"];

    public static IReadOnlyList<string> GraphicsRowNames { get; } =
    [
        "Resolusi",
        "Antialiasing",
        "Efek Warna",
        "Batas FPS",
        "Jenis Bayangan",
        "Res. Bayangan",
        "Bayangan Lampu",
        "Kendaraan",
        "Pejalan",
    ];

    /// <summary>The preset with one row moved on by a step; after its last value a row begins again.</summary>
    public static GraphicsPreset NextGraphicsValue(GraphicsPreset preset, int row) =>
        (GraphicsRow)row switch
        {
            GraphicsRow.RenderScale => preset with { renderScale = NextRenderScale(preset.renderScale) },
            GraphicsRow.Msaa => preset with { msaa = preset.msaa < 4 ? preset.msaa * 2 : 1 },
            GraphicsRow.PostProcessing => preset with { postProcessing = !preset.postProcessing },
            GraphicsRow.FrameRate => preset with { targetFrameRate = preset.targetFrameRate < 60 ? 60 : 30 },
            GraphicsRow.ShadowType => preset with { shadowType = (ShadowType)(((int)preset.shadowType + 1) % 3) },
            GraphicsRow.ShadowResolution => preset with { shadowResolution = NextShadowSize(preset.shadowResolution) },
            GraphicsRow.LightShadows => preset with { lightShadows = !preset.lightShadows },
            GraphicsRow.Vehicles => WithOwnNpcCounts(preset) with { npcVehicles = NextNpcChoice(Npcs(preset, true)) },
            GraphicsRow.Pedestrians => WithOwnNpcCounts(preset) with
            {
                npcPedestrians = NextNpcChoice(Npcs(preset, false)),
            },
            _ => preset,
        };

    public static string GraphicsValueText(GraphicsPreset preset, int row) =>
        (GraphicsRow)row switch
        {
            GraphicsRow.RenderScale => $"{Scalar.RoundToInt(preset.renderScale * 100f)}%",
            GraphicsRow.Msaa => preset.msaa > 1 ? $"{preset.msaa}x" : OffText,
            GraphicsRow.PostProcessing => preset.postProcessing ? OnText : OffText,
            GraphicsRow.FrameRate => $"{preset.targetFrameRate}",
            GraphicsRow.ShadowType => preset.shadowType switch
            {
                ShadowType.Soft => "HALUS",
                ShadowType.Hard => "KERAS",
                _ => OffText,
            },
            GraphicsRow.ShadowResolution => $"{preset.shadowResolution}",
            GraphicsRow.LightShadows => preset.lightShadows ? OnText : OffText,
            GraphicsRow.Vehicles => NpcText(preset, vehicles: true),
            GraphicsRow.Pedestrians => NpcText(preset, vehicles: false),
            _ => "",
        };

    /// <summary>
    /// Takes the first listed choice above the count, which need not be a choice itself; when none
    /// is above, it starts again at the first.
    /// </summary>
    public static int NextNpcChoice(int count) =>
        GraphicsQuality.NpcChoices.FirstOrDefault(choice => choice > count, GraphicsQuality.NpcChoices[0]);

    public static string NpcText(GraphicsPreset preset, bool vehicles) => $"{Npcs(preset, vehicles)}";

    /// <summary>
    /// Until npcSet is true the stored counts are ignored, and the base's count is what is shown
    /// and stepped from.
    /// </summary>
    private static int Npcs(GraphicsPreset preset, bool vehicles) =>
        !preset.npcSet ? GraphicsQuality.NpcCount(GraphicsQuality.NpcBase, vehicles)
        : vehicles ? preset.npcVehicles
        : preset.npcPedestrians;

    /// <summary>Takes over the level's counts, so that stepping one of the two rows leaves the other as it showed.</summary>
    private static GraphicsPreset WithOwnNpcCounts(GraphicsPreset preset) =>
        preset with
        {
            npcSet = true,
            npcVehicles = Npcs(preset, true),
            npcPedestrians = Npcs(preset, false),
        };

    /// <summary>
    /// From 0.65 the first step above 0.66 is 0.8; from 1 there is none above 1.01, so it returns
    /// to 0.5.
    /// </summary>
    private static float NextRenderScale(float scale) =>
        RenderScales.FirstOrDefault(step => step > scale + RenderScaleMargin, RenderScales[0]);

    /// <summary>
    /// 4096 has index 3, and (3 + 1) % 4 leads back to 512. A size that is not in the list has
    /// index -1 and also goes to 512.
    /// </summary>
    private static int NextShadowSize(int size) =>
        ShadowResolutions[(Array.IndexOf(ShadowResolutions, size) + 1) % ShadowResolutions.Length];
}
