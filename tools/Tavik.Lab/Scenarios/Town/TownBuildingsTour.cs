/*
 * Takes still pictures of the town without a rider: first single street views, then contact sheets
 * of plots and loose things. Play boots the town, switches off the canvases so that no interface
 * covers the pictures, and walks the Streets table before building the sheets. Show turns a choice
 * of plots into a sheet, with FromTheStreet placing the camera for each cell, while CloseTo does
 * the same for the objects named in Things. Nothing is asserted here: the pictures are the result.
 */
using Tavik.Content.Town.Layout;
using Tavik.Platform.Ui;

namespace Tavik.Lab.Scenarios.Town;

/// <summary>Every kind of building and every seller's stall from the street, and the streets from the saddle.</summary>
internal sealed class TownBuildingsTour : Scenario
{
    private const float SaddleHeight = 2f;

    // csharpier-ignore
    private static readonly (string Name, Vector2 Point, float Yaw)[] Streets =
    [
        ("high-street", new(-215f, 108f), 272f), ("shops", new(-468f, 190f), 175f), ("square", new(-308f, 108f), 320f),
        ("mosque", new(-378f, 128f), 305f), ("market", new(-305f, 18f), 300f), ("housing", new(-490f, 398f), 95f),
        ("lane-mouth", new(-196f, 192f), 0f), ("kampung", new(152f, 300f), 185f), ("home", new(-84f, 392f), 150f),
        ("hamlet", new(-150f, -258f), 272f), ("shore", new(-520f, -243f), 305f), ("gym", new(-204f, 178f), 248f),
        ("gym-inside", new(-235f, 175f), 112f), ("alley", new(-335f, 212f), 0f), ("paddies", new(100f, -258f), 275f),
        ("farm-track", new(150f, -215f), 180f), ("plantation", new(560f, -150f), 88f), ("hill", new(230f, 163f), 100f),
        ("beach", new(-585f, -238f), 290f), ("school", new(190f, 112f), 125f),
        ("close-banyan", new(-336f, 124f), 5f), ("close-mosque-gate", new(-381f, 153f), 275f), ("close-market", new(-331f, 26f), 350f), ("close-shop", new(-468f, 70f), 130f),
    ];

    private static readonly string[] Things =
    [
        "Kerbau",
        "Kambing",
        "Jerami",
        "Para-para",
        "Pisang",
        "Becak",
        "Motor",
        "Tandan",
    ];

    public override string Name => "town-buildings";

    private static TownLayout Town => TownLayout.Shared;

    public override void Play(Playthrough play)
    {
        play.BootInTown();
        play.Seconds(0.5f);
        // The canvases are copied to an array first, so the search of the stage is over before the
        // first of them is switched off.
        foreach (var screen in Stage.Objects(found => found is Canvas).ToArray())
            screen.Active = false;

        foreach (var (name, point, yaw) in Streets)
        {
            // Eye and target share one height, so the view is level whatever the slope of the
            // ground.
            var saddle = Town.OnGround(point) + Vector3.Up * SaddleHeight;
            play.Picture("street-" + name, new(saddle, saddle + Vector3.FromYaw(yaw), 60f));
        }

        // Plots with a name are left out here because they have the sellers' sheet to themselves.
        var oneOfEach = Town.Plots.Where(plot => plot.Name is null).DistinctBy(plot => plot.Kind).ToArray();
        // The split between this sheet and the next rests on the order of PlotKind's members: a
        // kind placed before Square lands here, Square and those after it among the landmarks.
        Show(play, "kinds", oneOfEach.Where(plot => plot.Kind < PlotKind.Square));
        Show(play, "landmarks", oneOfEach.Where(plot => plot.Kind >= PlotKind.Square));
        Show(play, "sellers", Town.Plots.Where(plot => plot.Name is not null));
        Show(play, "houses", Town.Plots.Where(plot => plot.Kind == PlotKind.House).Take(16));
        Show(play, "on-slopes", Town.Plots.Where(plot => plot.FacesStreet).OrderByDescending(Unevenness).Take(12));
        // Each name must match an object on the stage, as the result of the search is used without
        // a null check.
        play.Sheet("things", Things.Length, columns: 4, index => CloseTo(Stage.Find(Things[index])!), 500, 320);
    }

    private static void Show(Playthrough play, string name, IEnumerable<Plot> chosen)
    {
        // The sheet needs a count and then plots by index, so the query is run once and its result
        // kept.
        Plot[] plots = [.. chosen];
        play.Sheet(
            name,
            plots.Length,
            columns: 4,
            index => FromTheStreet(plots[index]),
            cellWidth: 500,
            cellHeight: 320
        );
    }

    /// <summary>
    /// The largest gap at a corner, up or down: land 1 above the level at one corner and 3 below it
    /// at another gives 3.
    /// </summary>
    private static float Unevenness(Plot plot) =>
        plot.Area.Corners.Max(corner => MathF.Abs(Town.LandHeight(corner) - plot.Level));

    /// <summary>
    /// The eye is set in the thing's own axes, so a turned thing is still seen from the same side
    /// of itself.
    /// </summary>
    private static Viewpoint CloseTo(SceneObject thing) =>
        new(thing.PointToWorld(new(-2.8f, 1.7f, 2.6f)), thing.Position + Vector3.Up * 0.8f);

    private static Viewpoint FromTheStreet(Plot plot)
    {
        // A plot 30 wide is seen from 9 before its front, 7.5 to the side and 9 up; one 8 wide
        // from 7.5 before, 2 to the side and 2 up, through the narrower 45 degree view.
        var isLarge = plot.Width > 25f;
        var eye = plot.Front.Ahead(isLarge ? 9f : 7.5f).Position + plot.Area.Right.AtHeight(0f) * plot.Width * 0.25f;
        return new(
            eye + Vector3.Up * (isLarge ? 9f : SaddleHeight),
            plot.Position + Vector3.Up * 2.6f,
            plot.Width < 10f ? 45f : 60f
        );
    }
}
