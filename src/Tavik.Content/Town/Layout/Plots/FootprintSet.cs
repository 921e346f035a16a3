namespace Tavik.Content.Town.Layout;

/// <summary>Rectangles on the plan, filed by grid square so that those near a point are found quickly.</summary>
internal sealed class FootprintSet
{
    /// <summary>Distances are known up to this far.</summary>
    public const float Reach = 8f;

    private const float SquareSize = 32f;

    private readonly Dictionary<(int, int), List<Footprint>> _bySquare = [];

    public void Add(Footprint area)
    {
        foreach (var square in SquaresUnder(area.Grown(Reach)))
        {
            _bySquare.TryAdd(square, []);
            _bySquare[square].Add(area);
        }
    }

    public bool Overlaps(Footprint area) =>
        SquaresUnder(area).Any(square => _bySquare.GetValueOrDefault(square)?.Exists(area.Overlaps) ?? false);

    /// <summary>Metres to the nearest; negative inside one.</summary>
    public float DistanceTo(Vector2 point)
    {
        var distance = Reach;
        if (_bySquare.TryGetValue(SquareOf(point), out var areas))
        {
            foreach (var area in areas)
                distance = MathF.Min(distance, area.DistanceTo(point));
        }
        return distance;
    }

    private static (int X, int Y) SquareOf(Vector2 point) =>
        (Scalar.FloorToInt(point.X / SquareSize), Scalar.FloorToInt(point.Y / SquareSize));

    private static IEnumerable<(int, int)> SquaresUnder(Footprint area)
    {
        var (min, max) = (SquareOf(area.Corners.Aggregate(Vector2.Min)), SquareOf(area.Corners.Aggregate(Vector2.Max)));
        for (var y = min.Y; y <= max.Y; y++)
        {
            for (var x = min.X; x <= max.X; x++)
                yield return (x, y);
        }
    }
}
