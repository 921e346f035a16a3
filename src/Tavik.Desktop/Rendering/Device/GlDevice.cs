using Silk.NET.OpenGL;
using Tavik.Platform.Graphics;

namespace Tavik.Desktop.Rendering.Device;

internal enum DepthUse
{
    Off,
    Test,
    Write,
}

/// <summary>Which winding on screen is the front of a triangle, and whether its back is left out.</summary>
[Flags]
internal enum Culling
{
    None = 0,
    Back = 1,

    /// <summary>Seen through a mirror, a front is counter-clockwise.</summary>
    Mirrored = 2,
}

/// <summary>The OpenGL context with what lives in it, and the few states that every painter sets.</summary>
internal sealed class GlDevice
{
    /// <summary>
    /// A software renderer shades vertices on the thread that issues the draws, and fills pixels on its own threads
    /// only once it is handed the draws so far: left to itself, it hands them over when a target is finished, so the
    /// two kinds of work take turns. Handed over in batches of this size, they run side by side, and the town's frame
    /// took about 0.7 times as long at <c>High</c> and at <c>Low</c>. Every hand-over costs a little for each tile of
    /// the target, so batches of 5,000 triangles gained less, and batches of 60,000 less again.
    /// </summary>
    private const int TrianglesPerHandOver = 15_000;

    /// <summary>
    /// A frame begins with the renderer's threads idle, waiting for its first batch while the thread that issues the
    /// draws shades the shadow casters' vertices. Handed over this soon, they start filling the first shadow map
    /// before the rest of its casters are shaded.
    /// </summary>
    private const int TrianglesInFirstHandOver = 2_000;

    private readonly uint _noVertices;
    private (Blending, DepthUse, Culling)? _state;
    private int _trianglesHeld;
    private int _handOverAt = TrianglesPerHandOver;

    public GlDevice(GL gl)
    {
        Gl = gl;
        var driver = gl.GetStringS(StringName.Renderer);
        IsSoftware = driver.Contains("llvmpipe") || driver.Contains("softpipe") || driver.Contains("SwiftShader");
        MaxSamples = gl.GetInteger((GetPName)GLEnum.MaxSamples);
        TwoSamplesCostMore = MaxSamples > 2 && SamplesGivenFor(2) > 2;
        CopiesImages = HasExtension(gl, "GL_ARB_copy_image");
        Shaders = new ShaderLibrary(this);
        Textures = new TextureCache(this);
        Meshes = new GpuCache<Mesh, GpuMesh>(_ => new GpuMesh(gl), static mesh => mesh.IsDestroyed);
        Scratch = new GpuCache<FramebufferFormat, Framebuffer>(
            format => new Framebuffer(gl, format),
            static _ => false,
            idleFrames: 60
        );
        _noVertices = gl.GenVertexArray();

        gl.DepthFunc(DepthFunction.Lequal);
        gl.Enable(EnableCap.TextureCubeMapSeamless);
    }

    public GL Gl { get; }

    /// <summary>The processor does the drawing, so costly texture filters are better left off.</summary>
    public bool IsSoftware { get; }

    public int MaxSamples { get; }

    /// <summary>Asked for two samples a pixel, the device gives more, and spends all that they cost.</summary>
    public bool TwoSamplesCostMore { get; }

    /// <summary>Texels can be copied from one texture into another, as OpenGL 4.3 does.</summary>
    public bool CopiesImages { get; }

    public ShaderLibrary Shaders { get; }

    public TextureCache Textures { get; }

    public GpuCache<Mesh, GpuMesh> Meshes { get; }

    /// <summary>Buffers for the steps between a scene and its picture. They keep nothing from frame to frame.</summary>
    public GpuCache<FramebufferFormat, Framebuffer> Scratch { get; }

    public RenderStats Stats { get; private set; }

    public void SetState(Blending blending, DepthUse depth, Culling culling = Culling.None)
    {
        if (_state == (blending, depth, culling))
            return;
        _state = (blending, depth, culling);

        Switch(EnableCap.Blend, blending is Blending.Alpha or Blending.Additive);
        var kept = blending == Blending.Additive ? BlendingFactor.One : BlendingFactor.OneMinusSrcAlpha;
        Gl.BlendFuncSeparate(BlendingFactor.SrcAlpha, kept, BlendingFactor.Zero, BlendingFactor.One);
        Switch(EnableCap.DepthTest, depth != DepthUse.Off);
        Gl.DepthMask(depth == DepthUse.Write);
        Switch(EnableCap.CullFace, (culling & Culling.Back) != 0);
        Gl.FrontFace((culling & Culling.Mirrored) != 0 ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
    }

    public void Switch(EnableCap feature, bool on)
    {
        if (on)
            Gl.Enable(feature);
        else
            Gl.Disable(feature);
    }

    /// <summary>Clears the bound framebuffer's colour and depth.</summary>
    public void Clear(Color color)
    {
        SetState(Blending.Opaque, DepthUse.Write);
        Gl.ClearColor(color.R, color.G, color.B, 1f);
        Gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
    }

    public void BindTexture(int unit, uint handle, TextureTarget kind = TextureTarget.Texture2D)
    {
        Gl.ActiveTexture(TextureUnit.Texture0 + unit);
        Gl.BindTexture(kind, handle);
    }

    /// <summary>Runs the program in use, which includes screen.glsl, over the whole viewport.</summary>
    public void DrawOverViewport()
    {
        Gl.BindVertexArray(_noVertices);
        Gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        CountDraw(1);
    }

    /// <summary>Runs the program in use over the whole of one buffer, with another as its <c>source</c>.</summary>
    public void Filter(
        ShaderProgram program,
        Framebuffer source,
        Framebuffer output,
        Blending blending = Blending.Opaque
    )
    {
        program.SetTexture("source", source.ColorTexture);
        output.Bind();
        SetState(blending, DepthUse.Off);
        DrawOverViewport();
    }

    private static bool HasExtension(GL gl, string name)
    {
        var count = gl.GetInteger(GetPName.NumExtensions);
        for (var i = 0u; i < count; i++)
        {
            if (gl.GetStringS(StringName.Extensions, i) == name)
                return true;
        }
        return false;
    }

    private int SamplesGivenFor(int asked)
    {
        var probe = Gl.GenTexture();
        Gl.BindForUpload(TextureTarget.Texture2DMultisample, probe);
        Gl.TexImage2DMultisample(GLEnum.Texture2DMultisample, (uint)asked, GLEnum.Rgba8, 4, 4, true);
        Gl.GetTexLevelParameter(
            TextureTarget.Texture2DMultisample,
            0,
            (GetTextureParameter)GLEnum.TextureSamples,
            out int given
        );
        Gl.DeleteTexture(probe);
        return given;
    }

    /// <summary>Counts a draw, and hands a software renderer the batch that has grown to its size.</summary>
    public void CountDraw(int triangles)
    {
        Stats = new(Stats.DrawCalls + 1, Stats.Triangles + triangles);
        _trianglesHeld += triangles;
        if (!IsSoftware || _trianglesHeld < _handOverAt)
            return;
        Gl.Flush();
        (_trianglesHeld, _handOverAt) = (0, TrianglesPerHandOver);
    }

    public void BeginFrame()
    {
        Stats = default;
        (_trianglesHeld, _handOverAt) = (0, TrianglesInFirstHandOver);
    }

    /// <summary>Frees what is destroyed or long unused.</summary>
    public void EndFrame()
    {
        Textures.EndFrame();
        Meshes.EndFrame();
        Scratch.EndFrame();
    }

    /// <summary>Frees one scene's copies before the next one's are made, so that there is never need of room for both.</summary>
    public void ForgetScene()
    {
        Textures.ForgetScene();
        Meshes.Clear();
        MeshRoom.Reserve();
    }
}
