using System.Globalization;

namespace Tavik.Game.Town.Traffic;

/// <summary>One direction of a road, from junction node <c>a</c> to <c>b</c>, or a vehicle's curve across a junction.</summary>
internal sealed class Lane(Vector2[] points, int type = 0, int a = 0, int b = 0) : Way(points)
{
    public const int MainRoad = 1;
    public const int CityStreet = 6;
    public const int NoNode = 0;

    private const int ConnectorPoints = 9;
    private const float SharpestTurn = 150f;

    public readonly int type = type;
    public readonly int a = a;
    public readonly int b = b;

    private Vector2 FirstSegment => p[1] - p[0];

    private Vector2 LastSegment => p[^1] - p[^2];

    /// <summary>From the tokens "T", type, start node, end node and the points.</summary>
    public static Lane? Read(string[] tokens)
    {
        if (tokens is not ["T", _, _, _, _, _, _, ..])
            return null;
        var header = Array.ConvertAll(tokens[1..4], token => int.Parse(token, CultureInfo.InvariantCulture));
        return ReadPoints(tokens[4..]) is { } points ? new(points, header[0], header[1], header[2]) : null;
    }

    public static Lane NewConn() => new(new Vector2[ConnectorPoints]);

    /// <summary>The degrees between two directions; 0 if either has no length.</summary>
    public static float Turn(Vector2 from, Vector2 to) => Vector3.Angle(from.AtHeight(0f), to.AtHeight(0f));

    /// <summary>Whether a lane that starts where this one ends can be taken without turning back.</summary>
    public bool LeadsOnTo(Lane onward) =>
        onward != this && (onward.a, onward.b) != (b, a) && Turn(LastSegment, onward.FirstSegment) <= SharpestTurn;

    /// <summary>Bends this connector into a Hermite curve that leaves one lane and joins the next without a kink.</summary>
    public void BuildConnector(Lane from, Lane to)
    {
        var (start, end) = (from.p[^1], to.p[0]);
        var gap = Vector2.Distance(start, end);
        var (leaving, arriving) = (from.LastSegment.Normalized * gap, to.FirstSegment.Normalized * gap);
        for (var i = 0; i < p.Length; i++)
        {
            var t = i / (p.Length - 1f);
            p[i] = Vector2.Mix(start, end, Scalar.Smooth(t)) + t * (1f - t) * (leaving * (1f - t) - arriving * t);
        }
        Measure();
    }
}
