/*
 * Checks how the command line becomes an Options value, which exact message refuses a bad one, and
 * when the line is a request for help instead. CommandLine.AsksForUsage and Options.Parse have to
 * agree: a help flag beside other options is no request for help, and Parse then refuses it as
 * unknown.
 */
using Tavik.Desktop;

namespace Tavik.Tests.Desktop;

public sealed class OptionsTests
{
    [Fact]
    public void Options_come_in_any_order_and_the_data_folder_takes_the_cloud_and_the_photos_along()
    {
        var options = Options.Parse(["--scene", "KotaMini", "--size", "800x600", "--data-dir", "/d"]);

        // The data folder fills three places here: itself, its "cloud" subfolder and the photo
        // folder.
        Assert.Equal(new Options("/d", Path.Combine("/d", "cloud"), "/d", (800, 600), "KotaMini"), options);
        // A cloud folder that is named outright wins over the one derived from the data folder.
        Assert.Equal("/c", Options.Parse(["--data-dir", "/d", "--cloud-dir", "/c"]).CloudFolder);
    }

    [Theory]
    [InlineData("--sound off", "Unknown option \"--sound\".")]
    [InlineData("--size 800x600 extra", "Unknown option \"extra\".")]
    [InlineData("--data-dir", "--data-dir needs a value.")]
    [InlineData("--data-dir --size 800x600", "--data-dir needs a value.")]
    [InlineData("--size 800", "--size needs a size such as 1280x720, at most 8192 a side.")]
    [InlineData("--size 0x600", "--size needs a size such as 1280x720, at most 8192 a side.")]
    [InlineData("--size 9000x600", "--size needs a size such as 1280x720, at most 8192 a side.")]
    [InlineData("--scene Pantai", "There is no scene \"Pantai\". The scenes are Garasi, KotaMini, Downhill1.")]
    [InlineData("--help --size 800x600", "Unknown option \"--help\".")]
    public void A_bad_line_is_refused_with_what_is_wrong_in_it(string line, string message)
    {
        // An option that follows directly is not swallowed as a value, so "--data-dir --size
        // 800x600" complains about --data-dir. Throws accepts exactly UsageException, not a type
        // derived from it.
        var refusal = Assert.Throws<UsageException>(() => Options.Parse(line.Split(' ')));
        Assert.Equal(message, refusal.Message);
    }

    [Theory]
    [InlineData("--help", true)]
    [InlineData("-h", true)]
    [InlineData("--help --size 800x600", false)]
    public void Only_a_line_of_nothing_but_help_asks_for_the_usage(string line, bool asks) =>
        Assert.Equal(asks, CommandLine.AsksForUsage(line.Split(' ')));
}
