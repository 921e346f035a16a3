/*
 * Runs bodies against simple scenery and checks where they end and which contacts they report.
 * Most tests place a frictionless sphere with Ball, give it a velocity or a lock, and let time
 * pass through Seconds or single frames. Frames of Clock.PhysicsDelta are used where a test has to
 * look at or move things step by step. Pile boots the engine anew with a seed, so that whole runs
 * can be compared.
 */
using Tavik.Platform.Physics;

namespace Tavik.Tests.Platform.Physics;

public sealed class BodyTests : EngineTest
{
    private const float Radius = 0.275f;

    [Fact]
    public void A_fast_body_passes_through_no_mesh_and_reports_its_whole_speed_once()
    {
        Scenery.ThinWall(5f);
        // Shifting the start by 4.5 cm each time changes how far from the wall the steps end.
        // Unhindered, the ball would cover 18 m in 0.4 s.
        for (var start = 0f; start < 0.9f; start += 0.045f)
        {
            var ball = Ball(new(0f, 5f, start));
            ball.Velocity = Vector3.Forward * 45f;
            List<Contact> entries = [];
            ball.Touched += contact => entries.AddRange(contact.IsNew ? [contact] : []);
            Seconds(0.4f);

            Assert.Equal(5f - Radius, ball.Position.Z, 0.02f);
            // The relative velocity is the ball's minus the wall's, while the normal points from
            // the wall back to the ball, hence the opposite signs.
            Assert.Equal(45f, Assert.Single(entries).RelativeVelocity.Z, 0.1f);
            Assert.Equal(-1f, entries[0].Normal.Z, 0.001f);
            ball.Owner.DestroyNow();
        }
    }

    [Theory]
    [InlineData(2f)]
    [InlineData(45f)]
    public void A_sliding_body_meets_no_seam_within_or_between_colliders(float speed)
    {
        var tile = Scenery.Terrain(20, 0.5f);
        for (var i = 0; i < 12; i++)
        {
            // Every third tile is a box with its top at y = 0, level with the meshes, so the ball
            // crosses joints from mesh to mesh, mesh to box and box to mesh. At 45 m/s it gets
            // from z = 3 to 93, short of the last tile.
            _ =
                i % 3 == 2
                    ? Scenery.Box(new(0f, -0.5f, i * 10f), new(10f, 1f, 10f))
                    : Scenery.Solid(tile, new(0f, 0f, i * 10f));
        }
        var ball = Ball(new(0f, Radius, 3f));
        ball.Velocity = new Vector3(0.03f, 0f, 1f) * speed;
        ball.Touched += contact => Assert.True(contact.Normal.Y > 0.999f, $"{contact.Normal} at {contact.Point}");
        Seconds(2f);

        Assert.Equal(speed, ball.Velocity.Z, 0.02f);
        Assert.Equal(Radius, ball.Position.Y, 0.005f);
    }

    [Fact]
    public void A_body_placed_in_the_ground_comes_out_quickly_without_a_hop()
    {
        Scenery.Floor();
        // The centre starts at 0.125, which sinks the ball 0.15 into the floor. Overshooting its
        // rest height by more than 1 cm counts as a hop.
        var ball = Ball(Vector3.Up * (Radius - 0.15f));
        for (var i = 0; i < 5; i++)
        {
            Frames(1, Clock.PhysicsDelta);
            Assert.InRange(ball.Position.Y, 0f, Radius + 0.01f);
        }
        Assert.Equal(Radius, ball.Position.Y, 0.01f);
    }

    [Fact]
    public void Frames_glide_between_steps_but_not_across_a_teleport()
    {
        var ball = Ball(Vector3.Zero);
        ball.Velocity = Vector3.Forward * 10f;
        Seconds(0.1f);
        foreach (var dt in (float[])[0.003f, 0.031f, 0.007f, 0.05f, 0.016f])
        {
            var before = ball.Owner.Position.Z;
            Frames(1, dt);
            // The scene object must move by speed times frame length even where a frame does not
            // match the physics steps.
            Assert.Equal(10f * dt, ball.Owner.Position.Z - before, 0.001f);
        }

        // The body takes the new place at once, and the next frame may not show a point between
        // the old and the new one.
        ball.Owner.Position = Vector3.Right * 50f;
        Assert.Equal(50f, ball.Position.X);
        Frames(1, 0.021f);
        Assert.Equal(50f, ball.Owner.Position.X);
    }

    [Fact]
    public void A_kinematic_box_shoves_a_body_and_its_speed_counts()
    {
        Scenery.Floor();
        var ball = Ball(Vector3.Up * Radius);
        var car = Scenery.Box(new(0f, 0.8f, 5f), new(2f, 1.6f, 4f)).Add(new Body { IsKinematic = true });
        var hardest = 0f;
        ball.Touched += contact => hardest = MathF.Max(hardest, contact.RelativeVelocity.Z);
        for (var i = 0; i < 30; i++)
        {
            car.MoveTo(car.Position + Vector3.Back * 8f * Clock.PhysicsDelta, Quaternion.Identity);
            Frames(1, Clock.PhysicsDelta);
        }

        Assert.Equal(8f, hardest, 0.05f);
        // 30 steps of 0.02 s at 8 m/s cover 4.8 m, from 5 to 0.2. The box reaches 2 m ahead of its
        // centre, so the ball has to be beyond that by its radius.
        Assert.Equal(0.2f, car.Position.Z, 0.001f);
        Assert.True(ball.Position.Z < car.Position.Z - 2f - Radius + 0.02f);
    }

    [Fact]
    public void A_horizontal_lock_lets_a_body_settle_on_a_slope_without_sliding()
    {
        Scenery.Solid(Scenery.Terrain(2, 10f), pitch: 20f);
        var ball = Ball(Vector3.Up);
        ball.Locks = MotionLocks.Horizontal;
        Seconds(2f);
        Assert.True(ball.Position.Flat.Length() < 0.001f);
        // The radius is measured square to the slope, so straight above the contact plane the
        // centre is higher: 0.275 / cos 20 is about 0.293.
        Assert.Equal(Radius / MathF.Cos(20f * Scalar.DegToRad), ball.Position.Y, 0.01f);
    }

    [Fact]
    public void An_elbow_bends_only_between_its_limits_and_positive_angles_follow_its_axis()
    {
        var upper = Ball(Vector3.Up * 5f);
        upper.IsKinematic = true;
        var lower = upper.Owner.Child("Lower").Add<Body>();
        // The weight sits in front of the joint, so gravity swings it down, which is the positive
        // way round the right axis, until MaxAngle stops it.
        lower.Owner.Add(new SphereCollider { Center = Vector3.Forward * 0.3f, Radius = 0.1f });
        lower.Owner.Add(
            new ElbowJoint(upper)
            {
                Axis = Vector3.Right,
                MinAngle = -5f,
                MaxAngle = 40f,
            }
        );
        Seconds(2f);

        Assert.Equal(40f, lower.Rotation.EulerAngles.X, 2f);
        Assert.Equal(5f, lower.Position.Y, 0.011f);
    }

    [Fact]
    public void Two_runs_with_one_seed_end_in_the_same_state()
    {
        var first = Pile(seed: 7);
        // The lists are compared without tolerance, so the smallest difference in any position or
        // rotation fails.
        Assert.Equal(first, Pile(seed: 7));
        Assert.NotEqual(first, Pile(seed: 8));
    }

    /// <summary>Things thrown into a bowl and onto each other at uneven frame lengths, all drawn from the dice.</summary>
    private static List<(Vector3, Quaternion)> Pile(int seed)
    {
        Boot(new Host { Seed = seed });
        Scenery.Solid(Scenery.Terrain(16, 1f, static (x, z) => (x * x + z * z) * 0.05f));
        List<Body> bodies = [];
        for (var i = 0; i < 24; i++)
        {
            var thing = new SceneObject("Thing")
            {
                Position = new(Dice.Range(-4f, 4f), Dice.Range(1f, 6f), Dice.Range(-4f, 4f)),
                Rotation = Quaternion.Euler(0f, Dice.Range(0f, 360f), 0f),
            };
            thing.Add<Collider>(
                i % 2 == 0 ? new SphereCollider { Radius = 0.3f } : new BoxCollider { Size = new(0.5f, 0.4f, 0.7f) }
            );
            var body = thing.Add(new Body());
            body.Velocity = new(Dice.Range(-3f, 3f), 0f, Dice.Range(-3f, 3f));
            bodies.Add(body);
        }
        for (var frame = 0; frame < 180; frame++)
            Frames(1, Dice.Range(0.005f, 0.04f));
        return [.. bodies.Select(body => (body.Position, body.Rotation))];
    }

    private static Body Ball(Vector3 position)
    {
        var ball = new SceneObject("Ball") { Position = position };
        ball.Add(new SphereCollider { Radius = Radius });
        // Without friction a sliding ball keeps its speed, which the seam test relies on.
        return ball.Add(new Body { Friction = 0f });
    }
}
