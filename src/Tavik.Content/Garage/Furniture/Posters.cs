/*
 * Paints the wall pictures as textures, each by handing a drawing callback to Painter.Paint. The
 * posters and the calendar go through Sheet, which fixes their size and adds a border, while the
 * sign and the window view call the painter directly. Coordinates run from 0 to 100 across, with y
 * growing downwards. Later shapes cover earlier ones, so the order of the calls is the layering.
 * Cyclist is a shared figure that callers place, turn and scale with At.
 */
using Tavik.Content.Pictures;
using Tavik.Platform.Graphics;
using static Tavik.Content.Garage.Palette;

namespace Tavik.Content.Garage.Furniture;

/// <summary>The pictures on the walls, each 100 units across.</summary>
internal static class Posters
{
    public static Texture NightRace() =>
        Sheet(
            "Poster Balap",
            paint =>
            {
                paint.Wash(Red);
                // Twelve wedges, 30 degrees apart, start from the sun's centre. Their length of
                // 110 takes them past the farthest corner, about 91 away, and the yellow disc
                // drawn next hides where they meet.
                for (var ray = 0; ray < 12; ray++)
                    paint.At(50f, 76f, beam => beam.Path("M0 0L-14 -110H14Z", Orange), ray * 30f);
                paint.Circle(50f, 76f, 33f, Yellow).At(50f, 82f, Cyclist, degrees: -24f);
                paint.Text("BALAP", 50f, 22f, 22f, Cream).Text("KAMPUNG", 50f, 37f, 15f, Navy);
                paint.Rect(0f, 112f, 100f, 28f, Navy);
                // Two rows of twenty squares: i / 2 is the column and i % 2 the row. Adding i to
                // the column flips the colour from row to row as well as along it: 0 is cream, 1
                // and 2 are charcoal and 3 is cream. The lower row overlaps the navy band, so it
                // must come after it.
                for (var i = 0; i < 40; i++)
                    paint.Rect(i / 2 * 5f, 107f + i % 2 * 5f, 5f, 5f, (i / 2 + i) % 2 == 0 ? Cream : Charcoal);
                paint.Text("MINGGU SORE", 50f, 127f, 10f, Yellow).Text("ALUN-ALUN TAVIK", 50f, 134f, 6f, Cream);
            }
        );

    public static Texture Downhill() =>
        Sheet(
            "Poster Bukit",
            paint =>
            {
                paint.Wash(Brush.Gradient(default, new(0f, 90f), Blue, Color.Hex(0xBFE6E0)));
                paint.Circle(76f, 52f, 13f, Cream);
                paint.Path("M0 84Q22 70 34 44l5 3l6 -3Q62 76 100 86V140H0Z", Teal.Shaded(0.8f));
                // Both edges drop 32 over 100, about 17.7 degrees, which the cyclist's turn of 18
                // follows. A new slope needs a new turn and position for the wheels to stay on it.
                paint.Path("M0 88L100 120V140H0Z", Leaf).Path("M0 98L100 130V140H0Z", Navy);
                paint.At(52f, 88f, Cyclist, degrees: 18f, scale: 0.8f);
                paint.Text("TURUN", 50f, 21f, 21f, Cream).Text("BUKIT SAWIT", 50f, 33f, 11.5f, Yellow);
                paint.Text("REM BLONG?", 30f, 126f, 7.5f, Cream).Text("JANGAN SAMPAI!", 38f, 134f, 7.5f, Yellow);
            }
        );

    public static Texture ChainOil() =>
        Sheet(
            "Poster Oli",
            paint =>
            {
                paint.Wash(Yellow).Circle(50f, 72f, 31f, Cream);
                // Eighteen links, 20 degrees apart, make a ring between 32 and 38 from the centre,
                // just outside the cream disc of 31.
                for (var link = 0; link < 18; link++)
                    paint.At(50f, 72f, chain => chain.Rect(-5f, -38f, 10f, 6f, Brush.Stroke(Navy, 2f), 3f), link * 20f);
                paint.Path("M50 48Q68 72 67 79A17 17 0 0 1 33 79Q32 72 50 48Z", Red);
                paint.Path("M40 78Q40 87 48 89", Brush.Stroke(Cream, 2.5f));
                paint.Text("OLI LICIN", 50f, 24f, 18f, Navy);
                paint
                    .Rect(0f, 116f, 100f, 24f, Red)
                    .Text("RANTAI AWET", 50f, 126f, 10f, Cream)
                    .Text("HATI SENANG", 50f, 135f, 8f, Yellow);
            }
        );

    public static Texture Calendar() =>
        Sheet(
            "Kalender",
            paint =>
            {
                paint.Wash(Cream).Rect(0f, 0f, 100f, 58f, Teal).At(50f, 34f, Cyclist, scale: 0.6f);
                paint.Rect(0f, 48f, 100f, 14f, Red).Text("TOKO MAJU JAYA", 50f, 58.5f, 9f, Cream);
                paint.Text("AGUSTUS", 50f, 74f, 10f, Navy);
                // Adding 3 puts day 1 in the fifth of seven columns. The remainder gives the
                // column and the quotient the row: day 17 becomes 20, so column 6, row 2, at
                // (87.5, 108). Column 0 is printed in red.
                for (var day = 1; day <= 31; day++)
                    paint.Text(
                        $"{day}",
                        12.5f + (day + 3) % 7 * 12.5f,
                        86f + (day + 3) / 7 * 11f,
                        7f,
                        (day + 3) % 7 == 0 ? Red : Charcoal
                    );
                // Rings the 17th, 2.5 above its text position. The place is fixed, so it must be
                // moved by hand if the day offset or the grid changes.
                paint.Circle(87.5f, 105.5f, 6f, Brush.Stroke(Red, 1.2f));
            }
        );

    /// <summary>An enamel sign from some roadside repair stall.</summary>
    public static Texture PunctureSign() =>
        Painter.Paint(
            "Papan Tambal Ban",
            384,
            128,
            paint =>
                paint
                    .Wash(Navy)
                    .Rect(2f, 2f, 96f, 29.3f, Brush.Stroke(Cream, 1f), 2f)
                    .Text("TAMBAL BAN", 50f, 18f, 13.5f, Yellow)
                    .Text("ISI ANGIN - SETEL PELEK", 50f, 27f, 6f, Cream),
            100f
        );

    public static Texture WindowView() =>
        Painter.Paint(
            "Pemandangan",
            256,
            210,
            paint =>
            {
                // The fixed seed gives the same foliage each time.
                var random = new Random(6);
                paint.Wash(Brush.Gradient(default, new(0f, 60f), Color.Hex(0x9AD0F5), Color.Hex(0xFFF6DA)));
                paint
                    .Oval(70f, 16f, 18f, 5f, Brush.Soft(Color.White, 1.5f))
                    .Oval(62f, 12f, 8f, 5f, Brush.Soft(Color.White, 1.5f));
                paint.Path("M20 60Q50 48 62 30h7Q80 48 100 54V82H20Z", Color.Hex(0xA9C8D0));
                paint.Path("M38 66L52 52H92L104 66Z", Color.Hex(0xE59468)).Rect(43f, 66f, 60f, 16f, Cream);
                for (var i = 0; i < 70; i++)
                {
                    var x = random.Range(0f, 100f);
                    var green = Color.Mix(Color.Hex(0x62A84A), Color.Hex(0xC5E273), random.NextSingle());
                    // Foliage may reach 56 units up at the left edge, falling to 8 from about x =
                    // 37 on, which keeps it low in front of the house that starts at 43. It rises
                    // from y = 84, just below the picture's lower edge at 82.
                    paint.Circle(x, 84f - random.Range(0f, MathF.Max(8f, 56f - x * 1.3f)), random.Range(3f, 7f), green);
                }
            },
            100f
        );

    /// <summary>
    /// At 320 by 448 pixels and 100 units across, a sheet is 140 units high. The border comes last,
    /// to cover whatever the callback has drawn up to the edge.
    /// </summary>
    private static Texture Sheet(string name, Action<Painter> paint) =>
        Painter.Paint(
            name,
            320,
            448,
            painter =>
            {
                paint(painter);
                painter.Rect(0f, 0f, 100f, 140f, Brush.Stroke(Cream, 5f));
            },
            100f
        );

    /// <summary>
    /// The origin lies midway between the wheels and 10 above their hubs. The tyres reach down to
    /// about y = 21.5, which callers must allow for when they stand the figure on something.
    /// </summary>
    private static void Cyclist(Painter paint)
    {
        paint.Circle(-18f, 10f, 10f, Brush.Stroke(Navy, 3f)).Circle(18f, 10f, 10f, Brush.Stroke(Navy, 3f));
        paint.Path("M-18 10L-8 -2L13 -5L-3 10ZM-3 10L-9 -6M18 10L11 -13h4", Brush.Stroke(Navy, 2.2f));
        // The leg ends near the bottom of the frame at (-3, 10) and the arm at the handlebar's
        // height of -13, so changes to the frame's path must be matched here.
        paint.Path("M-3 9L1 -5L-11 -12M1 -25L6 -17L13 -13", Brush.Stroke(Navy, 4f));
        paint.Path("M-11 -13L0 -25", Brush.Stroke(Navy, 8f)).Circle(6f, -33f, 5f, Navy);
    }
}
