/*
 * Checks what a garage stat row displays: the text of its value and change, and where the change's
 * widget lies beside the knob. Both tests put a new row on a canvas of its own, call Show, and
 * then find the child widgets by name.
 */
using Tavik.Game.Garage.Editor;
using Tavik.Platform.Ui;

namespace Tavik.Tests.Game.Garage;

public sealed class StatRowTests : EngineTest
{
    /// <summary>
    /// Figures are rounded by the format before they are subtracted: 35.8 and 35.4 read 36 and 35,
    /// so the change is +1, while 35.4 and 35.2 both read 35 and show none.
    /// </summary>
    [Theory]
    [InlineData(35.8f, 35.4f, "0", " km/j", "36 km/j +1")]
    [InlineData(35.4f, 35.2f, "0", " km/j", "35 km/j")]
    [InlineData(28f, 27f, "0", " km/j", "28 km/j +1")]
    [InlineData(34.4f, 35.6f, "0", " km/j", "34 km/j -2")]
    [InlineData(3.06f, 2.96f, "0.0", "", "3.1 +0.1")]
    [InlineData(3.04f, 2.96f, "0.0", "", "3.0")]
    public void The_change_is_the_difference_of_the_figures_as_they_read(
        float now,
        float saved,
        string format,
        string suffix,
        string reads
    )
    {
        var row = new StatRow(new Canvas("Test", null, 0));
        row.Show("TOP SPEED", now, saved, 0f, 50f, format, suffix);
        var value = row.Children.OfType<Label>().Single(label => label.Name == "Angka");
        Assert.Equal(reads, value.PlainText);
    }

    [Theory]
    [InlineData(35.2f, 35f, true)]
    [InlineData(35f, 35.2f, true)]
    [InlineData(45f, 20f, true)]
    [InlineData(35f, 35f, false)]
    public void Any_change_shows_beside_the_knob_and_none_shows_nothing(float now, float saved, bool shows)
    {
        const float BarOnScreen = 156f;
        const float LeastBeside = 8f;

        var row = new StatRow(new Canvas("Test", null, 0)).At(0f, 0f, BarOnScreen / 0.39f, 36f);
        row.Show("TOP SPEED", now, saved, 0f, 50f);
        var delta = row.FindBelow("Selisih")!;
        var (change, knob) = (((Widget)delta).ScreenRect, ((Widget)row.FindBelow("Gagang")!).ScreenRect);

        Assert.Equal(shows, delta.Active);
        if (!shows)
            return;
        // A gain must stick out past the knob's left edge, a loss past its right one. Drawn to
        // scale, a change of 0.2 would be 0.2 / 50 * 156 = 0.6 wide, far less than the 8 needed.
        var beside = now >= saved ? knob.Min.X - change.Min.X : change.Max.X - knob.Max.X;
        Assert.InRange(beside, LeastBeside, float.MaxValue);
        Assert.InRange(change.Width, MathF.Abs(now - saved) / 50f * BarOnScreen, float.MaxValue);
    }
}
