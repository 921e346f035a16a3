namespace Tavik.Game.Town.Weather;

/// <summary>How the ground looks in a rainy photo.</summary>
public enum WetStyle
{
    Off,
    Wet,

    /// <summary>Wet and darkened, so that reflections stand out.</summary>
    Black,
}
