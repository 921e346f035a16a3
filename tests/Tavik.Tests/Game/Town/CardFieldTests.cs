/*
 * Checks how far and how densely the card fields of rice, trees, grass and palms are drawn. The
 * constructor plants one of each around a main camera at the origin; a frame then draws them, and
 * the tests read the instanced draws, the material values and the global radii that tell the far
 * pictures which ground is already covered.
 */
using Tavik.Game.State.Settings;
using Tavik.Game.Town.Plants;
using Tavik.Platform.Graphics;

namespace Tavik.Tests.Game.Town;

public sealed class CardFieldTests : EngineTest
{
    /// <summary>
    /// The edges lie 100 m from the origin, so a field of radius r comes into view at 100 + r. The
    /// distance tests rely on this.
    /// </summary>
    private static readonly Rect Area = new(-100f, -100f, 200f, 200f);

    private readonly SceneObject _camera;
    private readonly PadiKartu _rice;
    private readonly Dictionary<string, CardField> _fields;

    public CardFieldTests()
    {
        _camera = new("Kamera") { Tag = Camera.MainTag };
        _camera.Add<Camera>();
        _rice = Plant<PadiKartu>();
        _fields = new()
        {
            ["rice"] = _rice,
            ["trees"] = Plant<PohonKartu>(),
            ["grass"] = Plant<RumputKartu>(),
            ["palms"] = Plant<SawitKartu>(),
        };
    }

    private static float RiceRadius => ShaderValues.Global["_PadiR"].Number;

    [Theory]
    [InlineData("rice", GraphicsLevel.Low, 0f, 0)]
    [InlineData("rice", GraphicsLevel.Normal, 16.5f, 42)]
    [InlineData("rice", GraphicsLevel.Premium, 19.8f, 71)]
    [InlineData("rice", GraphicsLevel.Max, 70.125f, 255)]
    [InlineData("trees", GraphicsLevel.Potato, 60f, 29)]
    [InlineData("trees", GraphicsLevel.Custom, 115f, 55)]
    [InlineData("grass", GraphicsLevel.Low, 0f, 0)]
    [InlineData("grass", GraphicsLevel.Normal, 30f, 25)]
    [InlineData("palms", GraphicsLevel.Max, 185f, 49)]
    public void Radius_and_count_follow_the_graphics_level(string kind, GraphicsLevel level, float radius, int across)
    {
        GraphicsQuality.SetLevel(level);
        Frames();

        // The cards form a square: 42 across make 1,764.
        Assert.Equal(across * across, CountOf(_fields[kind]));
        Assert.Equal(radius, _fields[kind].Mat!.Values["_Params"].Vector.Z, 0.001f);
    }

    /// <summary>
    /// Without fog the radius is 85 m; with fog it is the fog's end, but at most 220 m. The count
    /// is four across per metre of radius up to 510, so 220 m does not get 880.
    /// </summary>
    [Theory]
    [InlineData(false, 900f, 85f, 340)]
    [InlineData(true, 900f, 220f, 510)]
    [InlineData(true, 100f, 100f, 400)]
    public void A_capture_draws_rice_as_far_as_the_fog_on_any_level(bool fog, float fogEnd, float radius, int across)
    {
        GraphicsQuality.SetLevel(GraphicsLevel.Potato);
        new SceneObject("Udara").Add(new Atmosphere { Fog = fog, FogEnd = fogEnd });
        // The answer already uses the capture's radius, although nothing is drawn at this level
        // before BeginCapture.
        Assert.True(_rice.CaptureWouldDraw(new(100f + radius, 0f, 0f)));
        Assert.False(_rice.CaptureWouldDraw(new(101f + radius, 0f, 0f)));

        _rice.BeginCapture();
        Frames();
        Assert.Equal((across * across, radius), (CountOf(_rice), RiceRadius));

        _rice.EndCapture();
        Frames();
        Assert.Equal((0, 0f), (CountOf(_rice), RiceRadius));
    }

    [Theory]
    [InlineData("rice", "_PadiR", 16.5f)]
    [InlineData("trees", "_PohonR", 90f)]
    [InlineData("palms", "_SawitR", 125f)]
    public void A_field_that_is_not_drawn_leaves_its_ground_to_the_far_pictures(
        string kind,
        string global,
        float radius
    )
    {
        GraphicsQuality.SetLevel(GraphicsLevel.Normal);
        var field = _fields[kind];

        Assert.Equal((true, radius), DrawnFrom(99f + radius));
        // A global radius left at its old value would leave bare ground, with neither cards nor
        // far pictures.
        Assert.Equal((false, 0f), DrawnFrom(101f + radius));
        Assert.Equal((true, radius), DrawnFrom(0f));
        field.Enabled = false;
        Assert.Equal((false, 0f), DrawnFrom(0f));

        (bool, float) DrawnFrom(float z)
        {
            _camera.Position = new(0f, 0f, z);
            Frames();
            return (CountOf(field) > 0, ShaderValues.Global[global].Number);
        }
    }

    [Fact]
    public void The_window_moves_by_whole_cells_and_follows_the_camera_that_asks()
    {
        GraphicsQuality.SetLevel(GraphicsLevel.Low);
        var trees = PohonKartu.Instance!;

        // The origin is the first cell of the window, in whole cells. Moving to x = 4.9 stays in
        // the same column, z = 4.4 reaches the next row, and x = -0.1 falls into the column
        // before, since cells are rounded down and not towards zero.
        Assert.Equal(new(-14f, -14f), OriginFor(0.1f, 0.1f));
        Assert.Equal(new(-14f, -14f), OriginFor(4.9f, 4.2f));
        Assert.Equal(new(-15f, -13f), OriginFor(-0.1f, 4.4f));
        Assert.Single(InstancedDraws.ThisFrame);

        Vector2 OriginFor(float x, float z)
        {
            trees.DrawFor(new("Foto") { Position = new(x, 0f, z) });
            return trees.Mat!.Values["_Origin"].Vector.AsVector2();
        }
    }

    /// <summary>
    /// Each field gets a material of its own, by which CountOf tells the draws apart.
    /// </summary>
    private static T Plant<T>()
        where T : CardField, new() => new SceneObject("Tanaman").Add(new T { Area = Area, Mat = new("Kartu") });

    /// <summary>
    /// Sums over draws, so a field may split its cards among several.
    /// </summary>
    private static int CountOf(CardField field) =>
        InstancedDraws.ThisFrame.Where(draw => draw.Material == field.Mat).Sum(draw => draw.Count);
}
