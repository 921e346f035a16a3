using Tavik.Desktop.Rendering.World;
using Tavik.Platform.Graphics;

namespace Tavik.Desktop.Rendering.Lighting;

/// <summary>Chooses the lights of a view, and describes them and the air for the shaders.</summary>
internal sealed class SceneLights
{
    /// <summary>A lamp whose pool of light is further off than this is not worth a place in every shader.</summary>
    private const float LampSight = 40f;

    /// <summary>The share of a spot's angle that is lit in full.</summary>
    private const float SpotCore = 0.45f;

    /// <summary>The light of a sun of intensity 1, at which level ground shows a little brighter than it is painted.</summary>
    private const float Daylight = 1.25f;

    private static readonly Atmosphere Afternoon = new();
    private static readonly Vector3 ToUnseenSun = new Vector3(-0.5f, 0.7f, -0.5f).Normalized;

    public static Atmosphere Air => Atmosphere.Current ?? Afternoon;

    public Light? Sun { get; private set; }

    /// <summary>Nearest first, until those with shadows are moved to the front.</summary>
    public List<Light> Lamps { get; } = [];

    public static Light? FindSun() =>
        Air.Sun is { } sun
            ? (sun.IsRunning ? sun : null)
            : Light.Running.Find(static light => light.Kind == LightKind.Directional);

    public ViewBlock Gather(in Viewpoint viewpoint, Vector2 targetSize)
    {
        var air = Air;
        Sun = FindSun();
        var view = new ViewBlock
        {
            ViewProjection = viewpoint.ViewProjection,
            Eye = viewpoint.Eye,
            Time = Clock.Time,
            PixelSize = Vector2.One / targetSize,
            ToSun = -Sun?.Owner.Forward ?? ToUnseenSun,
            WorldToSun = Matrix4x4.CreateFromQuaternion(Sun?.Owner.Rotation.Inverted ?? Quaternion.Identity),
            SunLight = Sun is null ? default : Linear(Sun.Color, Sun.Intensity * Daylight),
            SkyLight = Linear(air.AmbientSky, air.AmbientIntensity),
            GroundLight = Linear(air.AmbientGround, air.AmbientIntensity),
            ReflectionStrength = air.ReflectionStrength,
            Overcast = air.Overcast,
            FogColor = Linear(air.FogColor, 1f),
            FogStart = air.FogStart,
            FogDensity = air.Fog && !viewpoint.IsOrthographic ? 1f / MathF.Max(air.FogEnd - air.FogStart, 0.01f) : 0f,
        };
        ChooseLamps(viewpoint.Eye);
        for (var i = 0; i < Lamps.Count; i++)
            view.Lamps[i] = Describe(Lamps[i]);
        return view;
    }

    private static Vector3 Linear(Color color, float intensity) => color.ToLinear().AsVector3() * intensity;

    private static LampBlock Describe(Light lamp)
    {
        var block = new LampBlock
        {
            Position = lamp.Owner.Position,
            InverseRangeSquared = 1f / (lamp.Range * lamp.Range),
            Light = Linear(lamp.Color, lamp.Intensity),
            Forward = lamp.Owner.Forward,
            Right = lamp.Owner.Right,
            Up = lamp.Owner.Up,
            ConeOffset = 1f,
        };
        if (lamp.Kind == LightKind.Spot)
        {
            var halfAngle = lamp.SpotAngle * 0.5f * Scalar.DegToRad;
            var (rim, core) = (MathF.Cos(halfAngle), MathF.Cos(halfAngle * SpotCore));
            block.ConeScale = 1f / MathF.Max(core - rim, 1e-4f);
            block.ConeOffset = -rim * block.ConeScale;
        }
        return block;
    }

    private void ChooseLamps(Vector3 eye)
    {
        Lamps.Clear();
        foreach (var light in Light.Running)
        {
            if (light.Kind == LightKind.Directional || light.Intensity <= 0f || Gap(light) > LampSight)
                continue;
            var place = 0;
            while (place < Lamps.Count && Gap(Lamps[place]) <= Gap(light))
                place++;
            Lamps.Insert(place, light);
            if (Lamps.Count > ViewBlock.MaxLamps)
                Lamps.RemoveAt(ViewBlock.MaxLamps);
        }

        float Gap(Light lamp) => Vector3.Distance(lamp.Owner.Position, eye) - lamp.Range;
    }
}
