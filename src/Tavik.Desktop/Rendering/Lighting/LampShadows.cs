using Tavik.Desktop.Rendering.Device;
using Tavik.Desktop.Rendering.World;
using Tavik.Platform.Graphics;

namespace Tavik.Desktop.Rendering.Lighting;

/// <summary>The shadows of the nearest lamps: one map for a spot, six for a point. shadows.glsl reads them.</summary>
internal sealed class LampShadows(ShadowMaps maps)
{
    private const int MaxLayers = 9;
    private const int LargestMap = 1024;
    private const float Near = 0.1f;
    private const float WidestSpot = 150f;

    /// <summary>A point lamp's faces overlap a little, so that the filter never reads past an edge.</summary>
    private const float FaceZoom = 0.96f;

    public void Paint(List<Light> lamps, ref ViewBlock view, ref ShaderVariant pass)
    {
        var (shadowed, layers) = AssignLayers(lamps, ref view);
        if (layers == 0)
            return;
        var size = Math.Min(RenderQuality.ShadowMapSize, LargestMap);
        maps.Reserve(size, layers);
        view.LampShadowTexel = 1f / size;

        for (var i = 0; i < shadowed; i++)
        {
            var (lamp, block) = (lamps[i], view.Lamps[i]);
            var toLamp = Matrix4x4.Place(block.Position, lamp.Owner.Rotation, Vector3.One).Inverse();
            var projection = Projections.Perspective(new(1f / block.ShadowZoom), Near, float.PositiveInfinity);
            var reach = new CasterFilter(
                Casters.All,
                Within: Bounds.FromCenter(block.Position, new Vector3(2f * lamp.Range))
            );
            for (var face = 0; face < Faces(lamp); face++)
                maps.Paint(
                    (int)block.ShadowLayer + face,
                    view with
                    {
                        ViewProjection = toLamp * Turn(face) * projection,
                    },
                    reach
                );

            var softness = lamp.Shadows == ShadowKind.Soft ? ShaderFeatures.SoftShadows : ShaderFeatures.None;
            pass = pass with { Features = pass.Features | softness, ShadowedLamps = shadowed };
        }
    }

    private static int Faces(Light lamp) => lamp.Kind == LightKind.Point ? 6 : 1;

    /// <summary>Moves the lamps that get a shadow to the front, so that shaders look for one only there.</summary>
    private static (int Shadowed, int Layers) AssignLayers(List<Light> lamps, ref ViewBlock view)
    {
        var (shadowed, layers) = (0, 0);
        for (var i = 0; i < lamps.Count; i++)
        {
            var lamp = lamps[i];
            if (lamp.Shadows == ShadowKind.None || layers + Faces(lamp) > MaxLayers)
                continue;
            var halfAngle = MathF.Min(lamp.SpotAngle, WidestSpot) * 0.5f * Scalar.DegToRad;
            view.Lamps[i].ShadowZoom = lamp.Kind == LightKind.Point ? FaceZoom : 1f / MathF.Tan(halfAngle);
            view.Lamps[i].ShadowLayer = layers;
            layers += Faces(lamp);

            (lamps[i], lamps[shadowed]) = (lamps[shadowed], lamp);
            (view.Lamps[i], view.Lamps[shadowed]) = (view.Lamps[shadowed], view.Lamps[i]);
            shadowed++;
        }
        return (shadowed, layers);
    }

    /// <summary>Reorders the axes so that a face looks along z: the faces are +z, -z, +x, -x, +y, -y.</summary>
    private static Matrix4x4 Turn(int face)
    {
        var firstAxis = face / 2;
        var turn = new Matrix4x4 { M44 = 1f };
        turn[firstAxis, 0] = 1f;
        turn[(firstAxis + 1) % 3, 1] = 1f;
        turn[(firstAxis + 2) % 3, 2] = face % 2 == 0 ? 1f : -1f;
        return turn;
    }
}
