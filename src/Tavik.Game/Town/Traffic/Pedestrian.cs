using Tavik.Platform.Animation;

namespace Tavik.Game.Town.Traffic;

/// <summary>One pooled walker, who paces a footpath from end to end, and gives way to the people on it.</summary>
internal sealed partial class Pedestrian(SceneObject owner, Animator anim)
{
    private const float Acceleration = 3f;
    private const float GentleTurn = 20f;
    private const float SharpTurn = 120f;
    private const float SharpTurnFactor = 0.4f;

    private readonly string _speedParameter = "Speed";
    private readonly float _turnRate = 480f;
    private Way _path = null!;
    private int _seg;
    private float _s;

    /// <summary>1 along the path, -1 against it.</summary>
    private int _dir = 1;
    private float _speed;
    private float _cur;

    public SceneObject Owner => owner;

    public bool Active => owner.Active;

    /// <summary>Metres along its path.</summary>
    public float Along => _s;

    public void Activate(Way path, float along, float height, float speed)
    {
        (_path, _s, _seg) = (path, along, path.SegmentAt(along));
        ForgetGivingWay();
        _dir = Dice.Value < 0.5f ? 1 : -1;
        _speed = _cur = speed;
        owner.SetPose(Locate(out var facing).AtHeight(height), facing);
        owner.Active = true;
        anim.SetFloat(_speedParameter, _cur);
        anim.Step(0f);
    }

    public void Deactivate() => owner.Active = false;

    /// <param name="others">Everyone else on the pavements, whom this one steps aside for or waits behind.</param>
    public void Step(float dt, ReadOnlySpan<Pedestrian> others, SceneObject? player)
    {
        Locate(out var facing);
        var turn = Scalar.InverseLerp(GentleTurn, SharpTurn, Quaternion.Angle(facing, owner.Rotation));
        var wanted = MathF.Min(_speed * Scalar.Lerp(1f, SharpTurnFactor, turn), GiveWay(dt, others, player));
        _cur = Scalar.MoveTowards(_cur, wanted, Acceleration * dt);

        // The end decides the direction: flipping it would go on flipping while time stands still.
        _s = Scalar.Clamp(_s + _cur * _dir * dt, 0f, _path.Length);
        if (_s <= 0f || _s >= _path.Length)
            _dir = _s <= 0f ? 1 : -1;

        var (point, y) = (Locate(out facing) + Aside, owner.Position.Y);
        y = Scalar.Lerp(y, StreetGround.StepGround(point, y) ?? y, Scalar.Damping(14f, dt));
        owner.SetPose(point.AtHeight(y), Quaternion.RotateTowards(owner.Rotation, facing, _turnRate * dt));
        anim.SetFloat(_speedParameter, _cur);
    }

    private Vector2 Locate(out Quaternion facing)
    {
        var point = _path.PointAt(ref _seg, _s, out var direction);
        facing = Quaternion.Look((direction * _dir).AtHeight(0f));
        return point;
    }
}
