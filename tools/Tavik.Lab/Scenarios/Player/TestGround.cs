using Tavik.Content.Bikes;
using Tavik.Content.Modelling;
using Tavik.Content.Scenes;
using Tavik.Game.Player.Bike;
using Tavik.Game.Player.Controls;
using Tavik.Platform.Graphics;
using Tavik.Platform.Physics;

namespace Tavik.Lab.Scenarios.Player;

/// <summary>
/// A chequered field under the sun, with one obstacle in each of several lanes. Every lane begins at z = 0 and runs
/// along +z, and the obstacles begin at <see cref="ObstacleZ"/>. Behind the start the field is empty.
/// </summary>
internal static class TestGround
{
    public const float ObstacleZ = 30f;
    public const float HalfSize = 200f;
    public const float LowKerb = 0.07f;
    public const float HighKerb = 0.16f;
    public const float StairRise = 0.17f;
    public const float StairRun = 0.3f;
    public const int StairCount = 6;
    public const float RampHeight = 1f;
    public const float HillHeight = 3f;

    public static readonly Vector3 OpenLane = Vector3.Zero;

    /// <summary>A wall 3 m high.</summary>
    public static readonly Vector3 WallLane = new(20f, 0f, 0f);

    /// <summary>A ramp 4 m long that ends in a drop.</summary>
    public static readonly Vector3 RampLane = new(35f, 0f, 0f);

    /// <summary>Up at 14 degrees for 12 m, level for 6 m, and down again.</summary>
    public static readonly Vector3 HillLane = new(50f, 0f, 0f);

    /// <summary>A pavement that can be ridden over and, 12 m on, one that cannot.</summary>
    public static readonly Vector3 KerbLane = new(-20f, 0f, 0f);

    /// <summary>Stairs up to a landing 3 m long, and a slope of 27 degrees down from it.</summary>
    public static readonly Vector3 StairsLane = new(-35f, 0f, 0f);

    /// <summary>A fence of one board, 8 cm thick and 1.1 m high, as thin as any in town.</summary>
    public static readonly Vector3 FenceLane = new(65f, 0f, 0f);

    public const float FenceThickness = 0.08f;

    /// <summary>A bank of 56 degrees.</summary>
    public static readonly Vector3 SteepLane = new(-50f, 0f, 0f);

    private const float LaneWidth = 8f;
    private const float Tile = 4f;

    private static readonly Material Paint = new("Test ground");

    /// <summary>Boots the game into the field, with the player's bike at the start of a lane.</summary>
    public static BikeController Ride(Playthrough play, Vector3 lane, Action? arrange = null)
    {
        play.Boot(
            () =>
            {
                Build();
                RideRig.AddCameras(BikeTemplates.Player.Create(lane, Quaternion.Identity));
                RideRig.AddScreens();
            },
            arrange
        );
        play.Seconds(0.2f);
        return play.Find<BikeController>();
    }

    /// <summary>
    /// Plays on until the strip of keys that the game shows for the first seconds of riding or of walking has gone,
    /// since it would lie across the feet in pictures of the body.
    /// </summary>
    public static void OutwaitKeyHint(Playthrough play, string hint)
    {
        var strip = play.Find<TouchControls>().Owner.FindBelow(hint)!;
        play.Until(() => !strip.Active, withinSeconds: 20f);
    }

    public static void Build()
    {
        RideRig.AddDaylight();
        Field();
        Box("Tembok", WallLane, 0f, 0.3f, 3f, Color.Hex(0xD9B48A));
        Wedge("Ramp", RampLane, [new(0f, 0f), new(4f, RampHeight), new(4f, 0f)]);
        Wedge("Bukit", HillLane, [new(0f, 0f), new(12f, HillHeight), new(18f, HillHeight), new(30f, 0f)]);
        Wedge("Tebing", SteepLane, [new(0f, 0f), new(2f, HillHeight), new(6f, HillHeight), new(6f, 0f)]);
        Box("Pagar", FenceLane, 0f, FenceThickness, 1.1f, Color.Hex(0x8A5A3A));
        Box("Trotoar", KerbLane, 0f, 5f, LowKerb, Color.Hex(0xC9C2B4));
        Box("Trotoar tinggi", KerbLane, 12f, 5f, HighKerb, Color.Hex(0xC9C2B4));
        Stairs();
    }

    private static void Field()
    {
        var field = new MeshBuilder(Paint);
        for (var x = -HalfSize; x < HalfSize; x += Tile)
        {
            for (var z = -HalfSize; z < HalfSize; z += Tile)
            {
                field.Paint(Color.Hex((x + z) % (2f * Tile) == 0f ? 0x8A8680u : 0x7B7772u));
                field.Panel(new(x + Tile / 2f, 0f, z + Tile / 2f), new(Tile), Vector3.Up);
            }
        }
        ShowSolid(field.Build("Jalan")).CastsShadows = false;
    }

    private static void Stairs()
    {
        const float landingEnd = StairCount * StairRun + 3f;
        for (var step = 0; step < StairCount; step++)
        {
            var length = step == StairCount - 1 ? landingEnd - step * StairRun : StairRun;
            Box("Tangga", StairsLane, step * StairRun, length, (step + 1) * StairRise, Color.Hex(0xC9C2B4));
        }
        Wedge(
            "Lereng",
            StairsLane,
            [new(landingEnd, 0f), new(landingEnd, StairCount * StairRise), new(landingEnd + 2f, 0f)]
        );
    }

    private static void Box(string name, Vector3 lane, float from, float length, float height, Color color)
    {
        var center = lane + new Vector3(0f, height / 2f, ObstacleZ + from + length / 2f);
        var size = new Vector3(LaneWidth, height, length);
        var renderer = new MeshBuilder(Paint).Paint(color).Box(center, size).Build(name).Place();
        renderer.IsStatic = true;
        renderer.Owner.Add(new BoxCollider { Center = center, Size = size });
    }

    /// <param name="profile">Distance along the lane, and height.</param>
    private static void Wedge(string name, Vector3 lane, Vector2[] profile)
    {
        var wedge = new MeshBuilder(Paint).Paint(Color.Hex(0x7FA35A));
        using (wedge.At(lane + Vector3.Forward * ObstacleZ, yaw: -90f))
            wedge.Extrude(profile, LaneWidth);
        ShowSolid(wedge.Build(name));
    }

    private static MeshRenderer ShowSolid(Model model)
    {
        var renderer = model.Place();
        renderer.IsStatic = true;
        renderer.Owner.Add(new MeshCollider(model.Mesh));
        return renderer;
    }
}
