/*
 * Checks when Canvas.CoversScreen may report that nothing of the world can be seen. The plain
 * black image over the whole screen is the one case that counts; the others change a single thing
 * about it, so a failing case names the condition that was overlooked.
 */
using Tavik.Platform.Graphics;
using Tavik.Platform.Ui;

namespace Tavik.Tests.Platform.Ui;

public sealed class CoverTests : UiTest
{
    /// <summary>
    /// The names are matched by the comparisons in the test. One that matches none leaves the plain
    /// black cover, as "black" does on purpose.
    /// </summary>
    public static TheoryData<string, bool> Covers =>
        new()
        {
            { "black", true },
            { "nearly opaque", false },
            { "faded", false },
            { "canvas faded", false },
            { "canvas off", false },
            { "inactive", false },
            { "short of an edge", false },
            { "picture", false },
            { "in the world", false },
        };

    [Theory]
    [MemberData(nameof(Covers))]
    public void Only_a_plain_opaque_colour_over_the_whole_screen_hides_the_world(string cover, bool hides)
    {
        // The canvas in the world is as large as the screen, so its size cannot be the reason for
        // the answer.
        var canvas =
            cover == "in the world"
                ? Canvas.InWorld("Sign", null, new(Screen.Width, Screen.Height), 1f)
                : new Canvas("Loading", null, 100);
        var black = new Image("Black", canvas, cover == "nearly opaque" ? Color.Black.WithAlpha(0.99f) : Color.Black);
        if (cover == "faded")
            black.Opacity = 0.98f;
        if (cover == "canvas faded")
            canvas.Opacity = 0.5f;
        if (cover == "canvas off")
            canvas.Enabled = false;
        if (cover == "inactive")
            black.Active = false;
        // A gap of 4 at the left is enough to let the world show through.
        if (cover == "short of an edge")
            black.Stretch(left: 4f);
        // The tint stays opaque black; having a sprite is what rules the image out.
        if (cover == "picture")
            black.Sprite = new Texture("Photo", 2, 2);
        Frames();

        Assert.Equal(hides, Canvas.CoversScreen());
    }
}
