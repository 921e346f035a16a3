using Silk.NET.OpenGL;
using Tavik.Desktop.Rendering.Device;
using Tavik.Desktop.Rendering.Lighting;
using Tavik.Desktop.Rendering.World;
using Tavik.Platform.Graphics;
using Framebuffer = Tavik.Desktop.Rendering.Device.Framebuffer;

namespace Tavik.Desktop.Rendering.Sky;

/// <summary>Fills whatever nothing solid covers with sky.</summary>
internal sealed class SkyPainter(GlDevice device)
{
    /// <summary>What a picture is cleared to: <see cref="PaintAboveHorizon"/> counts on it for all that lies lower.</summary>
    public static Color Horizon => SceneLights.Air.FogColor;

    /// <summary>With several samples a pixel, software OpenGL would shade even the sky that the ground hides.</summary>
    public void PaintAboveHorizon(in Viewpoint viewpoint, Framebuffer target)
    {
        var lowestRow = (int)(LowestSky(ScreenToSky(viewpoint)) * target.Height);
        device.Gl.Scissor(0, lowestRow, (uint)target.Width, (uint)(target.Height - lowestRow));
        device.Switch(EnableCap.ScissorTest, true);
        Paint(viewpoint, withLand: false);
        device.Switch(EnableCap.ScissorTest, false);
    }

    public void Paint(in Viewpoint viewpoint, bool withLand)
    {
        var air = SceneLights.Air;
        var program = device.Shaders.Use(withLand ? "open-air" : "sky");
        program.Set("screenToSky", ScreenToSky(viewpoint));
        program.Set("skyTint", air.SkyTint.ToLinear());
        program.Set("skyExposure", air.SkyExposure);
        program.SetTexture("cloudMap", CloudPanorama.Texture);
        if (withLand)
        {
            var land = air.Land;
            program.Set("landUnderfoot", land.Underfoot.ToLinear().AsVector3());
            program.Set("landRoad", land.Road.ToLinear().AsVector3());
            program.Set("landWalls", land.Walls.ToLinear().AsVector3());
            program.Set("landSkyline", land.Skyline.ToLinear().AsVector3());
        }
        device.SetState(Blending.Opaque, DepthUse.Test);
        device.DrawOverViewport();
    }

    /// <summary>The share of the picture's height, from its bottom, in which every direction points downwards.</summary>
    private static float LowestSky(in Matrix4x4 toSky) =>
        toSky.M22 > 0f ? Scalar.Clamp01(0.5f - 0.5f * (toSky.M32 + MathF.Abs(toSky.M12)) / toSky.M22) : 0f;

    /// <summary>From (x, y, 1) in clip space to a direction in the world.</summary>
    private static Matrix4x4 ScreenToSky(in Viewpoint viewpoint)
    {
        var lens = viewpoint.Projection;
        var flat = Matrix4x4.Identity with { M11 = lens.M11, M22 = lens.M22, M31 = lens.M31, M32 = lens.M32 };
        return ((viewpoint.View with { Translation = default }) * flat).Inverse();
    }
}
