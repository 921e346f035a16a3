/*
 * Compares two ray hits on each boulder, one against the physics world and one against the drawn
 * mesh, every ten degrees around it at hub height.
 */
using Tavik.Content.Downhill;
using Tavik.Platform.Graphics;
using Tavik.Platform.Physics;

namespace Tavik.Tests.Content.Downhill;

public sealed class BoulderTests : EngineTest
{
    /// <summary>Where a wheel meets a stone: the height of its hub.</summary>
    private const float HubHeight = 0.33f;

    /// <summary>The most that a wheel may sink into the drawn stone before it is stopped.</summary>
    private const float MostSunk = 0.12f;

    [Fact]
    public void A_wheel_is_stopped_at_the_drawn_outline_of_every_boulder_from_every_side()
    {
        SceneObject slope = new("Lereng");
        // Standing 10 apart, the boulders keep clear of each other's rays, which start 4 from the
        // centre.
        var placed = WildPlants
            .Boulders.Select((design, index) => design.Place(slope, new(10f * index, 0f, 0f), 0f, Vector3.One))
            .ToArray();
        Frames();

        foreach (var boulder in placed)
        {
            var drawn = boulder.Require<MeshRenderer>().Mesh!;
            for (var heading = 0f; heading < 360f; heading += 10f)
            {
                var inward = -Vector3.FromYaw(heading);
                var start = boulder.Position + Vector3.Up * HubHeight - inward * 4f;
                Assert.True(Casts.Ray(start, inward, 4f, out var stop, Layers.Mask(Layers.Props)));
                // Subtracting the position is enough to reach the mesh's own space because the
                // boulders are placed unturned and at full size.
                Assert.True(drawn.Raycast(new(start - boulder.Position, inward), 4f, out var surface, out _));
                // Positive when the ray is stopped behind the drawn surface: a stop at 3.05
                // against a surface at 3.00 is sunk by 0.05.
                var sunk = stop.Distance - Vector3.Distance(start - boulder.Position, surface);
                Assert.True(sunk is > -0.02f and < MostSunk, $"{boulder.Name} at {heading}°: sunk {sunk:0.00} m");
            }
        }
    }
}
