/*
 * Drives the full-screen map through keys and mouse, as a player would, and reads the result from
 * the bike and the map's widgets. The constructor opens and shuts the map once and then adds a
 * marker, so each test starts with the map shut. Icon and Picture look the widgets up anew on
 * every use.
 */
using Tavik.Game.Town.Map;
using Tavik.Platform.Graphics;
using Tavik.Platform.Input;
using Tavik.Platform.Ui;

namespace Tavik.Tests.Game.Town;

public sealed class FullMapTests : ActivityTest
{
    private static readonly Vector3 Market = new(-100f, 0f, -50f);
    private static readonly Vector3 School = new(215f, 0f, 80f);

    private readonly int _marker;

    public FullMapTests()
    {
        // The first opening builds the full map.
        Press(Key.M);
        Press(Key.M);
        _marker = Map.AddPoi(Market, "TUJUAN", "penanda", Color.White);
    }

    private Widget Icon => Map.Pois[_marker].Full!;

    private Widget Picture => (Widget)Icon.Parent!;

    /// <summary>The open map stops the world: a bike ridden at speed stands where it was until the map is shut.</summary>
    [Fact]
    public void The_world_stands_still_behind_the_open_map()
    {
        Hold(3f, Key.W);
        // M goes down while W is still held, so the map opens on a bike at speed.
        Devices.Keyboard.Feed(Key.M, true);
        Hold(0.1f, Key.W, Key.M);
        Assert.True(MiniMap.IsFullOpen);
        var (place, speed) = (Root.Position, Bike.Speed);
        Hold(2f, Key.W);
        Assert.Equal(place, Root.Position);

        Hold(0.1f);
        Press(Key.M);
        Assert.False(MiniMap.IsFullOpen);
        // The speed is kept, not braked away: it is the same once the map is shut.
        Assert.Equal(speed, Bike.Speed, 0.5f);
        Hold(1f, Key.W);
        Assert.True(Vector3.Distance(place, Root.Position) > 3f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_marker_moved_while_the_map_is_closed_or_hidden_shows_in_its_new_place(bool hiddenWhileMoved)
    {
        Press(Key.M);
        var atMarket = Icon.Offset;
        Press(Key.M);

        Map.SetPoiVisible(_marker, !hiddenWhileMoved);
        Map.SetPoiWorld(_marker, School);
        Press(Key.M);
        Map.SetPoiVisible(_marker, true);
        Frames();

        // A distance in the world becomes the same share of the picture. Comparing two offsets
        // leaves out where the picture's zero point lies.
        var moved = (School - Market).XZ / Map.MapWorldSize * Picture.Size;
        Assert.True(Icon.Active);
        Assert.Equal(moved.X, (Icon.Offset - atMarket).X, 0.01f);
        Assert.Equal(moved.Y, (Icon.Offset - atMarket).Y, 0.01f);
    }

    [Fact]
    public void Only_a_wheel_turned_up_or_down_zooms()
    {
        Press(Key.M);
        List<float> scales = [];
        foreach (var wheel in (Vector2[])[Vector2.UnitY, Vector2.UnitX, -Vector2.UnitX, -Vector2.UnitY])
        {
            // The pointer is put over the middle of the screen before each turn of the wheel.
            Devices.Mouse.FeedMove(Screen.Size / 2f, Vector2.Zero);
            Devices.Mouse.FeedWheel(wheel);
            Frames();
            scales.Add(Picture.Scale);
        }

        // Up zooms to 1.25, both sideways turns leave that alone, and down returns to 1.
        Assert.Equal([1.25f, 1.25f, 1.25f, 1f], scales);
    }
}
