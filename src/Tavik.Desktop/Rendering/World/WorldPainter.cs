using Tavik.Desktop.Rendering.Device;
using Tavik.Desktop.Rendering.Lighting;
using Tavik.Desktop.Rendering.Sky;

namespace Tavik.Desktop.Rendering.World;

/// <summary>Draws the scene from one viewpoint: shadow maps, solid things, the sky, then what can be seen through.</summary>
internal sealed class WorldPainter
{
    private readonly GlDevice _device;
    private readonly VisibleSet _visible = new();
    private readonly SceneLights _lights = new();
    private readonly StaticGeometry _scenery;
    private readonly DrawCollector _collector;
    private readonly SurfacePainter _surfaces;
    private readonly ParticlePainter _particles;
    private readonly SkyPainter _sky;
    private readonly SunShadows _sunShadows;
    private readonly SceneryShadows _sceneryShadows;
    private readonly LampShadows _lampShadows;

    public WorldPainter(GlDevice device)
    {
        _device = device;
        _scenery = new(device.Gl);
        _collector = new(device, _scenery);
        _surfaces = new(device);
        _particles = new(device, _surfaces);
        _sky = new(device);
        _sunShadows = new(MapsOn(TextureUnits.SunShadows), new KeptScenery(MapsOn(TextureUnits.Upload)));
        _sceneryShadows = new(MapsOn(TextureUnits.SceneryShadows));
        _lampShadows = new(MapsOn(TextureUnits.LampShadows));

        ShadowMaps MapsOn(int unit) => new(device, unit, _visible, _collector, _surfaces);
    }

    /// <summary>Whether paint and metal mirror the open air, as they do but in a room that a probe has pictured.</summary>
    public bool MirrorsOpenAir { get; set; } = true;

    public void ForgetScene()
    {
        _scenery.Clear();
        _sceneryShadows.ForgetScene();
        _sunShadows.ForgetScene();
    }

    /// <param name="isMainView">The view that is drawn every frame, which may keep what it drew of the scenery.</param>
    public void Paint(in Viewpoint viewpoint, Framebuffer target, bool withRehearsal = false, bool isMainView = false)
    {
        _visible.Gather(viewpoint);
        if (withRehearsal)
            _visible.AddStandIns(viewpoint.Eye);
        var view = Gather(viewpoint, target);
        var pass = new ShaderVariant(ShaderFeatures.None, Lamps: _lights.Lamps.Count);
        if (viewpoint.HasShadows)
        {
            _sceneryShadows.Paint(_lights.Sun, viewpoint.Eye, view, ref pass);
            _sunShadows.Paint(_lights.Sun, viewpoint, ref view, ref pass, keepsScenery: isMainView && !withRehearsal);
            _lampShadows.Paint(_lights.Lamps, ref view, ref pass);
        }

        target.Bind();
        _device.Clear(viewpoint.Background ?? SkyPainter.Horizon);
        _collector.CollectView(_visible, viewpoint);
        _surfaces.BeginPass(view, pass, viewpoint.IsMirrored);
        _surfaces.Paint(_collector.Solid);
        if (viewpoint.Background is null)
            _sky.PaintAboveHorizon(viewpoint, target, rehearses: withRehearsal);
        _surfaces.Paint(_collector.Transparent);
        _particles.Paint(viewpoint);
    }

    /// <summary>Only the sky, over a sketch of some land: what paint and metal mirror out of doors.</summary>
    public void PaintOpenAir(in Viewpoint viewpoint, Framebuffer target)
    {
        target.Bind();
        _device.Clear(Color.Black);
        _surfaces.BeginPass(Gather(viewpoint, target), default);
        _sky.Paint(viewpoint, withLand: true);
    }

    private ViewBlock Gather(in Viewpoint viewpoint, Framebuffer target)
    {
        var view = _lights.Gather(viewpoint, target.Size);
        view.OpenAir = MirrorsOpenAir ? 1f : 0f;
        return view;
    }
}
