using Tavik.Game.Items;
using Tavik.Game.Player.Bike;
using Tavik.Platform.Ui;

namespace Tavik.Game.Screens.Profile;

// PENDING
public sealed class GarageProfileBoard : Component
{
    public bool TryGetFrame(out Vector3 centre, out Vector3 normal, out Vector2 size)
    {
        (centre, normal, size) = (default, default, default);
        return false;
    }

    public void SetStatsSource(BikeStats? bikeStats, Func<CustomSlot, ItemData?> committed) { }

    public void SetFonts(Font? heading, Font? body, Font? bodyBold) { }

    public void Refresh() { }
}
