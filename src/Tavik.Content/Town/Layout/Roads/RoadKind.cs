namespace Tavik.Content.Town.Layout;

internal enum RoadKind
{
    Main,
    City,
    Neighbourhood,

    /// <summary>A paved footway between houses, too narrow for traffic.</summary>
    Alley,
    Dirt,
}
