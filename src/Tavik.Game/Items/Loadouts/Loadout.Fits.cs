/*
 * Reads and changes the adjustments of the bike. A getter finds the id of the item in the slot and
 * looks it up in the matching table of _fits; a setter hands the new value to that table, which
 * clamps it and reports whether it differs, and NotifyIf then raises Changed. Seat height and
 * wheel cover sizes are plain fields, clamped here and stored through SetWholeBike. For a preview,
 * SnapshotFits comes first, FitsDiffer compares against it, and RestoreFits puts it back.
 */
using static Tavik.Game.Items.CustomSlot;

namespace Tavik.Game.Items.Loadouts;

// Fits are read and written for the item that is fitted now, so each part keeps its own while another is tried.
public sealed partial class Loadout
{
    /// <summary>
    /// Load replaces this object, so a reference to it must not be kept; SnapshotFits gives out a
    /// copy.
    /// </summary>
    private FitSnapshot _fits = new();
    private int _seatHeight;
    private int _dopFront;
    private int _dopBack;

    /// <summary>
    /// Falls back to the slot's default item, and is empty when there is none.
    /// </summary>
    public string FrameId => IdIn(Base);

    public string ShockId => IdIn(Shock);

    public string StangId => IdIn(Stang);

    public int ForkFit => _fits.Frame[FrameId];

    public int RearLength => _fits.Rear[FrameId];

    public int ShockLeg => _fits.Shock[ShockId];

    public int StangFit => Bar.Fit;

    public int StangTilt => Bar.Tilt;

    public int StangScale => Bar.Scale;

    public int SeatShift => Saddle.Shift;

    public int SeatTilt => Saddle.Tilt;

    public int GripFit => _fits.Grip[IdIn(Grip)];

    /// <summary>One value for the whole bike, whatever the saddle.</summary>
    public int SeatHeight => _seatHeight;

    private StangFitValue Bar => _fits.Stang[StangId];

    private SeatFitValue Saddle => _fits.Seat[IdIn(Jok)];

    public static bool IsWheelSlot(CustomSlot slot) => slot is VelgDepan or VelgBelakang or BanDepan or BanBelakang;

    public static bool IsGearSlot(CustomSlot slot) => slot is Gear or GearBelakang;

    public static bool IsDopSlot(CustomSlot slot) => slot is WheeldopDepan or WheeldopBelakang;

    /// <summary>
    /// The fill is kept under the tyre's id, so a rim slot leads to the tyre at the same end. A
    /// tyre slot comes back unchanged, and callers may pass either.
    /// </summary>
    public static CustomSlot TireOf(CustomSlot slot) =>
        slot switch
        {
            VelgDepan => BanDepan,
            VelgBelakang => BanBelakang,
            _ => slot,
        };

    public int WheelSize(CustomSlot slot) => Wheel(slot).Size;

    public int WheelWidth(CustomSlot slot) => Wheel(slot).Width;

    public int WheelFill(CustomSlot slot) => Wheel(TireOf(slot)).Fill;

    public int GearSize(CustomSlot slot) => IsGearSlot(slot) ? _fits.Gear[IdIn(slot)] : 0;

    /// <summary>The size of the cover on a rim: the rear one for <see cref="VelgBelakang"/>, else the front.</summary>
    public int GetDopSize(CustomSlot slot) => slot == VelgBelakang ? _dopBack : _dopFront;

    /// <summary>
    /// The table clamps before it compares, so with the fork at 100 a request for 150 changes
    /// nothing and raises no event.
    /// </summary>
    public void SetForkFit(int value) => NotifyIf(_fits.Frame.Set(FrameId, value));

    public void SetRearLength(int value) => NotifyIf(_fits.Rear.Set(FrameId, value));

    public void SetShockLeg(int value) => NotifyIf(_fits.Shock.Set(ShockId, value));

    /// <summary>
    /// The other two fields are carried over from the current value. The fit runs from -100 to 0,
    /// so 10 is stored as 0.
    /// </summary>
    public void SetStangFit(int value) => NotifyIf(_fits.Stang.Set(StangId, Bar with { Fit = value }));

    public void SetStangTilt(int value) => NotifyIf(_fits.Stang.Set(StangId, Bar with { Tilt = value }));

    public void SetStangScale(int value) => NotifyIf(_fits.Stang.Set(StangId, Bar with { Scale = value }));

    public void SetSeatShift(int value) => SetFitted(_fits.Seat, Jok, Saddle with { Shift = value });

    public void SetSeatTilt(int value) => SetFitted(_fits.Seat, Jok, Saddle with { Tilt = value });

    public void SetGripFit(int value) => SetFitted(_fits.Grip, Grip, value);

    public void SetWheelSize(CustomSlot slot, int value) => SetWheel(slot, Wheel(slot) with { Size = value });

    public void SetWheelWidth(CustomSlot slot, int value) => SetWheel(slot, Wheel(slot) with { Width = value });

    /// <summary>
    /// Both the read and the write go through TireOf; reading from the rim would copy the rim's
    /// size and width onto the tyre.
    /// </summary>
    public void SetWheelFill(CustomSlot slot, int value) =>
        SetWheel(TireOf(slot), Wheel(TireOf(slot)) with { Fill = value });

    public void SetGearSize(CustomSlot slot, int value)
    {
        if (IsGearSlot(slot))
            SetFitted(_fits.Gear, slot, value);
    }

    /// <summary>
    /// Clamped here because SetWholeBike stores what it is given.
    /// </summary>
    public void SetSeatHeight(int value) => SetWholeBike(ref _seatHeight, FitRange.Signed(value));

    /// <summary>
    /// The conditional ref picks the field itself, so SetWholeBike can compare and write it in
    /// place.
    /// </summary>
    public void SetDopSize(CustomSlot slot, int value) =>
        SetWholeBike(ref slot == VelgBelakang ? ref _dopBack : ref _dopFront, FitRange.Positive(value));

    /// <summary>Seat height and wheel covers are no part of it.</summary>
    public FitSnapshot SnapshotFits()
    {
        var snapshot = new FitSnapshot();
        // Each call copies a whole table, unfitted items included. Slots that share a table, such
        // as the two gears, copy it again without effect.
        foreach (var slot in CustomSlotExtensions.BikeSlots)
            snapshot.CopyFrom(_fits, slot);
        return snapshot;
    }

    /// <summary>Puts back the adjustments of every item of the slot's kind.</summary>
    public void RestoreFits(FitSnapshot? snapshot, CustomSlot slot) =>
        NotifyIf(snapshot is not null && _fits.CopyFrom(snapshot, slot));

    /// <summary>Whether the item now in a slot is adjusted otherwise than in the snapshot.</summary>
    public bool FitsDiffer(FitSnapshot? snapshot, CustomSlot slot)
    {
        var id = IdIn(slot);
        // Looks at the fitted item alone, though RestoreFits puts back the whole table. Without a
        // snapshot nothing differs.
        return snapshot is not null
            && slot switch
            {
                Base => ForkFit != snapshot.Frame[id] || RearLength != snapshot.Rear[id],
                Stang => Bar != snapshot.Stang[id],
                Grip => GripFit != snapshot.Grip[id],
                Shock => ShockLeg != snapshot.Shock[id],
                Gear or GearBelakang => GearSize(slot) != snapshot.Gear[id],
                Jok => Saddle != snapshot.Seat[id],
                _ => IsWheelSlot(slot) && WheelDiffers(snapshot, slot),
            };
    }

    /// <summary>
    /// The fill is compared on the tyre, so a rim slot also differs when just its tyre's fill has
    /// changed.
    /// </summary>
    private bool WheelDiffers(FitSnapshot snapshot, CustomSlot slot) =>
        WheelSize(slot) != snapshot.Wheel[IdIn(slot)].Size
        || WheelWidth(slot) != snapshot.Wheel[IdIn(slot)].Width
        || WheelFill(slot) != snapshot.Wheel[IdIn(TireOf(slot))].Fill;

    private WheelFitValue Wheel(CustomSlot slot) => IsWheelSlot(slot) ? _fits.Wheel[IdIn(slot)] : default;

    private void SetWheel(CustomSlot slot, WheelFitValue value)
    {
        if (IsWheelSlot(slot))
            SetFitted(_fits.Wheel, slot, value);
    }

    /// <summary>
    /// With neither an item nor a default in the slot, nothing is stored and no event is raised.
    /// </summary>
    private void SetFitted<T>(FitTable<T> table, CustomSlot slot, T value)
        where T : struct, IEquatable<T> => NotifyIf(Get(slot) is { } item && table.Set(item.id, value));

    /// <summary>
    /// Stores before notifying, so that handlers of Changed read the new value.
    /// </summary>
    private void SetWholeBike(ref int stored, int value)
    {
        var differs = stored != value;
        stored = value;
        NotifyIf(differs);
    }

    private void NotifyIf(bool changed)
    {
        if (changed)
            Changed?.Invoke();
    }
}
