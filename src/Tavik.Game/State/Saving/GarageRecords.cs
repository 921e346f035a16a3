using Tavik.Game.Items.Decals;

namespace Tavik.Game.State.Saving;

public sealed class ShopSave
{
    /// <summary>0 until whatever was equipped before there was a shop has been made the player's own.</summary>
    public int version;
    public List<string> owned = [];
}

/// <summary>The main surface's designs, and a record for every other surface.</summary>
public sealed class DecalsSave
{
    public int active;
    public List<DecalSlotSave> slots = [];
    public List<DecalSurfaceSave> others = [];
}

public sealed class DecalSurfaceSave
{
    public string key = "";
    public int active;
    public List<DecalSlotSave> slots = [];
}

public sealed class DecalSlotSave
{
    public string name = "";
    public List<DecalStamp> stamps = [];
}

/// <summary>The number of the bike that the live loadout holds, counted from 1, and all the other bikes.</summary>
public sealed class BikeSlotsSave
{
    public int current;
    public List<BikeSlotSave> slots = [];
}

public sealed class BikeSlotSave
{
    public int slot;
    public LoadoutData build = new();
    public List<BikeDecalPick> decals = [];
}

/// <summary>The design that a stored bike shows on one surface; -1 for none.</summary>
public sealed class BikeDecalPick
{
    public string key = "";
    public int active;
}
