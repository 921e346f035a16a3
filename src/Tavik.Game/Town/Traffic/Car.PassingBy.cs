namespace Tavik.Game.Town.Traffic;

// Edging round the player, where they stand in the lane and would otherwise hold the street up for good.
internal sealed partial class Car
{
    /// <summary>Seconds that it stands behind a player who does not move before it goes round them.</summary>
    private const float PatienceWithPlayer = 2.5f;

    /// <summary>Metres that it moves aside for each metre that it drives, as a driver steers round something.</summary>
    private const float SwerveShare = 0.45f;

    /// <summary>As fast as it edges past someone, in metres a second.</summary>
    public const float PassingSpeed = 2.5f;

    /// <summary>
    /// Metres a second that it edges aside even while it stands, as a driver nudges out from behind someone who is
    /// too near to steer round.
    /// </summary>
    private const float EdgingSpeed = 0.4f;

    private const float StandingSpeed = 0.3f;

    private float _aside;
    private float _passAside;
    private float _heldBack;

    /// <summary>Metres to the right of its lane that it drives now.</summary>
    public float Aside => _aside;

    /// <summary>Metres further to the right that it is steering, to leave the player on its left.</summary>
    public float ShiftToCome => _passAside - _aside;

    public bool IsPassing => _passAside != 0f;

    /// <summary>It drives the line that it steers for, not easing aside towards it or back.</summary>
    public bool IsOnItsLine => _aside == _passAside;

    /// <summary>
    /// Counts how long the player has held it back; once it has waited long enough, it plans a line that keeps
    /// <paramref name="clearAside"/> metres to the right of where it is, and it keeps to it until the player is behind it.
    /// </summary>
    public void WaitOrPass(bool heldBackByPlayer, float clearAside, bool playerPassed, float dt)
    {
        // A line that still leaves it standing, behind the walker beyond the bike it went round, is planned anew.
        _heldBack = heldBackByPlayer && speed < StandingSpeed ? _heldBack + dt : 0f;
        if (_heldBack >= PatienceWithPlayer)
            (_passAside, _heldBack) = (_aside + clearAside, 0f);
        else if (IsPassing && playerPassed)
            _passAside = 0f;
    }

    private void ForgetPassing() => (_aside, _passAside, _heldBack) = (0f, 0f, 0f);

    /// <summary>
    /// Where its middle will be, and its heading, once it has driven <paramref name="ahead"/> metres more: on its lane,
    /// across the junction and on the lane after, and as far aside as it will have steered by then; or, with
    /// <paramref name="onPlannedLine"/>, on the line that it is steering for.
    /// </summary>
    public Vector2 PointAhead(float ahead, bool onPlannedLine, out Vector2 direction)
    {
        var (lane, along) = (cur, s + ahead);
        if (along > lane.Length && _next is not null && lane != _next)
            (lane, along) = lane == _conn ? (_next, along - lane.Length) : (_conn, along - lane.Length);
        if (along > lane.Length && lane == _conn)
            (lane, along) = (_next!, along - lane.Length);
        var point = lane.PointAt(along, out direction);
        var aside = onPlannedLine ? _passAside : Scalar.MoveTowards(_aside, _passAside, SwerveShare * ahead);
        return point + new Vector2(direction.Y, -direction.X) * aside;
    }

    /// <summary>Eases aside by the distance driven, never faster than it could steer.</summary>
    private Vector2 Swerve(Vector2 point, Vector2 direction, float driven, float dt)
    {
        var edging = _passAside != 0f ? EdgingSpeed * dt : 0f;
        _aside = Scalar.MoveTowards(_aside, _passAside, MathF.Max(SwerveShare * MathF.Abs(driven), edging));
        return point + new Vector2(direction.Y, -direction.X) * _aside;
    }
}
