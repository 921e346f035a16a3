/*
 * Checks that the riding screen still fits when the window is narrow, by calling the layout
 * functions with plain numbers and no running scene. TopRow.Offset places the buttons along the
 * top, counted from the right edge, and must keep them off the coins and off one another.
 * KeyboardHint.Flow breaks the key hints into lines, which are compared with the wide text and
 * then measured.
 */
using Tavik.Game.Player.Controls;
using Tavik.Game.Screens.Hud;
using Tavik.Platform.Ui;

namespace Tavik.Tests.Game.Screens;

public sealed class NarrowHudTests
{
    /// <summary>The coin display's right edge beside the minimap, and its foot.</summary>
    private const float CoinsRight = 418f;

    /// <summary>
    /// Measured from the top with y down, as are the boxes the test below builds.
    /// </summary>
    private const float CoinsFoot = 104f;

    /// <summary>
    /// Places are 96 apart. In a window of 720, place 2 is centred at 720 - 254 = 466, right of the
    /// coins; place 3 would come to 370, on top of them, so it starts a second row at the right
    /// edge, 96 lower.
    /// </summary>
    [Theory]
    [InlineData(0, 1280f, -62f, -58f)]
    [InlineData(3, 1280f, -350f, -58f)]
    [InlineData(4, 1280f, -446f, -58f)]
    [InlineData(4, 1108.5f, -446f, -58f)]
    [InlineData(2, 720f, -254f, -58f)]
    [InlineData(3, 720f, -62f, -154f)]
    [InlineData(4, 720f, -158f, -154f)]
    public void Top_row_places_stay_put_where_there_is_room_and_go_under_where_there_is_not(
        int place,
        float width,
        float x,
        float y
    ) => Assert.Equal(new(x, y), TopRow.Offset(place, width, CoinsRight));

    [Fact]
    public void No_window_puts_two_top_row_places_on_each_other_or_on_the_coins()
    {
        for (var width = 540f; width <= 2400f; width += 7f)
        {
            var boxes = Enumerable.Range(0, 5).Select(place => BoxOf(place, width)).ToList();
            foreach (var box in boxes)
            {
                Assert.True(box.X >= 0f && box.Max.X <= width, $"{box} out of a window {width} wide");
                // Being clear on one axis is enough: a box may stand right of the coins or below
                // them.
                Assert.True(box.X > CoinsRight || box.Y > CoinsFoot, $"{box} on the coins at {width}");
                // A box meets itself, so exactly one hit means that no other box touches it.
                Assert.Single(boxes, other => !other.Intersection(box).IsEmpty);
            }
        }

        // From the top left, y down.
        static Rect BoxOf(int place, float width)
        {
            // The offset is negative to the left and downward, so x is added to the width and y
            // changes sign.
            var offset = TopRow.Offset(place, width, CoinsRight);
            return Rect.Centered(new(width + offset.X, -offset.Y), new(TopRow.Across));
        }
    }

    [Fact]
    public void The_key_hints_read_as_written_in_a_wide_window()
    {
        var riding = KeyboardHint.Flow(KeyboardHint.RidingKeys, Font.Default, 1200f);
        Assert.Equal(
            "<b><color=#FFD11A>W</color></b>  gas     <b><color=#FFD11A>S</color></b>  rem/mundur     "
                + "<b><color=#FFD11A>A D</color></b>  belok     <b><color=#FFD11A>SPASI</color></b>  rem belakang     "
                + "<b><color=#FFD11A>X</color></b>  rem depan / gaya (diam)     <b><color=#FFD11A>R</color></b>  wheelie     "
                + "<b><color=#FFD11A>F</color></b>  tahan, lepas = lompat\n<b><color=#FFD11A>E</color></b>  turun dari sepeda     "
                + "<b><color=#FFD11A>T</color></b>  kembali ke jalan     "
                + "<b><color=#FFD11A>P</color></b>  HP     <b><color=#FFD11A>B</color></b>  emote     "
                + "<b><color=#FFD11A>M</color></b>  peta     <b><color=#FFD11A>C</color></b>  kamera     "
                + "<b><color=#FFD11A>V</color></b>  foto     <b><color=#FFD11A>ESC</color></b>  jeda",
            riding
        );
        // The walking keys fit on one line here, whereas the riding keys keep the break written
        // into them even with room to spare.
        Assert.DoesNotContain('\n', KeyboardHint.Flow(KeyboardHint.WalkingKeys, Font.Default, 1200f));
    }

    /// <summary>
    /// A room of 10 is too small for any key, so each takes a line of its own: 15 for riding and 9
    /// for walking.
    /// </summary>
    [Theory]
    [InlineData(652f, 4, 2)]
    [InlineData(400f, 5, 3)]
    [InlineData(10f, 15, 9)]
    public void In_a_narrow_window_the_key_hints_break_between_keys_into_even_lines(
        float room,
        int ridingLines,
        int walkingLines
    )
    {
        foreach (
            var (keys, lineCount) in new[]
            {
                (KeyboardHint.RidingKeys, ridingLines),
                (KeyboardHint.WalkingKeys, walkingLines),
            }
        )
        {
            var text = KeyboardHint.Flow(keys, Font.Default, room);
            var lines = text.Split('\n');
            Assert.Equal(lineCount, lines.Length);
            // Each line must begin with a key in bold, so no break may fall between a key and its
            // meaning.
            Assert.All(lines, line => Assert.StartsWith("<b>", line));
            // Put back together with the five spaces between hints, the lines must give the wide
            // text again: nothing lost, doubled or moved. The wide text has its own break replaced
            // first.
            Assert.Equal(
                KeyboardHint.Flow(keys, Font.Default, 1200f).Replace("\n", "     "),
                string.Join("     ", lines)
            );

            var widths = lines.Select(line => Measured(line)).ToList();
            // With one key on each line nothing more can be broken, so a line may then be wider
            // than the room.
            if (lineCount < keys.Sum(line => line.Length))
                Assert.All(widths, width => Assert.True(width <= room, $"{width} in {room}"));
        }

        // Uses the hint's own font size, or the widths could not be compared with the room.
        static float Measured(string line) =>
            new Label("Teks", null, KeyboardHint.FontSize, Align.MiddleCenter, text: line).TextWidth;
    }
}
