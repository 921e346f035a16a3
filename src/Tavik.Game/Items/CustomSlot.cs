namespace Tavik.Game.Items;

/// <summary>A place on the rider or the bike that holds one item. The save stores these names.</summary>
public enum CustomSlot
{
    /// <summary>Hair.</summary>
    Rambut,
    Aksesoris,

    /// <summary>Face.</summary>
    Wajah,

    /// <summary>Shirt.</summary>
    Baju,

    /// <summary>Frame.</summary>
    Base,

    /// <summary>Handlebar.</summary>
    Stang,

    /// <summary>Both rims; only old saves use it.</summary>
    Velg,

    /// <summary>Both tyres; only old saves use it.</summary>
    Ban,

    /// <summary>Saddle.</summary>
    Jok,
    Pedal,
    VelgDepan,
    VelgBelakang,
    BanDepan,
    BanBelakang,
    Grip,

    /// <summary>Fork.</summary>
    Shock,

    /// <summary>Chainring.</summary>
    Gear,
    Crank,

    /// <summary>The front wheel cover, which has a style but no items.</summary>
    WheeldopDepan,
    WheeldopBelakang,

    /// <summary>Sprocket.</summary>
    GearBelakang,
    Stem,
}
