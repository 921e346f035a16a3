/*
 * Works the minimap and the full map through keys, clicks, drags and the wheel, and checks after
 * each step what the map shows. Opening the map must stop the clock and the sound, and closing it
 * must set them going again. The steps build on one another: the marker and route are set first,
 * and each zoom or drag starts from the state that the last one left.
 */
using Tavik.Content.Town.Layout;
using Tavik.Game.Town.Map;
using Tavik.Game.Town.Roads;
using Tavik.Platform.Audio;
using Tavik.Platform.Graphics;
using Tavik.Platform.Input;
using Tavik.Platform.Ui;

namespace Tavik.Lab.Scenarios.Town;

/// <summary>Both maps, with a marker and a route: opening, zooming, panning, and the world as it was afterwards.</summary>
internal sealed class TownMap : Scenario
{
    public override string Name => "town-map";

    public override void Play(Playthrough play)
    {
        play.BootInTown();
        var map = play.Find<MiniMap>();
        var school = new Vector3(215f, 0f, 80f);
        var marker = map.AddPoi(Vector3.Zero, "TUJUAN", "penanda", Color.Hex(0xFF7043));
        List<Vector2> route = [];
        // The route is found from where the player stands after the boot, and the list is filled
        // by the router before the map gets it.
        new RoadRouter(TownTexts.RoadGraph, 1500f, 1100f).Find(map.PlayerTransform!.Position.XZ, school.XZ, route);
        map.SetRoutePath(route);
        play.Seconds(1f);
        play.Picture("minimap");

        play.Tap(Key.M);
        play.Expect(MiniMap.IsFullOpen && Clock.Scale == 0f && Mixer.Paused && !Devices.Mouse.CursorLocked);
        play.Tap(Key.Escape);
        play.Expect(!MiniMap.IsFullOpen && Clock.Scale == 1f && !Mixer.Paused);

        // A marker that moves while the map is closed is in its new place when it opens again.
        map.SetPoiWorld(marker, school);
        play.Tap(Key.M);
        play.Expect(map.Pois[marker].Full!.Offset.X > 90f);
        play.ExpectText("PERSAWAHAN");
        play.Picture("full-map");

        // The marker's parent is the picture that zooms and pans, so its offset and scale are what
        // the checks below read.
        var picture = map.Pois[marker].Full!.Parent as Widget ?? throw new ScenarioFailure("The marker is on no map.");
        var centre = Screen.Size / 2f;
        play.Drag(centre, centre + new Vector2(150f, -120f));
        // Before any zoom, a drag must leave the picture where it is.
        play.ExpectEqual(Vector2.Zero, picture.Offset);
        Devices.Mouse.FeedWheel(Vector2.UnitX);
        play.Click("+");
        play.MoveMouse(centre);
        play.Scroll(1f);
        // This is the scale after the sideways wheel movement, one click on the button and one
        // scroll step taken together.
        play.ExpectEqual(1.875f, picture.Scale);
        play.Drag(centre, centre + new Vector2(250f, -200f));
        play.Expect(picture.Offset.X > 100f);
        play.Picture("full-map-zoomed");
        // Offset over scale names the same spot at any zoom: 150 at scale 1.5 and 200 at scale 2
        // both give 100. The next click must therefore zoom about the middle of the view.
        var inTheMiddle = picture.Offset / picture.Scale;
        play.Click("+");
        play.ExpectBetween(0f, 0.01f, Vector2.Distance(inTheMiddle, picture.Offset / picture.Scale));

        play.Click("X");
        play.Expect(!MiniMap.IsFullOpen && Clock.Scale == 1f);
    }
}
