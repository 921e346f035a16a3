using Tavik.Platform.Animation;

namespace Tavik.Game.Races.Crowds;

/// <summary>Makes the person on its object shuffle through some clips, never the same one twice running.</summary>
internal sealed class RaceBystander(Clip[] clips) : Component
{
    private const float Fade = 0.4f;

    /// <summary>A crowd that has just appeared begins anywhere within this share of its clips, so not in step.</summary>
    private const float LatestStart = 0.7f;

    private Animator _animator = null!;
    private Clip? _last;
    private float? _next;

    protected override void Wake() => _animator = Owner.Require<Animator>();

    protected override void SwitchedOn() => _next = null;

    protected override void Frame(float dt)
    {
        if (_next is null || Clock.Time >= _next)
            PlayRandom(first: _next is null);
    }

    private void PlayRandom(bool first)
    {
        var clip = Dice.Pick(clips);
        while (clip == _last && clips.Length > 1)
            clip = Dice.Pick(clips);

        var offset = first ? Dice.Value * clip.Length * LatestStart : 0f;
        _animator.CrossFade(clip.Name, first ? 0f : Fade, offset);
        (_last, _next) = (clip, Clock.Time + MathF.Max(1f, clip.Length - offset - Fade));
    }
}
