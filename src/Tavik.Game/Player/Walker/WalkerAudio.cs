/*
 * Turns the motion of the walker's feet and its jump events into one-shot sounds. Each late frame
 * while the walker strides, the speed of either foot bone through the world and its height over
 * the root tell whether it has lifted or come to rest, and a lifted foot that comes to rest asks
 * for a step. Take-offs and landings arrive through the walker's events instead. Each of these
 * sounds picks its clips by the name of the ground below and ends in the same play method, which
 * shares one last index. Waking fetches the walker that the event subscriptions rely on.
 */
using Tavik.Platform.Animation;
using Tavik.Platform.Audio;
using Tavik.Platform.Physics;

namespace Tavik.Game.Player.Walker;

/// <summary>The sounds of the <see cref="PlayerWalker"/> on its object. A step is heard when a foot comes to rest.</summary>
/// <param name="surfaces">In the order in which they are tried.</param>
public sealed class WalkerAudio(params WalkerAudio.Surface[] surfaces) : Component
{
    /// <summary>
    /// Far enough before time zero that the first step passes both interval checks, while a walker
    /// that has not yet touched the ground does not count as striding.
    /// </summary>
    private const float Never = -9f;

    /// <summary>The impact of an ordinary jump, which lands at the plain volume.</summary>
    private const float PlainImpact = 6f;

    private readonly Surface[] _surfaces = surfaces;
    private readonly int _defaultSurface = 0;
    private readonly float _master = 0.6f;
    private readonly float _walkVolume = 0.55f;
    private readonly float _runVolume = 0.85f;
    private readonly float _jumpVolume = 0.7f;
    private readonly float _landVolume = 0.4f;
    private readonly float _pitchRange = 0.06f;
    private readonly float _minSpeed = 0.4f;
    private readonly float _groundHeight = 0.24f;
    private readonly float _plantedSpeed = 0.25f;
    private readonly float _liftSpeed = 0.5f;
    private readonly float _minStepInterval = 0.12f;
    private readonly float _minFootInterval = 0.35f;
    private readonly float _groundedGrace = 0.2f;

    private readonly Foot[] _feet = [new(HumanBone.LeftFoot), new(HumanBone.RightFoot)];
    private PlayerWalker _walker = null!;
    private SoundSource _source = null!;
    private float _lastGrounded = Never;
    private float _lastStep = Never;
    private int _lastIndex = -1;

    /// <summary>Gives each sound as it is played.</summary>
    internal event Action<Sound>? Played;

    /// <summary>
    /// Contact may drop out for less than the grace time, as on a bump, without silencing the
    /// steps.
    /// </summary>
    private bool IsStriding =>
        _walker is { IsAirborne: false, IsDown: false, IsScripted: false, IsHopping: false }
        && _walker.Speed > _minSpeed
        && Clock.Time - _lastGrounded < _groundedGrace;

    protected override void Wake()
    {
        _walker = Owner.Require<PlayerWalker>();
        _source = Owner.Child("SuaraLangkah").Add<SoundSource>();
    }

    protected override void SwitchedOn()
    {
        _walker.JumpStarted += PlayTakeoff;
        _walker.Landed += PlayLanding;
    }

    protected override void SwitchedOff()
    {
        _walker.JumpStarted -= PlayTakeoff;
        _walker.Landed -= PlayLanding;
    }

    protected override void LateFrame(float dt)
    {
        if (_walker.IsGrounded)
            _lastGrounded = Clock.Time;
        foreach (var foot in _feet)
        {
            // The speed is a distance divided by dt, so a frame of zero length must not reach it.
            // Otherwise the old position is forgotten, lest the distance covered meanwhile count
            // as one frame's motion, and the foot has to lift again before it can sound.
            if (IsStriding && dt > 0f)
                Watch(foot, dt);
            else
                (foot.Previous, foot.IsPlanted) = (null, true);
        }
    }

    private void Watch(Foot foot, float dt)
    {
        var (position, previous) = (_walker.Animator.Bone(foot.Bone).Position, foot.Previous);
        foot.Previous = position;
        if (previous is null)
            return;

        var speed = Vector3.Distance(position, previous.Value) / dt;
        // The limits grow with the walker's speed and leave a gap, so a foot hovering about one of
        // them does not flicker. At 4 m/s a foot lifts above 2.3 m/s and plants below 1.15 m/s;
        // between the two it keeps its state.
        if (position.Y - Owner.Position.Y >= _groundHeight || speed > _walker.Speed * _liftSpeed + 0.3f)
            foot.IsPlanted = false;
        else if (!foot.IsPlanted && speed < _walker.Speed * _plantedSpeed + 0.15f)
            Plant(foot);
    }

    private void Plant(Foot foot)
    {
        // Set before the interval checks, so a landing that comes too soon is used up in silence
        // rather than tried again next frame.
        foot.IsPlanted = true;
        if (Clock.Time - foot.LastStep < _minFootInterval)
            return;
        // Stamped even if the shared interval below then mutes the step, so this foot's own wait
        // starts anyway.
        foot.LastStep = Clock.Time;
        if (Clock.Time - _lastStep < _minStepInterval)
            return;
        _lastStep = Clock.Time;

        var surface = SurfaceUnderfoot();
        var running = _walker.Speed > (_walker.WalkSpeed + _walker.RunSpeed) / 2f;
        // Running starts midway between the walking and running speeds. A surface without running
        // clips lends its walking ones, still at the running volume.
        Play(running && surface?.Run.Length > 0 ? surface.Run : surface?.Walk, running ? _runVolume : _walkVolume);
    }

    private void PlayTakeoff() => Play(SurfaceUnderfoot()?.JumpStart, _jumpVolume);

    /// <summary>
    /// An impact of 3 gives 0.5, raised to 0.6, and one of 12 gives 2, cut to 1.6, so landings
    /// range from 0.24 to 0.64 before the master volume.
    /// </summary>
    private void PlayLanding(float impact) =>
        Play(SurfaceUnderfoot()?.JumpLand, Scalar.Clamp(impact / PlainImpact, 0.6f, 1.6f) * _landVolume);

    private Surface? SurfaceUnderfoot()
    {
        // The ray starts 0.3 above the root and so reaches 0.9 below it. With no hit both names
        // are null and the default surface answers, or null if there are no surfaces at all.
        var ground = Casts.RayPast(Owner, Owner.Position + Vector3.Up * 0.3f, Vector3.Down, 1.2f)?.Owner;
        return Matching(ground?.Name)
            ?? Matching(ground?.Parent?.Name)
            ?? _surfaces.ElementAtOrDefault(_defaultSurface);
    }

    private Surface? Matching(string? name)
    {
        foreach (var surface in _surfaces)
        {
            foreach (var keyword in surface.Keywords)
            {
                // An empty keyword is skipped because every string contains it, and it would claim
                // any named ground.
                if (keyword.Length > 0 && name?.Contains(keyword, StringComparison.OrdinalIgnoreCase) == true)
                    return surface;
            }
        }
        return null;
    }

    private void Play(Sound[]? clips, float volume)
    {
        if (clips is null or [])
            return;
        var index = Dice.Range(0, clips.Length);
        // Steps on to the next clip instead of repeating: with four clips, drawing 3 after 3 gives
        // 0. A lone clip wraps back to itself. The last index may stem from another list, which
        // only costs a needless step.
        _lastIndex = index == _lastIndex ? (index + 1) % clips.Length : index;
        _source.Pitch = 1f + Dice.Range(-_pitchRange, _pitchRange);
        _source.PlayOneShot(clips[_lastIndex], _master * volume);
        Played?.Invoke(clips[_lastIndex]);
    }

    /// <summary>A kind of ground, known by any of its keywords in the name of the ground's object or of its parent.</summary>
    public sealed record Surface(string[] Keywords, Sound[] Walk, Sound[] Run, Sound[] JumpStart, Sound[] JumpLand);

    private sealed class Foot(HumanBone bone)
    {
        public HumanBone Bone => bone;

        /// <summary>
        /// Null when there is no earlier sample to measure from; the next watched frame then only
        /// records one.
        /// </summary>
        public Vector3? Previous { get; set; }

        public bool IsPlanted { get; set; } = true;

        public float LastStep { get; set; } = Never;
    }
}
