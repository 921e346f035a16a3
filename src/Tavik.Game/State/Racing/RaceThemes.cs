namespace Tavik.Game.State.Racing;

/// <summary>The colour of each kind of race.</summary>
public static class RaceThemes
{
    public static Color Drag { get; } = new(1f, 0.55f, 0.2f);

    public static Color Downhill { get; } = new(0.78f, 0.42f, 1f);

    /// <summary>Foot races.</summary>
    public static Color Lari { get; } = new(0.35f, 0.75f, 1f);

    /// <summary>The street race.</summary>
    public static Color Liar { get; } = new(1f, 0.27f, 0.32f);

    public static Color ForTab(int tab) =>
        tab switch
        {
            0 => Drag,
            1 => Downhill,
            2 => Lari,
            _ => Liar,
        };
}
