/*
 * Ties the held phone to the bike: the base class runs opening, closing and easing, and calls back
 * here to lock the bike's input and to pose the arm of the rider found at opening.
 */
using Tavik.Game.Items.Appearance;
using Tavik.Game.Player.Bike;
using Tavik.Game.Player.Mounting;
using Tavik.Game.Player.Rider;
using Tavik.Platform.Graphics;

namespace Tavik.Game.Player.Phone;

/// <summary>The rider's phone, on the player's bike. The bike brakes for as long as it is open.</summary>
public sealed class BikePhone(Template? phonePrefab, Texture? wallpaper)
    : HeldPhone(phonePrefab, wallpaper),
        IPlayerOnly
{
    private BikeInput _input = null!;
    private BikeController _bike = null!;
    private BikeDismount? _dismount;
    private RiderHumanoid? _rider;

    /// <summary>The one that is switched on.</summary>
    public static BikePhone? Current { get; private set; }

    /// <summary>
    /// False without a BikeDismount; getting off or going down also makes it false, and the base
    /// then closes an open phone in its next frame.
    /// </summary>
    public override bool Ready => _dismount is { IsWalkMode: false } && !_bike.IsDown;

    protected override void Wake() =>
        (_input, _bike, _dismount) = (
            Owner.Require<BikeInput>(),
            Owner.Require<BikeController>(),
            Owner.Get<BikeDismount>()
        );

    protected override void SwitchedOn() => Current = this;

    protected override void SwitchedOff()
    {
        base.SwitchedOff();
        // Another instance may have become current since, and must stay so.
        if (Current == this)
            Current = null;
    }

    protected override void LockControls(bool locked)
    {
        _input.Locked = locked;
        if (locked)
            HandToActiveRider();
    }

    protected override void Raise(float weight) => _rider?.PhoneBlend = weight;

    private void HandToActiveRider()
    {
        var rider = Owner.GetBelow<RiderHumanoid>();
        if (rider == _rider)
            return;
        // The old rider's arm goes down while _rider still points to it; later weights reach only
        // the new one.
        Raise(0f);
        _rider = rider;
        PutInHandOf(rider?.Animator);
    }
}
