using Tavik.Game.Garage.Editor;
using Tavik.Platform.Ui;

namespace Tavik.Tests.Game.Garage;

public sealed class StatRowTests : EngineTest
{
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
}
