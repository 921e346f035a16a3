using Tavik.Platform.Audio;

namespace Tavik.Game.Player.Effects;

/// <summary>Variations of one sound, drawn at random but never the same twice running.</summary>
public sealed class SoundBag(IReadOnlyList<Sound> sounds)
{
    private int _last = -1;

    public bool IsEmpty => sounds.Count == 0;

    public Sound? Draw()
    {
        if (IsEmpty)
            return null;
        var index = Dice.Range(0, sounds.Count);
        _last = index == _last ? (index + 1) % sounds.Count : index;
        return sounds[_last];
    }
}
