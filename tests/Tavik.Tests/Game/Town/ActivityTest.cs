/*
 * Base for tests of activities in town: it finishes the tutorial, places a map and offers helpers
 * to place components and doors, look for visible text and move the player.
 */
using Tavik.Game.State.Progress;
using Tavik.Game.Town.Doors;
using Tavik.Game.Town.Map;
using Tavik.Lab.Ui;
using Tavik.Platform.Graphics;
using Tavik.Tests.Game.Player;

namespace Tavik.Tests.Game.Town;

/// <summary>A player past the tutorial, on a level floor that has a map.</summary>
public abstract class ActivityTest : OnFootTest
{
    protected ActivityTest()
    {
        PlayerProfile.SetTutorialDone(true);
        Map = Place(new MiniMap { MapTexture = new Texture("Peta", 1, 1) });
    }

    protected MiniMap Map { get; }

    protected static T Place<T>(T component)
        where T : Component
    {
        new SceneObject(typeof(T).Name).Add(component);
        Frames();
        return component;
    }

    /// <summary>Its outdoors is towards -x.</summary>
    protected static void PlaceDoor(string building, Vector3 point) =>
        new SceneObject(building).Child(Doorway.MarkerName, point);

    protected static bool Sees(string text) => VisibleWidgets.Labels.Any(label => label.Text.Contains(text));

    /// <summary>
    /// The player must be on foot before the walker can be moved. The 0.2 seconds let the
    /// activities notice the new place before the test goes on.
    /// </summary>
    protected void StepTo(float x, float z = 0f)
    {
        if (!Dismount.IsWalkMode)
            StandAt(x, z: z);
        Walker.Teleport(new(x, 0f, z), Quaternion.Identity);
        Seconds(0.2f);
    }
}
