/*
 * Takes pictures of a room and a street under many settings, for a person to look at; only the
 * number of raindrops is checked by the code. Play boots the room, then the street, and
 * ShowEffects, the quality levels and ShowRain all work on that one street in turn, each on what
 * the last left behind. Ride comes at the end and boots the street afresh, so that neither the
 * rain nor the changed air weighs on its measurement.
 */
using Tavik.Game.State.Settings;
using Tavik.Platform.Graphics;

namespace Tavik.Lab.Scenarios.Engine;

/// <summary>Pictures of all that the renderer does, to be judged by eye.</summary>
internal sealed class RenderingScenario : Scenario
{
    private static readonly Viewpoint CloseUp = new(new(1.6f, 1.1f, -2.6f), new(0.8f, 0.35f, 0.3f));

    private static readonly ColorGrade[] Grades =
    [
        new()
        {
            Exposure = 0.25f,
            Saturation = 14f,
            Temperature = 32f,
            Tint = 6f,
            Vignette = 0.2f,
            Bloom = 0.35f,
        },
        new()
        {
            Contrast = 15f,
            Vignette = 0.22f,
            ShadowTone = new(0.1f, 0.45f, 0.55f),
            HighlightTone = new(1f, 0.66f, 0.38f),
        },
        new()
        {
            Contrast = 28f,
            Saturation = -100f,
            Vignette = 0.3f,
            Grain = 0.25f,
        },
        new()
        {
            Temperature = -28f,
            Grain = 0.55f,
            ChromaticAberration = 0.5f,
        },
        new()
        {
            Exposure = -0.3f,
            Contrast = 40f,
            Saturation = -22f,
            Vignette = 0.45f,
        },
        new() { Blur = new(6.5f, 16.5f, 1.5f) },
    ];

    public override string Name => "engine-rendering";

    public override void Play(Playthrough play)
    {
        play.Boot(RenderingSets.Room, RenderingSets.UseHighestLevel);
        play.Picture("room");
        play.Boot(RenderingSets.Street, RenderingSets.UseHighestLevel);
        play.Picture("street");
        play.Picture("close-up", CloseUp);
        play.Picture("from-above", new(new(-14f, 16f, -14f), new(0f, 0f, 14f), 60f));
        // Four views a quarter turn apart, at yaws of -30, 60, 150 and 240 degrees. The target is
        // 0.4 above the eye and 1 ahead, which tilts the view up by about 22 degrees.
        play.Sheet(
            "sky",
            4,
            2,
            i => new(Vector3.Up * 12f, Vector3.Up * 12.4f + Vector3.FromYaw(i * 90f - 30f), 60f),
            800,
            450
        );
        ShowEffects(play);
        foreach (var level in new[] { GraphicsLevel.Potato, GraphicsLevel.Normal, GraphicsLevel.High })
        {
            GraphicsQuality.SetLevel(level);
            // Lets frames pass under the new level before its picture is taken.
            play.Frames();
            play.Picture($"street-on-{level}", new(new(0.5f, 2.2f, -1f), new(-2f, 1f, 10f), 60f));
        }
        ShowRain(play);
        Ride(play);
    }

    /// <summary>The part that a benchmark measures.</summary>
    private static void Ride(Playthrough play)
    {
        play.Boot(RenderingSets.Street);
        play.MeasureFromHere();
        // Looked up after Boot, as the camera of the scene before is not the one that is drawn
        // now.
        var camera = play.Find<Camera>().Owner;
        // Scaling by the frame's length keeps the pace at 10 m/s whatever the frame rate, so the
        // ride covers about 40 m.
        play.Seconds(4f, () => camera.Position += Vector3.Forward * 10f * play.FrameSeconds);
    }

    private static void ShowEffects(Playthrough play)
    {
        var grade = new ColorGrade();
        var camera = play.Find<Camera>();
        // The volume asks its callback for the grade, and the callback reads the local variable.
        // Choose can therefore switch the effect by assigning to it, with no new volume.
        var volume = camera.Owner.Add(new GradingVolume(_ => grade));
        camera.PostProcessing = true;
        play.Sheet("effects", Grades.Length, 3, Choose, 640, 360);
        // Removed so that the last grade, a blur, does not stay on the pictures that follow.
        volume.DestroyNow();

        Viewpoint? Choose(int index)
        {
            grade = Grades[index];
            // No viewpoint is given, so the effects can be compared in one and the same view.
            return null;
        }
    }

    private static void ShowRain(Playthrough play)
    {
        // These changes to the street's air are not undone, so whatever is to be shown in clear
        // weather must come before this method or boot again.
        var air = play.Find<Atmosphere>();
        (air.Overcast, air.SkyExposure, air.SkyTint) = (1f, 0.55f, new(0.45f, 0.5f, 0.58f));
        (air.FogColor, air.FogStart, air.FogEnd, air.AmbientIntensity) = (new(0.5f, 0.54f, 0.6f), 14f, 330f, 0.6f);
        (air.Sun!.Intensity, air.Sun.Color) = (0.35f, new(0.62f, 0.68f, 0.78f));
        var rain = new SceneObject("Rain") { Position = Vector3.Up * 13f }.Add(
            new ParticleEmitter
            {
                Shape = EmitterShapes.Box(new(28f, 0.1f, 28f)),
                Drift = new(2.5f, -24f, 0f),
                Rate = 1000f,
                Size = (0.035f, 0.035f),
                StreakLength = (0.5f, 1f),
                Colors = (new(0.8f, 0.86f, 0.95f, 0.12f), new(0.8f, 0.86f, 0.95f, 0.3f)),
            }
        );
        var dust = new SceneObject("Dust") { Position = new(0.4f, 0f, -1.2f) }.Add(
            new ParticleEmitter
            {
                Shape = EmitterShapes.Hemisphere(0.12f),
                Lifetime = 0.55f,
                Speed = (0.5f, 1.3f),
                Size = (0.13f, 0.22f),
                Colors = (new(0.78f, 0.74f, 0.68f, 0.5f), new(0.78f, 0.74f, 0.68f, 0.5f)),
                SizeOverLife = age => 0.6f + age,
                AlphaOverLife = age => 1f - age,
            }
        );
        play.Seconds(1.2f);
        // The burst comes 0.2 s before the picture, well within the dust's life of 0.55 s. Sent
        // out before the longer wait, it would be gone.
        dust.Emit(12);
        play.Seconds(0.2f);
        // In 1.4 s a rate of 1,000 a second gives 1,400 drops, so the count stays in this range
        // only if it has levelled off by now.
        play.ExpectBetween(950f, 1000f, rain.LiveCount);
        play.Picture("rain");
    }
}
