using Tavik.Platform.Animation;

namespace Tavik.Game.Player.Emotes;

/// <summary>The emotes on foot and on the bike, each list in the order of its animator states.</summary>
public sealed record EmoteSet(IReadOnlyList<WalkEmote> Walk, IReadOnlyList<BikeEmoteClip> Bike)
{
    /// <summary>The wheel offers no more than this.</summary>
    public const int MaxSlots = 8;

    public static string WalkState(int index) => $"Emote_{index}";

    public static string BikeState(int index) => $"BikeEmote_{index}";
}

/// <param name="Loop">It plays until it is cancelled.</param>
public sealed record WalkEmote(string Label, bool Loop);

/// <param name="Clip">Its length times an emote that does not loop.</param>
/// <param name="ReleaseLeft">The emote takes the left hand off its grip.</param>
public sealed record BikeEmoteClip(string Label, Clip Clip, bool ReleaseLeft, bool ReleaseRight, bool Loop);
