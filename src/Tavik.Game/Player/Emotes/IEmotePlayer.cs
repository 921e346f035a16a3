namespace Tavik.Game.Player.Emotes;

/// <summary>What the emote wheel needs of the rider's and the walker's emotes.</summary>
internal interface IEmotePlayer
{
    IEnumerable<string> Labels { get; }

    /// <summary>The emote that is playing, or -1.</summary>
    int ActiveIndex { get; }

    bool CanPlay { get; }

    /// <summary>Starts an emote, or stops it if it is the one playing. False when it cannot be done now.</summary>
    bool Play(int index);
}
