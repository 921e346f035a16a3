/*
 * Synthesises the bicycle's sounds from tones, rings, hisses and bursts instead of loading
 * recordings. The rolling, braking and impact sounds are properties, made once and kept, while
 * AddTo registers the freewheel and the squeaks in the asset library by name. The impacts are all
 * layered from Thump, the blow, and Rattle, the loose parts; both write into the wave they are
 * given and return it, so calls can be nested or chained.
 */
using Tavik.Platform.Audio;
using Tavik.Platform.Storage;

namespace Tavik.Content.Sounds;

/// <summary>What a bicycle sounds like.</summary>
internal static class BikeSounds
{
    /// <summary>Tyres on asphalt, with the chain running over its teeth.</summary>
    public static Sound Rolling { get; } =
        Wave.Loop(
            "Gelinding",
            4f,
            wave =>
            {
                // The swell runs three times a second, twelve whole turns in the 4 s loop, so it
                // meets itself at the seam.
                wave.Hiss(Filter.BandPass(190f, 1.2f), t => 1.5f + 0.3f * MathF.Sin(MathF.Tau * 3f * t));
                wave.Hiss(Filter.BandPass(760f, 0.9f), t => 0.3f + 0.2f * Noise.Smooth(t * 2f, 0.5f));
                wave.Crackle(260, 0f, 4.2f, 1500f, 4500f, 0.35f);
                // At 40 a second the clicks reach 4.175 s, past the loop's length, so no gap opens
                // before the seam.
                for (var link = 0; link < 168; link++)
                    wave.Burst(3100f, 6f, wave.Random.Range(0.12f, 0.26f), 0.004f, link / 40f);
            }
        );

    /// <summary>Rubber blocks singing on a rim, sinking as the wheel slows.</summary>
    public static Sound[] Brakes { get; } =
        Wave.Variations(
            "Rem",
            4,
            1f,
            (wave, index) =>
            {
                // The four variations start from 1350, 1520, 1690 and 1860 Hz. Each sinks by 7%
                // over its second, with a wobble that slows from 11 to 5 turns a second.
                var pitch = 1350f + 170f * index;
                wave.Tone(
                    t => pitch * (1f - 0.07f * t + 0.006f * MathF.Sin(MathF.Tau * (11f - 3f * t) * t)),
                    t => 0.3f * Wave.Swell(t, 0.09f, 0.6f, 0.38f) * (0.45f + Noise.Smooth(t * 13f, 0.5f, index)),
                    [1f, 0.35f, 0.12f]
                );
                wave.Hiss(Filter.BandPass(1000f, 0.8f), t => 0.8f * Wave.Swell(t, 0.03f, 0.5f, 0.48f));
            }
        );

    public static Sound[] Falls { get; } =
        Wave.Variations("Hentak", 4, 0.4f, (wave, index) => Rattle(Thump(wave, 68f + 7f * index), 5, 0.1f, 0.09f));

    /// <summary>
    /// The inner call comes first: a blow at 62 Hz, a second at 80 Hz 0.04 s later, then the rattle
    /// over both.
    /// </summary>
    public static Sound Landing { get; } =
        Wave.OneShot("Mendarat", 0.5f, 1, wave => Rattle(Thump(Thump(wave, 62f), 80f, 0.04f), 8, 0.16f, 0.1f));

    public static Sound Bump { get; } =
        Wave.OneShot("Bentur", 0.25f, 2, wave => Rattle(Thump(wave, 135f), 3, 0.05f, 0.12f));

    /// <summary>The frame rings, then the bike clatters and scrapes to rest.</summary>
    public static Sound Crash { get; } =
        Wave.OneShot(
            "Tabrakan",
            1.2f,
            3,
            wave =>
            {
                Thump(Thump(wave, 58f), 92f, 0.27f).Burst(1800f, 0.6f, 1.6f, 0.04f);
                // Dividing by the pitch lets low notes ring longer: 0.22 at 410 Hz, but 0.03 at
                // 2870 Hz. The second ring, slightly sharper, follows the second blow at 0.27 s.
                foreach (var hertz in new[] { 410f, 697f, 1180f, 1935f, 2870f })
                    wave.Ring(hertz, 0.22f, 90f / hertz).Ring(hertz * 1.04f, 0.12f, 70f / hertz, 0.28f);
                Rattle(wave, 26, 0.75f, 0.2f)
                    .Hiss(Filter.BandPass(1400f, 1f), t => 0.3f * Wave.Swell(t, 0.1f, 0.3f, 0.4f), 0.25f);
            }
        );

    public static void AddTo(AssetLibrary library)
    {
        library.Add("SfxGear/sfx_gear_tawon", Freewheel);
        // The squeaks are made here, because their names are needed for the keys; the freewheel is
        // handed over as a method to call.
        foreach (var squeak in Wave.Variations("sfx_cit_", 4, 0.24f, Squeak))
            library.Add($"SfxCit/{squeak.Name}", () => squeak);
    }

    /// <summary>Pawls so many that their ticking is a wasp's buzz.</summary>
    private static Sound Freewheel() =>
        Wave.Loop(
            "sfx_gear_tawon",
            2f,
            wave =>
            {
                // 160 ticks a second put tick 320 exactly on the 2 s seam, and the rest run on
                // beyond it.
                for (var tick = 0; tick < 360; tick++)
                {
                    // Every third tick is at full strength and the others at three quarters, over
                    // a random spread.
                    var (start, gain) = (tick / 160f, wave.Random.Range(0.7f, 1f) * (tick % 3 == 0 ? 1f : 0.75f));
                    wave.Ring(2300f, gain, 0.0012f, start, attack: 0.0002f).Burst(4300f, 3f, gain, 0.001f, start);
                    wave.Ring(640f, 0.35f * gain, 0.003f, start);
                }
            }
        );

    /// <summary>
    /// The pitch rises by about 35% in the first 0.1 s, from 1500 to 2025 Hz for index 0, and then
    /// falls back.
    /// </summary>
    private static void Squeak(Wave wave, int index) =>
        wave.Tone(
                t =>
                    (1500f + 140f * index)
                    * (1f + 0.35f * MathF.Sin(t * 16f) + 0.03f * Noise.Smooth(t * 160f, 0.5f, index)),
                t => Wave.Swell(t, 0.012f, 0.09f + 0.015f * index, 0.07f),
                [1f, 0.45f, 0.15f]
            )
            .Ring(85f, 0.6f, 0.04f, bend: 0.5f)
            .Burst(2400f, 1f, 0.7f, 0.04f);

    private static Wave Thump(Wave wave, float hertz, float start = 0f) =>
        wave.Ring(hertz, 1f, 0.05f, start, bend: 0.8f)
            .Ring(hertz * 3.1f, 0.3f, 0.03f, start)
            .Burst(420f, 0.8f, 1.4f, 0.018f, start);

    /// <summary>Chain and spokes, dying away.</summary>
    private static Wave Rattle(Wave wave, int count, float length, float gain)
    {
        for (var i = 0; i < count; i++)
        {
            // One draw sets both time and loudness, so later hits are quieter. A share of 0.5
            // lands halfway through at 0.6 of the gain.
            var share = wave.Random.NextSingle();
            wave.Ring(
                wave.Random.Range(1700f, 5200f),
                gain * (1f - 0.8f * share),
                0.012f,
                0.01f + share * length,
                attack: 0.0005f
            );
        }
        return wave;
    }
}
