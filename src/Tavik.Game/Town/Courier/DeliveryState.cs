namespace Tavik.Game.Town.Courier;

public enum DeliveryState
{
    Idle,
    ToSeller,
    ToCustomer,

    /// <summary>Delivered and paid; the result is on the screen.</summary>
    Done,
}
