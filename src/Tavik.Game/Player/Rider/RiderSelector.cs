using Tavik.Game.State.Hud;
using Tavik.Platform.Input;
using Tavik.Platform.Storage;

namespace Tavik.Game.Player.Rider;

/// <summary>A developer's tool for trying rider models: keeps one of several, and a key moves on to the next.</summary>
internal sealed class RiderSelector(params SceneObject?[] riders) : Component
{
    public const string PrefKey = "TavikGame.Karakter";

    private readonly SceneObject?[] _riders = riders;
    private readonly Key _switchKey = Key.F2;
    private readonly int _defaultIndex;
    private readonly bool _locked;
    private int _index;

    /// <summary>The choice is made before anything looks for the rider.</summary>
    public override int Order => -1000;

    public int DefaultIndex
    {
        init => _defaultIndex = value;
    }

    /// <summary>Always the default: the stored choice and the key are ignored.</summary>
    public bool Locked
    {
        init => _locked = value;
    }

    protected override void Wake()
    {
        if (_riders.Length == 0)
            return;
        _index = Math.Clamp(
            _locked ? _defaultIndex : Preferences.GetInt(PrefKey, _defaultIndex),
            0,
            _riders.Length - 1
        );
        foreach (var other in _riders.Where((_, index) => index != _index))
            other?.DestroyNow();
        _riders[_index]?.Active = true;
    }

    protected override void Frame(float dt)
    {
        if (_locked || _riders.Length < 2 || TextEntry.Kb?.Pressed(_switchKey) != true)
            return;
        Preferences.SetInt(PrefKey, (_index + 1) % _riders.Length);
        Preferences.Flush();
        Stage.Load(Stage.Current.Name);
    }
}
