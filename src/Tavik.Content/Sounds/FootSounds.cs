/*
 * Synthesises footstep and jump clips for two grounds. Each property builds its array on first use
 * and keeps it in its backing field, so later reads share it. The gaits hand only timing and
 * weight to Steps, while JumpStart layers its own push-off. Wave seeds every variant with its
 * index, so a clip renders the same each time.
 */
using Tavik.Platform.Audio;

namespace Tavik.Content.Sounds;

/// <summary>Rubber soles on one kind of ground.</summary>
/// <param name="slapHertz">How bright the sole's slap is.</param>
/// <param name="grit">How many grains or leaves crunch under a step.</param>
internal sealed class FootSounds(string ground, float slapHertz, int grit)
{
    public static FootSounds Paved { get; } = new("Aspal", 1150f, grit: 6);

    public static FootSounds Earth { get; } = new("Tanah", 430f, grit: 45);

    public Sound[] Walk => field ??= Steps("Jalan", toeDelay: 0.075f, weight: 0.5f);

    public Sound[] Run => field ??= Steps("Lari", toeDelay: 0.03f, weight: 0.8f);

    public Sound[] JumpLand => field ??= Steps("Mendarat", toeDelay: 0.045f, weight: 1.6f);

    public Sound[] JumpStart =>
        field ??= Wave.Variations(
            $"{ground}Tolak",
            3,
            0.25f,
            (wave, _) =>
                wave.Burst(slapHertz * 1.4f, 0.8f, 0.8f, 0.035f, attack: 0.03f)
                    .Ring(110f, 0.15f, 0.02f)
                    .Crackle(grit * 2, 0.01f, 0.1f, 1500f, 5000f, 0.4f)
        );

    /// <summary>
    /// OneShot scales each clip to one peak, so weight sets the thump against the slap, not the
    /// loudness: the ring's gain is 0.3 for Walk and 0.96 for JumpLand.
    /// </summary>
    private Sound[] Steps(string gait, float toeDelay, float weight) =>
        Wave.Variations(
            ground + gait,
            5,
            0.3f,
            (wave, _) =>
            {
                var pitch = wave.Random.Range(0.88f, 1.14f);
                wave.Ring(95f * pitch, 0.6f * weight, 0.022f, bend: 0.6f)
                    .Burst(slapHertz * pitch * 0.6f, 1f, 1.3f, 0.012f);
                wave.Burst(slapHertz * pitch, 1.1f, 0.9f, 0.02f, toeDelay, attack: 0.004f);
                wave.Crackle(grit, 0.005f, toeDelay + 0.07f, 1500f, 5500f, 0.35f);
            }
        );
}
