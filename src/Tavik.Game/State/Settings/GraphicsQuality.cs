using System.Text.Json;
using Tavik.Platform.Storage;

namespace Tavik.Game.State.Settings;

/// <summary>The graphics level of this device: kept in the preferences, and applied to every scene that loads.</summary>
public static partial class GraphicsQuality
{
    public const string LevelKey = "grafis_tingkat";
    public const string CustomKey = "grafis_kustom";

    /// <summary>The base count with which the settings preview <see cref="NpcCount"/>.</summary>
    public const int NpcBase = 12;

    private const int MostNpcs = 40;

    private static (GraphicsLevel Level, GraphicsPreset Custom)? _beforeTemporary;

    public static IReadOnlyList<int> NpcChoices { get; } = [0, 2, 4, 6, 8, 12, 16, 20, 24, 32];

    public static PerformanceSettings Settings { get; private set; } = new();

    public static GraphicsLevel Level { get; private set; }

    public static GraphicsPreset Custom { get; private set; }

    public static GraphicsPreset Current => Level == GraphicsLevel.Custom ? Custom : Settings.Get(Level);

    private static float LegacyNpcFactor =>
        Level switch
        {
            GraphicsLevel.Potato => 0.3f,
            GraphicsLevel.Low => 0.5f,
            GraphicsLevel.Normal => 1f,
            GraphicsLevel.High => 1.5f,
            GraphicsLevel.Custom => Custom.renderScale switch
            {
                <= 0.55f => 0.3f,
                <= 0.7f => 0.5f,
                < 0.9f => 1f,
                _ => 1.5f,
            },
            _ => 2f,
        };

    /// <summary>Custom settings start from the preset that was in force.</summary>
    public static void SetLevel(GraphicsLevel level)
    {
        if (level == GraphicsLevel.Custom && Level != GraphicsLevel.Custom)
            SaveCustom(WithCountsInForce(Current));
        SwitchTo(level);
    }

    public static void SetCustom(GraphicsPreset preset)
    {
        SaveCustom(WithCountsInForce(preset));
        SwitchTo(GraphicsLevel.Custom);
    }

    /// <summary>Until <see cref="EndTemporary"/> undoes it all, this level and any further change are not stored.</summary>
    public static void BeginTemporary(GraphicsLevel level)
    {
        if (_beforeTemporary is not null)
            return;
        _beforeTemporary = (Level, Custom);
        SwitchTo(level);
    }

    public static void EndTemporary()
    {
        if (_beforeTemporary is not { } before)
            return;
        (Level, Custom, _beforeTemporary) = (before.Level, before.Custom, null);
        Apply();
    }

    /// <summary>How many vehicles or pedestrians to keep, where the normal level keeps <paramref name="baseCount"/>.</summary>
    public static int NpcCount(int baseCount, bool vehicles)
    {
        var preset = Current;
        var chosen = vehicles ? preset.npcVehicles : preset.npcPedestrians;
        return Math.Clamp(preset.npcSet ? chosen : Scalar.RoundToInt(LegacyNpcFactor * baseCount), 0, MostNpcs);
    }

    /// <summary>
    /// Writes the traffic and pedestrians of the level in force into a preset that has no counts of its own. Custom
    /// settings scale them by their render scale, not by the level's factor, so without this a change of any other
    /// detail would change them too.
    /// </summary>
    private static GraphicsPreset WithCountsInForce(GraphicsPreset preset) =>
        preset.npcSet
            ? preset
            : preset with
            {
                npcSet = true,
                npcVehicles = NpcCount(NpcBase, vehicles: true),
                npcPedestrians = NpcCount(NpcBase, vehicles: false),
            };

    internal static void Init()
    {
        Settings = DataAsset.Load<PerformanceSettings>("PerformanceSettings");
        var defaultLevel = Engine.Host.IsPhone ? Settings.mobileDefault : GraphicsLevel.High;
        var stored = (GraphicsLevel)Preferences.GetInt(LevelKey, (int)defaultLevel);
        Level = Enum.IsDefined(stored) ? stored : defaultLevel;
        Custom = StoredCustom() ?? Settings.normal;
        _beforeTemporary = null;

        Stage.SceneLoaded += _ => ApplyToNewScene();
        ApplyToNewScene();
    }

    private static GraphicsPreset? StoredCustom()
    {
        if (Preferences.GetString(CustomKey) is not { Length: > 0 } text)
            return null;
        try
        {
            return Json.Read<GraphicsPreset>(text) is { IsInRange: true } preset ? preset : null;
        }
        catch (JsonException exception)
        {
            Log.Warning($"GraphicsQuality: pengaturan kustom tidak terbaca. {exception.Message}");
            return null;
        }
    }

    private static void SaveCustom(GraphicsPreset preset)
    {
        Custom = preset;
        if (_beforeTemporary is null)
            Preferences.SetString(CustomKey, Json.Write(preset));
    }

    private static void SwitchTo(GraphicsLevel level)
    {
        Level = level;
        if (_beforeTemporary is null)
        {
            Preferences.SetInt(LevelKey, (int)level);
            Preferences.Flush();
        }
        Apply();
    }
}
