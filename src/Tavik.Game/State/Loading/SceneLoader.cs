using Tavik.Game.State.Hud;
using Tavik.Platform.Audio;
using Tavik.Platform.Ui;

namespace Tavik.Game.State.Loading;

/// <summary>
/// Loads one scene at a time behind a fade to black. The old scene plays on until <see cref="Continue"/>, and the new
/// one shows only when its first heavy frames are over.
/// </summary>
internal sealed class SceneLoader : Component
{
    private const float FadeOutTime = 0.5f;
    private const float ProgressFadeIn = 0.3f;
    private const float BarSpeed = 1.2f;
    private const float LoadedShare = 0.85f;
    private const float StableFrameTime = 0.04f;
    private const int StableFrames = 8;
    private const float MaxStableWait = 2f;

    private static SceneLoader? _active;

    private readonly SceneLoad _load;
    private readonly LoadingScreen _screen;
    private float _barTarget;
    private bool _continued;
    private bool _fadingOut;

    private SceneLoader(SceneLoad load, LoadingScreen screen) => (_load, _screen) = (load, screen);

    /// <summary>From <see cref="Preload"/> until the new scene has faded in.</summary>
    public static bool IsLoading => _active.Exists();

    /// <summary>Begins to load, showing only the progress. It is ignored during another load.</summary>
    public static void Preload(string scene, Font? font)
    {
        if (IsLoading)
            return;
        if (Stage.Load(scene) is not { } load)
        {
            Log.Error($"There is no scene \"{scene}\" to load.");
            return;
        }

        (load.AllowActivation, load.Priority) = (false, ThreadPriority.Lowest);
        var screen = new LoadingScreen(HudStyle.FontOr(font));
        screen.Canvas.KeepAcrossScenes();
        _active = screen.Canvas.Add(new SceneLoader(load, screen));
    }

    /// <summary>Fades to black and hands over to the scene that is being loaded.</summary>
    public static void Continue(float fadeSeconds)
    {
        if (!_active.Exists() || _active._continued)
            return;
        _active._continued = true;
        _active.Run(_active.HandOver(fadeSeconds));
    }

    public static void Load(string scene, Font? font, float fadeSeconds)
    {
        Preload(scene, font);
        Continue(fadeSeconds);
    }

    protected override void Frame(float dt)
    {
        if (!_load.IsDone)
            _barTarget = MathF.Max(_barTarget, _load.Progress / SceneLoad.ReadyProgress * LoadedShare);
        _screen.Advance(_barTarget, BarSpeed * Clock.RealDelta, Clock.RealDelta);
        if (!_fadingOut)
            _screen.Progress.Opacity = Scalar.MoveTowards(
                _screen.Progress.Opacity,
                1f,
                Clock.RealDelta / ProgressFadeIn
            );
    }

    private IEnumerable<Wait> HandOver(float fadeSeconds)
    {
        _screen.Black.CatchesPointer = true;
        var volume = Mixer.Volume;
        for (var t = 0f; t < fadeSeconds; t += Clock.RealDelta)
        {
            Darken(t / fadeSeconds, volume);
            yield return Wait.NextFrame;
        }
        Darken(1f, volume);

        (_load.Priority, _load.AllowActivation) = (ThreadPriority.Highest, true);
        while (!_load.IsDone)
            yield return Wait.NextFrame;

        _barTarget = 1f;
        foreach (var wait in UntilFramesAreSteady())
        {
            // The new scene sets the volume as it starts, and must not be heard before it is seen.
            Darken(1f, volume);
            yield return wait;
        }

        _fadingOut = true;
        var progressOpacity = _screen.Progress.Opacity;
        for (var t = 0f; t < FadeOutTime; t += Clock.RealDelta)
        {
            Darken(1f - t / FadeOutTime, volume);
            _screen.Progress.Opacity = progressOpacity * _screen.Black.Opacity;
            yield return Wait.NextFrame;
        }
        Darken(0f, volume);
        Owner.DestroyNow();
    }

    private IEnumerable<Wait> UntilFramesAreSteady()
    {
        var deadline = Clock.RealTime + MaxStableWait;
        for (var steady = 0; (steady < StableFrames || !_screen.IsFull) && Clock.RealTime < deadline; )
        {
            yield return Wait.NextFrame;
            steady = Clock.RealDelta < StableFrameTime ? steady + 1 : 0;
        }
    }

    private void Darken(float darkness, float fullVolume) =>
        (_screen.Black.Opacity, Mixer.Volume) = (darkness, (1f - darkness) * fullVolume);
}
