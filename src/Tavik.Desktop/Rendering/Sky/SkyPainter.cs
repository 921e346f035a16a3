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
    /// <param name="rehearses">
    /// First draws nothing with the shader of the other weather, so that the driver makes it now, behind the loading
    /// screen, and not when the rain comes.
    /// </param>
    public void PaintAboveHorizon(in Viewpoint viewpoint, Framebuffer target, bool rehearses = false)
    {
        device.Switch(EnableCap.ScissorTest, true);
        if (rehearses)
        {
            device.Gl.Scissor(0, 0, 0, 0);
            Paint(viewpoint, withLand: false, isClear: !IsClear);
        }
        var lowestRow = (int)(LowestSky(ScreenToSky(viewpoint)) * target.Height);
        device.Gl.Scissor(0, lowestRow, (uint)target.Width, (uint)(target.Height - lowestRow));
        Paint(viewpoint, withLand: false, IsClear);
        device.Switch(EnableCap.ScissorTest, false);
    }

    /// <summary>Whether no rain cloud covers the sky, as the view's <c>overcast</c> tells the shaders.</summary>
    private static bool IsClear => SceneLights.Air.Overcast <= 0f;

    /// <param name="isClear">Leaves out the rain's clouds, which the open air's shader, drawn seldom, always has.</param>
    public void Paint(in Viewpoint viewpoint, bool withLand, bool isClear = false)
    {
        var air = SceneLights.Air;
        var program = device.Shaders.Use(
            withLand ? "open-air" : "sky",
            isClear && !withLand ? ShaderFeatures.ClearSky : ShaderFeatures.None
        );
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
