using Tavik.Platform.Audio;
using Tavik.Platform.Graphics;

namespace Tavik.Game.Town.Weather;

public sealed partial class WeatherSystem
{
    /// <summary>The spells follow one another by themselves. Commands work either way.</summary>
    public bool autoSwitch = true;

    /// <summary>A spell lasts between the two, in seconds.</summary>
    public Vector2 clearDuration = new(90f, 240f);
    public Vector2 rainDuration = new(45f, 120f);
    public float transitionSeconds = 12f;
    public float startRainingChance;

    public required Material rainMaterial;

    /// <summary>None for the main camera.</summary>
    public Camera? followCamera;
    public float areaSize = 28f;
    public float spawnHeight = 12f;
    public float fallSpeed = 24f;

    /// <summary>A streak's width and greatest length.</summary>
    public Vector2 dropSize = new(0.035f, 1f);
    public Color dropColor = new(0.8f, 0.86f, 0.95f, 0.3f);
    public float windTilt = 6f;
    public Sound? rainLoop;
    public float rainVolume = 0.6f;

    // The most drops in the air, by graphics level.
    public int countPotato = 150;
    public int countLow = 280;
    public int countNormal = 550;
    public int countHigh = 800;
    public int countPremium = 1000;
    public int countMax = 1400;

    // The light in full rain.
    public float sunIntensityMultiplier = 0.35f;
    public Color rainSunColor = new(0.62f, 0.68f, 0.78f);
    public float ambientMultiplier = 0.6f;
    public float skyExposureMultiplier = 0.55f;
    public Color rainSkyTint = new(0.45f, 0.5f, 0.58f);
    public Color rainFogColor = new(0.5f, 0.54f, 0.6f);
    public float fogStartMultiplier = 0.35f;
    public float fogEndMultiplier = 0.55f;

    /// <summary>A material can be made wet if its name contains one of these.</summary>
    public string[] wetMaterialKeywords = ["Aspal", "Marka", "Trotoar", "Beton", "Kerb", "Tanah"];

    /// <summary>Makes wet ground a mirror. Without it, wet ground is only darker and glossier.</summary>
    public Material? wetFloorMaterial;
    public float wetDarken = 0.75f;
    public float wetSmoothness = 0.7f;
    public string mudKeyword = "Tanah";
    public float mudSmoothness = 0.5f;
    public float wetFadeSeconds = 2f;
}
