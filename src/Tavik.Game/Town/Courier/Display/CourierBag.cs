using Tavik.Game.Player.Mounting;
using Tavik.Game.Player.Rider;
using Tavik.Platform.Animation;

namespace Tavik.Game.Town.Courier.Display;

/// <summary>Keeps the food bag on the back of whichever body the player has, the rider's or the walker's.</summary>
internal sealed class CourierBag(SceneObject bag, BikeDismount player)
{
    private static readonly Vector3 FromChest = new(0f, 0.02f, -0.22f);

    private readonly Animator? _rider = player
        .Owner.GetBelow<RiderHumanoid>(includeInactive: true)
        ?.Owner.Get<Animator>();

    public void Carry()
    {
        var carrier = player is { IsWalkMode: true, Walker: { } walker } ? walker.Animator : _rider;
        bag.Active = carrier is not null;
        if (carrier?.Bone(HumanBone.Chest) is { } chest)
            bag.SetPose(chest.Position + chest.Rotation * FromChest, chest.Rotation);
    }

    public void Hide() => bag.Active = false;
}
