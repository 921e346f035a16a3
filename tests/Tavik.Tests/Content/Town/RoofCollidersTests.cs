using Tavik.Content.Town.Buildings;
using Tavik.Platform.Physics;

namespace Tavik.Tests.Content.Town;

/// <summary>
/// A lean-to over a walkway stops the view, which would otherwise slip under its eaves into the gap beside a wall, and
/// stops it at the sheet that is drawn; under it, a walker and a rider pass freely.
/// </summary>
public sealed class RoofCollidersTests : EngineTest
{
    /// <summary>What the view's sweep meets: the props' layer it ignores.</summary>
    private static readonly int ViewMask = Layers.All & ~Layers.Mask(Layers.Props);

    /// <summary>The sheet rises from the front eave to the wall, these metres.</summary>
    private const float High = 3f;

    private const float Low = 2.5f;

    private const float Depth = 2.6f;

    /// <summary>How far the collider may lie under the drawn sheet: its own thickness and a little.</summary>
    private const float Leeway = 0.1f;

    /// <summary>A rider's head, with a little room over it.</summary>
    private const float HeadHeight = 2f;

    [Fact]
    public void A_lean_to_stops_the_view_at_its_sheet_and_nobody_under_it()
    {
        var plan = new Rect(-3.5f, 0f, 7f, Depth);
        new Design(
            "serambi",
            new(8f, 8f),
            5,
            Sight.Small,
            site => site.LeanTo(plan, High, Low, Finishes.Zinc, solid: true)
        ).Place(new("Bangunan"), default, 0f, Vector3.One);
        Frames(2);
        foreach (var (x, z) in ((float, float)[])[(0f, 0.3f), (0f, 1.3f), (-3.2f, 2.3f), (3.2f, 1.3f)])
        {
            var sheet = High + (Low - High) * z / Depth;
            Assert.True(
                Casts.Ray(new(x, 6f, z), Vector3.Down, 6f, out var top, ViewMask),
                $"the view passes down through the lean-to at {x}, {z}"
            );
            Assert.InRange(top.Point.Y, sheet - Leeway, sheet + Leeway);
            Assert.True(Casts.Ray(new(x, 0.1f, z), Vector3.Up, 6f, out var under, ViewMask));
            Assert.InRange(under.Point.Y, sheet - Leeway, sheet);
            Assert.False(Casts.Ray(new(x, HeadHeight, -1f), Vector3.Forward, Depth + 2f, out _), "a head meets it");
        }
    }
}
