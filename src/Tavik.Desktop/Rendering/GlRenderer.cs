using Silk.NET.OpenGL;
using Tavik.Desktop.Rendering.Device;
using Tavik.Desktop.Rendering.Effects;
using Tavik.Desktop.Rendering.Lighting;
using Tavik.Desktop.Rendering.Ui;
using Tavik.Desktop.Rendering.World;
using Tavik.Platform.Graphics;
using Canvas = Tavik.Platform.Ui.Canvas;
using Framebuffer = Tavik.Desktop.Rendering.Device.Framebuffer;
using Texture = Tavik.Platform.Graphics.Texture;

namespace Tavik.Desktop.Rendering;

/// <summary>
/// The forward renderer, on OpenGL 3.3. Surfaces are lit in linear light and written as sRGB bytes, so a picture is
/// finished when its last triangle is, and looks the same with colour effects off as with neutral ones.
/// </summary>
internal sealed class GlRenderer : IRenderer
{
    /// <summary>
    /// A scene's slow chores wait for its second frame: that is still behind the loading screen, and at start-up
    /// the player is waiting for the first.
    /// </summary>
    private const int SettlingFrame = 1;

    /// <summary>
    /// A frame is composed in the window itself, which spares a copy of every pixel (a twentieth of a frame at
    /// <c>Low</c> on a software renderer), but the window's pixels cannot be trusted to be read back. So once the screen
    /// is read, frames are composed apart for this many more, and a recording that reads every frame or every few
    /// does not have each one drawn twice.
    /// </summary>
    private const int FramesComposedApartAfterRead = 60;

    private readonly GlDevice _device;
    private readonly WorldPainter _world;
    private readonly Surroundings _surroundings;
    private readonly Finisher _finisher;
    private readonly CanvasPainter _canvases;
    private readonly List<Camera> _cameras = [];
    private Scene? _scene;
    private int _framesOfScene;
    private int _framesSinceScreenRead = FramesComposedApartAfterRead;
    private Framebuffer? _window;
    private bool _wasDrawnInWindow;

    public GlRenderer(GL gl)
    {
        _device = new(gl);
        _world = new(_device);
        _surroundings = new(_device, _world);
        _finisher = new(_device);
        _canvases = new(_device);
    }

    public RenderStats Stats { get; private set; }

    /// <summary>
    /// Composes every frame apart from the window, so that each is read just as it was drawn, and not drawn again for
    /// the reading: for tools that take pictures and compare them.
    /// </summary>
    public bool KeepsScreenReadable { get; init; }

    // A frame that may be read is composed apart from the window, whose pixels cannot be trusted when it is covered
    // or resized.
    private Framebuffer ScreenBuffer => _device.Scratch[new(Screen.Width, Screen.Height, "screen", HasDepth: true)];

    private Framebuffer Window =>
        _window is { } window && window.Size == Screen.Size
            ? window
            : _window = Framebuffer.Window(_device.Gl, Screen.Width, Screen.Height);

    public void DrawFrame()
    {
        NoticeSceneChange();
        // A new scene's pictures are packed as its first frame sends them, and the memory is given back once that
        // frame is shown, before the second makes what it needs: so the originals and the garbage of loading are gone
        // by then, and do not stand beside it. The second frame, which draws every look, sends and packs the rest,
        // and gives their originals back as it ends, still behind the loading screen.
        _device.Textures.PacksWhenSent = _framesOfScene <= SettlingFrame;
        if (_framesOfScene == SettlingFrame)
            ManagedMemory.GiveBack();
        _device.BeginFrame();
        var screen = DrawCameras();
        screen.Bind();
        _canvases.PaintScreen();
        if (!screen.IsWindow)
            screen.CopyTo(null);
        _wasDrawnInWindow = screen.IsWindow;
        _framesSinceScreenRead = Math.Min(_framesSinceScreenRead + 1, FramesComposedApartAfterRead);

        Stats = _device.Stats;
        _device.EndFrame();
        if (_device.Textures.FinishPacking() && _framesOfScene == SettlingFrame)
            ManagedMemory.GiveBack();
        _framesOfScene++;
    }

    public Texture ReadScreen()
    {
        _framesSinceScreenRead = 0;
        if (_wasDrawnInWindow)
            DrawFrame();
        var picture = new Texture("Screen", Screen.Width, Screen.Height) { Repeats = false };
        ScreenBuffer.Read(picture.Pixels);
        return picture;
    }

    public void DrawCamera(Camera camera, RenderTarget target)
    {
        NoticeSceneChange();
        var output = _device.Textures.FramebufferOf(target);
        Draw(camera, output, PlanFor(camera, output.Width, output.Height, onScreen: false, target.Msaa));
    }

    public void DrawPicture(Texture picture, RenderTarget target, Rect area, Color tint) =>
        _finisher.Overlay(picture, _device.Textures.FramebufferOf(target), area, tint);

    public void Read(RenderTarget target, Span<Pixel> pixels) => _device.Textures.FramebufferOf(target).Read(pixels);

    /// <summary>Null when the camera's effects are off or would change nothing; a mirror's picture gets them where it is seen.</summary>
    private static ColorGrade? EffectsOf(Camera camera) =>
        camera is { PostProcessing: true, ClipPlane: null }
        && GradingVolume.Blended is var grade
        && grade != new ColorGrade()
            ? grade
            : null;

    /// <summary>Draws the cameras, and gives the buffer that holds the screen: the window, unless that will not serve.</summary>
    private Framebuffer DrawCameras()
    {
        _cameras.Clear();
        _cameras.AddRange(Camera.Running);
        _cameras.Sort(static (a, b) => (a.DrawOrder, a.Serial).CompareTo((b.DrawOrder, b.Serial)));

        // Every camera covers the whole screen, so only the last one there is worth drawing; none, while a canvas
        // hides them all. A new scene is still drawn until it has settled, so that what it first needs is made then.
        var isHidden = _framesOfScene > SettlingFrame && Canvas.CoversScreen();
        var onScreen = isHidden ? null : _cameras.FindLast(static camera => camera.Target is null);
        var plan = onScreen is null ? default : PlanFor(onScreen, Screen.Width, Screen.Height, onScreen: true);
        var isRead = KeepsScreenReadable || _framesSinceScreenRead < FramesComposedApartAfterRead;
        var screen = isRead || (onScreen is not null && plan.NeedsDepthInOutput) ? ScreenBuffer : Window;
        foreach (var camera in _cameras)
        {
            if (camera.Target is { IsDestroyed: false } target)
                DrawCamera(camera, target);
            else if (camera == onScreen)
                Draw(camera, screen, plan);
        }
        if (onScreen is null)
        {
            screen.Bind();
            _device.Clear(Color.Black);
        }
        return screen;
    }

    /// <param name="onScreen">At the graphics level's scale and samples, rather than at the target's own.</param>
    private DrawPlan PlanFor(Camera camera, int outputWidth, int outputHeight, bool onScreen, int targetSamples = 1)
    {
        var (scale, samples) = onScreen ? (RenderQuality.RenderScale, RenderQuality.Msaa) : (1f, targetSamples);
        samples = Math.Min(samples, _device.MaxSamples);
        // A software renderer that gives four samples when asked for two spends nearly as much again as the scene itself
        // on them. A level that asks for two wants cheap smoothing, and the edge filter gives that.
        var filterForSamples = samples == 2 && _device.TwoSamplesCostMore && _device.IsSoftware;
        if (filterForSamples)
            samples = 1;
        var effects = EffectsOf(camera);
        var smoothEdges = camera.SmoothsEdges && samples <= 1;
        var (width, height) = (Scaled(outputWidth), Scaled(outputHeight));
        var isPlain = effects is null && (width, height) == (outputWidth, outputHeight);
        var drawsIntoOutput = isPlain && !smoothEdges;

        // Smoothing would smear the canvases' lettering, so where that comes cheap they are drawn after it. Where the
        // filter stands in for samples, which would have kept the lettering sharp, they go between it and the effects,
        // unless the effects smooth the edges themselves: a pass of its own would cost as much as the effects.
        var canvasesComeLast = !drawsIntoOutput && (isPlain || camera.KeepsCanvasesSharp);
        var canvasesOnSmoothed = filterForSamples && smoothEdges && effects is null && !canvasesComeLast;
        return new(width, height, samples, effects, smoothEdges, drawsIntoOutput, canvasesComeLast, canvasesOnSmoothed);

        int Scaled(int pixels) => Math.Max(1, Scalar.RoundToInt(pixels * scale));
    }

    private void Draw(Camera camera, Framebuffer output, in DrawPlan plan)
    {
        _surroundings.Refresh(camera.Background);
        camera.AnnounceDraw();

        var (width, height, samples, effects, smoothEdges) = (
            plan.Width,
            plan.Height,
            plan.Samples,
            plan.Effects,
            plan.SmoothEdges
        );
        var (canvasesComeLast, canvasesOnSmoothed) = (plan.CanvasesComeLast, plan.CanvasesOnSmoothed);
        var scene = plan.DrawsIntoOutput ? output : _device.Scratch[new(width, height, "scene", HasDepth: true)];
        var sampled = samples > 1 ? _device.Scratch[new(width, height, "scene", HasDepth: true, samples)] : scene;
        var viewpoint = Viewpoint.Of(camera);
        var isOnScreen = camera.Target is null;
        _world.Paint(viewpoint, sampled, withRehearsal: _framesOfScene == SettlingFrame && isOnScreen, isOnScreen);
        if (!canvasesComeLast && !canvasesOnSmoothed)
            _canvases.PaintWorld(viewpoint.ViewProjection, viewpoint.LayerMask);
        if (sampled != scene)
            sampled.CopyTo(scene, withDepth: canvasesComeLast || effects?.Blur is not null);
        if (canvasesComeLast)
            scene.CopyDepthTo(output);
        if (scene != output)
            Finish(scene, output, camera, smoothEdges, effects, canvasesOnSmoothed ? viewpoint : null);
        if (canvasesComeLast)
            _canvases.PaintWorld(viewpoint.ViewProjection, viewpoint.LayerMask);
    }

    /// <param name="canvasesSeenFrom">Where the canvases are drawn from onto the smoothed picture; null if not there.</param>
    private void Finish(
        Framebuffer scene,
        Framebuffer output,
        Camera camera,
        bool smoothEdges,
        ColorGrade? effects,
        Viewpoint? canvasesSeenFrom
    )
    {
        var smoothAlone = smoothEdges && effects is null;
        var picture = smoothAlone
            ? _finisher.SmoothEdges(scene, output, withDepth: canvasesSeenFrom is not null)
            : scene;
        if (canvasesSeenFrom is { } viewpoint)
        {
            picture.Bind();
            _canvases.PaintWorld(viewpoint.ViewProjection, viewpoint.LayerMask);
        }
        _finisher.Finish(picture, scene, output, camera, effects, smoothEdges);
    }

    private void NoticeSceneChange()
    {
        if (_scene == Stage.Current)
            return;
        (_scene, _framesOfScene) = (Stage.Current, 0);
        _device.ForgetScene();
        _world.ForgetScene();
        _surroundings.ForgetScene();

        // The scene before, now unloaded, and the arrays of the new one's packed scenery would otherwise stay until
        // the settling frame, beside all that the first frame of this one makes: collected here, behind the loading
        // screen, the two never stand side by side.
        ManagedMemory.GiveBack();
    }

    /// <summary>How a camera's picture is made: its size and samples, its finish, and where its canvases go.</summary>
    /// <param name="DrawsIntoOutput">The world is drawn straight into the output, with nothing after it.</param>
    /// <param name="CanvasesComeLast">The canvases go over the finished picture, by the scene's depth.</param>
    /// <param name="CanvasesOnSmoothed">The canvases go between the edge filter and the effects.</param>
    private readonly record struct DrawPlan(
        int Width,
        int Height,
        int Samples,
        ColorGrade? Effects,
        bool SmoothEdges,
        bool DrawsIntoOutput,
        bool CanvasesComeLast,
        bool CanvasesOnSmoothed
    )
    {
        /// <summary>The window has no depth, so such a picture is composed apart from it.</summary>
        public bool NeedsDepthInOutput => DrawsIntoOutput || CanvasesComeLast;
    }
}
