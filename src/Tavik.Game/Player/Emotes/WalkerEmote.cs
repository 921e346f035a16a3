using Tavik.Game.Player.Controls;
using Tavik.Game.Player.Phone;
using Tavik.Game.Player.Walker;
using Tavik.Platform.Input;

namespace Tavik.Game.Player.Emotes;

/// <summary>Plays emotes on the whole body of the <see cref="PlayerWalker"/> on its object, until the player moves.</summary>
public sealed class WalkerEmote(EmoteSet set) : Component, IEmotePlayer
{
    private readonly float _fadeTime = 0.2f;
    private readonly float _cancelMove = 0.2f;

    private PlayerWalker _walker = null!;
    private string _state = "";

    /// <summary>The one that is switched on.</summary>
    public static WalkerEmote? Current { get; private set; }

    /// <summary>Ahead of the walker, or the fade out of an emote would replace the take-off that cancelled it.</summary>
    public override int Order => -10;

    public EmoteSet Set => set;

    public IEnumerable<string> Labels => set.Walk.Select(emote => emote.Label);

    public int ActiveIndex { get; private set; } = -1;

    public bool CanPlay => IsRunning && _walker.IsAtLeisure && PlayerPhone.Current?.IsOpen != true;

    private bool PlayerMoves =>
        WalkInput.Jump
        || PlayerKeys.Pressed(Key.Space)
        || (PlayerWalker.ReadKeys() + WalkInput.Move).Length() > _cancelMove;

    public bool Play(int index)
    {
        if (index < 0 || index >= set.Walk.Count)
            return false;
        if (index == ActiveIndex)
        {
            Stop(fade: true);
            return true;
        }
        if (!CanPlay)
            return false;
        (ActiveIndex, _state, _walker.EmoteActive) = (index, EmoteSet.WalkState(index), true);
        _walker.Animator.CrossFade(_state, _fadeTime);
        return true;
    }

    /// <param name="fade">Whether to lead the body back into walking.</param>
    public void Stop(bool fade)
    {
        if (ActiveIndex < 0)
            return;
        (ActiveIndex, _walker.EmoteActive) = (-1, false);
        if (fade)
            _walker.Animator.CrossFade(PlayerWalker.MoveState, _fadeTime);
    }

    protected override void Wake() => _walker = Owner.Require<PlayerWalker>();

    protected override void SwitchedOn() => Current = this;

    protected override void Frame(float dt)
    {
        if (ActiveIndex < 0)
            return;
        var hasEnded = !set.Walk[ActiveIndex].Loop && _walker.Animator.HasReached(_state, 1f);

        // A scripted clip or a fall has the body by now, and must keep it.
        if (hasEnded || PlayerMoves || !CanPlay)
            Stop(fade: !_walker.IsScripted && !_walker.IsAirborne);
    }

    protected override void SwitchedOff()
    {
        Stop(fade: false);
        if (Current == this)
            Current = null;
    }
}
