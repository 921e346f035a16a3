/*
 * Swaps the bike made by the base fixture for the full player template on a floor whose top lies
 * at 0, and gives tests access to its nodes.
 */
using Tavik.Content.Bikes;
using Tavik.Game.Player.Bike;
using Tavik.Game.Player.Rider;
using Tavik.Platform.Physics;

namespace Tavik.Tests.Game.Player;

/// <summary>The player's whole bike, with its model and its rider, on a level floor.</summary>
public abstract class RiddenBikeTest : RidingTest
{
    protected RiddenBikeTest()
    {
        new SceneObject("Floor").Add(new BoxCollider { Center = Vector3.Down, Size = new(400f, 2f, 400f) });
        // The earlier bike goes first, and Bike is then pointed at the new one, which the derived
        // tests read and steer.
        Bike.Owner.DestroyNow();
        Root = BikeTemplates.Player.Create();
        Bike = Root.Require<BikeController>();
        Rider = Root.GetBelow<RiderHumanoid>()!;
    }

    protected SceneObject Root { get; }

    protected RiderHumanoid Rider { get; }

    protected SceneObject Node(string name) => Root.FindBelow(name)!;
}
