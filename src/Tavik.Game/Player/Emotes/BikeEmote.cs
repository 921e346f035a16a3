/*
 * Runs one emote at a time on the rider, as a target index and a weight that follows it. Play asks
 * the rider to start the emote and records its index; Frame times it, cancels it on interruption
 * and eases the weight into the rider's blend. Switching off skips the fade and clears the blend
 * at once.
 */
using Tavik.Game.Items.Appearance;
using Tavik.Game.Player.Bike;
using Tavik.Game.Player.Mounting;
using Tavik.Game.Player.Phone;
using Tavik.Game.Player.Rider;

namespace Tavik.Game.Player.Emotes;

/// <summary>Plays emotes on the upper body of the player's rider, who can ride on meanwhile.</summary>
public sealed class BikeEmote(EmoteSet set) : Component, IEmotePlayer, IPlayerOnly
{
    private readonly float _blendTime = 0.3f;
    private readonly float _cancelSteer = 0.9f;

    private BikeInput _input = null!;
    private BikeController _bike = null!;
    private BikeDismount? _dismount;
    private RiderHumanoid? _rider;
    private EasedWeight _weight;
    private float _timer;

    /// <summary>The one that is switched on.</summary>
    public static BikeEmote? Current { get; private set; }

    public EmoteSet Set => set;

    public IEnumerable<string> Labels => set.Bike.Select(emote => emote.Label);

    public int ActiveIndex { get; private set; } = -1;

    public bool CanPlay =>
        Enabled && _dismount is { IsWalkMode: false } && !_bike.IsDown && BikePhone.Current?.IsOpen != true;

    /// <summary>
    /// Frame asks this only while an emote is active, and Play sets the rider together with the
    /// index, so the rider is set by then.
    /// </summary>
    private bool IsInterrupted =>
        !CanPlay || MathF.Abs(_rider!.SteerNormalized) > _cancelSteer || _input.JumpHeld || _input.TouchJump;

    public bool Play(int index)
    {
        if (index < 0 || index >= set.Bike.Count)
            return false;
        // Tested before CanPlay, so choosing the running emote again stops it even when a new one
        // could not start.
        if (index == ActiveIndex)
        {
            Stop();
            return true;
        }

        var (emote, rider) = (set.Bike[index], Owner.GetBelow<RiderHumanoid>());
        if (!CanPlay || rider?.StartEmote(index, emote.ReleaseLeft, emote.ReleaseRight) != true)
            return false;
        // Frame writes the blend only to the current rider, so a replaced one would keep its last
        // value.
        if (rider != _rider)
            _rider?.EmoteBlend = 0f;
        (_rider, ActiveIndex, _timer) = (rider, index, 0f);
        return true;
    }

    /// <summary>
    /// Clears only the target; Frame then eases the pose out over the blend time.
    /// </summary>
    public void Stop() => ActiveIndex = -1;

    protected override void Wake()
    {
        _input = Owner.Require<BikeInput>();
        _bike = Owner.Require<BikeController>();
        _dismount = Owner.Get<BikeDismount>();
    }

    protected override void SwitchedOn() => Current = this;

    protected override void Frame(float dt)
    {
        if (ActiveIndex >= 0)
        {
            // A clip of 2 s that does not loop is stopped at 1.7 s, so its 0.3 s fade ends with
            // the clip.
            _timer += dt;
            var emote = set.Bike[ActiveIndex];

            // It fades out over the end of its clip.
            if (IsInterrupted || (!emote.Loop && _timer >= emote.Clip.Length - _blendTime))
                Stop();
        }
        _weight.Follow(ActiveIndex >= 0, _blendTime, dt);
        _rider?.EmoteBlend = _weight.Eased;
    }

    protected override void SwitchedOff()
    {
        Stop();
        _weight = default;
        _rider?.EmoteBlend = 0f;
        // Another instance may have become current since, and must not be cleared by this one.
        if (Current == this)
            Current = null;
    }
}
