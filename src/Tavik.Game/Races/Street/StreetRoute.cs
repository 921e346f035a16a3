using System.Globalization;
using Tavik.Platform.Storage;

namespace Tavik.Game.Races.Street;

/// <summary>
/// A street race's course, read from a text with one record a line: "P x z" is the next point, "LEBAR w" the road's
/// width, and "T x z inX inZ outX outZ [wall] [index]" a corner. Other lines are passed over.
/// </summary>
internal sealed class StreetRoute
{
    private const int FewestPoints = 10;
    private const float Lift = 0.04f;
    private const float TallestStep = 0.6f;

    /// <summary>Gates keep this many points from the start, from each other and from the finish.</summary>
    private const int ClearOfStart = 10;
    private const int ClearOfGate = 4;
    private const int ClearOfFinish = 12;

    /// <summary>A corner without an index is sought this many points on from the last gate, and this many metres around.</summary>
    private const int CornerSearchPoints = 170;
    private const float CornerSearchRadius = 12f;

    private readonly List<(Vector2 Point, int Index)> _corners = [];

    /// <summary>World x and z, in driving order.</summary>
    public List<Vector2> Xz { get; } = [];

    public float Width { get; private set; } = 8f;

    public static StreetRoute? Load(string path)
    {
        if (Assets.Load<string>(path) is { } text)
            return Parse(text);
        Log.Error($"[StreetRoute] Rute tidak ditemukan: Resources/{path}");
        return null;
    }

    /// <summary>Null when there are too few points for a race.</summary>
    public static StreetRoute? Parse(string text)
    {
        StreetRoute route = new();
        foreach (var line in text.Split('\n'))
        {
            switch (line.Trim().Split(' '))
            {
                case ["P", var x, var z, ..]:
                    route.Xz.Add(new(Number(x), Number(z)));
                    break;
                case ["LEBAR", var width, ..]:
                    route.Width = Number(width);
                    break;
                case ["T", var x, var z, _, _, _, _, .. var rest]:
                    route._corners.Add(
                        (new(Number(x), Number(z)), rest is [_, var index, ..] ? (int)Number(index) : -1)
                    );
                    break;
            }
        }
        return route.Xz.Count < FewestPoints ? null : route;

        static float Number(string token) => float.Parse(token, CultureInfo.InvariantCulture);
    }

    /// <summary>The points laid on the ground. A lone spike, such as a post that the probe hit, is levelled.</summary>
    public Vector3[] ResolveHeights()
    {
        var (points, ground) = (new Vector3[Xz.Count], 0f);
        for (var i = 0; i < points.Length; i++)
        {
            ground = RaceGround.GroundY(Xz[i].AtHeight(0f), fallback: ground);
            points[i] = Xz[i].AtHeight(ground + Lift);
        }

        for (var i = 1; i < points.Length - 1; i++)
        {
            var (before, after) = (points[i - 1].Y, points[i + 1].Y);
            var median = Scalar.Clamp(points[i].Y, MathF.Min(before, after), MathF.Max(before, after));
            if (MathF.Abs(points[i].Y - median) > TallestStep)
                points[i].Y = median;
        }
        return points;
    }

    /// <summary>The indexes of the points that get a gate: one for each corner that has room for it.</summary>
    public IEnumerable<int> GatePoints()
    {
        var (earliest, latest) = (ClearOfStart, Xz.Count - ClearOfFinish);
        foreach (var (corner, given) in _corners)
        {
            var searchEnd = Math.Min(latest, earliest - ClearOfGate + CornerSearchPoints);
            var index = given >= 0 ? given : PointNear(corner, earliest + 1, searchEnd);
            if (index < earliest || index > latest)
                continue;
            earliest = index + ClearOfGate;
            yield return index;
        }
    }

    private int PointNear(Vector2 corner, int first, int last) =>
        Enumerable
            .Range(first, Math.Max(0, last - first + 1))
            .Where(index => Vector2.Distance(Xz[index], corner) <= CornerSearchRadius)
            .OrderBy(index => Vector2.Distance(Xz[index], corner))
            .FirstOrDefault(-1);
}
