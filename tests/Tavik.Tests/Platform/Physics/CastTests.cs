/*
 * Checks rays, sphere casts and overlaps against colliders that Scenery places in the scene, and
 * ray casts against a bare mesh. Shapes stand where the right distance or height follows from
 * simple arithmetic, so a surface that is missed, misplaced or hit from behind changes the number
 * or the owner asserted. Some tests change the world between two casts, to show when the change
 * must become visible.
 */
using Tavik.Platform.Physics;

namespace Tavik.Tests.Platform.Physics;

public sealed class CastTests : EngineTest
{
    [Fact]
    public void Ground_rays_never_slip_through_a_closed_mesh()
    {
        var center = new Vector3(613.7f, 0f, -402.3f);
        Scenery.Solid(Scenery.Terrain(100, 1.7f, (x, z) => MathF.Sin(x) + MathF.Cos(z * 0.3f)), center);
        var random = new Random(1);
        for (var i = 0; i < 100_000; i++)
        {
            // Corners, edges and diagonals are where rounding opens cracks.
            var along = i % 4 == 0 ? 0f : random.NextSingle();
            // The mesh reaches 85 from its centre (50 cells of 1.7) and cells stay within 49, so
            // the ray starts over it. With i divisible by 4 it meets a corner; for other even i
            // only x gets a fraction, which gives an edge; for odd i both get the same fraction,
            // which gives a cell's diagonal.
            var cell = new Vector3(random.Next(-49, 49) + along, 0f, random.Next(-49, 49) + along * (i % 2));
            // Heights lie between -2 and 2, so a start at 3 clears the surface and one at 400
            // still reaches it within 500.
            var origin = center + cell * 1.7f + Vector3.Up * (i % 3 == 0 ? 400f : 3f);
            Assert.True(Casts.Ray(origin, Vector3.Down, 500f, out _), $"missed from {origin}");
        }
    }

    [Fact]
    public void A_full_buffer_keeps_the_nearest_hits_in_order()
    {
        // The tops lie 4.5, 0.5, 8.5 and 2.5 below the origin, out of order, so a buffer of two
        // must drop farther hits for nearer ones found later. The one at 0.5 is on the Props
        // layer, and masking it out moves the next two up.
        foreach (var y in (float[])[-5f, -1f, -9f, -3f])
            Scenery.Box(Vector3.Up * y, Vector3.One).Layer = y == -1f ? Layers.Props : Layers.Default;
        var hits = new Hit[2];

        Assert.Equal(2, Casts.RayAll(Vector3.Zero, Vector3.Down, 20f, hits));
        Assert.Equal([0.5f, 2.5f], hits.Select(hit => hit.Distance));
        Casts.RayAll(Vector3.Zero, Vector3.Down, 20f, hits, Layers.Mask(Layers.Default));
        Assert.Equal([2.5f, 4.5f], hits.Select(hit => hit.Distance));
    }

    [Fact]
    public void Casts_skip_back_faces_and_whatever_they_start_in()
    {
        Scenery.Box(Vector3.Zero, Vector3.One);
        new SceneObject("Ball").Add<SphereCollider>();
        // Pitched by 90, the mesh faces +z, away from the casts. It stands at 2, before the wall
        // at 4, so it would be the first hit if back faces counted.
        Scenery.Solid(Scenery.Terrain(1, 10f), Vector3.Forward * 2f, pitch: 90f);
        var wall = Scenery.ThinWall(4f);

        Assert.True(Casts.Ray(Vector3.Zero, Vector3.Forward, 10f, out var ray));
        Assert.True(Casts.Sphere(Vector3.Zero, 0.4f, Vector3.Forward, 10f, out var sphere));
        Assert.Equal((wall, wall), (ray.Owner, sphere.Owner));
        Assert.Equal(4f, ray.Distance, 0.001f);
        // The sphere touches the wall when its centre is one radius short of it: 4 - 0.4.
        Assert.Equal(3.6f, sphere.Distance, 0.001f);
        Assert.Equal(-1f, sphere.Normal.Z, 0.001f);
        // An overlap does count the box and the ball around the origin, which the casts skipped.
        Assert.Equal(2, Casts.Overlap(Vector3.Zero, 0.1f, new Collider[4]));
    }

    [Fact]
    public void Teleports_and_switches_show_at_once_and_moved_scenery_soon()
    {
        var (scenery, car) = (Scenery.Box(Vector3.Zero, Vector3.One), Scenery.Box(Vector3.Right * 5f, Vector3.One));
        Assert.Equal(car, Below(5f));
        car.Add(new Body { IsKinematic = true }).Teleport(Vector3.Right * 9f, Quaternion.Identity);
        Assert.Equal((null, car), (Below(5f), Below(9f)));
        car.Active = false;
        Assert.Null(Below(9f));

        // A plain write to Position, unlike the teleport above, is given a moment of running time
        // before the cast must find it.
        scenery.Position = Vector3.Right * 20f;
        Seconds(0.1f);
        Assert.Equal(scenery, Below(20f));

        static SceneObject? Below(float x) =>
            Casts.Ray(new(x, 3f, 0f), Vector3.Down, 5f, out var hit) ? hit.Owner : null;
    }

    [Fact]
    public void A_loose_mesh_is_hit_in_its_present_shape()
    {
        var mesh = Scenery.Terrain(2, 1f);
        var ray = new Ray(new(0.2f, 9f, 0.1f), Vector3.Down);
        // Casting before the change matters: anything the mesh kept from this first cast would
        // give a height of 0 below instead of 1.
        Assert.True(mesh.Raycast(ray, 100f, out _, out _));

        mesh.Positions = [.. mesh.Positions.Select(point => point + Vector3.Up)];
        mesh.Changed();
        Assert.True(mesh.Raycast(ray, 100f, out var point, out _));
        Assert.Equal(1f, point.Y, 0.001f);
    }

    [Fact]
    public void A_mirrored_mesh_keeps_its_front()
    {
        // The negative x scale reverses the winding of the triangles, and casts skip back faces,
        // so a hit from above shows that the front still faces up. The height is 1 * 2 + 1 = 3.
        var solid = new SceneObject("Mirrored") { Position = Vector3.Up, LocalScale = new(-1f, 2f, 1f) };
        solid.Add(new MeshCollider(Scenery.Terrain(2, 1f, (_, _) => 1f)));
        Assert.True(Casts.Ray(new(0.2f, 9f, 0.1f), Vector3.Down, 100f, out var hit));
        Assert.Equal(3f, hit.Point.Y, 0.001f);
        Assert.Equal(1f, hit.Normal.Y, 0.001f);
    }
}
