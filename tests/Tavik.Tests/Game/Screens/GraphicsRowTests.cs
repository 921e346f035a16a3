/*
 * Checks the rows of graphics details in the garage computer's settings, where a press moves one
 * row to its next value. The first test steps a preset of its own through NextGraphicsValue and
 * compares texts; the second goes through the shared GraphicsQuality, as a press there must turn a
 * named level into the custom one. Both compare the remaining rows as well, so a step that spills
 * into another row fails.
 */
using Tavik.Game.State.Settings;
using static Tavik.Game.Screens.Pc.GaragePcScreen;

namespace Tavik.Tests.Game.Screens;

public sealed class GraphicsRowTests : EngineTest
{
    [Theory]
    [InlineData(0, "80% 100% 50% 65% 80%")]
    [InlineData(1, "2x 4x MATI 2x")]
    [InlineData(2, "NYALA MATI")]
    [InlineData(3, "30 60 30")]
    [InlineData(4, "KERAS HALUS MATI")]
    [InlineData(5, "512 1024 2048 4096 512")]
    [InlineData(6, "NYALA MATI")]
    [InlineData(7, "20 24 32 0 2")]
    [InlineData(8, "20 24 32 0 2")]
    public void A_row_steps_round_its_own_values_and_leaves_the_others(int row, string expected)
    {
        GraphicsQuality.SetLevel(GraphicsLevel.High);
        // Values between or beyond the steps show where a row starts: 0.645 goes on to 80% as if
        // it were 65%, while 120 frames and 3000 shadow pixels go to the first step, 30 and 512.
        var start = new GraphicsPreset
        {
            renderScale = 0.645f,
            msaa = 1,
            targetFrameRate = 120,
            shadowResolution = 3000,
        };
        var preset = start;
        foreach (var text in expected.Split(' '))
        {
            // The result is fed into the next press, so the list of expected texts is one walk
            // round the row, up to the value where it begins again.
            preset = NextGraphicsValue(preset, row);
            Assert.All(
                Enumerable.Range(0, GraphicsRowNames.Count),
                any => Assert.Equal(any == row ? text : GraphicsValueText(start, any), GraphicsValueText(preset, any))
            );
        }
    }

    [Theory]
    [InlineData(GraphicsLevel.Potato)]
    [InlineData(GraphicsLevel.Low)]
    [InlineData(GraphicsLevel.Normal)]
    [InlineData(GraphicsLevel.High)]
    [InlineData(GraphicsLevel.Premium)]
    [InlineData(GraphicsLevel.Max)]
    public void A_press_on_a_detail_of_a_level_lands_on_custom_with_only_that_row_changed(GraphicsLevel level)
    {
        for (var row = 0; row <= GraphicsRowNames.Count; row++)
        {
            // The pass before has left the level on custom, so it is set again for each row.
            GraphicsQuality.SetLevel(level);
            var shown = Shown();
            // One past the last row stands for the custom level's own button.
            if (row == GraphicsRowNames.Count)
                GraphicsQuality.SetLevel(GraphicsLevel.Custom);
            else
                GraphicsQuality.SetCustom(NextGraphicsValue(GraphicsQuality.Current, row));

            Assert.Equal(GraphicsLevel.Custom, GraphicsQuality.Level);
            var now = Shown();
            // On the last pass no index equals row, so nothing is left out and moving to custom
            // must keep all the texts.
            Assert.Equal(shown.Where((_, any) => any != row), now.Where((_, any) => any != row));
            // Rows 7 and 8 must show the numbers NpcCount really yields under the new settings.
            Assert.Equal(
                (int.Parse(now[7]), int.Parse(now[8])),
                (
                    GraphicsQuality.NpcCount(GraphicsQuality.NpcBase, true),
                    GraphicsQuality.NpcCount(GraphicsQuality.NpcBase, false)
                )
            );
        }

        static string[] Shown() =>
            [
                .. Enumerable
                    .Range(0, GraphicsRowNames.Count)
                    .Select(row => GraphicsValueText(GraphicsQuality.Current, row)),
            ];
    }
}
