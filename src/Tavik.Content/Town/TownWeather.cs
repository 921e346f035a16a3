using Tavik.Content.Sounds;
using Tavik.Content.Town.Ground;
using Tavik.Game.Town.Weather;
using Tavik.Platform.Graphics;

namespace Tavik.Content.Town;

/// <summary>The town's showers, and the wet roads and puddles of a rainy photo.</summary>
internal static class TownWeather
{
    public static void Place()
    {
        SceneObject owner = new("Cuaca");
        owner.Add(
            new WeatherSystem
            {
                rainMaterial = new("Hujan") { Shader = Material.Unlit, Blending = Blending.Alpha },
                rainLoop = WeatherSounds.Rain,

                // A tropical downpour: many fine drops, kept near the camera, where they show.
                areaSize = 16f,
                spawnHeight = 5f,
                dropSize = new(0.02f, 0.9f),
                dropColor = new(0.84f, 0.9f, 0.97f, 0.5f),
                countPotato = 500,
                countLow = 900,
                countNormal = 1700,
                countHigh = 2400,
                countPremium = 3000,
                countMax = 4000,

                // The fair-weather haze lies so far off that rain must bring it much nearer to be felt.
                fogStartMultiplier = 0.1f,
                fogEndMultiplier = 0.3f,
                wetFloorMaterial = Water("Lantai Basah", "wet-floor", Blending.Opaque),
            }
        );
        owner.Add(
            new WeatherPuddles
            {
                puddleMaterial = Water("Genangan", "puddle", Blending.Alpha),
                spawnPuddles = true,
                chance = 0.45f,
            }
        );
    }

    private static Material Water(string name, string shader, Blending blending)
    {
        Material material = new(name) { Shader = shader, Blending = blending };
        material.Values["_Detail"] = LandMaterials.Detail;
        return material;
    }
}
