using Tavik.Platform.Input;
using Tavik.Tests.Platform.Physics;

namespace Tavik.Tests.Game.Player;

public sealed class BikeHeadingTests : RidingTest
{
    public BikeHeadingTests() => Scenery.Floor();

    /// <summary>
    /// A wall along the way, on either side, brushing the bike's side or met at a slant too slight to stop it. Before,
    /// the contact turned the bike by 1 to 6 degrees, and a player holding W alone rode off the road.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0f)]
    [InlineData(-0.25f, 0f)]
    [InlineData(0.3f, 2f)]
    [InlineData(-0.45f, -6f)]
    public void A_wall_that_brushes_the_side_pushes_the_bike_but_does_not_turn_it(float side, float slant)
    {
        var wall = Scenery.Box(new(side + MathF.Sign(side) * 0.1f, 0.5f, 20f), new(0.2f, 1f, 40f));
        wall.LocalRotation = Quaternion.FromYaw(slant);
        Hold(4f, Key.W);
        Assert.InRange(Scalar.DeltaAngle(0f, (Body.Rotation * Vector3.Forward).Flat.Yaw), -0.5f, 0.5f);
        Assert.True(Bike.Speed > 5f, $"the bike slowed to {Bike.Speed} m/s");
    }
}
