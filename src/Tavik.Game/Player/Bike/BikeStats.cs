namespace Tavik.Game.Player.Bike;

// PENDING
public sealed class BikeStats
{
    public float maxSpeed = 7f;
    public float acceleration = 3f;
    public float mashBoostFactor = 0.4f;
    public float sprintStartSpeed;
    public float staminaDrainPerSecond;
    public float staminaRegenPerSecond;
    public float reverseHoldDelay = 0.25f;
    public float tauntSpinDuration = 0.9f;
    public float tauntContinuousSpeed = 420f;
    public float tauntPushArc = 70f;
    public float tauntSwingEnd = 220f;
    public float tauntFootLift = 0.08f;
    public float wheelRadius = 0.275f;
    public float maxLeanAngle = 20f;
    public float leanSmoothTime = 0.15f;
    public float handlebarMaxAngle = 30f;
    public float handlebarSmoothTime = 0.08f;
    public float crankRevPerMeter = 0.22f;
    public float maxCadence = 2f;
    public float coastSpeedFactor = 0f;
    public float pedalRockSeated = 3f;
    public float pedalRockStanding = 10f;
}
