/*
 * Tests the wet ground: the height of the mirror plane, where puddles lie, and the life of the
 * mirror camera and its texture. Each test lays its slabs and sets its options first, then calls
 * SetWet, which switches the weather and waits. Results are read from the global shader values and
 * from the children of the weather's object.
 */
using Tavik.Game.Town.Weather;
using Tavik.Platform.Cameras;
using Tavik.Platform.Graphics;
using Tavik.Platform.Physics;
using Tavik.Tests.Game.Player;

namespace Tavik.Tests.Game.Town;

public sealed class PuddleTests : OnFootTest
{
    private readonly WeatherSystem _weather;
    private readonly WeatherPuddles _puddles;

    public PuddleTests()
    {
        SceneObject owner = new("Cuaca");
        _weather = owner.Add(
            new WeatherSystem
            {
                rainMaterial = new("Hujan"),
                startRainingChance = 1f,
                wetFadeSeconds = 0.1f,
            }
        );
        _puddles = owner.Add(new WeatherPuddles { puddleMaterial = new("Genangan"), radius = 12f });
    }

    private static float PlaneHeight => ShaderValues.Global["_TavikPlaneP"].Vector.Y;

    private static Texture? Reflection => ShaderValues.Global["_TavikPlanarRefl"].Texture;

    private Camera? Mirror => _weather.Owner.GetBelow<Camera>();

    /// <summary>
    /// A new list on each read, so it shows the puddles of that moment.
    /// </summary>
    private List<SceneObject> Puddles => [.. _weather.Owner.Children.Where(child => child.Name == "Genangan")];

    [Fact]
    public void On_foot_the_mirror_lies_under_the_walker_and_not_under_the_parked_bike()
    {
        // The slab is 6 m above the bike's ground, so a plane taken from the bike would fail.
        AddSlab("Beton", new(30f, 6f, 0f), 8f);
        StandAt(30f, 6f);

        SetWet(true);

        Assert.Equal(6f, PlaneHeight, 0.01f);
    }

    [Fact]
    public void Asphalt_nearby_wins_over_the_floor_underfoot()
    {
        AddSlab("Aspal", new(-2f, 0.3f, 0f), 1f);

        SetWet(true);

        Assert.Equal(0.3f, PlaneHeight, 0.01f);
        Assert.Empty(Puddles);
    }

    [Fact]
    public void Puddles_lie_wholly_on_one_level_and_in_the_same_places_every_time()
    {
        AddSlab("Trotoar", new(22f, 0.2f, 0f), 40f);
        _puddles.spawnPuddles = true;

        SetWet(true);
        // Only the matrices are kept, because drying removes the puddles themselves.
        var first = Puddles.ConvertAll(puddle => puddle.LocalToWorld);
        Assert.InRange(first.Count, 15, 40);
        Vector3[] shores = [Vector3.Left, Vector3.Right, Vector3.Forward, Vector3.Back];
        Assert.All(
            Puddles,
            puddle =>
                Assert.All(
                    shores,
                    shore => Assert.Equal(puddle.Position.X > 2f, puddle.PointToWorld(shore * 0.34f).X > 2f)
                )
        );

        SetWet(false);
        _puddles.maxPuddles = 5;
        SetWet(true);
        // A lower limit keeps the first five places instead of choosing new ones.
        Assert.Equal(first.Take(5), Puddles.Select(puddle => puddle.LocalToWorld));
    }

    [Fact]
    public void The_mirror_follows_the_camera_and_the_window_until_the_ground_is_dry()
    {
        _puddles.spawnPuddles = true;
        SetWet(true);
        // With the ground at height 0, the mirror camera is as far below it as the main camera is
        // above.
        Assert.Equal(-Camera.Main!.Owner.Position.Y, Mirror!.Owner.Position.Y, 0.01f);
        // The puddles show the mirror's picture, so they must not be drawn into it.
        Assert.False(Layers.InMask(WeatherPuddles.PuddleLayer, Mirror.LayerMask));
        var small = Reflection!;
        Assert.Equal((1088, 612), (small.Width, small.Height));

        Screen.Resize(3840, 2160);
        Frames();
        var large = Reflection!;
        // The texture follows the window, 3840 * 0.425 = 1632, and the old one must be destroyed
        // or each resize would leak one.
        Assert.Equal((1632, 918, true), (large.Width, large.Height, small.IsDestroyed));

        // Without this the blender could move the camera away from the height set next. At 4 cm
        // above the ground the mirror is switched off.
        Camera.Main.Owner.Require<CameraBlender>().DestroyNow();
        Camera.Main.Owner.Position = Vector3.Up * 0.04f;
        Frames();
        Assert.False(Mirror.Enabled);

        SetWet(false);
        Assert.Equal((null, null, true), (Mirror, Reflection, large.IsDestroyed));
        Assert.Equal(0f, ShaderValues.Global["_TavikPlanarOn"].Number);
        Assert.Empty(Puddles);
    }

    private static void AddSlab(string material, Vector3 top, float width)
    {
        // Position is the box's middle, half of its 0.1 m thickness below the top.
        SceneObject slab = new(material) { Position = top + Vector3.Down * 0.05f };
        slab.Add(new BoxCollider { Size = new(width, 0.1f, width) });
        slab.Add(new MeshRenderer(null, new Material(material)));
    }

    private void SetWet(bool wet)
    {
        _weather.PhotoLook = wet;
        Seconds(0.2f);
    }
}
