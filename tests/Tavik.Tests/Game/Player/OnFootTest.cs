/*
 * Puts the fixture's bike into a scene with cameras and screens and offers helpers that feed keys
 * and run frames. The constructor adds both before it looks up the dismount, then lets 0.2 seconds
 * pass so that tests start settled.
 */
using Tavik.Content.Scenes;
using Tavik.Game.Player.Mounting;
using Tavik.Game.Player.Walker;
using Tavik.Platform.Input;

namespace Tavik.Tests.Game.Player;

/// <summary>The player's bike with the cameras and screens of a riding scene, ready to be left.</summary>
public abstract class OnFootTest : RiddenBikeTest
{
    protected OnFootTest()
    {
        RideRig.AddCameras(Root);
        RideRig.AddScreens();
        Dismount = Root.Require<BikeDismount>();
        Seconds(0.2f);
    }

    protected BikeDismount Dismount { get; }

    protected PlayerWalker Walker => Dismount.Walker!;

    protected static void Press(Key key)
    {
        Devices.Keyboard.Feed(key, true);
        Frames();
        Devices.Keyboard.Feed(key, false);
        Frames();
    }

    protected static void Until(Func<bool> condition, float withinSeconds = 10f)
    {
        // The condition is checked before the first frame, so one that already holds costs no
        // time; 10 seconds allow 600 frames.
        for (var frames = 0; !condition(); frames++)
        {
            Assert.True(frames < withinSeconds * 60f, "It never happened.");
            Frames();
        }
    }

    protected void StandAt(float x, float y = 0f, float z = 0f)
    {
        Assert.True(Dismount.BeginAsWalker(new(x, y, z), 0f));
        Frames(3);
    }
}
