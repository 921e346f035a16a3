/*
 * Drives a CharacterMover over steps, slopes, walls and a car by calling Move directly through
 * Walk, then checks where its owner ended up and whether it is grounded. The constructor lays a
 * floor whose top is at height 0 and puts the walker on it at the origin. The capsule's centre is
 * half its height up, so Position is the point at its feet.
 */
using Tavik.Platform.Physics;

namespace Tavik.Tests.Platform.Physics;

public sealed class CharacterMoverTests : EngineTest
{
    private readonly CharacterMover _mover;

    public CharacterMoverTests()
    {
        Scenery.Floor();
        _mover = new SceneObject("Walker").Add(
            new CharacterMover
            {
                Center = Vector3.Up * 0.8f,
                Height = 1.6f,
                Radius = 0.25f,
            }
        );
    }

    private Vector3 Position => _mover.Owner.Position;

    [Theory]
    [InlineData(0.17f, 1.5f, 144, true)]
    [InlineData(0.28f, 3.8f, 20, true)]
    [InlineData(0.28f, 0.5f, 144, true)]
    [InlineData(0.34f, 3.8f, 60, false)]
    public void Climbs_a_step_up_to_its_step_height(float height, float speed, int framesPerSecond, bool climbs)
    {
        // The step's front face is at z = 1, so a walker of radius 0.25 that cannot climb stops at
        // 0.75, while one that can covers about 2. Step height is left at its default, which the
        // cases put between 0.28 and 0.34.
        Scenery.Box(new(0f, height / 2f, 11f), new(9f, height, 20f));
        Walk(Vector3.Forward * speed, 2f / speed, framesPerSecond);
        Assert.Equal(climbs ? height : 0f, Position.Y, 0.01f);
        // The wide tolerance allows for whole frames: at 3.8 and 20 per second, 11 moves of 0.19
        // make 2.09.
        Assert.Equal(climbs ? 2f : 0.75f, Position.Z, 0.15f);
        Assert.True(_mover.IsGrounded);
    }

    [Theory]
    [InlineData(40f, true)]
    [InlineData(50f, false)]
    public void Walks_up_a_slope_within_its_limit_stands_there_and_stays_grounded_coming_down(float slope, bool climbs)
    {
        Scenery.Solid(Scenery.Terrain(30, 0.7f), Vector3.Forward, -slope);
        Walk(Vector3.Forward * 2f, 2f);
        // Together the two checks leave no middle ground: a climber rises past 2, and a walker on
        // too steep a slope gains less than 0.05.
        Assert.Equal(climbs, Position.Y > 2f);
        Assert.Equal(climbs, Position.Y > 0.05f);

        var rest = Position;
        Walk(Vector3.Zero, 1f);
        Assert.True(Vector3.Distance(rest, Position) < 0.005f);
        for (var i = 0; i < 60; i++)
        {
            // Coming down 40 degrees, the ground falls about 0.053 per move while Walk asks for
            // only 0.033 downwards, so the mover has to follow the ground further than it is told.
            Walk(Vector3.Back * 3.8f, 1f / 60f);
            Assert.True(_mover.IsGrounded);
        }
    }

    [Fact]
    public void Slides_along_a_wall_and_is_pushed_out_of_a_car_but_not_out_of_what_it_ignores()
    {
        Scenery.ThinWall(1f);
        Walk(new(1f, 0f, 1f), 3f);
        Assert.Equal(3f, Position.X, 0.02f);
        Assert.Equal(0.75f, Position.Z, 0.01f);

        // The car spans x from 2.6 to 4.6 around a walker at 3, so the shorter way out is left, to
        // 2.6 - 0.25 = 2.35.
        var car = Scenery.Box(new(3.6f, 1f, 0f), new(2f, 2f, 4f));
        Walk(Vector3.Zero, 0.1f);
        Assert.Equal(2.35f, Position.X, 0.01f);

        _mover.Ignore(car.Require<Collider>());
        _mover.Enabled = false;
        // This is the middle of the car. An unchanged x afterwards shows that the ignored collider
        // no longer pushes.
        _mover.Owner.Position = new(3.6f, 0f, 0f);
        _mover.Enabled = true;
        Walk(Vector3.Zero, 0.1f);
        _mover.Move(Vector3.Zero);
        Assert.Equal(3.6f, Position.X, 0.001f);
        Assert.True(_mover.IsGrounded);
    }

    /// <summary>
    /// Move takes a distance, not a speed, so the velocity is divided by the frame rate. The
    /// vertical part is replaced by a steady -2, which keeps the walker pressed to the ground even
    /// when the velocity is zero.
    /// </summary>
    private void Walk(Vector3 velocity, float seconds, int framesPerSecond = 60)
    {
        for (var i = 0; i < Scalar.RoundToInt(seconds * framesPerSecond); i++)
            _mover.Move(velocity.WithY(-2f) / framesPerSecond);
    }
}
