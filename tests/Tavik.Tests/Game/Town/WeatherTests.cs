/*
 * Runs the weather system in a daylight scene and checks its effect on light, fog, drops, sound
 * and paving. AddWeather puts a tuned WeatherSystem into the scene, Seconds moves the world on,
 * and Look takes a snapshot of the shared Atmosphere to compare before and after. The expected
 * times rest on a fade of 12 s between clear and full rain. Paving gets wet only in tests that
 * turn on PhotoLook, so those go through Soak or set it themselves.
 */
using Tavik.Content.Scenes;
using Tavik.Content.Sounds;
using Tavik.Game.State.Settings;
using Tavik.Game.Town.Weather;
using Tavik.Platform.Audio;
using Tavik.Platform.Graphics;
using Tavik.Platform.Physics;

namespace Tavik.Tests.Game.Town;

public sealed class WeatherTests : EngineTest
{
    private readonly Atmosphere _air;

    public WeatherTests() => _air = RideRig.AddDaylight();

    /// <summary>
    /// The clear spell ends at 5 s and the rain at 25 s, and each switch starts a 12 s fade. The
    /// waits of 11, 8 and 20 s therefore land halfway into the first fade, in full rain, and after
    /// the second fade has ended at 37 s.
    /// </summary>
    [Fact]
    public void A_shower_comes_and_goes_by_itself_and_leaves_the_light_as_it_was()
    {
        GraphicsQuality.SetLevel(GraphicsLevel.Normal);
        var fair = Look();
        var weather = AddWeather(weather => (weather.clearDuration, weather.rainDuration) = (new(5f), new(20f)));
        var (drops, sound) = (weather.Owner.GetBelow<ParticleEmitter>()!, weather.Owner.GetBelow<SoundSource>()!);

        Seconds(11f);
        // 11 s less the 5 clear ones leaves 6 s of a 12 s fade, hence one half.
        Assert.Equal(0.5f, weather.Intensity, 0.01f);

        Seconds(8f);
        Assert.Equal(
            (0.35f, 0.6f, 0.55f * 900f, 1f),
            (_air.Sun!.Intensity, _air.AmbientIntensity, _air.FogEnd, _air.Overcast),
            Near
        );
        Assert.InRange(drops.LiveCount, 520, 550);
        Assert.True(sound.IsPlaying);
        // Even full rain leaves the paving dry here, because PhotoLook is off.
        Assert.Equal(0f, weather.Wetness);

        // Set while it still rains, so the switch at 25 s picks the next clear spell from this
        // range. By 39 s that spell has run for 14 s: 90 to 240 s become 76 to 226 s, and the
        // assertion allows 1 s more on either side.
        weather.clearDuration = new(240f, 90f);
        Seconds(20f);
        Assert.InRange(weather.SecondsToNextSwitch, 75f, 227f);
        // The snapshot is compared exactly, so the fade has to end on the very values it started
        // from.
        Assert.Equal((fair, 0, false), (Look(), drops.LiveCount, sound.IsPlaying));
    }

    /// <summary>
    /// A roof over the camera, a floor under it, and a shop's roof 3 m above the camera and 5 m beside it, which the
    /// camera looks in under from the street: no drop falls below a roof over it, whether the camera is under that roof
    /// or not, and drops fall on past a floor below the camera.
    /// </summary>
    [Theory]
    [InlineData(3f, 0f, 60f, 3f)]
    [InlineData(-3f, 0f, 60f, -12f)]
    [InlineData(3f, 8f, 6f, 3f)]
    public void Rain_does_not_fall_through_a_roof_over_the_camera(
        float slabHeight,
        float slabBeside,
        float slabSize,
        float lowestDrop
    )
    {
        // The camera stays at the origin, so slab heights and drop heights are relative to it. In
        // the third case a 6 m slab centred 8 m away spans 5 to 11 m. In the second, the floor
        // lies at -3 m and the drops must still reach about -12 m.
        new SceneObject("Kamera") { Tag = Camera.MainTag }.Add(new Camera());
        new SceneObject("Atap") { Position = new(slabBeside, slabHeight, 0f) }.Add(
            new BoxCollider { Size = new(slabSize, 0.2f, slabSize) }
        );
        var weather = AddWeather(weather => weather.startRainingChance = 1f);
        Seconds(2f);

        // Leeway for the drift of a drop in the wind across the roof's edge.
        var under = slabSize / 2f - 1f;
        var drops = weather
            .Owner.GetBelow<ParticleEmitter>()!
            .Particles.ToArray()
            .Where(drop => MathF.Abs(drop.Position.X - slabBeside) < under && MathF.Abs(drop.Position.Z) < under)
            .ToArray();
        // Checked first so that a rain which never reached the measured area fails here and not
        // inside Min.
        Assert.NotEmpty(drops);
        Assert.Equal(lowestDrop, drops.Min(drop => drop.Position.Y), 1f);
    }

    /// <summary>
    /// With the clock's scale at 0 a second of frames moves no fade. PhotoLook lets intensity and
    /// wetness run on regardless, and 12.1 s just covers the 12 s fade. The spell is read after
    /// SetRaining, and must still be exactly the same at the end.
    /// </summary>
    [Fact]
    public void In_a_stopped_world_only_the_photo_look_fades_and_the_spell_never_ends()
    {
        var weather = AddWeather();
        Clock.Scale = 0f;
        weather.SetRaining(true);
        var spell = weather.SecondsToNextSwitch;
        Seconds(1f);
        Assert.Equal(0f, weather.Intensity);

        weather.PhotoLook = true;
        Seconds(12.1f);
        Assert.Equal((1f, 1f, spell), (weather.Intensity, weather.Wetness, weather.SecondsToNextSwitch));
        Assert.True(weather.Owner.GetBelow<ParticleEmitter>()!.LiveCount > 0);
    }

    /// <summary>
    /// No time passes between setting the photo values and reading the light, nor between ending
    /// the photo and comparing it with the rainy snapshot, so both changes must be made by the
    /// setters themselves. Bright light raises sun and ambient, while the fog keeps its rainy
    /// distance.
    /// </summary>
    [Fact]
    public void Photo_settings_show_at_once_and_end_with_the_photo()
    {
        var weather = AddWeather(weather => weather.startRainingChance = 1f);
        var rainy = Look();
        weather.PhotoLook = true;

        (weather.PhotoLight, weather.BrightSky, weather.PhotoWetStyle) = (RainLight.Bright, true, WetStyle.Off);
        Assert.Equal(
            (1.35f, 1.2f, 0.55f * 900f, 1f),
            (_air.Sun!.Intensity, _air.AmbientIntensity, _air.FogEnd, _air.SkyExposure),
            Near
        );
        Seconds(1f);
        Assert.Equal(0f, weather.Wetness);

        weather.PhotoLook = false;
        Assert.Equal((rainy, WetStyle.Black), (Look(), weather.PhotoWetStyle));
    }

    /// <summary>
    /// A material gets wet when its name is that of a paving, with case counting ("Aspal" but not
    /// "aspal"), and it is also opaque and drawn with the lit shader. The third to sixth rows each
    /// break just one of these conditions.
    /// </summary>
    [Theory]
    [InlineData("Aspal", Blending.Opaque, Material.Lit, true)]
    [InlineData("Jalan Beton", Blending.Opaque, Material.Lit, true)]
    [InlineData("aspal", Blending.Opaque, Material.Lit, false)]
    [InlineData("Kartu Tanah", Blending.Opaque, Material.Lit, false)]
    [InlineData("Aspal", Blending.Cutout, Material.Lit, false)]
    [InlineData("Aspal", Blending.Alpha, Material.Lit, false)]
    [InlineData("Tanah", Blending.Opaque, "town-ground", false)]
    public void Only_plain_paving_gets_wet(string name, Blending blending, string shader, bool getsWet)
    {
        Material dry = new(name) { Blending = blending, Shader = shader };
        var renderer = Show(dry);

        Soak();

        // Wetting swaps in another material and leaves the dry one alone, so a changed reference
        // is the sign of it.
        Assert.Equal(getsWet, renderer.Material != dry);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Renderers_share_one_wet_copy_and_get_their_own_material_back(bool bySwitchingOff)
    {
        Material asphalt = new("Aspal"),
            wall = new("Tembok");
        // The bridge carries asphalt in its second slot only, which shows that materials are
        // replaced slot by slot.
        var (road, bridge) = (Show(asphalt), Show(wall, asphalt));
        var fair = Look();

        var weather = Soak();
        // The bridge's second slot must hold the very copy the road uses, and its wall must stay
        // as it was.
        Assert.Equal([wall, road.Material], bridge.Materials);
        Assert.Equal(("Aspal (Basah)", 0.75f), (road.Material.Name, road.Material.BaseColor.R));
        Assert.Equal(0.7f, road.Material.Smoothness, 0.001f);

        // Both ways out must give the materials back: switching the component off, or letting the
        // rain fade, for which 12.1 s is long enough.
        if (bySwitchingOff)
            weather.Enabled = false;
        else
            weather.SetRaining(false);
        Seconds(12.1f);
        Assert.Equal([asphalt, wall, asphalt], [road.Material, .. bridge.Materials]);
        Assert.Equal((fair, 0f), (Look(), ShaderValues.Global["_TavikWet"].Number));
    }

    /// <summary>
    /// Measures the four values as one distance, so their errors together must stay below 0.001.
    /// </summary>
    private static bool Near((float, float, float, float) a, (float, float, float, float) b) =>
        Vector4.Distance(new(a.Item1, a.Item2, a.Item3, a.Item4), new(b.Item1, b.Item2, b.Item3, b.Item4)) < 0.001f;

    private static MeshRenderer Show(params Material[] materials) =>
        new SceneObject("Benda").Add(new MeshRenderer(null, materials));

    /// <summary>
    /// Applies the tuning before the component joins its object, so that values such as
    /// startRainingChance are already set when the weather starts.
    /// </summary>
    private static WeatherSystem AddWeather(Action<WeatherSystem>? tune = null)
    {
        WeatherSystem weather = new() { rainMaterial = new("Hujan"), rainLoop = WeatherSounds.Rain };
        tune?.Invoke(weather);
        return new SceneObject("Cuaca").Add(weather);
    }

    /// <summary>
    /// Starts in the rain with PhotoLook on and waits 2.1 s, after which wettable paving has its
    /// wet copy.
    /// </summary>
    private static WeatherSystem Soak()
    {
        var weather = AddWeather(weather => weather.startRainingChance = 1f);
        weather.PhotoLook = true;
        Seconds(2.1f);
        return weather;
    }

    /// <summary>
    /// Returns a boxed tuple, which Assert.Equal compares by value, field by field and without
    /// tolerance.
    /// </summary>
    private object Look() =>
        (
            _air.Sun!.Intensity,
            _air.Sun.Color,
            _air.AmbientIntensity,
            _air.FogStart,
            _air.FogEnd,
            _air.FogColor,
            _air.SkyTint,
            _air.SkyExposure,
            _air.Overcast
        );
}
