using Tavik.Platform.Audio;

namespace Tavik.Game.State.Music;

/// <summary>The tracks, each named "artist - title". The preferences store an index, so the order is fixed.</summary>
public sealed record MusicPlaylist(IReadOnlyList<Sound> Clips)
{
    public const string AssetPath = "MusicPlaylist";
}
