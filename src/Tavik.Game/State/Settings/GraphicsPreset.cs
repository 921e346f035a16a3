namespace Tavik.Game.State.Settings;

public enum ShadowType
{
    Off,
    Hard,
    Soft,
}

/// <summary>What a graphics level switches on. The fields are the keys of its JSON.</summary>
public record struct GraphicsPreset
{
    public float renderScale;
    public int msaa;
    public ShadowType shadowType;
    public int shadowResolution;

    /// <summary>Lamps that were placed with shadows keep them.</summary>
    public bool lightShadows;
    public bool postProcessing;

    /// <summary>Only phones are capped.</summary>
    public int targetFrameRate;

    /// <summary>The two counts below hold, in place of the level's own factor.</summary>
    public bool npcSet;
    public int npcVehicles;
    public int npcPedestrians;

    /// <summary>Every value is one that the settings offer, so the renderer can be trusted with it.</summary>
    public readonly bool IsInRange =>
        renderScale is >= 0.5f and <= 1f
        && msaa is 1 or 2 or 4
        && Enum.IsDefined(shadowType)
        && shadowResolution is 512 or 1024 or 2048 or 4096
        && targetFrameRate is 30 or 60;
}
