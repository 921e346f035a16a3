namespace Tavik.Game.Town.Weather;

/// <summary>How much of the daylight a rainy photo keeps.</summary>
public enum RainLight
{
    Dim,
    Normal,
    Bright,
}
