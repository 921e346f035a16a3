using Tavik.Desktop.Rendering.Device;
using Tavik.Desktop.Rendering.Lighting;
using Tavik.Desktop.Rendering.World;
using Tavik.Platform.Graphics;

namespace Tavik.Desktop.Rendering.Sky;

/// <summary>Fills whatever nothing solid covers with sky.</summary>
internal sealed class SkyPainter(GlDevice device)
{
    public void Paint(in Viewpoint viewpoint, bool withLand)
    {
        var air = SceneLights.Air;
        var program = device.Shaders.Use(withLand ? "open-air" : "sky");
        program.Set("screenToSky", ScreenToSky(viewpoint));
        program.Set("skyTint", air.SkyTint.ToLinear());
        program.Set("skyExposure", air.SkyExposure);
        program.SetTexture("cloudMap", CloudPanorama.Texture);
        device.SetState(Blending.Opaque, DepthUse.Test);
        device.DrawOverViewport();
    }

    /// <summary>From (x, y, 1) in clip space to a direction in the world.</summary>
    private static Matrix4x4 ScreenToSky(in Viewpoint viewpoint)
    {
        var lens = viewpoint.Projection;
        var flat = Matrix4x4.Identity with { M11 = lens.M11, M22 = lens.M22, M31 = lens.M31, M32 = lens.M32 };
        return ((viewpoint.View with { Translation = default }) * flat).Inverse();
    }
}
