/*
 * Shifts the sun, ambient light, sky and fog towards rain and back. RecordFairLight must run
 * before DimSun and CloudOver, which ApplyLook calls with the smoothed intensity. Both work from
 * the recorded fair values and not from the current ones, so repeated calls do not pile up and a
 * strength of 0 brings the fair light back.
 */
using Tavik.Platform.Graphics;

namespace Tavik.Game.Town.Weather;

public sealed partial class WeatherSystem
{
    private const float BrightSunFactor = 1.35f;
    private const float BrightAmbientFactor = 1.2f;

    // How much of the rain's colour is left in a photo that asks for more light.
    private const float LitSunGreying = 0.3f;
    private const float BrightFogGreying = 0.35f;
    private const float BrightSkyGreying = 0.2f;

    private Light? _sun;
    private Atmosphere? _air;
    private (float Intensity, Color Color) _fairSun;
    private (float Ambient, float FogStart, float FogEnd, Color FogColor, float Exposure, Color Tint) _fairAir;

    private void RecordFairLight()
    {
        // Searched for, since it may wake after the weather.
        _air = Stage.First<Atmosphere>();
        _sun = _air?.Sun ?? Stage.First<Light>();
        if (_sun is not null)
            _fairSun = (_sun.Intensity, _sun.Color);
        if (_air is not null)
            _fairAir = (
                _air.AmbientIntensity,
                _air.FogStart,
                _air.FogEnd,
                _air.FogColor,
                _air.SkyExposure,
                _air.SkyTint
            );
    }

    private void DimSun(float strength)
    {
        if (_sun is null)
            return;
        var greying = PhotoLight == RainLight.Dim ? 1f : LitSunGreying;
        // At half strength the default multiplier of 0.35 leaves 1 + (0.35 - 1) * 0.5 = 0.675 of
        // the fair sun, while Bright raises it to 1.175.
        _sun.Intensity =
            _fairSun.Intensity * Scalar.Lerp(1f, LightFactor(sunIntensityMultiplier, BrightSunFactor), strength);
        _sun.Color = Color.Mix(_fairSun.Color, rainSunColor, greying * strength);
    }

    private void CloudOver(float strength)
    {
        if (_air is null)
            return;
        _air.AmbientIntensity =
            _fairAir.Ambient * Scalar.Lerp(1f, LightFactor(ambientMultiplier, BrightAmbientFactor), strength);
        // A bright sky spares only the fog's colour, the exposure and the tint. The fog still
        // closes in as far, and the ambient light follows PhotoLight instead.
        _air.FogColor = Color.Mix(_fairAir.FogColor, rainFogColor, (BrightSky ? BrightFogGreying : 1f) * strength);
        _air.FogStart = _fairAir.FogStart * Scalar.Lerp(1f, fogStartMultiplier, strength);
        _air.FogEnd = _fairAir.FogEnd * Scalar.Lerp(1f, fogEndMultiplier, strength);
        _air.SkyExposure = _fairAir.Exposure * Scalar.Lerp(1f, BrightSky ? 1f : skyExposureMultiplier, strength);
        _air.SkyTint = Color.Mix(_fairAir.Tint, rainSkyTint, (BrightSky ? BrightSkyGreying : 1f) * strength);
        _air.Overcast = strength;
    }

    /// <summary>
    /// Normal gives 1, so the rain then leaves the brightness alone and only colours change.
    /// </summary>
    private float LightFactor(float dim, float bright) =>
        PhotoLight switch
        {
            RainLight.Dim => dim,
            RainLight.Bright => bright,
            _ => 1f,
        };
}
