using Tavik.Desktop.Rendering.Device;
using Tavik.Platform.Graphics;

namespace Tavik.Desktop.Rendering.Effects;

/// <summary>Blurred copies of a picture. Their heights are fixed, so that they look alike on a screen and in a photo.</summary>
internal sealed class Blurs(GlDevice device)
{
    private const int GlowHeight = 128;
    private const int HaloHeight = 32;
    private const int BackgroundHeight = 400;

    /// <summary>Tells a program that includes focus.glsl what is sharp.</summary>
    public static void SetFocus(ShaderProgram program, uint depth, Camera camera, BackgroundBlur blur)
    {
        program.SetTexture("depthMap", depth);
        program.Set(
            "focus",
            new Vector4(camera.NearClip, camera.FarClip, blur.Start, MathF.Max(blur.End, blur.Start + 0.01f))
        );
    }

    /// <summary>The light that spills from the brightest parts: a tight glow within a wide halo.</summary>
    public Framebuffer Glow(Framebuffer picture)
    {
        var glow = Shrink(device.Shaders.Use("shrink", ShaderFeatures.Bloom), picture, GlowHeight);
        Soften(glow, 1f);
        var halo = Shrink(device.Shaders.Use("shrink"), glow, HaloHeight);
        Soften(halo, 1f);

        var copy = device.Shaders.Use("copy");
        copy.Set("tint", Vector4.One);
        device.Filter(copy, halo, glow, Blending.Additive);
        return glow;
    }

    /// <summary>Colour multiplied by how far out of focus it is, which is kept in alpha, so that the subject never bleeds.</summary>
    public Framebuffer Background(Framebuffer picture, uint depth, Camera camera, BackgroundBlur blur)
    {
        var program = device.Shaders.Use("shrink", ShaderFeatures.Blur);
        SetFocus(program, depth, camera, blur);
        var background = Shrink(program, picture, BackgroundHeight);
        Soften(background, blur.Radius);
        return background;
    }

    private Framebuffer Shrink(ShaderProgram program, Framebuffer picture, int height)
    {
        var width = Math.Clamp(height * picture.Width / picture.Height, 1, height * 4);
        var small = device.Scratch[new(width, height, "shrunk", IsFloat: true)];
        program.Set("texel", Vector2.One / small.Size);
        device.Filter(program, picture, small);
        return small;
    }

    private void Soften(Framebuffer picture, float radius)
    {
        var between = device.Scratch[picture.Format with { Purpose = "half blurred" }];
        var program = device.Shaders.Use("blur");
        program.Set("stride", new Vector2(radius / picture.Width, 0f));
        device.Filter(program, picture, between);
        program.Set("stride", new Vector2(0f, radius / picture.Height));
        device.Filter(program, between, picture);
    }
}
