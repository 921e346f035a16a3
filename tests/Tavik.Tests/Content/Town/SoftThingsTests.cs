using Tavik.Content.Town.Buildings;
using Tavik.Content.Town.Props;
using Tavik.Platform.Physics;

namespace Tavik.Tests.Content.Town;

/// <summary>Washing and leaves in yards stop riders and walkers, and what hangs at head height stops the view too.</summary>
public sealed class SoftThingsTests : EngineTest
{
    /// <summary>What the view's sweep ignores, as riders do not.</summary>
    private static readonly int ViewMask = Layers.AllBut(Layers.Props);

    // Each is modelled at the origin, facing +z; rays come at it along x and along z, at a wheel's height and at a head's.
    public static TheoryData<string, float, float> Things =>
        new()
        {
            // name, the height of the way in that the view must not take, and along which axis it is met.
            { "washing", 1.5f, 1f },
            { "shrub", -1f, 1f },
            { "hedge", -1f, 1f },
        };

    [Theory]
    [MemberData(nameof(Things))]
    public void Stops_a_wheel_and_a_walker_and_what_hangs_at_head_height_stops_the_view(
        string thing,
        float viewHeight,
        float across
    )
    {
        new Design(thing, new(4f, 4f), 7, Sight.Tall, Describe(thing)).Place(new("Halaman"), default, 0f, Vector3.One);
        Frames(2);
        var way = across > 0f ? Vector3.Forward : Vector3.Right;
        foreach (var height in (float[])[0.4f, 1f])
        {
            var from = -way * 3f + Vector3.Up * height;
            Assert.True(Casts.Ray(from, way, 6f, out _), $"a rider at {height} m passes through the {thing}");
        }
        if (viewHeight > 0f)
        {
            var from = -way * 3f + Vector3.Up * viewHeight;
            Assert.True(Casts.Ray(from, way, 6f, out _, ViewMask), $"the view passes into the {thing}");
        }
    }

    private static Action<Site> Describe(string thing) =>
        thing switch
        {
            "washing" => site => site.Washing(new(-1.4f, 0f, 0f), new(1.4f, 0f, 0f)),
            "shrub" => site => site.Shrub(default, 0.6f),
            _ => site => site.Hedge(3f),
        };
}
