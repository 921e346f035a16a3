/*
 * Plays the sounds of landings and collisions, driven by the bike's landing events and the body's
 * contacts. Landings and heavy ground contacts go through PlayFall, hard hits on steep surfaces
 * get the crash sound, and the rest a bump. All of them stamp one shared impact time, which keeps
 * a landing from being heard again as a contact. FadeFall has to run every frame to cut a fall
 * sound short.
 */
using Tavik.Platform.Audio;
using Tavik.Platform.Physics;

namespace Tavik.Game.Player.Effects;

public sealed partial class BikeAudio
{
    private const float GroundNormalY = 0.7f;
    private const float LoudestCrashSpeed = 9f;
    private const float LoudestThumpSpeed = 8f;
    private const float GroundThumpSpeed = 3f;

    private readonly float _crashVolume = 0.6f;
    private readonly float _thumpVolume = 0.25f;
    private readonly float _frontLandVolume = 0.3f;
    private readonly float _landVolume = 0.7f;
    private readonly float _citVolume = 0.8f;
    private readonly float _citMinSway = 5f;
    private readonly float _crashSpeed = 4f;
    private readonly float _minImpactSpeed = 2f;
    private readonly float _impactCooldown = 0.15f;
    private readonly float _crashCooldown = 0.5f;
    private readonly float _fallMaxDuration = 0.3f;
    private readonly float _fallFadeOut = 0.1f;

    private SoundBag _cits = null!;
    private SoundSource _crashSource = null!;
    private SoundSource _fallSource = null!;
    private float _fallStopAt;
    private float _fallVolume;
    /// <summary>
    /// Starts far in the past, so that a cooldown cannot swallow a hit at time zero.
    /// </summary>
    private float _lastImpact = -10f;
    private float _lastCrash = -10f;

    public Sound? Crash { get; init; }

    public Sound? Bump { get; init; }

    public SoundBag Falls { get; init; } = new([]);

    /// <summary>Stands in when there are no <see cref="Falls"/>.</summary>
    public Sound? Landing { get; init; }

    private void OnLanded(float strength) => PlayFall(Scalar.Lerp(0.5f, 1f, strength) * _landVolume);

    private void OnFrontLanded(float strength) => PlayFall(Scalar.Lerp(0.5f, 1f, strength) * _frontLandVolume);

    private void OnRearLanded(float strength)
    {
        // A rear landing with less than 5 degrees of sway, or with no clips to draw from, gets the
        // ordinary fall sound.
        if (MathF.Abs(_bike.SwayDeg) < _citMinSway || _cits.IsEmpty)
        {
            PlayFall(Scalar.Lerp(0.4f, 0.8f, strength) * _frontLandVolume);
            return;
        }
        _lastImpact = Clock.Time;
        // Scales the volume with the ride: 0.6 at a standstill, 0.8 at half the top speed. The
        // floor of 0.1 guards the division when stats are missing or zero.
        var pace = Scalar.Lerp(0.6f, 1f, _bike.Speed / MathF.Max(_bike.Stats?.maxSpeed ?? 0f, 0.1f));
        PlayOneShot(_cits.Draw(), _citVolume * Scalar.Lerp(0.7f, 1f, strength) * pace, PitchWithin(0.05f));
    }

    private void OnTouched(Contact contact)
    {
        // Only the speed along the contact normal counts, so scraping fast along a wall is a weak
        // impact.
        var impact = MathF.Abs(Vector3.Dot(contact.Normal, contact.RelativeVelocity));
        if (!contact.IsNew || impact < _minImpactSpeed)
            return;

        var onGround = contact.Normal.Y > GroundNormalY;
        // The crash has its own cooldown and is tested before the shared one, so a bump a moment
        // earlier cannot suppress it. At an impact of 6 its volume is 6 / 9 * 0.6 = 0.4, times
        // Master.
        if (!onGround && impact >= _crashSpeed && Crash is not null && Clock.Time - _lastCrash > _crashCooldown)
        {
            _lastImpact = _lastCrash = Clock.Time;
            _crashSource.Pitch = PitchWithin(0.04f);
            _crashSource.Volume = Master * Scalar.Clamp01(impact / LoudestCrashSpeed) * _crashVolume;
            _crashSource.Play();
            return;
        }
        if (Clock.Time - _lastImpact < _impactCooldown)
            return;

        _lastImpact = Clock.Time;
        var volume = Scalar.Clamp01(impact / LoudestThumpSpeed) * _thumpVolume;
        if (onGround && impact > GroundThumpSpeed)
            PlayFall(volume);
        else
            PlayOneShot(Bump, volume, PitchWithin(0.08f));
    }

    private void PlayFall(float volume)
    {
        // Stamped even if no clip is found, so contacts from the same landing still stay quiet.
        _lastImpact = Clock.Time;
        if ((Falls.Draw() ?? Landing) is not { } clip)
            return;
        (_fallSource.Clip, _fallSource.Pitch) = (clip, PitchWithin(0.08f));
        _fallSource.Volume = _fallVolume = Master * volume;
        // Pitch changes how long a clip lasts, so the length is divided by it. Longer clips are
        // cut at 0.3 seconds.
        _fallStopAt = Clock.Time + MathF.Min(_fallMaxDuration, clip.Length / _fallSource.Pitch);
        _fallSource.Play();
    }

    private void FadeFall()
    {
        if (!_fallSource.IsPlaying)
            return;
        // Volume holds until 0.1 seconds remain, then falls in a straight line; with 0.05 left it
        // is half. It is worked out from the starting volume, so the fade does not compound from
        // frame to frame.
        if (Clock.Time >= _fallStopAt)
            _fallSource.Stop();
        else
            _fallSource.Volume = _fallVolume * Scalar.Clamp01((_fallStopAt - Clock.Time) / _fallFadeOut);
    }
}
