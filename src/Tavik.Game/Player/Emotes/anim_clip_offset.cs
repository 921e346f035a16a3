using Tavik.Platform.Animation;

namespace Tavik.Game.Player.Emotes;

/// <summary>Starts its figure's first clip at a random point, so that copies of the figure do not move in step.</summary>
public sealed class anim_clip_offset : Component
{
    protected override void Wake()
    {
        if (Owner.Get<Animator>() is { State: { } state } animator)
            animator.Play(state.Name, Dice.Value);
    }
}
