namespace Tavik.Game.Photo.Capture;

public sealed partial class TrailerCapture
{
    /// <summary>What the camera follows and looks at.</summary>
    public enum Focus
    {
        /// <summary>The walker while the player is on foot, else the bike.</summary>
        Auto,
        Bike,
        Walker,
    }

    public enum CueType
    {
        /// <summary>The recorder takes the bike's controls, or with 0 lets go of them.</summary>
        Drive,
        Throttle,
        Brake,
        Wheelie,

        /// <summary>The player is on foot at once, at the cue's position and with its value as yaw.</summary>
        WalkerStart,
        WalkTo,
        StopWalk,
        MountToggle,

        /// <summary>The value is the number of an emote on the bike.</summary>
        Emote,
        StartRace,

        /// <summary>Lets the player get off during a race.</summary>
        UnlockDismount,
        FrontBrake,
    }

    /// <summary>Something that happens <paramref name="time"/> seconds into a shot.</summary>
    public sealed record Cue(float time, CueType type, float value = 0f, Vector3 pos = default);

    /// <summary>What the bike and the camera do for some seconds. Angles are degrees.</summary>
    public sealed class Shot
    {
        public Focus focus;
        public List<Cue> cues = [];

        /// <summary>Also the name of its folder.</summary>
        public string name = "shot";
        public float duration = 4f;

        /// <summary>Runs after the bike is placed.</summary>
        public Action? onStart;

        public bool placeBike;
        public Vector3 bikePos;
        public float bikeYaw;
        public float startSpeed;
        public bool driveBike;
        public bool wheelie;
        public float throttle = 1f;
        public List<Vector3> waypoints = [];

        /// <summary>The camera's points move and turn with the object in focus.</summary>
        public bool cameraFollowsBike;
        public Vector3 camStart;
        public Vector3 camEnd;

        /// <summary>Otherwise the camera turns from <see cref="rotStart"/> to <see cref="rotEnd"/>.</summary>
        public bool lookAtBike = true;

        /// <summary>From the object in focus, in world space.</summary>
        public Vector3 lookOffset = Vector3.Up;
        public Vector3 rotStart;
        public Vector3 rotEnd;
        public float fovStart = 50f;
        public float fovEnd = 50f;

        /// <summary>From the shot's progress to the camera's; null is steady.</summary>
        public Func<float, float>? ease = Scalar.Smooth;

        /// <summary>The seconds in which the gas is tapped rather than held.</summary>
        public List<(float Start, float End)> mashWindows = [];
        public float mashHz = 6f;

        /// <summary>Dictates the bike's stamina by the shot's progress; null leaves it to the bike.</summary>
        public Func<float, float>? staminaCurve;
    }
}
