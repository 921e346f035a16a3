namespace Tavik.Game.State.Settings;

/// <summary>The numbers are stored in the preferences, which is why they are not in order of cost.</summary>
public enum GraphicsLevel
{
    Low = 0,
    Normal = 1,
    High = 2,
    Custom = 3,
    Max = 4,
    Potato = 5,
    Premium = 6,
}
