using Tavik.Game.Photo;
using Tavik.Game.State.Settings;
using Tavik.Platform.Graphics;

namespace Tavik.Game.Town.Plants;

/// <summary>
/// Clumps of rice on a square grid round the camera. The global <c>_PadiR</c> tells the paddies' ground how far they
/// reach. For a photo they can be drawn as far as the eye sees.
/// </summary>
public sealed class PadiKartu : CardField<PadiKartu>
{
    private const int MostCellsAcross = 255;
    private const int MostCaptureCellsAcross = 512;

    // A little under the limit, so that rounding up never cuts the capture short.
    private const float CaptureCellsAimedAt = 510f;
    private const float BoundsMargin = 8f;

    private readonly float _spacing = 0.4f;
    private readonly float _radius = 22f;
    private readonly float _normalSpacingMul = 2f;
    private readonly float _highSpacingMul = 1.4f;
    private readonly float _maxRadius = 80f;
    private readonly float _maxSpacing = 0.55f;
    private readonly float _captureRadius = 85f;
    private readonly float _captureSpacing = 0.5f;
    private readonly float _captureMaxRadius = 220f;

    public PadiKartu() => Area = new(-300f, -500f, 700f, 520f);

    /// <summary>The numbers are the shader's.</summary>
    private enum Mode
    {
        Normal = 4,
        Far = 7,
        Capture = 10,
    }

    public bool Capturing { get; private set; }

    public void BeginCapture() => Capturing = true;

    public void EndCapture() => Capturing = false;

    public float CaptureRadiusNow() =>
        Atmosphere.Current is { Fog: true } air
            ? Scalar.Clamp(air.FogEnd, _captureRadius, _captureMaxRadius)
            : _captureRadius;

    /// <summary>Whether a photo taken from there would have rice in it, whatever the graphics level.</summary>
    public bool CaptureWouldDraw(Vector3 point) => EnabledDraw && Mat is not null && Reaches(point, CaptureRadiusNow());

    public override void DrawFor(SceneObject? camera)
    {
        if (!EnabledDraw || Mat is null || Planting() is not var (mode, radius, spacing))
        {
            PublishRadius(0f);
            return;
        }
        if (EyeOf(camera) is not { } eye)
            return;
        if (!Reaches(eye, radius))
        {
            PublishRadius(0f);
            return;
        }

        var most = mode == Mode.Capture ? MostCaptureCellsAcross : MostCellsAcross;
        var across = Math.Clamp(Scalar.CeilToInt(2f * radius / spacing), FewestCellsAcross, most);
        if (mode == Mode.Far)
            radius = MathF.Min(radius, spacing * across / 2f);
        PublishRadius(radius);
        Queue(CardMeshes.Rice, eye, new(spacing), across, radius, (float)mode, BoundsMargin);
    }

    protected override void SwitchedOff()
    {
        base.SwitchedOff();
        PublishRadius(0f);
    }

    private static void PublishRadius(float radius) => ShaderValues.Global["_PadiR"] = radius;

    private (Mode Mode, float Radius, float Spacing)? Planting()
    {
        if (Capturing)
        {
            var radius = CaptureRadiusNow();
            return (Mode.Capture, radius, MathF.Max(_captureSpacing, 2f * radius / CaptureCellsAimedAt));
        }
        return GraphicsQuality.Level switch
        {
            GraphicsLevel.Potato or GraphicsLevel.Low => null,
            GraphicsLevel.Normal => (Mode.Normal, 0.75f * _radius, _normalSpacingMul * _spacing),
            GraphicsLevel.Max when PhotoMode.IsActive => (Mode.Normal, _radius, _spacing),
            GraphicsLevel.Max => (Mode.Far, _maxRadius, _maxSpacing),
            _ => (Mode.Normal, 0.9f * _radius, _highSpacingMul * _spacing),
        };
    }
}
