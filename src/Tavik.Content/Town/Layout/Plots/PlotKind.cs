namespace Tavik.Content.Town.Layout;

/// <summary>What stands on a plot.</summary>
internal enum PlotKind
{
    /// <summary>One storey behind a fenced front yard.</summary>
    House,

    /// <summary>Two storeys behind a wall.</summary>
    Villa,

    /// <summary>A small, plain house without a fence, in the kampungs and inside the blocks.</summary>
    Cottage,

    /// <summary>A fisherman's plank house.</summary>
    StiltHouse,

    /// <summary>A terrace of one to three two-storey shops, each 4.8 m wide, built up to the front and sides of the plot.</summary>
    Shophouse,
    Kiosk,
    FoodStall,
    Workshop,
    Minimarket,
    Office,
    PrayerHouse,
    WatchHut,
    Warehouse,

    /// <summary>No building: fruit trees and vegetable beds.</summary>
    Garden,

    /// <summary>A shelter on stilts among the fields.</summary>
    PaddyHut,

    /// <summary>An outrigger drawn up on the sand, its bow to the sea.</summary>
    Boat,

    // There is one each of the rest.
    Square,
    Mosque,
    Market,
    School,
    FuelStation,
    FootballField,
    Cemetery,
    WaterTower,
    PlantationShed,
    Lookout,

    /// <summary>The plot is the building: its door is in the middle of the plot's front edge.</summary>
    Gym,

    /// <summary>The player's house. As with the gym, its door is in the middle of the plot's front edge.</summary>
    Garage,
}
