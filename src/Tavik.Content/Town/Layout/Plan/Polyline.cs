namespace Tavik.Content.Town.Layout;

/// <summary>A line on the plan, measured in metres from its first point. Offsets are positive to its right.</summary>
internal sealed class Polyline
{
    private const float DegreesPerBendStep = 7f;

    private readonly float[] _distances;

    public Polyline(IEnumerable<Vector2> points)
    {
        List<Vector2> distinct = [];
        foreach (var point in points)
        {
            if (distinct.Count == 0 || Vector2.Distance(distinct[^1], point) > 0.01f)
                distinct.Add(point);
        }

        Points = [.. distinct];
        _distances = new float[Points.Length];
        for (var i = 1; i < Points.Length; i++)
            _distances[i] = _distances[i - 1] + Vector2.Distance(Points[i - 1], Points[i]);
        Box = Rect.Between(Points.Aggregate(Vector2.Min), Points.Aggregate(Vector2.Max));
    }

    public Vector2[] Points { get; }

    public float Length => _distances[^1];

    public Rect Box { get; }

    /// <summary>A line through the corners, each rounded off with about this radius where its legs leave room.</summary>
    public static Polyline Rounded(IReadOnlyList<Vector2> corners, float radius)
    {
        List<Vector2> points = [corners[0]];
        for (var i = 1; i < corners.Count - 1; i++)
        {
            var (back, ahead) = (corners[i - 1] - corners[i], corners[i + 1] - corners[i]);
            var turn = 180f - Vector3.Angle(back.AtHeight(0f), ahead.AtHeight(0f));
            var room = MathF.Min(back.Length(), ahead.Length()) / 2f;
            var cut = MathF.Min(radius * MathF.Tan(turn / 2f * Scalar.DegToRad), room);
            var (from, to) = (corners[i] + back.Normalized * cut, corners[i] + ahead.Normalized * cut);
            points.AddRange(Bend(from, corners[i], to, 1 + (int)(turn / DegreesPerBendStep)));
        }
        return new([.. points, corners[^1]]);
    }

    /// <summary>Points of the curve that leaves <paramref name="from"/> for the corner and arrives from it.</summary>
    public static IEnumerable<Vector2> Bend(Vector2 from, Vector2 corner, Vector2 to, int steps) =>
        Enumerable
            .Range(0, steps + 1)
            .Select(step => (float)step / steps)
            .Select(t => Vector2.Lerp(Vector2.Lerp(from, corner, t), Vector2.Lerp(corner, to, t), t));

    /// <summary>The point that far along; beyond the ends the line runs straight on.</summary>
    public Vector2 At(float along, float offset = 0f)
    {
        var found = Array.BinarySearch(_distances, along);
        var i = Math.Clamp(found < 0 ? ~found - 1 : found, 0, Points.Length - 2);
        var share = (along - _distances[i]) / (_distances[i + 1] - _distances[i]);
        var point = Vector2.Lerp(Points[i], Points[i + 1], share);
        return offset == 0f ? point : point + DirectionAt(along).ToTheRight * offset;
    }

    /// <summary>Taken over a few metres, so that it turns smoothly through the line's corners.</summary>
    public Vector2 DirectionAt(float along) => (At(along + 2f) - At(along - 2f)).Normalized;

    /// <summary>How far along the nearest point lies, and the signed distance from it.</summary>
    public (float Along, float Offset) Nearest(Vector2 point)
    {
        var (best, along, side) = (float.MaxValue, 0f, 1f);
        for (var i = 0; i < Points.Length - 1; i++)
        {
            var (leg, toPoint) = (Points[i + 1] - Points[i], point - Points[i]);
            var share = Scalar.Clamp01(Vector2.Dot(toPoint, leg) / leg.LengthSquared());
            var square = Vector2.DistanceSquared(toPoint, leg * share);
            if (square >= best)
                continue;
            best = square;
            along = float.Lerp(_distances[i], _distances[i + 1], share);
            side = Scalar.Sign(Vector2.Dot(toPoint, leg.ToTheRight));
        }
        return (along, side * MathF.Sqrt(best));
    }

    public float DistanceTo(Vector2 point) => MathF.Abs(Nearest(point).Offset);

    /// <summary>The stretch between two distances, with the corners that lie in it.</summary>
    public IEnumerable<Vector2> Between(float from, float to) =>
        [At(from), .. Points.Where((_, i) => _distances[i] > from + 1f && _distances[i] < to - 1f), At(to)];

    /// <summary>Even steps no longer than <paramref name="spacing"/>, both ends included; at least three.</summary>
    public static IEnumerable<float> Steps(float from, float to, float spacing)
    {
        var steps = StepCount(from, to, spacing);
        return Enumerable.Range(0, steps + 1).Select(step => Step(from, to, step, steps));
    }

    /// <summary>How many even steps of about <paramref name="spacing"/>, and at least two, lead from one value to the other.</summary>
    public static int StepCount(float from, float to, float spacing) =>
        Math.Max(2, Scalar.CeilToInt(MathF.Abs(to - from) / spacing));

    public static float Step(float from, float to, int step, int steps) => float.Lerp(from, to, (float)step / steps);
}
