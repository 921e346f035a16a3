using Tavik.Platform.Audio;
using Tavik.Platform.Storage;

namespace Tavik.Game.State.Music;

/// <summary>Plays the playlist round and round through every scene. Track, switch and volume are preferences.</summary>
internal sealed class MusicPlayer : Component
{
    public const float DefaultVolume = 0.1f;

    private const string KeyTrack = "musik_lagu";
    private const string KeyOn = "musik_nyala";
    private const string KeyVolume = "musik_volume";
    private const string NameSeparator = " - ";

    /// <summary>Later into a track than this, going back means its own start.</summary>
    private const float RestartAfterSeconds = 3f;

    /// <summary>Tracks are synthesised, so the next one is begun this long before it is due.</summary>
    private const float PrepareAheadSeconds = 20f;

    private static MusicPlayer? _instance;

    private IReadOnlyList<Sound> _clips = [];
    private SoundSource _source = null!;

    public static MusicPlayer Instance => _instance ??= Stage.AddPersistent<MusicPlayer>("MusicPlayer");

    public int Count => _clips.Count;

    public int Index { get; private set; }

    /// <summary>The player's own switch, whether or not the game has paused all sound.</summary>
    public bool IsOn { get; private set; }

    public bool IsPlaying => _source.IsPlaying;

    public float Volume => _source.Volume;

    /// <summary>Seconds.</summary>
    public float Position => _source.Time;

    public float Length => Count > 0 ? _clips[Index].Length : 0f;

    public string Title(int index) => NameAt(index)?.Split(NameSeparator)[^1] ?? "-";

    public string Artist(int index) => NameAt(index)?.Split(NameSeparator) is [var artist, _, ..] ? artist : "";

    /// <summary>Switches the music on and plays a track from its start. The index wraps at both ends.</summary>
    public void Select(int index)
    {
        if (Count == 0)
            return;
        Switch(on: true);
        Index = (index % Count + Count) % Count;
        Preferences.SetInt(KeyTrack, Index);
        if (_source.Clip != _clips[Index])
            _source.Clip?.Release();
        _source.Clip = _clips[Index];
        _source.Play();
    }

    public void Next() => Select(Index + 1);

    public void Previous() => Select(Position > RestartAfterSeconds ? Index : Index - 1);

    public void TogglePlay()
    {
        if (Count == 0)
            return;
        Switch(on: !IsOn);
        if (!IsOn)
            _source.Pause();
        else if (_source.Clip is null)
            Select(Index);
        else
            _source.Resume();
    }

    public void SetVolume(float volume)
    {
        _source.Volume = Scalar.Clamp01(volume);
        Preferences.SetFloat(KeyVolume, Volume);
    }

    internal static void Boot() => _ = Instance;

    protected override void Wake()
    {
        _clips = Assets.Load<MusicPlaylist>(MusicPlaylist.AssetPath)?.Clips ?? [];
        _source = Owner.Add(
            new SoundSource { Volume = Scalar.Clamp01(Preferences.GetFloat(KeyVolume, DefaultVolume)) }
        );
        IsOn = Preferences.GetInt(KeyOn, 1) == 1;
        Index = Math.Clamp(Preferences.GetInt(KeyTrack), 0, Math.Max(0, Count - 1));
    }

    protected override void Frame(float dt)
    {
        if (!IsOn || Count == 0)
            return;
        if (_source.Clip is null)
            Select(Index);
        else if (_source.HasFinished)
            Next();
        else if (Length - Position < PrepareAheadSeconds)
            _clips[(Index + 1) % Count].Prepare();
    }

    protected override void Destroyed()
    {
        if (_instance == this)
            _instance = null;
    }

    private string? NameAt(int index) => _clips.ElementAtOrDefault(index)?.Name;

    private void Switch(bool on)
    {
        IsOn = on;
        Preferences.SetInt(KeyOn, on ? 1 : 0);
    }
}
