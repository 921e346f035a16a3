using Tavik.Desktop.Rendering.Device;
using Tavik.Platform.Graphics;

namespace Tavik.Desktop.Rendering.Effects;

/// <summary>The steps from a drawn scene to its picture: smoothed edges, colour effects, and scaling to size.</summary>
internal sealed class Finisher(GlDevice device)
{
    private readonly Blurs _blurs = new(device);

    /// <summary>
    /// The scene with its edges smoothed, for a picture without colour effects, which smooth edges themselves. Unless
    /// more is to be drawn into it, or it is smaller than the output, it goes straight into the output.
    /// </summary>
    /// <remarks>
    /// A scene drawn smaller than the screen is smoothed at its own size and then scaled by <see cref="Finish"/>:
    /// smoothed on the way up, the filter's nine taps ran for each pixel of the screen, 2.4 times as many as the scene
    /// has at <c>Low</c>, and timed pass by pass that was a sixth of the frame's drawing.
    /// </remarks>
    /// <param name="withDepth">Gives the smoothed picture the scene's depth, so that more can be drawn into it.</param>
    public Framebuffer SmoothEdges(Framebuffer scene, Framebuffer output, bool withDepth)
    {
        var atOwnSize = withDepth || scene.Size != output.Size;
        var picture = atOwnSize ? device.Scratch[new(scene.Width, scene.Height, "smoothed", withDepth)] : output;
        var program = device.Shaders.Use("smooth-edges", ShaderFeatures.PixelForPixel);
        program.Set("texel", Vector2.One / scene.Size);
        device.Filter(program, scene, picture);
        if (withDepth)
            scene.CopyDepthTo(picture);
        return picture;
    }

    /// <summary>Colour effects and scaling to size, from a picture of the scene to the output.</summary>
    /// <param name="scene">The scene as drawn, whose depth the effects read.</param>
    /// <param name="smoothEdges">Has the effects smooth the edges as they go; without effects it does nothing.</param>
    public void Finish(
        Framebuffer picture,
        Framebuffer scene,
        Framebuffer output,
        Camera camera,
        ColorGrade? effects,
        bool smoothEdges = false
    )
    {
        if (effects is { } grade)
            Grade(picture, scene.DepthTexture, output, camera, grade, smoothEdges);
        else if (picture != output)
            device.Filter(UseCopy(Color.White), picture, output);
    }

    /// <summary>Blends a texture over an area of the output, in pixels.</summary>
    public void Overlay(Texture picture, Framebuffer output, Rect area, Color tint)
    {
        UseCopy(tint).SetTexture("source", picture);
        output.Bind();
        var (width, height) = ((uint)Scalar.RoundToInt(area.Width), (uint)Scalar.RoundToInt(area.Height));
        device.Gl.Viewport(Scalar.RoundToInt(area.X), Scalar.RoundToInt(area.Y), width, height);
        device.SetState(Blending.Alpha, DepthUse.Off);
        device.DrawOverViewport();
    }

    /// <summary>Gains for red, green and blue that warm or tint a picture and leave its brightness.</summary>
    private static Vector3 WhiteBalance(float temperature, float tint)
    {
        var stops = new Vector3(0.62f, 0.05f, -0.95f) * temperature + new Vector3(0.25f, -0.3f, 0.35f) * tint;
        var gains = Vector3.Exp(stops / 100f * MathF.Log(2f));
        return gains / Vector3.Dot(gains, new(0.2126f, 0.7152f, 0.0722f));
    }

    private ShaderProgram UseCopy(Color tint)
    {
        var program = device.Shaders.Use("copy");
        program.Set("tint", tint.ToVector());
        return program;
    }

    private void Grade(
        Framebuffer picture,
        uint depth,
        Framebuffer output,
        Camera camera,
        in ColorGrade grade,
        bool smoothEdges
    )
    {
        var glow = grade.Bloom > 0f ? _blurs.Glow(picture) : null;
        var background = grade.Blur is { } blur ? _blurs.Background(picture, depth, camera, blur) : null;
        var features =
            (glow is null ? 0 : ShaderFeatures.Bloom)
            | (background is null ? 0 : ShaderFeatures.Blur)
            | (grade.ChromaticAberration > 0f ? ShaderFeatures.Aberration : 0)
            | (grade.Grain > 0f ? ShaderFeatures.Grain : 0)
            | (smoothEdges ? ShaderFeatures.SmoothEdges : 0)
            | (picture.Size == output.Size ? ShaderFeatures.PixelForPixel : 0);

        var program = device.Shaders.Use("grade", features);
        program.SetTexture("glowMap", glow?.ColorTexture ?? 0);
        program.SetTexture("blurredMap", background?.ColorTexture ?? 0);
        Blurs.SetFocus(program, depth, camera, grade.Blur ?? default);
        var gain = WhiteBalance(grade.Temperature, grade.Tint) * grade.Filter.ToLinear().AsVector3();
        program.Set("gain", gain * MathF.Pow(2f, grade.Exposure));
        program.Set("contrast", grade.Contrast / 100f);
        program.Set("saturation", 1f + grade.Saturation / 100f);
        program.Set("shadowTone", grade.ShadowTone.ToVector());
        program.Set("highlightTone", grade.HighlightTone.ToVector());
        program.Set("toneBalance", grade.ToneBalance / 100f);
        program.Set(
            "vignette",
            new Vector4(grade.Vignette, grade.VignetteSmoothness, grade.VignetteSpan.X, grade.VignetteSpan.Y)
        );
        program.Set("bloom", grade.Bloom);
        program.Set("aberration", grade.ChromaticAberration);
        program.Set("texel", Vector2.One / picture.Size);
        program.Set("grain", new Vector3(grade.Grain, output.Size.X / output.Size.Y, Clock.FrameCount % 64));
        device.Filter(program, picture, output);
    }
}
