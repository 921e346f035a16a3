/*
 * Makes a bike's sound follow its motion. Wake finds the neighbouring components and creates a
 * sound source for each kind of sound; while switched on, landing and contact events trigger the
 * impact sounds. Each frame works out the speed as a share of the top speed, steers the rolling
 * and freewheel loops towards a target volume, and then handles brake squeal, backward steps and
 * the fading of falls. While the bike is hidden, the frame only quietens things. Volumes are
 * scaled by Master where they reach a source.
 */
using Tavik.Game.Items.Appearance;
using Tavik.Game.Player.Bike;
using Tavik.Game.Player.Mounting;
using Tavik.Game.Player.Rider;
using Tavik.Platform.Audio;
using Tavik.Platform.Physics;
using Tavik.Platform.Storage;

namespace Tavik.Game.Player.Effects;

/// <summary>The sound of a ride: rolling, the buzzing freewheel, brakes, steps backwards, landings and hits.</summary>
public sealed partial class BikeAudio : Component
{
    private const float Inaudible = 0.002f;
    /// <summary>
    /// Far below the speed a squeal needs to start, so that one already begun lasts almost to a
    /// standstill instead of flickering around a single threshold.
    /// </summary>
    private const float SquealEndSpeed = 0.3f;

    private readonly float _rideVolume = 0.35f;
    private readonly float _coastFactor = 0.7f;
    private readonly float _stepVolume = 0.15f;
    private readonly float _brakeVolume = 0.35f;
    private readonly float _gearVolume = 0.5f;
    private readonly float _gearMinSpeed = 0.5f;
    private readonly float _minAudibleSpeed = 0.3f;
    private readonly float _volumeSpeed = 3f;
    private readonly float _pitchRange = 0.1f;
    private readonly float _brakeMinSpeed = 2.5f;
    private readonly float _brakeFadeOut = 6f;
    private readonly float _tauntSpeed01 = 0.7f;

    private BikeController _bike = null!;
    private BikeInput _input = null!;
    private IRiderState? _rider;
    private BikeVisuals? _visuals;
    private BikeAppearance? _appearance;
    private BikeDismount? _dismount;
    private SoundSource _rideSource = null!;
    private SoundSource _gearSource = null!;
    private SoundSource _brakeSource = null!;
    private SoundSource _oneShotSource = null!;
    private float _prevPhase;
    private bool _braking;
    private int _brakeIndex;

    public Sound? Ride { get; init; }

    public SoundBag Steps { get; init; } = new([]);

    /// <summary>Played in turn.</summary>
    public IReadOnlyList<Sound> BrakeStops { get; init; } = [];

    /// <summary>The volume of every sound of this bike, 0..1.</summary>
    public float Master
    {
        get;
        // The loops move to a changed value over the next frames, while a brake, crash or fall
        // sound keeps the level it began with.
        set => field = Scalar.Clamp01(value);
    } = 0.6f;

    public bool GearMuted { get; set; }

    private bool Reversing => _bike.IsRollingBack;

    /// <summary>
    /// The rider's own state decides when there is one. Otherwise pedalling is inferred from the
    /// drive input, with the brake off and the bike rolling forwards on the ground.
    /// </summary>
    private bool Pedalling =>
        _rider?.IsPedaling ?? (_input.PedalDrive && _input.Brake <= 0f && _bike.Speed > 0.05f && _bike.IsGrounded);

    protected override void Wake()
    {
        (_bike, _input) = (Owner.Require<BikeController>(), Owner.Require<BikeInput>());
        (_visuals, _appearance, _dismount) = (
            Owner.Get<BikeVisuals>(),
            Owner.Get<BikeAppearance>(),
            Owner.Get<BikeDismount>()
        );
        _rider = Owner.GetBelow<IRiderState>();
        _cits = new(Assets.LoadAll<Sound>("SfxCit"));

        var audio = Owner.Child("Audio");
        _rideSource = Loop("Ride", Ride);
        _brakeSource = audio.Child("BrakeStop").Add<SoundSource>();
        _crashSource = audio.Child("Crash").Add(new SoundSource { Clip = Crash });
        _oneShotSource = audio.Child("OneShot").Add<SoundSource>();
        _fallSource = audio.Child("Fall").Add<SoundSource>();
        _gearSource = Loop("GearTawon", Assets.Load<Sound>("SfxGear/sfx_gear_tawon"));

        // Loops are created silent and not yet playing; Drive starts them once there is something
        // to hear.
        SoundSource Loop(string name, Sound? clip) =>
            audio
                .Child(name)
                .Add(
                    new SoundSource
                    {
                        Clip = clip,
                        Loops = true,
                        Volume = 0f,
                    }
                );
    }

    protected override void SwitchedOn()
    {
        _bike.Landed += OnLanded;
        _bike.FrontLanded += OnFrontLanded;
        _bike.RearLanded += OnRearLanded;
        Owner.Get<Body>()?.Touched += OnTouched;
    }

    /// <summary>
    /// Mirrors SwitchedOn exactly, so that switching off and on again does not leave a handler
    /// subscribed twice.
    /// </summary>
    protected override void SwitchedOff()
    {
        _bike.Landed -= OnLanded;
        _bike.FrontLanded -= OnFrontLanded;
        _bike.RearLanded -= OnRearLanded;
        Owner.Get<Body>()?.Touched -= OnTouched;
    }

    protected override void Frame(float dt)
    {
        if (_dismount is { IsBikeHidden: true })
        {
            FallSilent(dt);
            return;
        }
        // A positive top speed is needed for the division that follows.
        if (_bike.Stats is not { maxSpeed: > 0f } stats)
            return;

        var speed01 = Scalar.Clamp01(MathF.Abs(_bike.Speed) / stats.maxSpeed);
        // Needs forward speed, so rolling backwards does not count as freewheeling.
        var freewheeling = _appearance is { HasTawonGear: true } && !Pedalling && _bike.Speed > _gearMinSpeed;
        var taunt = (_visuals?.TauntSpin01 ?? 0f) * _tauntSpeed01;
        // A taunt's wheel spin can be heard even at a standstill, so the louder of the real and
        // the spun rolling sound wins.
        var rolling = MathF.Max(RollingVolume(speed01, freewheeling), _rideVolume * MathF.Pow(taunt, 0.8f));
        // Raised only after RollingVolume has used the true speed; from here on, pitch, freewheel
        // and squeal all see the higher value.
        speed01 = MathF.Max(speed01, taunt);
        // The pitch runs from 0.9 at rest through 1 at half speed to 1.1 at top speed.
        Drive(_rideSource, rolling, 1f + _pitchRange * (2f * speed01 - 1f), dt);

        // At half speed the buzz aims for (0.35 + 0.325) * 0.5, about 0.34, at pitch 1.05.
        // Otherwise it is driven to zero, which fades it rather than cutting it off.
        if (freewheeling && !GearMuted && _bike.IsGrounded)
            Drive(_gearSource, (0.35f + 0.65f * speed01) * _gearVolume, Scalar.Lerp(0.8f, 1.3f, speed01), dt);
        else
            Drive(_gearSource, 0f, 1f, dt);

        Squeal(speed01, dt);
        StepBackwards();
        FadeFall();
    }

    private static float PitchWithin(float spread) => Dice.Range(1f - spread, 1f + spread);

    private float RollingVolume(float speed01, bool freewheeling)
    {
        // The buzzing freewheel takes the place of the rolling sound.
        if (!_bike.IsGrounded || MathF.Abs(_bike.Speed) <= _minAudibleSpeed || freewheeling)
            return 0f;
        // The exponent lifts low speeds: half speed gives about 0.57 rather than 0.5, so the
        // volume is 0.2 when pedalling and 0.14 when coasting. Rolling backwards halves it.
        return MathF.Pow(speed01, 0.8f) * _rideVolume * (Pedalling ? 1f : _coastFactor) * (Reversing ? 0.5f : 1f);
    }

    /// <summary>
    /// Moves a loop's volume by at most 3 a second, so sudden changes of target do not click. It
    /// also starts and stops the source, and must be called each frame for the fade to go on.
    /// </summary>
    private void Drive(SoundSource loop, float target, float pitch, float dt)
    {
        var goal = Master * target;
        loop.Volume = Scalar.MoveTowards(loop.Volume, goal, _volumeSpeed * dt);
        loop.Pitch = pitch;
        // Both values must be inaudible: a loop at zero with an audible goal has to start, and one
        // still fading out has to keep playing.
        var silent = loop.Volume < Inaudible && goal < Inaudible;
        if (silent && loop.IsPlaying)
            loop.Stop();
        else if (!silent && !loop.IsPlaying && !Mixer.Paused)
            loop.Play();
    }

    /// <summary>
    /// Starts one clip per braking and lets it run. Starting takes a speed above 2.5; after that
    /// the squeal holds down to 0.3 unless the brake is released or the bike leaves the ground or
    /// rolls back.
    /// </summary>
    private void Squeal(float speed01, float dt)
    {
        var speed = MathF.Abs(_bike.Speed);
        var wasBraking = _braking;
        _braking =
            BrakeStops.Count > 0
            && _input.Brake > 0f
            && !Reversing
            && _bike.IsGrounded
            && speed > (wasBraking ? SquealEndSpeed : _brakeMinSpeed);
        if (_braking && !wasBraking)
        {
            // The index moves on only when a new squeal starts, and the remainder wraps it: three
            // clips play as 0, 1, 2, 0.
            _brakeSource.Clip = BrakeStops[_brakeIndex++ % BrakeStops.Count];
            _brakeSource.Pitch = PitchWithin(0.03f);
            _brakeSource.Volume = Master * Scalar.Lerp(0.5f, 1f, speed01) * _brakeVolume;
            _brakeSource.Play();
        }
        else if (!_braking && _brakeSource.IsPlaying)
        {
            _brakeSource.Volume = Scalar.MoveTowards(_brakeSource.Volume, 0f, _brakeFadeOut * dt);
            if (_brakeSource.Volume < Inaudible)
                _brakeSource.Stop();
        }
    }

    private void StepBackwards()
    {
        if (_rider is null)
            return;
        var phase = _rider.ReversePhase;
        // Gives two steps a cycle: one when the phase wraps, as from 0.95 to 0.05, and one when it
        // passes the middle, as from 0.48 to 0.52.
        var footCameDown = phase < _prevPhase - 0.5f || (_prevPhase < 0.5f && phase >= 0.5f);
        if (Reversing && footCameDown)
            PlayOneShot(Steps.Draw(), _stepVolume, PitchWithin(0.05f));
        // Stored even when not reversing, so that the next step backwards is judged against the
        // previous frame and not a stale phase.
        _prevPhase = phase;
    }

    /// <summary>
    /// Fades the two loops over several frames and stops the brake, fall and one-shot sources at
    /// once. Clearing the braking flag makes the next squeal start afresh, at the higher speed
    /// threshold.
    /// </summary>
    private void FallSilent(float dt)
    {
        Drive(_rideSource, 0f, 1f, dt);
        Drive(_gearSource, 0f, 1f, dt);
        _brakeSource.Stop();
        _fallSource.Stop();
        _oneShotSource.Stop();
        _braking = false;
    }

    /// <summary>
    /// Applies Master here, so callers pass a volume without it. A missing sound is simply skipped.
    /// </summary>
    private void PlayOneShot(Sound? sound, float volume, float pitch)
    {
        if (sound is null)
            return;
        _oneShotSource.Pitch = pitch;
        _oneShotSource.PlayOneShot(sound, Master * volume);
    }
}
