namespace Tavik.Game.State.Loading;

/// <summary>The play mode chosen in the garage.</summary>
internal static class GameMode
{
    public const string Story = "story";
    public const string Race = "race";
    public const string OnlineWorld = "onlineworld";

    public static string Current { get; set; } = Story;
}
