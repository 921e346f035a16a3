namespace Tavik.Game.Player.Rider;

/// <summary>
/// A riding style: the part of a <see cref="RiderHumanoid"/>'s tuning that can be swapped while the game runs.
/// Metres, degrees and seconds; offsets are in the rider's space, with x outward.
/// </summary>
public sealed record RiderPoseProfile
{
    /// <summary>Holds the player's standing pose even when stopped or paused, so that changed numbers show at once.</summary>
    public bool _previewBerdiri;

    // The body, seated or standing.
    public float _leanForward;
    public float _hipBack = 0.07f;

    /// <summary>The share of the way to their goal that the hips move in a frame, 0.05..1.</summary>
    public float _hipPinGain = 0.5f;

    /// <summary>Against the bike's pedal rock: 0 goes with it, 1 stays upright, more leans the other way.</summary>
    public float _rockCounter = 1.6f;

    // Standing on the pedals. The fractions are of the bike's top speed.
    public float _standSpeedFraction = 0.75f;
    public float _standAfterSeconds = 0.6f;
    public float _sitBelowFraction = 0.6f;
    public float _standBlendTime = 0.4f;
    public float _standHeight = 0.285f;
    public float _standForward = 0.08f;
    public float _standLean = 28f;
    public float _standSway = 0.035f;

    // Legs and feet.
    public Vector3 _kneeHint = new(0f, 0.1f, 0.5f);
    public float _toeOut = 6f;
    public float _footPitch = 12f;

    /// <summary>How far the heel rises and falls round the stroke.</summary>
    public float _ankling = 10f;

    // The gaze.
    public float _lookIntoTurn = 0.9f;
    public float _lookSmoothTime = 0.15f;
    public float _lookDown = 1.8f;
    public float _lookHeadWeight = 0.8f;
    public float _lookBodyWeight = 0.2f;

    /// <summary>The share of the head's roll against the horizon that is taken out, 0..0.8.</summary>
    public float _headLevel = 0.5f;
    public float _headLevelSmooth = 0.1f;

    // The head's dip in a tap boost: down to a peak, held, then eased to a sustained dip.
    public float _sprintDip = 38f;
    public float _sprintDipSustain = 24f;
    public float _sprintNeckShare = 0.45f;
    public float _sprintDipIn = 0.12f;
    public float _sprintDipHold = 0.9f;
    public float _sprintDipOut = 1.3f;

    /// <summary>How long the head stays down after the last tap.</summary>
    public float _sprintDipHang = 0.9f;
    public float _sprintDipRelease = 0.6f;

    // The body's lean in a tap boost; without a lean the hips stay where they are too.
    public float _sprintLean;
    public float _sprintLeanIn = 0.16f;
    public float _sprintLeanOut = 0.5f;
    public float _sprintHipBack = 0.12f;

    // Sharp turns.
    public float _turnHipShift = 0.16f;
    public float _turnHipDrop = 0.06f;
    public float _turnBodyRoll = 18f;
    public float _turnFullSpeed = 4f;

    /// <summary>The exponent on the steering: above 1, only sharp turns move the body much.</summary>
    public float _turnSharpness = 1.4f;
    public float _turnSmooth = 0.12f;

    /// <summary>Counts edits, so that riders know when to take the numbers again.</summary>
    public int Version { get; private set; }

    /// <summary>How a rider without a profile rides: standing later, lower and more upright.</summary>
    internal static RiderPoseProfile Plain =>
        new()
        {
            _standAfterSeconds = 1.5f,
            _standHeight = 0.16f,
            _standForward = 0.06f,
            _standLean = 12f,
            _kneeHint = new(0.12f, 0.15f, 0.5f),
            _lookIntoTurn = 0.7f,
            _lookSmoothTime = 0.25f,
            _lookDown = 1.2f,
        };

    /// <summary>Call it after changing a number.</summary>
    public void Touch() => Version++;

    /// <summary>Another's manner of standing, looking, sprinting and turning, on this one's seat and pedal stroke.</summary>
    internal RiderPoseProfile InMannerOf(RiderPoseProfile other) =>
        other with
        {
            _previewBerdiri = _previewBerdiri,
            _leanForward = _leanForward,
            _hipBack = _hipBack,
            _hipPinGain = _hipPinGain,
            _rockCounter = _rockCounter,
            _standSpeedFraction = _standSpeedFraction,
            _sitBelowFraction = _sitBelowFraction,
            _standBlendTime = _standBlendTime,
            _standSway = _standSway,
            _toeOut = _toeOut,
            _footPitch = _footPitch,
            _ankling = _ankling,
            _lookHeadWeight = _lookHeadWeight,
            _lookBodyWeight = _lookBodyWeight,
        };
}
