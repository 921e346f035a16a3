/*
 * Passes fit values between the garage's callers and the two objects that hold them. The
 * whole-number settings are read from and written to Loadout, while metres, percentages and ranges
 * come from the bike. The Preview methods change only the loadout, the side that the stats panel
 * compares with the committed items, and do not commit anything themselves. Values go through
 * unchanged, with no limits applied at this level.
 */
using Tavik.Game.Items;

namespace Tavik.Game.Garage;

// The fit values of the parts that show now, and what the show bike measures with them.
public sealed partial class GarageController
{
    public int SeatHeight => Loadout.SeatHeight;

    public int RearLength => Loadout.RearLength;

    public int ForkFit => Loadout.ForkFit;

    public int StangFit => Loadout.StangFit;

    public int StangTilt => Loadout.StangTilt;

    public int StangScale => Loadout.StangScale;

    public int GripFit => Loadout.GripFit;

    public int SeatShift => Loadout.SeatShift;

    public int SeatTilt => Loadout.SeatTilt;

    public int ShockLeg => Loadout.ShockLeg;

    /// <summary>
    /// The measured counterpart of ShockLeg, which is the setting in whole steps.
    /// </summary>
    public float ShockLegMeters => bike.ShockDeltaMeters;

    /// <summary>
    /// From here on the settings are kept per slot, so front and rear wheels can differ.
    /// </summary>
    public int DopSize(CustomSlot slot) => Loadout.GetDopSize(slot);

    public int GearSize(CustomSlot slot) => Loadout.GearSize(slot);

    public int WheelSize(CustomSlot slot) => Loadout.WheelSize(slot);

    public int WheelWidth(CustomSlot slot) => Loadout.WheelWidth(slot);

    public int WheelFill(CustomSlot slot) => Loadout.WheelFill(slot);

    /// <summary>
    /// Asks the bike, unlike WheelSize, which returns the stored setting.
    /// </summary>
    public float WheelSizePercent(CustomSlot slot) => bike.WheelSizePercent(slot);

    public float WheelWidthPercent(CustomSlot slot) => bike.WheelWidthPercent(slot);

    /// <summary>
    /// Use the two limits only when this returns true.
    /// </summary>
    public bool TryGetForkFitRange(out float down, out float up) => bike.TryGetForkFitRange(out down, out up);

    /// <summary>
    /// Gives a lower limit only, so a caller has to get the upper one elsewhere.
    /// </summary>
    public bool TryGetStangFitRange(out float down) => bike.TryGetStangFitRange(out down);

    public void PreviewSeatHeight(int value) => Loadout.SetSeatHeight(value);

    public void PreviewRearLength(int value) => Loadout.SetRearLength(value);

    public void PreviewForkFit(int value) => Loadout.SetForkFit(value);

    public void PreviewStangFit(int value) => Loadout.SetStangFit(value);

    public void PreviewStangTilt(int value) => Loadout.SetStangTilt(value);

    public void PreviewStangScale(int value) => Loadout.SetStangScale(value);

    public void PreviewGripFit(int value) => Loadout.SetGripFit(value);

    public void PreviewSeatShift(int value) => Loadout.SetSeatShift(value);

    public void PreviewSeatTilt(int value) => Loadout.SetSeatTilt(value);

    public void PreviewShockLeg(int value) => Loadout.SetShockLeg(value);

    /// <summary>
    /// Changes the one slot given; an edit meant for both wheels needs a call for each.
    /// </summary>
    public void PreviewDopSize(CustomSlot slot, int value) => Loadout.SetDopSize(slot, value);

    public void PreviewGearSize(CustomSlot slot, int value) => Loadout.SetGearSize(slot, value);

    public void PreviewWheelSize(CustomSlot slot, int value) => Loadout.SetWheelSize(slot, value);

    public void PreviewWheelWidth(CustomSlot slot, int value) => Loadout.SetWheelWidth(slot, value);

    public void PreviewWheelFill(CustomSlot slot, int value) => Loadout.SetWheelFill(slot, value);
}
