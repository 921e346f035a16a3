namespace Tavik.Game.Items.Loadouts;

/// <summary>Every part's adjustments, fitted or not. The garage keeps one to undo a preview.</summary>
public sealed partial class FitSnapshot
{
    public FitTable<StangFitValue> Stang { get; } = new(static value => value.Clamped());

    /// <summary>The fork fit of each frame.</summary>
    public FitTable<int> Frame { get; } = new(FitRange.Signed);

    /// <summary>The rear length of each frame.</summary>
    public FitTable<int> Rear { get; } = new(FitRange.Signed);

    public FitTable<int> Shock { get; } = new(FitRange.Signed);

    public FitTable<WheelFitValue> Wheel { get; } = new(static value => value.Clamped());

    public FitTable<SeatFitValue> Seat { get; } = new(static value => value.Clamped());

    public FitTable<int> Grip { get; } = new(FitRange.Signed);

    /// <summary>Chainrings and sprockets alike.</summary>
    public FitTable<int> Gear { get; } = new(FitRange.Signed);

    /// <summary>Takes over the whole of the tables that belong to a slot.</summary>
    /// <returns>Whether that changed anything.</returns>
    public bool CopyFrom(FitSnapshot source, CustomSlot slot) =>
        slot switch
        {
            CustomSlot.Base => Frame.CopyFrom(source.Frame) | Rear.CopyFrom(source.Rear),
            CustomSlot.Stang => Stang.CopyFrom(source.Stang),
            CustomSlot.Grip => Grip.CopyFrom(source.Grip),
            CustomSlot.Shock => Shock.CopyFrom(source.Shock),
            CustomSlot.Gear or CustomSlot.GearBelakang => Gear.CopyFrom(source.Gear),
            CustomSlot.Jok => Seat.CopyFrom(source.Seat),
            _ => Loadout.IsWheelSlot(slot) && Wheel.CopyFrom(source.Wheel),
        };
}
