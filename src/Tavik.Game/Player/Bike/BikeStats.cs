namespace Tavik.Game.Player.Bike;

/// <summary>
/// How a bike rides and looks while it does. Lengths are in metres, times in seconds, and angles in degrees unless a
/// comment says radians. An asset is shared and never written: each controller works on its own clone.
/// </summary>
public sealed class BikeStats
{
    public const float KmhPerMetreASecond = 3.6f;

    // Driving
    public float mass = 20f;
    public float maxSpeed = 7f;
    public float acceleration = 3f;
    public float brakeDecel = 8f;
    public float rollingDecel = 1f;
    public float maxReverseSpeed = 1.3f;
    public float reverseAcceleration = 1.5f;

    // Boost from tapping the gas. A bonus or boost factor of f multiplies by 1 + f at full boost.
    public bool mashEnabled = true;
    public float mashBoostFactor = 0.4f;
    public float mashPerTap = 0.4f;
    public float mashDecay = 1.5f;
    public float mashAccelBonus = 2f;
    public float sprintStartBonus = 4f;
    public float sprintStartSpeed = 7.4f;
    public float sprintStartFromSpeed = 1.2f;
    public float mashCoastFactor = 0.25f;
    public float mashOverspeedDecelFactor = 2.5f;
    public float reverseHoldDelay = 0.25f;

    // Spinning the pedals backwards at a standstill
    public float tauntSpinDuration = 0.9f;
    public float tauntHoldDelay = 0.3f;
    public float tauntContinuousSpeed = 420f;
    public float tauntPushArc = 70f;
    public float tauntSwingEnd = 220f;
    public float tauntFootLift = 0.08f;

    // Stamina, which runs from 0 to 1. Two presses within the window are tapping, and a tap drains for as long.
    public float mashTapWindow = 0.45f;
    public float staminaDrainPerSecond = 0.25f;
    public float staminaRegenPerSecond = 0.22f;
    public float staminaRegenDelay = 0.5f;
    public float staminaRecoverThreshold = 0.4f;

    // Steering. Grip is the share of the sideways speed lost per second.
    public float maxYawRate = 140f;
    public float minSpeedToTurn = 1f;
    public float highSpeedYawFactor = 0.75f;
    public float lateralGrip = 10f;

    // Ground and air. The slack is how far the model's speed may run ahead of the body's; airLevelRate is in radians.
    public float extraGravity = 10f;
    public float groundRayLength = 0.45f;
    public float slopeInfluence = 0.5f;
    public float minClimbSpeed = 1.5f;
    public float downhillMaxSpeedFactor = 1.3f;
    public float impactSlack = 1f;
    public float pitchDamping = 6f;
    public float airLevelTime = 0.6f;
    public float airLevelRate = 3f;
    public float rollLevelRate = 8f;
    public float edgePushSpeed = 1.5f;

    // Wheelie; the rates are in radians.
    public float wheeliePitchDeg = 30f;
    public float wheelieRaiseRate = 1.6f;
    public float wheelieLowerRate = 2f;
    public float wheelieMinSpeed = 1.5f;
    public float wheelieMaxSpeedFactor = 0.85f;

    // The charge of a jump
    public float jumpSpeedMin = 2.2f;
    public float jumpSpeedMax = 6.2f;
    public float jumpChargeTime = 0.9f;

    // Drift. At 0, the scrub, steering in the air and the cap on sliding are off.
    public float driftMinSpeed = 2.5f;
    public float driftGripFactor = 0.2f;
    public float driftYawBoost = 1.6f;
    public float driftSlipRate = 70f;
    public float driftSpeedScrub = 0f;
    public float airYawRate = 0f;
    public float maxLateralSpeed = 0f;
    public float driftMaxSlipDeg = 40f;
    public float driftMaxSeconds = 2.5f;
    public float driftStaminaRegenMultiplier = 1.5f;
    public float driftDecel = 5f;
    public float driftBlendRate = 10f;

    // Lifting the rear wheel and swinging it; the raise rate and the drop are in radians.
    public float trickMinSpeed = 1.5f;
    public float trickPitchDeg = 25f;
    public float trickRaiseRate = 0.9f;
    public float trickDropAccel = 4f;
    public float trickBounce = 0.2f;
    public float trickYawDeg = 40f;
    public float trickYawFastFactor = 1.8f;
    public float trickSwayRate = 110f;
    public float trickSwayReturn = 70f;
    public float trickBrakeFactor = 0.4f;

    // Take-off. A release waits for the buffer if it comes early, and still counts for the coyote time if late.
    public float jumpBuffer = 0.15f;
    public float jumpCoyote = 0.1f;
    public float jumpNoseUpDeg = 18f;
    public float jumpLockTime = 0.12f;

    // Crashes, from the slowest to the one of full strength. The height is above the front axle; 0 is any.
    public float crashEffectSpeed = 4f;
    public float crashFullSpeed = 8f;
    public float crashMinHeight = 0f;

    // Looks. Above maxSpeed times coastSpeedFactor the rider stops pedalling; 0 is never.
    public float wheelRadius = 0.275f;
    public float maxLeanAngle = 20f;
    public float leanSmoothTime = 0.15f;
    public float handlebarMaxAngle = 30f;
    public float handlebarSmoothTime = 0.08f;
    public float pitchSmoothTime = 0.15f;
    public float crankRevPerMeter = 0.22f;
    public float maxCadence = 2f;
    public float coastSpeedFactor = 0f;
    public float pedalRockSeated = 3f;
    public float pedalRockStanding = 10f;

    public BikeStats Clone() => (BikeStats)MemberwiseClone();

    /// <summary>How bad an impact at this speed is, 0..1.</summary>
    public float CrashSeverity(float speed) =>
        Scalar.Clamp01((speed - crashEffectSpeed) / MathF.Max(crashFullSpeed - crashEffectSpeed, 0.1f));
}
