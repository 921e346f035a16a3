namespace Tavik.Game.Player.Emotes;

// PENDING
public sealed class EmoteSet
{
    public static string WalkState(int index) => $"Emote_{index}";

    public static string BikeState(int index) => $"BikeEmote_{index}";
}
