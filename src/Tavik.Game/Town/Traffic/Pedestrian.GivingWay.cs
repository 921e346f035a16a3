namespace Tavik.Game.Town.Traffic;

// Two people who meet on a pavement pass each other, each stepping to the side, and one who catches up with somebody
// slower keeps behind: nobody walks through anybody.
internal sealed partial class Pedestrian
{
    /// <summary>Metres ahead within which somebody in the way is given way to.</summary>
    private const float LookAhead = 2.5f;

    /// <summary>Between the middles of two people who pass side by side without touching: two shoulders' width.</summary>
    private const float PassingRoom = 0.7f;

    /// <summary>Metres kept behind somebody walking the same way, and the metres at which one stops behind them.</summary>
    private const float FollowGap = 1.2f;

    private const float StopGap = 0.6f;

    /// <summary>
    /// The farthest off its path that a walker steps: room to pass somebody who stands on it. A pavement's walking line
    /// has more than that to either side, up to the lamps and the shop fronts.
    /// </summary>
    private const float MostAside = 0.8f;

    /// <summary>Metres a second sideways, a brisk step.</summary>
    private const float StepAsideRate = 0.9f;

    /// <summary>Ground this much higher or lower beside the path is a kerb, a drain or a wall's foot: no place to step.</summary>
    private const float LevelStep = 0.08f;

    /// <summary>People whose feet are further apart in height than this are on different floors.</summary>
    private const float SameFloor = 1.2f;

    /// <summary>Held face to face this long by somebody with no room to pass either, a walker turns back.</summary>
    private const float LongestWait = 2.5f;

    /// <summary>Metres a second along the walker's way below which somebody counts as standing in it.</summary>
    private const float Standing = 0.2f;

    /// <summary>Metres to the right of the path's own direction, whichever way the walker goes along it.</summary>
    private float _aside;

    private float _waited;
    private Vector2 _heading;

    private Vector2 Velocity => _heading * _cur;

    /// <summary>From the path to where the walker stands beside it, in world metres.</summary>
    private Vector2 Aside
    {
        get
        {
            _path.PointAt(ref _seg, _s, out var direction);
            return RightOf(direction) * _aside;
        }
    }

    private static Vector2 RightOf(Vector2 direction) => new(direction.Y, -direction.X);

    private void ForgetGivingWay() => (_aside, _waited, _heading) = (0f, 0f, Vector2.Zero);

    /// <summary>
    /// Steps aside for whoever comes the other way or stands in the way, and returns the fastest that the walker may
    /// go: the pace of somebody slower ahead, or nothing while it waits for room.
    /// </summary>
    private float GiveWay(float dt, ReadOnlySpan<Pedestrian> others, SceneObject? player)
    {
        var here = owner.Position;
        _path.PointAt(ref _seg, _s, out var direction);
        var ahead = direction * _dir;
        var right = RightOf(ahead);
        _heading = ahead;

        // Across the path to the walker's own right, which _aside counts to the path's right.
        var mine = _aside * _dir;
        var (wanted, fastest, inTheWay, beside) = (mine, float.PositiveInfinity, false, false);
        foreach (var other in others)
        {
            if (other != this && other.Active)
                Meet(other.Owner.Position, other.Velocity);
        }
        if (player is not null)
            Meet(player.Position, Vector2.Zero);

        if (!inTheWay)
            wanted = beside ? mine : 0f;
        else if (MathF.Abs(wanted) > MostAside || !IsLevelBeside(wanted))
            (wanted, fastest) = (mine, 0f);

        _waited = inTheWay && fastest == 0f ? _waited + dt : 0f;
        if (_waited > LongestWait)
            (_dir, _waited) = (-_dir, 0f);
        _aside = Scalar.MoveTowards(_aside, wanted * _dir, StepAsideRate * dt);
        return fastest;

        void Meet(Vector3 at, Vector2 velocity)
        {
            var offset = (at - here).XZ;
            var (along, across) = (Vector2.Dot(offset, ahead), Vector2.Dot(offset, right));
            if (MathF.Abs(at.Y - here.Y) > SameFloor || along < -PassingRoom || along > LookAhead)
                return;
            var theirs = Vector2.Dot(velocity, ahead);
            var clear = MathF.Abs(across) >= PassingRoom;
            if (theirs > Standing)
            {
                // Somebody going the same way: keep behind them, at their pace.
                if (!clear && along > 0f)
                    fastest = MathF.Min(
                        fastest,
                        along < StopGap ? 0f
                            : along < FollowGap ? theirs
                            : fastest
                    );
                return;
            }
            if (clear || along <= 0f)
            {
                // Passing, or already side by side: stay on this side until they are behind.
                beside |= MathF.Abs(across) < PassingRoom * 1.3f;
                return;
            }

            // Coming this way, or standing: pass them on the far side from where they are. Two who both step aside
            // meet halfway, each having gone half the room.
            inTheWay = true;
            var passing = mine + across + (across > 0.05f ? -PassingRoom : PassingRoom);
            if (MathF.Abs(passing) > MathF.Abs(wanted))
                wanted = passing;
        }
    }

    private bool IsLevelBeside(float across)
    {
        var point = _path.PointAt(ref _seg, _s, out var direction) + RightOf(direction) * (across * _dir);
        var y = owner.Position.Y;
        return StreetGround.StepGround(point, y) is { } ground && MathF.Abs(ground - y) < LevelStep;
    }
}
