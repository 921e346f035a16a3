namespace Tavik.Content.Town.Layout;

/// <summary>The places that the game's rules, maps and scripted shots count on, whatever else changes round them.</summary>
internal static class Landmarks
{
    public const float ForecourtLevel = Geography.TownLevel + 0.025f;

    /// <summary>The middle of the door, on the front wall, facing out. A street leads straight away from it.</summary>
    public static readonly Place GarageDoor = new(new(-71.7f, Geography.TownLevel, 368.7f), 337f);

    /// <summary>Where the bike stands when the player arrives in town.</summary>
    public static readonly Place Arrival = new(GarageDoor.Ahead(3.4f).Position.WithY(ForecourtLevel), GarageDoor.Yaw);

    /// <summary>The right-hand edge of a straight road, with 60 m of it behind and ahead.</summary>
    public static readonly Place StraightRoadside = new(
        new(-83.38f, Geography.TownLevel + Road.Thickness, 378.7f),
        247.04f
    );

    /// <summary>The middle of the door, on the front wall, facing out.</summary>
    public static readonly Place GymDoor = new(new(-221f, Geography.TownLevel, 171f), 90f);

    public static readonly Vector2 DownhillEntrance = new(335f, 285f);

    public static readonly Vector2 RoadsideHut = Terraces.OnRow(
        Scalar.FloorToInt(Terraces.RowAt(new(40f, -280f))) + 0.5f,
        40f
    );

    /// <summary>Paved, and kept open.</summary>
    public static readonly Footprint GarageForecourt = Footprint.Strip(
        GarageDoor.Position.XZ,
        GarageDoor.Facing,
        6f,
        6f,
        0f,
        7.4f
    );

    /// <summary>Paved, and kept open.</summary>
    public static readonly Footprint GymForecourt = Footprint.Strip(
        GymDoor.Position.XZ,
        GymDoor.Facing,
        10f,
        9f,
        0f,
        18f
    );

    public static IEnumerable<Footprint> ClearAreas =>
        [
            GarageForecourt,
            GymForecourt,
            Footprint.Square(DownhillEntrance, 11f),
            Footprint.Strip(StraightRoadside.Position.XZ, StraightRoadside.Facing, 4.7f, 0.6f, 60f, 55f),
        ];
}
