using Tavik.Game.Player.Walker;
using Tavik.Game.Races.Routes;

namespace Tavik.Game.Races.Foot;

/// <summary>A walker in one foot race: where it is on the route, its pace, and how it fares at the hurdles.</summary>
internal abstract class Runner(PlayerWalker walker, float lane, RaceRoute route, Hurdles hurdles)
{
    public const float Acceleration = 14f;

    private const float DropHeight = 0.05f;
    private readonly float _finishDecel = 1.8f;

    /// <summary>Metres beyond the road's edge within which the finish line counts, and a hurdle does.</summary>
    private const float FinishMargin = 3.5f;

    private const float HurdleMargin = 3f;

    /// <summary>The height that a runner must have as a bar passes.</summary>
    private readonly float _hurdleClear = 0.38f;

    private readonly float _stumbleTime = 1f;
    private readonly float _stumbleSpeed = 2.2f;

    private float _lateral;
    private float _stumbleUntil;
    private float _baseY;

    public event Action? Stumbled;

    public PlayerWalker Walker { get; } = walker;

    public float Lane { get; } = lane;

    public Effort Effort { get; } = new();

    /// <summary>Metres past the start line.</summary>
    public float Progress { get; private set; }

    public virtual bool HasCrossed => Progress >= Route.Length;

    protected RaceRoute Route { get; } = route;

    protected bool IsOnCourse => IsBeside(FinishMargin);

    /// <summary>The first that has not been passed.</summary>
    protected int NextHurdle { get; private set; }

    public float? MetresToHurdle =>
        NextHurdle < hurdles.Distances.Length ? hurdles.Distances[NextHurdle] - Progress : null;

    protected abstract Vector3 Heading { get; }

    /// <summary>Stands the runner in its lane, facing the course.</summary>
    public void Place(float s)
    {
        Walker.Teleport(Route.GroundPoint(Lane, s, DropHeight), Quaternion.Look(Route.Dir3(0f)));
        Stand();
    }

    public void Stand()
    {
        Measure();
        Walker.SetDrive(Route.Dir3(0f), 0f, Acceleration);
    }

    public void Race(float dt)
    {
        var speed = Pace(dt);
        if (Clock.Time < _stumbleUntil)
            speed = MathF.Min(speed, _stumbleSpeed);
        Measure();
        if (hurdles.Distances.Length > 0)
            UpdateHurdles(speed);
        Walker.SetDrive(Heading, speed, Acceleration);
    }

    /// <summary>After the race: whoever was beaten runs on over the line, and all slow down beyond it.</summary>
    public void RunOut()
    {
        Measure();
        var runsOn = Progress < Route.Length && Walker.Speed > 0.5f && IsOnCourse;
        Walker.SetDrive(Heading, runsOn ? MathF.Max(Effort.MinSpeed, Walker.Speed) : 0f, _finishDecel);
    }

    /// <summary>The flat direction to a point of the runner's lane, some metres on.</summary>
    public Vector3 AlongLane(float ahead) =>
        (Route.LanePoint(Lane, Progress + ahead) - Walker.Owner.Position).Flat.Normalized;

    public void Measure() => Progress = Route.Project(Walker.Owner.Position.XZ, out _lateral);

    /// <summary>Spends this frame's effort, and returns the speed that it gives.</summary>
    protected abstract float Pace(float dt);

    protected abstract bool WantsToJump(float speed);

    private bool IsBeside(float margin) => MathF.Abs(_lateral) <= Route.Def.RoadWidth / 2f + margin;

    private void UpdateHurdles(float speed)
    {
        var height = Walker.Owner.Position.Y;
        if (Walker is { IsGrounded: true, IsJumping: false })
            _baseY = height;
        if (WantsToJump(speed))
            Walker.RequestJump();
        for (; MetresToHurdle <= 0f; NextHurdle++)
        {
            if (IsBeside(HurdleMargin) && height - _baseY < _hurdleClear)
                Stumble();
        }
    }

    private void Stumble()
    {
        _stumbleUntil = Clock.Time + _stumbleTime;
        Effort.Stumble();
        hurdles.KnockDown(NextHurdle);
        Stumbled?.Invoke();
    }
}
