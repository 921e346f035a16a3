namespace Tavik.Platform.Scenes;

/// <summary>Game time, real time and the calendar. Times are seconds since boot and stand still within a frame.</summary>
public static class Clock
{
    public const float PhysicsDelta = 0.02f;

    /// <summary>Springs in the rider and the bike diverge on longer steps, so a slow frame slows the game.</summary>
    public const float MaxDelta = 0.1f;

    private static double _physicsTime;

    /// <summary>Game seconds per real second; 0 stops the world while frames, routines and screens go on.</summary>
    public static float Scale { get; set; } = 1f;

    /// <summary>When above 0, every frame lasts exactly one part in this of a second, however long it took.</summary>
    public static int CaptureFrameRate { get; set; }

    /// <summary>The most frames a second that the window shows; 0 or less is no cap.</summary>
    public static int FrameRateCap { get; set; }

    public static int FrameCount { get; private set; }

    /// <summary>Game time; inside a physics step, that step's own time.</summary>
    public static float Time => (float)(InPhysicsStep ? _physicsTime : ExactTime);

    /// <summary>The game time that this frame, or this physics step, covers.</summary>
    public static float Delta => InPhysicsStep ? PhysicsDelta : FrameDelta;

    public static float RealTime => (float)ExactRealTime;

    /// <summary>The real length of this frame: not scaled and not capped.</summary>
    public static float RealDelta { get; private set; }

    public static bool InPhysicsStep { get; private set; }

    public static DateTime UtcNow => Engine.Host.Calendar.GetUtcNow().UtcDateTime;

    public static DateTime LocalNow => Engine.Host.Calendar.GetLocalNow().DateTime;

    /// <summary>Something outside the game covers it, so game time stands still whatever its <see cref="Scale"/>.</summary>
    internal static bool Suspended { get; set; }

    internal static float FrameDelta { get; private set; }

    internal static double ExactTime { get; private set; }

    internal static double ExactRealTime { get; private set; }

    /// <summary>How far game time has run past the last physics step, as a share of one step.</summary>
    internal static float PhysicsLead => Scalar.Clamp01((float)(ExactTime - _physicsTime) / PhysicsDelta);

    internal static void Advance(float realSeconds)
    {
        FrameCount++;
        RealDelta = CaptureFrameRate > 0 ? 1f / CaptureFrameRate : realSeconds;
        FrameDelta = Suspended ? 0f : MathF.Min(RealDelta, MaxDelta) * Scale;
        ExactRealTime += RealDelta;
        ExactTime += FrameDelta;
    }

    /// <summary>Enters the next physics step if game time has reached it; else leaves the steps.</summary>
    internal static bool NextPhysicsStep()
    {
        InPhysicsStep = _physicsTime + PhysicsDelta <= ExactTime + 1e-6;
        if (InPhysicsStep)
            _physicsTime += PhysicsDelta;
        return InPhysicsStep;
    }

    /// <summary>New scenes count frames and expect their bodies on the ground, whatever the frame rate.</summary>
    internal static void OwePhysicsStep() => _physicsTime = ExactTime - PhysicsDelta;

    internal static void Reset()
    {
        (_physicsTime, ExactTime, ExactRealTime, FrameDelta, RealDelta) = (0, 0, 0, 0f, 0f);
        (Scale, CaptureFrameRate, FrameRateCap, FrameCount, InPhysicsStep) = (1f, 0, 0, 0, false);
    }
}
