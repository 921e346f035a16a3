/*
 * Builds two scenes from plain meshes: an open street and a closed room. Street and Room are the
 * entry points; each adds its own camera and lights, then calls the private builders, of which
 * Shapes serves both. Geometry goes through a MeshBuilder, whose material and colour stay in force
 * until the next Use or Paint, so the order of the chained calls decides how each shape looks.
 * Lengths are in one scale throughout, with the ground at y = 0.
 */
using Tavik.Content.Modelling;
using Tavik.Game.State.Settings;
using Tavik.Platform.Graphics;
using Tavik.Platform.Physics;

namespace Tavik.Lab.Scenarios.Engine;

/// <summary>A street and a room of plain shapes, on which light and materials can be judged.</summary>
internal static class RenderingSets
{
    private static readonly Material Matte = new("Matte");
    private static readonly Material Paint = new("Paint") { Smoothness = 0.8f };
    private static readonly Material Chrome = new("Chrome") { Metallic = 1f, Smoothness = 0.92f };
    private static readonly Material Marking = new("Marking") { IsOverlay = true };
    /// <summary>
    /// Room takes one entry for each of its four walls and Houses wraps its index at 4, so a
    /// shorter array would be read past its end.
    /// </summary>
    private static readonly Color[] Pastels =
    [
        Color.Hex(0xF3EBDA),
        Color.Hex(0xA9DCC3),
        Color.Hex(0xF5BE9A),
        Color.Hex(0xF4DF8E),
    ];

    public static void UseHighestLevel() => GraphicsQuality.BeginTemporary(GraphicsLevel.Max);

    public static Camera AddCamera(Vector3 eye, Vector3 target)
    {
        var owner = new SceneObject("Camera") { Tag = Camera.MainTag, Position = eye };
        // LookAt aims from where the object stands, so the position has to be set before it.
        owner.LookAt(target);
        return owner.Add<Camera>();
    }

    public static Light AddSun()
    {
        var owner = new SceneObject("Sun") { Rotation = Quaternion.Euler(38f, 55f, 0f) };
        var sun = owner.Add(
            new Light(LightKind.Directional) { Color = new(1f, 0.93f, 0.8f), Shadows = ShadowKind.Soft }
        );
        // The road runs to z = 600, about 605 from the street's camera, so its far end lies beyond
        // FogEnd and shows no hard edge.
        owner.Add(
            new Atmosphere
            {
                Sun = sun,
                FogStart = 40f,
                FogEnd = 600f,
            }
        );
        return sun;
    }

    public static void Street()
    {
        AddSun();
        AddCamera(new(0.4f, 1.7f, -4.6f), new(0f, 1.2f, 2f));
        // The grass lies 0.05 below the road, so the two surfaces never share a plane.
        var ground = new MeshBuilder(Matte)
            .Paint(Color.Hex(0x6FA043))
            .Panel(new(0f, -0.05f, 0f), new(2000f), Vector3.Up);
        ground.Paint(Color.Hex(0x7D7872)).Panel(default, new(9f, 1200f), Vector3.Up).Use(Marking, Color.Hex(0xF0ECE0));
        // Dashes 3 long start every 6, leaving gaps of 3: the first covers z = 2.5 to 5.5, and the
        // last of the 50 is centred on 298. They lie level with the road, hence the overlay
        // material chosen just before.
        for (var z = 4f; z < 300f; z += 6f)
            ground.Panel(new(0f, 0f, z), new(0.15f, 3f), Vector3.Up);
        ground.Build("Ground").Place().IsStatic = true;
        // The box is 2 high and centred 1 below the ground, which puts its top at y = 0, flush
        // with the road. It is as wide as the road, so the grass gets no collider here.
        new SceneObject("Road").Add(new BoxCollider { Center = Vector3.Down, Size = new(9f, 2f, 1200f) });
        Shapes();
        BentPost();
        Houses();
        Wood();
    }

    public static void Room()
    {
        AddCamera(new(0.6f, 1.5f, -3.6f), new(0f, 0.6f, 0f)).Background = Color.Black;
        new SceneObject("Air").Add(
            new Atmosphere
            {
                Fog = false,
                AmbientSky = Color.Hex(0x8C8F9C),
                AmbientGround = Color.Hex(0x73685C),
            }
        );
        new SceneObject("Probe") { Position = Vector3.Up }.Add<ReflectionProbe>();
        var room = new MeshBuilder(Matte).Paint(Color.Hex(0xA39E96)).Panel(default, new(9f), Vector3.Up);
        room.Panel(new(0f, 3.2f, 0f), new(9f), Vector3.Down);
        for (var side = 0; side < 4; side++)
        {
            // Each wall faces inwards and is pushed back by 4.5, half the floor's width, and up by
            // 1.6, half its own height, so that it meets floor and ceiling.
            var inwards = Vector3.FromYaw(side * 90f);
            room.Paint(Pastels[side]).Panel(-inwards * 4.5f + Vector3.Up * 1.6f, new(9f, 3.2f), inwards);
        }
        // A glowing box in the room's own mesh, its top at 3.18, just under the ceiling at 3.2.
        // The Light components are separate objects, added below.
        room.Use(new("Tube light") { Emission = Color.White.Shaded(1.6f) })
            .Box(new(0f, 3.15f, -2f), new(3f, 0.06f, 0.3f));
        room.Build("Room").Place();
        Shapes();

        var spot = new SceneObject("Spot") { Position = new(-1.2f, 3f, -1.5f) };
        spot.LookAt(default);
        spot.Add(
            new Light(LightKind.Spot)
            {
                Color = new(1f, 0.92f, 0.78f),
                Intensity = 1.5f,
                Range = 8f,
                SpotAngle = 90f,
                Shadows = ShadowKind.Soft,
            }
        );
        var bulb = new SceneObject("Bulb") { Position = new(1.2f, 1.3f, 0.3f) };
        bulb.Add(
            new Light(LightKind.Point)
            {
                Color = new(0.6f, 0.8f, 1f),
                Intensity = 0.7f,
                Range = 6f,
                Shadows = ShadowKind.Soft,
            }
        );
    }

    /// <summary>Balls from matte to glossy, paint above and metal below, with some of a bicycle's shapes.</summary>
    private static void Shapes()
    {
        var shapes = new MeshBuilder(Matte);
        Color[] paints =
        [
            Color.Hex(0xF2EEE4),
            Color.Hex(0xF2B632),
            Color.Hex(0x1E78D2),
            Color.Hex(0xD42A24),
            Color.Hex(0x1A1A1E),
        ];
        Color[] metals =
        [
            Color.Hex(0xB9BCC2),
            Color.Hex(0xC4302B),
            Color.Hex(0x2F9E62),
            Color.Hex(0xEDC25A),
            Color.Hex(0xF0F2F5),
        ];
        // Both colour arrays are read with the same index, so metals needs at least as many
        // entries as paints. The offset of 2 centres five balls, at x = -1.8 to 1.8.
        for (var i = 0; i < paints.Length; i++)
        {
            var x = (i - 2) * 0.9f;
            // Each ball needs its own material, as smoothness climbs from 0.25 to 0.89 here and
            // from 0.45 to 0.93 for the metals. Centre height equals radius, so the balls rest on
            // the ground.
            shapes
                .Use(new("Paint") { Smoothness = 0.25f + i * 0.16f }, paints[i])
                .Sphere(new(x, 0.36f, 0.9f), 0.36f, 32);
            shapes
                .Use(new("Metal") { Metallic = 1f, Smoothness = 0.45f + i * 0.12f }, metals[i])
                .Sphere(new(x, 0.28f, -0.6f), 0.28f, 32);
        }
        shapes.Use(Chrome, Color.White).Torus(new(2.7f, 0.55f, 1.4f), Vector3.Forward, 0.5f, 0.05f, 48, 16);
        for (var spoke = 0; spoke < 6; spoke++)
        {
            // Each tube crosses the whole wheel through its hub, so six of them 30 degrees apart
            // look like twelve spokes.
            var reach = Quaternion.AngleAxis(spoke * 30f, Vector3.Forward) * Vector3.Up * 0.5f;
            shapes.Tube(new Vector3(2.7f, 0.55f, 1.4f) - reach, new Vector3(2.7f, 0.55f, 1.4f) + reach, 0.006f);
        }
        shapes.Use(Paint, Color.Hex(0x18A5A0)).Box(new(-2.9f, 0.4f, 1.5f), new(0.8f), 0.06f);
        shapes.Build("Shapes").Place();
    }

    /// <summary>A post on two bones, bent at its middle.</summary>
    private static void BentPost()
    {
        var post = new MeshBuilder(Paint)
            .Paint(Color.Hex(0xF07A28))
            .Tube(default, Vector3.Up * 2f, 0.12f, 16, 20)
            .Build("Post");
        // One entry per vertex, in the order of Positions. The weight moves from bone 0 to bone 1
        // between heights 0.7 and 1.3: at 1.0 each has half. The two always add up to 1.
        post.Mesh.Skin =
        [
            .. post
                .Mesh.Positions.Select(point => Scalar.InverseLerp(0.7f, 1.3f, point.Y))
                .Select(upper => new BoneWeights(0, 1, 0, 0, new(1f - upper, upper, 0f, 0f))),
        ];
        // Each pose takes a vertex from the mesh into its bone's unbent space. The second bone
        // sits 1 up the post, hence the shift down by 1. The order must match the bones given to
        // the renderer, foot then bend.
        post.Mesh.BindPoses = [Matrix4x4.Identity, Matrix4x4.CreateTranslation(Vector3.Down)];
        var foot = new SceneObject("Post") { Position = new(-1.6f, 0f, 2.6f) };
        var bend = foot.Child("Bend", Vector3.Up);
        bend.LocalRotation = Quaternion.Euler(0f, 0f, -50f);
        foot.Add(new GroundShadow(new(0.9f)));
        foot.Add(new SkinnedRenderer(post.Mesh, [foot, bend], post.Materials) { Reach = 2f });
    }

    private static void Houses()
    {
        for (var i = 0; i < 40; i++)
        {
            // Integer division makes the colours follow no simple cycle: i = 0 to 6 gives entries
            // 0, 2, 0, 3, 1, 3, 2.
            var house = new MeshBuilder(Matte)
                .Paint(Pastels[i * 7 / 3 % 4])
                .Box(new(0f, 1.5f, 0f), new(6f, 3f, 7f), 0.05f);
            // The roof is 0.7 wider than the walls on either side, and starts at 2.9, below their
            // top at 3, so no gap shows.
            house.Paint(Color.Hex(0xB85A38)).Extrude([new(-3.7f, 2.9f), new(0f, 5f), new(3.7f, 2.9f)], 8f);
            // Each box runs right through the house and stands out 0.025 at both ends, making
            // windows on two opposite walls at once.
            house
                .Use(Paint, Color.Hex(0x24343C))
                .Box(new(0f, 1.7f, 0f), new(6.05f, 1.1f, 1.4f))
                .Box(new(0f, 1.7f, 0f), new(1.4f, 1.1f, 7.05f));
            // Even houses stand left of the road and odd ones right, so neighbours on one side are
            // 11 apart.
            house.Build("House").Place(null, new(i % 2 == 0 ? -9.5f : 10f, 0f, 10f + i * 5.5f)).IsStatic = true;
        }
    }

    /// <summary>Thousands of renderers, so that a benchmark shows what culling and merging cost.</summary>
    private static void Wood()
    {
        // All trees share these two models. Only the mesh of the coarser one is used, as the
        // detail level set at 70.
        var (near, far) = (Tree(12), Tree(4));
        // The fixed seed repeats the same wood on every run. Adding or reordering draws in the
        // loop moves the trees that follow.
        var random = new Random(1);
        for (var i = 0; i < 6000; i++)
        {
            // The first factor is -1 for even i and 1 for odd. Trunks start 16 from the middle,
            // beyond the roofs, which reach 13.7.
            var place = new Vector3((i % 2 * 2 - 1) * random.Range(16f, 400f), 0f, random.Range(-400f, 400f));
            var tree = near.Place(null, place, random.Range(0f, 360f));
            tree.Owner.LocalScale = new(random.Range(0.8f, 1.5f));
            (tree.IsStatic, tree.DrawDistance, tree.DetailLevels) = (true, 400f, [new(70f, far.Mesh)]);
        }

        // The trunk can go uncapped because its top, at 3, is hidden in the crown, which begins at
        // 2.4.
        static Model Tree(int sides) =>
            new MeshBuilder(Matte)
                .Paint(Color.Hex(0x6B4A32))
                .Tube(default, Vector3.Up * 3f, 0.22f, sides, capped: false)
                .Paint(Color.Hex(0x3C7A32))
                .Ellipsoid(Vector3.Up * 4.4f, new(2.4f, 2f, 2.4f), sides + 2)
                .Build("Tree");
    }
}
