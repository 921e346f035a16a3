using Tavik.Desktop.Windowing;
using Tavik.Platform.Input;

namespace Tavik.Tests.Desktop;

public sealed class ServerKeyClockTests
{
    [Fact]
    public void A_tap_read_within_one_slow_frame_is_worth_what_the_server_saw_of_it()
    {
        // The server's clock started 1,000 s before ours. Frames last 0.3 s; a press of 0.12 s falls inside the second
        // frame's span, and both of its events are read at once as the third frame begins.
        var clock = new ServerKeyClock();
        var keyboard = new Keyboard();
        const ulong ServerStart = 1_000_000;
        keyboard.Polled(0.3);
        keyboard.Feed(Key.D, true, clock.Stamp(ServerStart + 250, 0.3));
        keyboard.Feed(Key.D, false, clock.Stamp(ServerStart + 260, 0.3));
        keyboard.BeginFrame();

        keyboard.Polled(0.6);
        keyboard.BeginFrame();
        keyboard.Polled(0.9);
        keyboard.Feed(Key.D, true, clock.Stamp(ServerStart + 700, 0.9));
        keyboard.Feed(Key.D, false, clock.Stamp(ServerStart + 820, 0.9));
        keyboard.BeginFrame();

        Assert.Equal(0.12f / 0.3f, keyboard.HeldShare(Key.D), 3);
    }

    [Theory]
    [InlineData(0.0, 0.0)]
    [InlineData(0.3, 0.25)]
    [InlineData(12.0, 0.0)]
    public void The_clocks_line_up_on_the_promptest_reading(double laterRead, double expectedLead)
    {
        // The first event is read 0.05 s after the server made it. A later one read sooner after it sets the clocks
        // closer; one read late by a slow frame is put back where it happened; one read much later than any frame
        // could be speaks of a server clock begun anew.
        var clock = new ServerKeyClock();
        clock.Stamp(5_000, 100.05);
        var stamp = clock.Stamp(6_000, 101.0 + laterRead);
        Assert.Equal(101.0 + laterRead - expectedLead, stamp, 6);
        Assert.True(clock.Stamp(6_500, 101.2 + laterRead) <= 101.2 + laterRead);
    }
}
