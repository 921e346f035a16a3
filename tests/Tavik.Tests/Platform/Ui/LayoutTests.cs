/*
 * Checks where widgets end up on the screen, how rows and columns share out space, and how labels
 * measure, shrink and read their text. Rectangles are given as left, bottom, width and height,
 * with y counted upwards. Layout is worked out by running Frames, while some values, such as
 * ScreenRect and ShownSize, are also read straight after a change and must already be right. The
 * last test demands that a frame repeated after warming up allocates no memory.
 */
using Tavik.Platform.Graphics;
using Tavik.Platform.Ui;

namespace Tavik.Tests.Platform.Ui;

public sealed class LayoutTests : UiTest
{
    [Fact]
    public void Widgets_are_in_screen_pixels_wherever_their_owner_stands_and_follow_the_window()
    {
        var owner = new SceneObject("Bike")
        {
            LocalPosition = new(40f, 2f, 9f),
            LocalRotation = Quaternion.FromYaw(70f),
        };
        var canvas = new Canvas("Hud", owner, 0);
        var corner = new Widget("Corner", canvas) { Active = false }.Anchor(1f, 1f, 100f, 50f, -20f, -10f);
        var inner = new Widget("Inner", corner).Stretch(left: 10f, top: 20f);
        // On a 1280 by 720 screen the corner spans x 1160 to 1260 and y 660 to 710. Taking 10 off
        // the left and 20 off the top leaves (1170, 660, 90, 30), although the corner is inactive
        // and its owner is moved and turned.
        AssertNear(new(1170f, 660f, 90f, 30f), inner.ScreenRect);

        Screen.Resize(5120, 720);
        Frames();
        // The window is four times as wide and equally high, and the factor is 2, the geometric
        // mean of 4 and 1. Offsets and sizes double, while the corner stays tied to the window's
        // edge.
        Assert.Equal(2f, canvas.ScaleFactor, 1e-4f);
        AssertNear(new(4900f, 600f, 180f, 60f), inner.ScreenRect);

        // The margins of 10 and 20 are kept and now count from the whole canvas.
        inner.SetParent(canvas);
        AssertNear(new(20f, 0f, 5100f, 680f), inner.ScreenRect);
    }

    /// <summary>
    /// The minimums with the gap need 70 and the preferred sizes 210. With 140, the 70 left over
    /// the minimums is half of the 140 still wanted, so each gets half its wish: 20 + 40 and 40 +
    /// 30. With 310, the surplus of 100 goes to a flexible child or, without one, is split to
    /// centre the row.
    /// </summary>
    [Theory]
    [InlineData(70f, 0f, 20f, 40f, 0f)]
    [InlineData(140f, 0f, 60f, 70f, 0f)]
    [InlineData(310f, 0f, 100f, 100f, 50f)]
    [InlineData(310f, 1f, 100f, 200f, 0f)]
    public void A_row_gives_minimums_then_preferred_sizes_then_the_surplus(
        float room,
        float flexible,
        float first,
        float second,
        float start
    )
    {
        var row = new Widget("Row", Root)
        {
            Layout = new RowLayout { Spacing = 10f, Align = Align.MiddleCenter },
        }.Anchor(0f, 0f, room, 40f);
        var a = new Widget("A", row)
        {
            MinWidth = 20f,
            PreferredWidth = 100f,
            PreferredHeight = 10f,
        };
        // An inactive child takes neither room nor a gap, or none of the sums would come out.
        _ = new Widget("Hidden", row) { PreferredWidth = 500f, Active = false };
        var b = new Widget("B", row)
        {
            MinWidth = 40f,
            PreferredWidth = 100f,
            FlexibleWidth = flexible,
            FlexibleHeight = 1f,
        };
        Frames();

        AssertNear(new(start, 15f, first, 10f), a.ScreenRect);
        AssertNear(new(start + first + 10f, 0f, second, 40f), b.ScreenRect);
    }

    [Fact]
    public void A_fitted_column_grows_with_its_wrapped_text_in_the_same_frame()
    {
        var column = new Widget("Column", Root)
        {
            Layout = new ColumnLayout { Padding = Insets.All(5f) },
            FitHeight = true,
        }.At(0f, 0f, 100f, 0f);
        var label = new Label("Text", column, 20, Align.UpperLeft, text: "sepeda");
        Frames();
        Assert.Equal(33f, column.Height, 0.01f);

        label.Text = "sepeda sepeda sepeda";
        Frames();
        Assert.Equal(79f, column.Height, 0.01f);
        Assert.False(label.IsTruncated);
    }

    /// <summary>
    /// A tag that is not understood, such as a colour that is not a hex value or a closing tag
    /// without its opening, is shown as typed rather than swallowed. Characters outside the basic
    /// plane come through whole.
    /// </summary>
    [Theory]
    [InlineData("<b><color=#FFD11A>GAS</color></b>  pol", "GAS  pol")]
    [InlineData("<  KEMBALI |<", "<  KEMBALI |<")]
    [InlineData("<color=merah>a</color></b><>", "<color=merah>a</color></b><>")]
    [InlineData("a\U0001F6B2", "a\U0001F6B2")]
    public void Only_well_formed_tags_are_markup(string text, string shown) =>
        Assert.Equal(shown, new Label("Text", Root, 20, Align.UpperLeft, text: text).PlainText);

    [Fact]
    public void Best_fit_takes_the_largest_size_that_fits_and_follows_text_and_rect()
    {
        var label = new Label("Text", Root, 40, Align.MiddleRight, text: "1.250.000.000") { ShrinksTo = 10 }.At(
            0f,
            0f,
            120f,
            100f
        );
        var size = label.ShownSize;
        // The width of 120 must lie between the text's widths at this size and at the next, which
        // proves the size both fits and is the largest.
        Assert.InRange(120f, Font.Default.Measure(label.Text, size), Font.Default.Measure(label.Text, size + 1));

        label.Text = "7";
        Assert.Equal(40, label.ShownSize);
        // Nothing fits a height of 2, so the size stops at ShrinksTo, and the label does not count
        // as cut off.
        label.Height = 2f;
        Assert.Equal(10, label.ShownSize);
        Assert.False(label.IsTruncated);
    }

    [Fact]
    public void Fonts_are_kerned_and_hold_the_labels_characters()
    {
        foreach (var font in new[] { Font.Default, Font.Default.Bold, Font.Heading, Font.Body, Font.BodyBold })
        {
            Assert.All("‹›−°~", character => Assert.True(font.Has(character)));
            Assert.False(font.Has('自'));
            // At size 1, the pair's width less its two letters is the kerning alone, and it must
            // be negative. Two H's are expected to have none.
            Assert.InRange(font.Measure("AV", 1f) - font.Measure("A", 1f) - font.Measure("V", 1f), -0.15f, -0.02f);
            Assert.Equal(2f * font.Measure("H", 1f), font.Measure("HH", 1f), 1e-4f);
        }
    }

    [Fact]
    public void A_steady_frame_with_a_changing_readout_allocates_nothing()
    {
        var list = new ScrollView("List", Root);
        (list.Content.Layout, list.Content.FitHeight) = (new ColumnLayout(), true);
        list.AddScrollbar(8f, Color.Black, Color.White);
        var readout = new Button("Row", list.Content, Color.Black, "", 20).FixedHeight(900f).Label;
        new InputField("Field", Root, Color.Black, 20) { Text = "abc" }
            .At(0f, 0f, 100f, 30f)
            .Focus();
        var mesh = new UiMesh();

        // The first run fills whatever grows or is created on first use. The second repeats the
        // same texts and moves, so the difference on this thread shows what a steady frame costs.
        Play();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Play();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void Play()
        {
            for (var i = 0; i < 100; i++)
            {
                readout.Write($"{i} km/j");
                Move(new(i, 300f));
                mesh.Build(Root);
            }
        }
    }
}
