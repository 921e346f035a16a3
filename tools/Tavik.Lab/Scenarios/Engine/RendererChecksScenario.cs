/*
 * Builds small scenes whose colours are known beforehand, draws them and compares single pixels or
 * whole pictures with what was painted. Play boots a scene with a camera before a black background
 * for every check in its list, and the check adds its own objects. Most checks go through SeenAt,
 * which draws a frame, projects a point of the world to the screen and reads the pixel there, and
 * then through ExpectColor. As SeenAt draws, the number and order of its calls matter where a
 * check depends on which frame it is in.
 */
using Tavik.Content.Modelling;
using Tavik.Content.Town.Buildings;
using Tavik.Platform.Graphics;

namespace Tavik.Lab.Scenarios.Engine;

/// <summary>What the game relies on in a drawn picture, read back from its pixels.</summary>
internal sealed class RendererChecksScenario : Scenario
{
    private static readonly Color Orange = Color.Hex(0xE07A28);
    private static readonly Color Blue = Color.Hex(0x2050C0);

    // A step of a colour kept in five bits, in each of the three.
    private static readonly float FiveBitStep = MathF.Sqrt(3f) / 31f;

    public override string Name => "engine-renderer-checks";

    public override bool NeedsRenderer => true;

    public override void Play(Playthrough play)
    {
        // The size is part of the checks: FarWiresStayWhole counts on a wire being far thinner
        // than a pixel at this height.
        Screen.Resize(320, 180);
        Action<Playthrough>[] checks =
        [
            ColoursArriveAsPainted,
            SceneryMergesYetChanges,
            MirrorsShowWhatIsAbove,
            ShadowsFall,
            KeptShadowsMatchWholeOnes,
            TargetsAreUpright,
            FarWiresStayWhole,
            PicturesArePackedOnceSent,
            CutOutsKeepTheirHoles,
        ];
        foreach (var check in checks)
        {
            // Checks change the static RenderQuality settings, so UseHighestLevel is passed to
            // every boot and not just to the first.
            play.Boot(
                () => RenderingSets.AddCamera(new(0f, 1f, -4f), Vector3.Up).Background = Color.Black,
                RenderingSets.UseHighestLevel
            );
            check(play);
        }
    }

    /// <summary>
    /// Brings the same orange to the screen in three ways: as the material's colour, as a texture
    /// on white, and as an override of a blue material. All must look alike at each render scale
    /// and sample count.
    /// </summary>
    private static void ColoursArriveAsPainted(Playthrough play)
    {
        var swatch = new Texture("Swatch", 1, 1, [Orange]);
        Card(new(-1.5f, 1f, 0f), Orange);
        Card(new(0f, 1f, 0f), Color.White).Override = new(BaseMap: swatch);
        Card(new(1.5f, 1f, 0f), Blue).Override = new(BaseColor: Orange);
        // An off-centre projection makes the check fail if drawing and WorldToScreen do not shift
        // alike.
        play.Find<Camera>().ProjectionShift = new(0.2f, -0.3f);
        foreach (var (scale, msaa) in new[] { (1f, 1), (1f, 4), (0.5f, 2) })
        {
            (RenderQuality.RenderScale, RenderQuality.Msaa) = (scale, msaa);
            foreach (var x in new[] { -1.5f, 0f, 1.5f })
                ExpectColor(play, Orange, SeenAt(new(x, 1f, 0f)), $"the card at {x}, scale {scale}, {msaa} samples");
        }

        // The texture has been drawn by now, so this fails if the renderer goes on using the
        // pixels it was sent before.
        swatch[0, 0] = Blue;
        swatch.Changed();
        ExpectColor(play, Blue, SeenAt(Vector3.Up), "a repainted texture");
    }

    private static void SceneryMergesYetChanges(Playthrough play)
    {
        var first = Card(new(-2f, 1f, 0f), Orange);
        // Five cards at x from -2 to 2 share one mesh and one material, which lets them be merged.
        // Calling Card for each would give every card a material of its own.
        MeshRenderer[] cards =
        [
            first,
            .. Enumerable
                .Range(-1, 4)
                .Select(x =>
                    new SceneObject("Copy") { Position = new(x, 1f, 0f) }.Add(
                        new MeshRenderer(first.Mesh, first.Material)
                    )
                ),
        ];
        foreach (var card in cards)
            card.IsStatic = true;
        // A negative scale turns the order of the triangle's corners round, so a renderer that did
        // not allow for it would cull this card as seen from behind.
        cards[1].Owner.LocalScale = new(-1f, 1f, 1f);
        ExpectColor(play, Orange, SeenAt(cards[1].Owner.Position), "a mirrored copy");

        // A scene's second frame also holds the rehearsal of its shaders.
        Draw();
        // One draw for all five cards, with two triangles each, makes 1 and 10. SeenAt drew the
        // first frame and the line above the second, so this is the third.
        play.ExpectEqual(new RenderStats(1, 10), Draw());

        // The cards have been drawn as one by now. Hiding, repainting or moving one of them must
        // still show, though they are static.
        cards[2].Enabled = false;
        cards[3].Material = Flat(Blue);
        cards[4].Owner.Position += Vector3.Up;
        ExpectColor(play, Color.Black, SeenAt(cards[2].Owner.Position), "a hidden copy");
        ExpectColor(play, Blue, SeenAt(cards[3].Owner.Position), "a copy with another material");
        ExpectColor(play, Orange, SeenAt(cards[4].Owner.Position), "a moved copy");
    }

    private static void MirrorsShowWhatIsAbove(Playthrough play)
    {
        Card(new(-1f, 1f, 0f), Orange);
        Card(new(1f, -1f, 0f), Blue);
        var (main, mirror) = (play.Find<Camera>(), new SceneObject("Mirror").Add<Camera>());
        // The mirror lies level at height 0. The orange card at height 1 must appear at -1, while
        // the blue one below the plane must be clipped, or it would appear at height 1.
        mirror.Mirror(main, Vector3.Zero, Vector3.Up, clipOffset: 0.03f);
        mirror.Target = new RenderTarget("Reflection", Screen.Width, Screen.Height);
        Draw();
        var reflection = mirror.Target.Read();
        ExpectColor(play, Orange, Reflected(new(-1f, -1f, 0f)), "the reflection, upside down");
        ExpectColor(play, Color.Black, Reflected(new(1f, 1f, 0f)), "what lies under the mirror");

        Pixel Reflected(Vector3 image)
        {
            var pixel = main.WorldToScreen(image);
            // The reflection is stored upside down, so the row is counted from the other end.
            return reflection[(int)pixel.X, Screen.Height - (int)pixel.Y];
        }
    }

    private static void ShadowsFall(Playthrough play)
    {
        var sun = RenderingSets.AddSun();
        var matte = new Material("Matte");
        new MeshBuilder(matte).Panel(default, new(2000f), Vector3.Up).Build("Ground").Place().IsStatic = true;
        var roof = new MeshBuilder(matte).Box(default, new(2f, 0.2f, 2f)).Build("Roof");
        // Every roof stands 30 units from its spot, against the sun's direction, so its shadow
        // falls on that spot. The static ones shade x = -1.5 every 20 m; the one placed after the
        // loop is not static and shades x = 1.5. Each is 2 wide, which leaves x = 0 in the sun.
        for (var z = 0f; z <= 600f; z += 20f)
            roof.Place(null, new Vector3(-1.5f, 0f, z) - sun.Owner.Forward * 30f).IsStatic = true;
        roof.Place(null, new Vector3(1.5f, 0f, 0f) - sun.Owner.Forward * 30f);
        play.Expect(IsShaded(-1.5f, 0f) && IsShaded(1.5f, 0f) && !IsShaded(0f, 0f));

        // Without cascades only the scenery's shadows stay, and they keep up with a travelling camera.
        RenderQuality.ShadowDistance = 0.5f;
        // The roof that is not scenery loses its shadow, as the camera stands farther from the
        // spot than the shadow distance.
        play.Expect(!IsShaded(1.5f, 0f));
        for (var z = 0f; z <= 600f; z += 20f)
        {
            play.Find<Camera>().Owner.Position = new(0f, 1f, z - 4f);
            play.Expect(IsShaded(-1.5f, z) && !IsShaded(1.5f, z), $"one shadow at {z} m");
        }

        // The bare ground is lit brighter than this red value, and ground in shadow is darker.
        static bool IsShaded(float x, float z) => SeenAt(new(x, 0f, z)).R < 210;
    }

    /// <summary>
    /// The sun's finer cascades keep the scenery's depth while the camera moves a little: the screen, drawn from maps
    /// that the camera has moved across, matches a picture of the same view whose maps are drawn whole.
    /// </summary>
    private static void KeptShadowsMatchWholeOnes(Playthrough play)
    {
        // Cascades of 1,024 texels, whose scenery is kept.
        RenderQuality.ShadowMapSize = 2048;
        RenderingSets.AddSun();
        var matte = new Material("Matte");
        new MeshBuilder(matte).Panel(default, new(2000f), Vector3.Up).Build("Ground").Place().IsStatic = true;
        var post = new MeshBuilder(matte).Box(default, new(0.2f, 2f, 0.2f)).Build("Post");
        for (var x = -6f; x <= 6f; x += 1.5f)
        for (var z = -6f; z <= 16f; z += 1.5f)
            post.Place(null, new(x, 1f, z)).IsStatic = true;
        // Things that move are drawn over the kept scenery in every frame, near the camera and farther off.
        foreach (var z in (ReadOnlySpan<float>)[-2.6f, 4.6f])
            post.Place(null, new(0.75f, 1f, z));

        // Repeated frames from one spot let the maps fill and be kept before the camera moves.
        for (var frame = 0; frame < 3; frame++)
            SeenFrom(new(0f, 4f, -6f));
        var kept = SeenFrom(new(0.4f, 4f, -5.5f));
        // Same size and sample count as the screen, so that the pictures can differ only by their
        // shadows.
        var whole = new RenderTarget("Whole", Screen.Width, Screen.Height) { Msaa = RenderQuality.Msaa };
        Camera.Main!.Render(whole);
        // The limit of 0.002 allows 115 of the 57,600 pixels to differ.
        var changed = Playthrough.ChangedShare(kept, whole.Read());
        play.Expect(changed < 0.002f, $"{changed:P1} of the picture differs from one with its shadows drawn whole");

        Texture SeenFrom(Vector3 eye)
        {
            play.Frames();
            var camera = Camera.Main!.Owner;
            camera.Position = eye;
            // The target moves along with the eye, so the view's direction stays the same and only
            // its position changes.
            camera.LookAt(eye + new Vector3(0.1f, -1f, 1.2f));
            Draw();
            return Platform.Engine.Host.Renderer!.ReadScreen();
        }
    }

    private static void TargetsAreUpright(Playthrough play)
    {
        Card(new(0f, 2f, 0f), Orange);
        var photo = new RenderTarget("Photo", 64, 64) { Msaa = 4 };
        play.Find<Camera>().Render(photo);
        // The stamp covers columns 48 to 63 and rows 0 to 7, and pixel 56, 4 is in its middle.
        // Rows count from the bottom, so row 46 of 64 is in the upper half. Half-clear blue over
        // black gives blue at half strength.
        photo.Draw(new Texture("Stamp", 1, 1, [Blue]), new(48f, 0f, 16f, 8f), Color.White.WithAlpha(0.5f));
        var pixels = photo.Read();
        ExpectColor(play, Orange, pixels[32, 46], "the card in the photo's upper half");
        ExpectColor(play, Blue.Shaded(0.5f), pixels[56, 4], "the stamp in the lower right corner");
    }

    private static void FarWiresStayWhole(Playthrough play)
    {
        // Five centimetres thick and sixty metres off, a wire is a tenth of a pixel across at this size.
        play.Find<Camera>().Background = Color.White;
        RenderQuality.Msaa = 1;
        var (from, to) = (new Vector3(-25f, 4f, 60f), new Vector3(25f, 9f, 60f));
        new MeshBuilder(Finishes.Wires)
            .Use(Finishes.Wires, Finishes.Wiring(Color.Black, 0.025f))
            .Tube(from, to, 0.025f, sides: 3, capped: false)
            .Build("Wire")
            .Place();
        Draw();
        // One picture serves all points, where SeenAt would draw a frame for each.
        var picture = Platform.Engine.Host.Renderer!.ReadScreen();
        var broken = 0;
        // Walks the middle 60 percent of the wire in steps of a hundredth of its length.
        for (var along = 0.2f; along <= 0.8f; along += 0.01f)
        {
            var pixel = Camera.Main!.WorldToScreen(Vector3.Lerp(from, to, along));
            var (x, y) = ((int)pixel.X, (int)pixel.Y);
            // The projected point is cut down to whole pixels, so the rows just above and below
            // count as well. On white, a red value under 200 in one of the three means that the
            // wire is there.
            if (!Enumerable.Range(y - 1, 3).Any(row => picture[x, row].R < 200))
                broken++;
        }
        play.ExpectEqual(0, broken, "points of a far wire that are not drawn");
    }

    private static Material Flat(Color color) => new("Flat") { Shader = Material.Unlit, BaseColor = color };

    /// <summary>
    /// A new scene's first frame leaves its large, finished pictures packed, so that their originals are gone before
    /// the second frame; those that are painted on or hold numbers stay as they are, and all still look as painted.
    /// </summary>
    private static void PicturesArePackedOnceSent(Playthrough play)
    {
        const int Side = 512;
        var finished = Picture("Finished", Orange);
        var data = Picture("Data", Blue);
        data.IsData = true;
        var repainted = Picture("Repainted", Blue);
        // No pixel differs, but the call marks the picture as one that is painted on, which must
        // keep it from being packed.
        repainted.Changed();
        Card(new(-1.5f, 1f, 0f), Color.White).Override = new(BaseMap: finished);
        Card(new(0f, 1f, 0f), Color.White).Override = new(BaseMap: data);
        Card(new(1.5f, 1f, 0f), Color.White).Override = new(BaseMap: repainted);

        ExpectColor(play, Orange, SeenAt(new(-1.5f, 1f, 0f)), "a packed picture in the first frame");
        // SeenAt has drawn just one frame so far, so the packing must be done by the end of it.
        play.ExpectEqual(
            (true, false, false),
            (finished.IsPacked, data.IsPacked, repainted.IsPacked),
            "packed after the first frame: the finished, the data and the repainted picture"
        );
        ExpectColor(play, Orange, SeenAt(new(-1.5f, 1f, 0f)), "a packed picture in the second frame");
        // Reading a pixel has to work from the packed form too.
        ExpectColor(play, Orange, finished[Side / 2, Side / 2], "a packed picture's pixel, read back");

        static Texture Picture(string name, Color color) => Texture.Generate(name, Side, Side, (_, _) => color);
    }

    /// <summary>
    /// Large cut-out pictures go to a software driver with one bit of alpha: their holes stay where the surface cuts,
    /// whether the alpha was solid and clear only or smooth and marked as cut.
    /// </summary>
    private static void CutOutsKeepTheirHoles(Playthrough play)
    {
        const int Side = 512;
        var (solid, clear) = (Orange.WithAlpha(1f), Orange.WithAlpha(0f));
        // These two lie on either side of the surface's cut, so the check holds only if that lies
        // between 0.4 and 0.6 and survives the reduction to one bit.
        var (smoothSolid, smoothClear) = (Orange.WithAlpha(0.6f), Orange.WithAlpha(0.4f));
        foreach (
            var (x, inside, outside, marked) in new[]
            {
                (-1f, solid, clear, false),
                (1f, smoothSolid, smoothClear, true),
            }
        )
        {
            var picture = Texture.Generate(
                "Cut out",
                Side,
                Side,
                (u, v) => Math.Abs(u - Side / 2) < Side / 4 && Math.Abs(v - Side / 2) < Side / 4 ? inside : outside
            );
            picture.AlphaIsCut = marked;
            Card(new(x, 1f, 0f), Color.White).Materials = [CutOut(picture)];
        }

        foreach (var x in new[] { -1f, 1f })
        {
            // One step in five bits is 1/31, and a step off in all three colours is a distance of
            // about 0.056, so the usual 0.01 would be too strict here.
            ExpectColor(play, Orange, SeenAt(new(x, 1f, 0f)), $"the solid middle of the cut-out at {x}", FiveBitStep);
            // The solid square reaches about 0.15 from the middle of a card that reaches 0.3, so a
            // point 0.25 off both ways is on the card but in its hole.
            ExpectColor(play, Color.Black, SeenAt(new(x + 0.25f, 1.25f, 0f)), $"the hole round the cut-out at {x}");
        }

        static Material CutOut(Texture picture) =>
            new("Cut out")
            {
                Shader = Material.Unlit,
                BaseMap = picture,
                Blending = Blending.Cutout,
            };
    }

    /// <summary>
    /// The panel faces the camera, which stands at negative Z. Every call makes a new mesh and a
    /// new material.
    /// </summary>
    private static MeshRenderer Card(Vector3 position, Color color) =>
        new MeshBuilder(Flat(color)).Panel(default, new(0.6f), Vector3.Back).Build("Card").Place(null, position);

    /// <summary>
    /// The statistics are read straight after the draw and so belong to that frame.
    /// </summary>
    private static RenderStats Draw()
    {
        Platform.Engine.Draw();
        return Platform.Engine.Host.Renderer!.Stats;
    }

    /// <summary>
    /// Draws before it reads, so that changes made since the last frame show. The point must be in
    /// view, or the pixel lies outside the picture.
    /// </summary>
    private static Pixel SeenAt(Vector3 point)
    {
        Draw();
        var pixel = Camera.Main!.WorldToScreen(point);
        return Platform.Engine.Host.Renderer!.ReadScreen()[(int)pixel.X, (int)pixel.Y];
    }

    /// <summary>
    /// Measures the distance over red, green, blue and alpha together, so small errors in several
    /// of them add up.
    /// </summary>
    private static void ExpectColor(
        Playthrough play,
        Color expected,
        Color seen,
        string what,
        float tolerance = 0.01f
    ) =>
        play.Expect(
            Vector4.Distance(expected.ToVector(), seen.ToVector()) < tolerance,
            $"{what} is {expected.ToHex()}, not {seen.ToHex()}"
        );
}
