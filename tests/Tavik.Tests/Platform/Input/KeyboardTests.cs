/*
 * Feeds key events faster than frames and checks that they are spread out: the repeated down is
 * dropped, then press, release, press and release take a frame each.
 */
using Tavik.Platform.Input;

namespace Tavik.Tests.Platform.Input;

public sealed class KeyboardTests : EngineTest
{
    [Fact]
    public void Taps_between_two_frames_each_get_a_frame_of_their_own_and_repeats_none()
    {
        foreach (var down in new[] { true, true, false, true, false })
            Devices.Keyboard.Feed(Key.W, down);

        var seen = "";
        for (var frame = 0; frame < 5; frame++)
        {
            Frames();
            seen += Devices.Keyboard.Pressed(Key.W) && Devices.Keyboard.Held(Key.W) ? 'W' : '-';
        }
        Assert.Equal("W-W--", seen);
    }
}
