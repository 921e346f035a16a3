using Tavik.Desktop.Rendering.Device;
using Tavik.Desktop.Rendering.Lighting;
using Tavik.Desktop.Rendering.World;

namespace Tavik.Tests.Desktop;

public sealed class SunReachTests
{
    private const float ShadowDistance = 40f;

    // The cascade before the last, as the town at High places it: 7.6 m ahead of the eye, 13.4 m round.
    private static readonly Vector3 HandOverCentre = new(0f, 0f, 7.6f);
    private const float HandOverRadius = 13.4f;

    /// <summary>
    /// Each case is a box along the view, its near and far end in metres ahead of the eye, half a metre wide, and the
    /// maps that its pixels must read. The sun stands to one side, so that its space is not the world's.
    /// </summary>
    [Theory]
    [InlineData(4f, 6f, "CascadesOnly")] // the road under the rider
    [InlineData(-2f, 17f, "CascadesOnly")] // still within 0.79 of the radius
    [InlineData(-2f, 19f, "Both")] // its far end is where the scenery's map fades in
    [InlineData(30f, 39f, "Both")] // the cascades fade out there
    [InlineData(41f, 80f, "SceneryOnly")]
    [InlineData(20f, 200f, "Both")] // a long wall down the street
    public void A_draw_reads_only_the_maps_that_decide_its_pixels(float near, float far, string maps)
    {
        var reach = new SunReach(View(), new ShaderVariant(ShaderFeatures.SceneryShadows, Cascades: 3));

        Assert.Equal(Enum.Parse<SunMaps>(maps), reach.Of(Along(near, far)));
    }

    [Theory]
    [InlineData(false, 3)] // no scenery map: the cascades decide everywhere
    [InlineData(true, 0)] // no cascades
    public void Without_both_kinds_of_map_every_draw_reads_all_that_there_is(bool hasSceneryMap, int cascades)
    {
        var features = hasSceneryMap ? ShaderFeatures.SceneryShadows : ShaderFeatures.None;
        var reach = new SunReach(View(), new ShaderVariant(features, Cascades: cascades));

        Assert.Equal(SunMaps.Both, reach.Of(Along(4f, 6f)));
        Assert.Equal(SunMaps.Both, reach.Of(Along(41f, 80f)));
    }

    private static Bounds Along(float near, float far) => new(new(-0.25f, 0f, near), new(0.25f, 0.5f, far));

    private static ViewBlock View()
    {
        var worldToSun = Matrix4x4.CreateFromYawPitchRoll(1.1f, -0.7f, 0f);
        var view = new ViewBlock
        {
            Eye = Vector3.Zero,
            ShadowDistance = ShadowDistance,
            WorldToSun = worldToSun,
        };
        view.Cascades[1] = new(Vector3.Transform(HandOverCentre, worldToSun), 1f / HandOverRadius);
        return view;
    }
}
