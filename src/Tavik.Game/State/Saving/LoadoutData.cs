/*
 * Describes a loadout as plain lists of entries, tied to their parts by slot name or item id.
 * SaveLimits.HoldLoadout cleans these values, and SaveChecksum hashes them in declared order, so
 * moving or renaming a field stops existing saves from verifying.
 */
namespace Tavik.Game.State.Saving;

/// <summary>A loadout as it is stored: the live one, or the bike half of a stored bike's.</summary>
public sealed class LoadoutData
{
    public int version = 1;
    /// <summary>
    /// One entry per slot: when a slot occurs twice, SaveLimits keeps the last. An empty itemId is
    /// allowed.
    /// </summary>
    public List<SlotEntry> equipped = [];
    public List<StyleEntry> styles = [];
    public int seatHeight;
    public int dopFront;
    public int dopBack;

    // From before fits were kept per item: still read, never written.
    public int forkFit;
    public int stangFit;
    public int stangTilt;
    public int stangScale;

    /// <summary>
    /// An entry of all zeros still matters: it keeps the old single values above off that
    /// handlebar.
    /// </summary>
    public List<StangFitEntry> stangFits = [];
    public List<FrameFitEntry> frameFits = [];
    public List<ShockFitEntry> shockFits = [];
    public List<WheelFitEntry> wheelFits = [];
    public List<SeatFitEntry> seatFits = [];
    public List<GearFitEntry> gearFits = [];
    public List<RearFitEntry> rearFits = [];
    public List<GripFitEntry> gripFits = [];
}

public sealed class SlotEntry
{
    public string slot = "";
    public string itemId = "";
}

/// <summary>
/// Keyed by slot and itemId together. itemId must stay last, because the checksum cuts an empty one
/// only where it closes the object.
/// </summary>
public sealed class StyleEntry
{
    public string slot = "";
    public string textureId = "";
    /// <summary>
    /// SaveLimits clears this together with color when color is not six characters that parse.
    /// </summary>
    public bool hasColor;

    /// <summary>RRGGBB.</summary>
    public string color = "";
    public string finishId = "";

    /// <summary>Empty for a style that belongs to the whole slot.</summary>
    public string itemId = "";
}

public sealed class StangFitEntry
{
    public string itemId = "";
    public int fit;
    public int tilt;
    public int scale;
}

public sealed class FrameFitEntry
{
    public string itemId = "";
    public int fork;
}

public sealed class ShockFitEntry
{
    public string itemId = "";
    public int leg;
}

public sealed class WheelFitEntry
{
    public string itemId = "";
    public int size;
    public int width;
    public int fill;
}

public sealed class SeatFitEntry
{
    public string itemId = "";
    public int post;
    public int shift;
    public int tilt;
}

public sealed class GearFitEntry
{
    public string itemId = "";
    public int size;
}

public sealed class RearFitEntry
{
    public string itemId = "";
    public int len;
}

public sealed class GripFitEntry
{
    public string itemId = "";
    public int offset;
}
