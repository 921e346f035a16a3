using Tavik.Content.Bikes.Parts;
using Tavik.Game;
using Tavik.Game.Garage;
using Tavik.Game.Items;
using Tavik.Game.Items.Decals;
using Tavik.Game.Player.Bike;
using Tavik.Platform.Graphics;
using Tavik.Platform.Ui;

namespace Tavik.Lab.Scenarios.Garage;

/// <summary>
/// What a new player does first with decals: a star and a name at their first size and angle, tapped onto the top
/// tube of the stock frame, which is thinner than either. Both must show whole, laid along the tube, close up in the
/// garage and from the rider's camera in town.
/// </summary>
internal sealed class GarageDecalTubes : Scenario
{
    private const string Panel = "EditorDecal";
    private const float CameraSeconds = 1.5f;

    /// <summary>
    /// The share of a stamp's picture that may be lost, or gained by the rounding of texels. Thrown flat on a tube that
    /// is thinner than the stamp, it loses more than half.
    /// </summary>
    private const float MostLost = 0.2f;

    private static readonly (string Name, int Width, int Height)[] Sizes =
    [
        ("720", 1280, 720),
        ("1440", 2560, 1440),
        ("portrait", 720, 1280),
    ];

    public override string Name => "garage-decal-tubes";

    public override bool NeedsRenderer => true;

    private static GarageController Garage => Stage.First<GarageController>()!;

    private static DecalSurface Frame => FrameOf(Garage.BikeRoot);

    private static DecalStamp Top => Frame.Stamps[^1];

    public override void Play(Playthrough play)
    {
        play.Boot(SceneNames.Garage, RegularPlayer.Arrange);
        play.Click("MODIF SEPEDA");
        play.Click("DECAL");

        play.Click("Bintang", Panel);
        ChooseColor(play, 2);
        AddOnTopTube(play, 0.3f);
        ExpectWhole(play, Top);
        Pictures(play, "tube-star");

        play.Click("TAMBAH BARU");
        play.Click("Teks", "Bentuk");
        ChooseColor(play, 6);
        play.TypeInto("Isian", "BUDI JAYA");
        AddOnTopTube(play, 0.62f);
        play.ExpectText("Mengedit: \"BUDI JAYA\" (2/2)");
        var (_, right, _, _) = Frame.GetWorldFrame(Top);
        play.ExpectBetween(
            0.97f,
            1f,
            MathF.Abs(Vector3.Dot(right.Normalized, Garage.BikeRoot.VectorToWorld(TopTube).Normalized))
        );
        Pictures(play, "tube-text");

        play.Click("SELESAI");
        play.Click("PASANG");
        play.Restart(SceneNames.Town);
        play.Seconds(1f);
        var bike = BikeController.Player!.Owner;
        play.Expect(FrameOf(bike).Active, "the decals on the ridden bike");
        foreach (var screen in Stage.Objects(found => found is Canvas))
            screen.Active = false;
        Pictures(play, "tube-town");
        Pictures(
            play,
            "tube-town-near",
            new(bike.PointToWorld(new(0.9f, 0.9f, -0.2f)), bike.PointToWorld(new(0f, 0.6f, 0.1f)))
        );
    }

    private static Vector3 TopTubeStart => new FrameGeometry().OnHead(0.7f);

    private static Vector3 TopTube =>
        new FrameGeometry().OnSeatTube(new FrameGeometry().SeatLength - 0.045f) - TopTubeStart;

    private static DecalSurface FrameOf(SceneObject bike) =>
        bike.AllBelow<DecalSurface>().Single(surface => surface.Slot == CustomSlot.Base);

    private static void ChooseColor(Playthrough play, int index) =>
        play.Click((Widget)play.Widget<Widget>("Palet", Panel).Children[index]);

    /// <summary>Adds the stamp, and taps it onto the side of the top tube that faces the camera.</summary>
    private static void AddOnTopTube(Playthrough play, float along)
    {
        play.Click("+ TAMBAHKAN");
        play.Seconds(CameraSeconds);
        var point = Garage.BikeRoot.PointToWorld((TopTubeStart + TopTube * along).WithX(0.018f));
        play.ClickAt(Camera.Main!.WorldToScreen(point).AsVector2());
        play.Seconds(CameraSeconds);
        play.Expect(Top.localPos.X > 0.01f && Top.localNormal.X > 0.5f, "the stamp on the tube's side");
    }

    /// <summary>
    /// A sticker keeps its area as it wraps round a tube, so the paint that its picture covers on the part is the share
    /// of the picture that shows.
    /// </summary>
    private static void ExpectWhole(Playthrough play, DecalStamp stamp)
    {
        var mask = DecalShapes.Get(stamp.shape);
        var covered = 0f;
        foreach (var pixel in mask.Pixels)
            covered += pixel.A / 255f;
        var shown = Frame.ShownSize(stamp);
        var wanted = covered / mask.Pixels.Length * shown.X * shown.Y;

        var (canvas, paint) = (Frame.Canvas!, (Color)Frame.Canvas!.Pixels[0]);
        var inked = 0f;
        foreach (var pixel in canvas.Pixels)
            inked += Math.Clamp(ColorDistance(pixel, paint) / ColorDistance(stamp.color, paint), 0f, 1f);
        var texel =
            TexelArea(Frame.Owner.Require<MeshRenderer>().Mesh!) * Frame.Owner.WorldScale.X * Frame.Owner.WorldScale.X;
        play.ExpectBetween(1f - MostLost, 1f + MostLost, inked * texel / wanted, "the share of the star that shows");
    }

    private static float ColorDistance(Color a, Color b) => Vector3.Distance(new(a.R, a.G, a.B), new(b.R, b.G, b.B));

    /// <summary>The mesh's area over the canvas's, in the mesh's units squared.</summary>
    private static float TexelArea(Mesh mesh)
    {
        var (onMesh, onCanvas) = (0f, 0f);
        foreach (var indexes in mesh.SubMeshes)
        {
            for (var i = 0; i + 2 < indexes.Length; i += 3)
            {
                var (a, b, c) = (indexes[i], indexes[i + 1], indexes[i + 2]);
                onMesh += Vector3
                    .Cross(mesh.Positions[b] - mesh.Positions[a], mesh.Positions[c] - mesh.Positions[a])
                    .Length();
                onCanvas += MathF.Abs(Vector2.Cross(mesh.Uvs[b] - mesh.Uvs[a], mesh.Uvs[c] - mesh.Uvs[a]));
            }
        }
        var texels = (float)Frame.Canvas!.Width * Frame.Canvas.Height;
        return onMesh / (onCanvas * texels);
    }

    private static void Pictures(Playthrough play, string name, Viewpoint? view = null)
    {
        foreach (var (size, width, height) in Sizes)
        {
            play.Resize(width, height);
            play.Seconds(0.5f);
            play.Picture($"{size}-{name}", view);
        }
        play.Resize(1280, 720);
    }
}
