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
        var (min, max) = SquaresUnder(area.Grown(Reach));
        for (var y = min.Y; y <= max.Y; y++)
        {
            for (var x = min.X; x <= max.X; x++)
            {
                _bySquare.TryAdd((x, y), []);
                _bySquare[(x, y)].Add(area);
            }
        }
    }

    public bool Overlaps(Footprint area)
    {
        var (min, max) = SquaresUnder(area);
        for (var y = min.Y; y <= max.Y; y++)
        {
            for (var x = min.X; x <= max.X; x++)
            {
                if (!_bySquare.TryGetValue((x, y), out var areas))
                    continue;
                foreach (var other in areas)
                {
                    if (area.Overlaps(other))
                        return true;
                }
            }
        }
        return false;
    }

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

    /// <summary>The first and last grid squares, in x and in y, that the rectangle's corners span.</summary>
    private static ((int X, int Y) Min, (int X, int Y) Max) SquaresUnder(Footprint area)
    {
        var (a, b, c, d) = (area.At(-0.5f, -0.5f), area.At(-0.5f, 0.5f), area.At(0.5f, 0.5f), area.At(0.5f, -0.5f));
        var (min, max) = (
            Vector2.Min(Vector2.Min(Vector2.Min(a, b), c), d),
            Vector2.Max(Vector2.Max(Vector2.Max(a, b), c), d)
        );
        return (SquareOf(min), SquareOf(max));
    }
}
