using Tavik.Game.Items;

namespace Tavik.Content.Bikes.Shaping;

/// <summary>A shop item with the shape that it shows, so that the two cannot disagree.</summary>
internal sealed record PartOffer(ItemData Item, PartShape? Shape)
{
    /// <param name="speed">Top speed, in percent.</param>
    /// <param name="accel">Acceleration, in percent.</param>
    public static PartOffer Of(
        CustomSlot slot,
        string id,
        string name,
        int price,
        PartShape shape,
        float speed = 0f,
        float accel = 0f
    ) =>
        new(
            new ItemData
            {
                id = id,
                slot = slot,
                displayName = name,
                harga = price,
                objectName = shape.Name,
                topSpeedPercent = speed,
                accelPercent = accel,
            },
            shape
        );

    /// <summary>A rim or a tyre for the front wheel and its twin for the rear.</summary>
    public static PartOffer[] Twins(
        CustomSlot front,
        string id,
        string name,
        int price,
        PartShape shape,
        float speed = 0f,
        float accel = 0f
    )
    {
        var (kind, rear) =
            front == CustomSlot.VelgDepan ? ("velg", CustomSlot.VelgBelakang) : ("ban", CustomSlot.BanBelakang);
        return
        [
            Of(front, $"{kind}_depan_{id}", name, price, shape, speed, accel),
            Of(rear, $"{kind}_belakang_{id}", name, price, shape, speed, accel),
        ];
    }

    public PartOffer With(Action<ItemData> describe)
    {
        describe(Item);
        return this;
    }
}
