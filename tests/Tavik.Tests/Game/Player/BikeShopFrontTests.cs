using System.Globalization;
using Tavik.Content.Bikes;
using Tavik.Content.Modelling;
using Tavik.Content.Town.Buildings;
using Tavik.Platform.Input;
using Tavik.Platform.Physics;
using Tavik.Tests.Platform.Physics;

namespace Tavik.Tests.Game.Player;

/// <summary>
/// What stands in front of shops, a pillar, a low wall of goods, a slot between a scooter and a rack, is built as the town builds it (boxes with cut edges in one mesh), and the bike is pedalled into it
/// as a player does: its tyre never passes a face, and S with either steer, or none, frees it.
/// </summary>
public sealed class BikeShopFrontTests : RidingTest
{
    /// <summary>As much of the tyre as its squash against a face.</summary>
    private const float TyreSquash = 0.03f;

    private const float BackedFree = 1f;
    private const float TurnedFree = 90f;
    private const float FreeWithinSeconds = 3f;

    public static TheoryData<string, float, float> Meetings =>
        new()
        {
            { "pillar", 0f, 1.4f },
            { "pillar", 30f, 4f },
            { "pillar", 45f, 1.4f },
            { "pillar", 60f, 7f },
            { "goods", 0f, 1.4f },
            { "goods", 30f, 4f },
            { "goods", 60f, 4f },
            { "slot", 0f, 1.4f },
            { "slot", 0f, 4f },
            { "slot", 20f, 2.5f },
            { "low wall 0.2", 0f, 4f },
            { "low wall 0.3", 0f, 4f },
            { "low wall 0.3", 40f, 4f },
            { "low wall 0.4", 0f, 7f },
            { "low wall 0.4", 40f, 2f },
            { "low wall 0.5", 30f, 7f },
            { "low wall 0.6", 0f, 7f },
        };

    [Theory]
    [MemberData(nameof(Meetings))]
    public void Pedalled_into_a_shop_front_the_tyre_stays_out_and_the_brake_backs_it_away(
        string what,
        float slant,
        float speed
    )
    {
        Build(what);
        foreach (var steer in (Key?[])[Key.A, Key.D, null])
        {
            var heading = Quaternion.FromYaw(slant) * Vector3.Forward;
            var start = -heading * 4f;
            Bike.Place(
                start
                    + Vector3.Up
                        * (
                            Casts.Ray(start + Vector3.Up * 5f, Vector3.Down, 10f, out var ground)
                                ? ground.Point.Y + 0.05f
                                : 0f
                        ),
                Quaternion.Look(heading),
                speed
            );
            var deepest = 0f;
            for (var step = 0; step < 150; step++)
            {
                Hold(0.02f, 50, Bike.Speed < speed ? [Key.W] : []);
                deepest = MathF.Max(deepest, TyreDepth());
            }
            Assert.True(deepest <= TyreSquash, $"the tyre went {deepest:0.00} m into the {what}");

            var (pressed, yaw, backed, turned) = (Body.Position, Bike.Owner.Yaw, 0f, 0f);
            for (var step = 0; step < FreeWithinSeconds * 50 && backed < BackedFree && turned < TurnedFree; step++)
            {
                Hold(0.02f, 50, steer is { } key ? [Key.S, key] : [Key.S]);
                backed = MathF.Max(backed, (Body.Position - pressed).Flat.Length());
                turned = MathF.Max(turned, MathF.Abs(Scalar.DeltaAngle(yaw, Bike.Owner.Yaw)));
            }
            Assert.True(
                backed >= BackedFree || turned >= TurnedFree,
                $"S with {steer} backed {backed:0.00} m and turned {turned:0} degrees from the {what}"
            );
        }
    }

    /// <summary>In one mesh, as a design's obstacles are, with the edges cut as the town cuts them.</summary>
    private static void Build(string what)
    {
        var shapes = new MeshBuilder(Finishes.Plain);
        Scenery.Floor();
        switch (what)
        {
            case "goods":
                shapes.Box(new(0f, 0.475f, 0.25f), new(1.35f, 0.95f, 0.5f), bevel: 0.12f);
                break;
            case { } wall when wall.StartsWith("low wall", StringComparison.Ordinal):
                var height = float.Parse(wall[9..], CultureInfo.InvariantCulture);
                shapes.Box(new(0f, height / 2f, 0.1f), new(4f, height, 0.2f), bevel: MathF.Min(0.12f, 0.2f / 3f));
                break;
            default:
                // A scooter on its stand and a rack of clothes, a bike's width apart, angled as shops leave them.
                using (shapes.At(new Vector3(-0.75f, 0f, 0.6f), Quaternion.FromYaw(20f)))
                    shapes.Box(new(0f, 0.55f, 0f), new(0.6f, 1.1f, 1.8f), bevel: 0.12f);
                shapes.Box(new(0.75f, 0.8f, 0.3f), new(0.6f, 1.6f, 0.3f), bevel: 0.1f);
                shapes.Box(new(0f, 1f, 1.5f), new(2.5f, 2f, 0.4f), bevel: 0.12f);
                break;
        }
        Scenery.Solid(shapes.Build(what).Mesh);
    }

    /// <summary>How far the front tyre's leading half stands past a standing face.</summary>
    private float TyreDepth()
    {
        var axle = Bike.FrontWheelPoint!.Position;
        var (forward, up) = (Bike.Owner.Forward, Bike.Owner.Up);
        var deepest = 0f;
        for (var angle = -30f; angle <= 90f; angle += 15f)
        {
            var towards = forward * MathF.Cos(angle * Scalar.DegToRad) + up * MathF.Sin(angle * Scalar.DegToRad);
            var hit = Casts.RayPast(Bike.Owner, axle, towards, BikeGeometry.TireRadius);
            if (hit is { } met && met.Normal.Y < 0.7f)
                deepest = MathF.Max(deepest, BikeGeometry.TireRadius - met.Distance);
        }
        var rear = Bike.RearWheelPoint!.Position + up * 0.1f;
        if (
            Casts.RayPast(
                Bike.Owner,
                rear,
                (axle + up * 0.1f - rear).Normalized,
                Vector3.Distance(rear, axle + up * 0.1f)
            )
                is { } through
            && through.Normal.Y < 0.7f
        )
            deepest = BikeGeometry.TireRadius;
        return deepest;
    }
}
