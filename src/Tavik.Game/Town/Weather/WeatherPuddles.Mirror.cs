using Tavik.Platform.Graphics;

namespace Tavik.Game.Town.Weather;

public sealed partial class WeatherPuddles
{
    private const float LowestView = 0.05f;
    private const int SmallestPicture = 16;

    /// <summary>The reflection's size as a share of the screen's.</summary>
    public float reflectionScale = 0.85f;
    public int reflectionMaxWidth = 1920;

    /// <summary>What lies less than this above the plane, like the road itself, is not mirrored.</summary>
    public float clipOffset = 0.03f;

    private Camera? _mirror;

    /// <summary>For a picture through another lens than the screen's, where the screen's reflection would not line up.</summary>
    public void RedrawReflection(Camera main)
    {
        if (_mirror is not { Enabled: true, Target: { } picture })
            return;
        Reflect(_mirror, main);
        _mirror.Render(picture);
    }

    // Not in the late frame: the main camera is blended after that, and a mirror one frame behind would swim.
    protected override void BeforeDraw()
    {
        if (_mirror is null)
            return;
        ShaderValues.Global["_TavikTime"] = Clock.RealTime;
        if (Camera.Main is not { } main)
            return;
        _mirror.Enabled = HeightOverPlane(main.Owner.Position) > LowestView;
        if (!_mirror.Enabled)
            return;
        EnsureRt(_mirror);
        Reflect(_mirror, main);
    }

    private void Reflect(Camera mirror, Camera main)
    {
        mirror.Mirror(main, _planeP, _planeN, clipOffset);
        mirror.LayerMask &= ~Layers.Mask(PuddleLayer);
        mirror.DrawOrder = main.DrawOrder - 1;
    }

    private static void ShowReflection(bool shown) => ShaderValues.Global["_TavikPlanarOn"] = shown ? 1f : 0f;

    private void OpenMirror()
    {
        ShaderValues.Global["_TavikPlaneP"] = _planeP;
        ShaderValues.Global["_TavikPlaneN"] = _planeN;
        ShowReflection(true);
        Camera.AboutToDraw += KeepReflectionOutOfItself;
        _mirror = Owner.Child("KameraCermin").Add(new Camera { SmoothsEdges = false });
        EnsureRt(_mirror);
    }

    private void CloseMirror()
    {
        if (_mirror is null)
            return;
        Camera.AboutToDraw -= KeepReflectionOutOfItself;
        ShowReflection(false);
        ShaderValues.Global["_TavikPlanarRefl"] = default;
        _mirror.Enabled = false;
        _mirror.Target?.Destroy();
        _mirror.Owner.Destroy();
        _mirror = null;
    }

    private void KeepReflectionOutOfItself(Camera camera) => ShowReflection(camera != _mirror);

    private void EnsureRt(Camera mirror)
    {
        var fullWidth = Math.Min(Screen.Width, reflectionMaxWidth);
        var fullHeight = Pixels((float)fullWidth * Screen.Height / Screen.Width);
        var (width, height) = (Pixels(fullWidth * reflectionScale), Pixels(fullHeight * reflectionScale));
        if (mirror.Target is { } old && old.Width == width && old.Height == height)
            return;
        mirror.Target?.Destroy();
        ShaderValues.Global["_TavikPlanarRefl"] = mirror.Target = new("PantulanGenangan", width, height);

        static int Pixels(float exact) => Math.Max(SmallestPicture, Scalar.RoundToInt(exact));
    }
}
