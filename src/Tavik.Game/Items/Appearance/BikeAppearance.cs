namespace Tavik.Game.Items.Appearance;

// PENDING
public sealed partial class BikeAppearance : Component
{
    public bool HasSeat => true;

    public bool SeatedReach => false;

    public void Bind(Loadouts.Loadout? loadout) { }
}
