namespace Tavik.Game.Town.Courier;

/// <summary>An order as the phone lists it. The names are raw: show them through <see cref="DeliveryManager.PrettyName"/>.</summary>
/// <param name="legMeters">From the seller to the customer, by road.</param>
/// <param name="timeLimit">Seconds for the whole order, the way to the seller included.</param>
public readonly record struct DeliveryOffer(
    string sellerName,
    string customerName,
    float legMeters,
    int fare,
    float timeLimit
);
