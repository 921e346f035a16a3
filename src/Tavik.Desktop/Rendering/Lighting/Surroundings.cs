/*
 * Keeps one cube texture filled with what shiny surfaces mirror. Refresh picks the source: the
 * current probe's room, pictured once, or else the open sky, pictured again as the air changes.
 * Either way Capture paints six square views into a scratch picture and copies each into its face
 * of the cube. The fields _probe and _sky remember what the cube was last made from, and so decide
 * whether a refresh has work to do.
 */
using Silk.NET.OpenGL;
using Tavik.Desktop.Rendering.Device;
using Tavik.Desktop.Rendering.World;
using Tavik.Platform.Graphics;

namespace Tavik.Desktop.Rendering.Lighting;

/// <summary>The cube of pictures that paint and metal mirror: the room round a probe, or else the open air.</summary>
internal sealed unsafe class Surroundings
{
    private const int Size = 128;
    private const TextureTarget Kind = TextureTarget.TextureCubeMap;

    /// <summary>While the weather changes, the sky is pictured again at most this often.</summary>
    private const int FramesBetweenSkies = 12;

    /// <summary>
    /// The index of an entry is added to the positive X target to pick its face, so the order must
    /// follow OpenGL's own.
    /// </summary>
    private static readonly (Vector3 Forward, Vector3 Up)[] Faces =
    [
        (Vector3.Right, Vector3.Up),
        (Vector3.Left, Vector3.Up),
        (Vector3.Up, Vector3.Back),
        (Vector3.Down, Vector3.Forward),
        (Vector3.Forward, Vector3.Up),
        (Vector3.Back, Vector3.Up),
    ];

    // A cube's faces have their top row first.
    private static readonly Matrix4x4 FaceProjection = Projections.Perspective(new(1f, -1f), 0.05f, 1000f);

    private readonly GlDevice _device;
    private readonly WorldPainter _world;
    private readonly uint _cube;
    private ReflectionProbe? _probe;
    /// <summary>
    /// What the sky was last pictured from; null forces a new picture at the next chance.
    /// </summary>
    private (Color Fog, Color Tint, float Exposure, float Overcast, Vector3? Sun, MirroredLand Land)? _sky;
    private int _skyFrame;

    public Surroundings(GlDevice device, WorldPainter world)
    {
        (_device, _world) = (device, world);
        var gl = device.Gl;
        _cube = gl.NewTexture(Kind);
        gl.SetSampling(Kind, mipmaps: true, repeats: false);
        for (var face = 0; face < Faces.Length; face++)
            gl.TexImage2D(
                TextureTarget.TextureCubeMapPositiveX + face,
                0,
                InternalFormat.Rgba8,
                Size,
                Size,
                0,
                PixelFormat.Rgba,
                PixelType.UnsignedByte,
                null
            );
        device.BindTexture(TextureUnits.Surroundings, _cube, Kind);
    }

    /// <summary>
    /// Clearing both memories makes even the same probe or an unchanged sky be pictured again.
    /// </summary>
    public void ForgetScene()
    {
        _sky = null;
        Hold(null);
    }

    public void Refresh(Color? background)
    {
        if (ReflectionProbe.Current is not { } probe)
        {
            RefreshSky();
            return;
        }
        if (probe == _probe)
            return;

        // The room's own metal needs something to mirror while its picture is taken.
        RefreshSky();
        Capture(probe, background);
        // The room has overwritten the sky in the cube. Were the old values kept, an unchanged sky
        // would pass for current once the probe is gone, and the room would stay.
        _sky = null;
        Hold(probe);
    }

    /// <summary>Now holds the room round a probe, or with none the open air.</summary>
    private void Hold(ReflectionProbe? probe)
    {
        _probe = probe;
        _world.MirrorsOpenAir = probe is null;
    }

    private void RefreshSky()
    {
        var air = SceneLights.Air;
        var sky = (
            air.FogColor,
            air.SkyTint,
            air.SkyExposure,
            air.Overcast,
            SceneLights.FindSun()?.Owner.Forward,
            air.Land
        );
        // With a sky pictured at frame 100, a change at frame 105 waits until frame 112; without
        // one, it is pictured at once.
        if (_sky is not null && (_sky == sky || Clock.FrameCount - _skyFrame < FramesBetweenSkies))
            return;
        (_sky, _skyFrame) = (sky, Clock.FrameCount);
        Hold(null);
        Capture(null, null);
    }

    private void Capture(ReflectionProbe? probe, Color? background)
    {
        var gl = _device.Gl;
        var picture = _device.Scratch[new(Size, Size, "surroundings", HasDepth: true)];
        for (var face = 0; face < Faces.Length; face++)
        {
            var look = Quaternion.Look(Faces[face].Forward, Faces[face].Up);
            var view = Matrix4x4.Place(probe?.Owner.Position ?? default, look, Vector3.One).Inverse();
            var viewpoint = new Viewpoint(view, FaceProjection);
            if (probe is null)
                _world.PaintOpenAir(viewpoint, picture);
            else
                _world.Paint(viewpoint with { Background = background, Clearance = probe.Clearance }, picture);
            // The copy reads from the framebuffer just painted, so it has to come before the next
            // face reuses the picture.
            gl.BindForUpload(Kind, _cube);
            gl.CopyTexSubImage2D(TextureTarget.TextureCubeMapPositiveX + face, 0, 0, 0, 0, 0, Size, Size);
        }
        // Only the full-size level was copied; the smaller ones still show the previous
        // surroundings until they are rebuilt here.
        gl.GenerateMipmap(Kind);
    }
}
