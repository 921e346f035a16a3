using Tavik.Content.Town.Layout;

namespace Tavik.Content.Town.Ground;

/// <summary>The paint on the roads: centre and edge lines, stop lines and zebra crossings.</summary>
internal sealed class RoadMarkings
{
    private const float DrawDistance = 240f;
    private const float Lift = 0.008f;
    private const float LineWidth = 0.13f;
    private const float CrossingLength = 3f;

    /// <summary>How far from a junction the centre line may not be crossed.</summary>
    private const float SolidLength = 12f;

    private static readonly Color NationalYellow = Color.Hex(0xFFD04A);

    private readonly ChunkedModel _paint = new("Marka", RoadMaterials.Marking, tileMetres: 3f);

    public static IEnumerable<SceneryPiece> Pieces(TownLayout town)
    {
        RoadMarkings markings = new();
        foreach (var road in town.Network.Roads.Where(road => road.IsTarmac))
            markings.Mark(road);
        markings.MarkParkingBays(Landmarks.GymForecourt);
        return markings
            ._paint.Pieces("Marka", solid: false)
            .Select(piece => piece with { DrawDistance = DrawDistance });
    }

    private void Mark(Road road)
    {
        var centreColor = road.Kind == RoadKind.Main ? NationalYellow : Color.White;
        var (from, to) = (road.Start, road.End);
        if (road.Kind == RoadKind.Main)
        {
            Stripe(road, from, to, 0.35f - road.HalfWidth, LineWidth, Color.White);
            Stripe(road, from, to, road.HalfWidth - 0.35f, LineWidth, Color.White);
        }

        if (HasCrossing(road, road.From))
            from = MarkApproach(road, road.Start, 1f, centreColor);
        if (HasCrossing(road, road.To))
            to = MarkApproach(road, road.End, -1f, centreColor);

        var (dash, period) = road.Kind == RoadKind.Neighbourhood ? (2f, 8f) : (3f, 7f);
        var dashes = Math.Max(1, Scalar.RoundToInt((to - from) / period));
        for (var i = 0; i < dashes; i++)
        {
            var middle = float.Lerp(from, to, (i + 0.5f) / dashes);
            Stripe(road, middle - dash / 2f, middle + dash / 2f, 0f, LineWidth, centreColor);
        }
    }

    private static bool HasCrossing(Road road, Junction junction) =>
        road.Side == Roadside.Pavement && junction.Arms.Count > 2;

    /// <summary>Marks the road from a junction's mouth inward, and returns where the dashes can begin.</summary>
    private float MarkApproach(Road road, float mouth, float inward, Color centreColor)
    {
        var stopLine = mouth + inward * (CrossingLength + 1.4f);
        for (var offset = 1f - road.HalfWidth; offset < road.HalfWidth - 0.5f; offset += 1f)
            Stripe(road, mouth, mouth + inward * CrossingLength, offset, 0.5f, Color.White);

        // Traffic keeps left, so it arrives on the right of someone looking out of the junction.
        Stripe(
            road,
            stopLine - inward * 0.35f,
            stopLine,
            inward * (road.HalfWidth / 2f - 0.25f),
            road.HalfWidth - 0.37f,
            Color.White
        );
        Stripe(road, stopLine, stopLine + inward * SolidLength, 0f, LineWidth, centreColor);
        return stopLine + inward * SolidLength;
    }

    /// <summary>
    /// Bays for bikes and scooters down both sides of a forecourt, which leave its middle open to ride in and keep
    /// clear of the door and of the street.
    /// </summary>
    private void MarkParkingBays(Footprint court)
    {
        const float bayWidth = 1.1f;
        const float bayDepth = 2.2f;
        const float keptClear = 2.5f;
        var (first, last) = (keptClear - court.Size.Y / 2f, court.Size.Y / 2f - keptClear);
        var bays = Scalar.FloorToInt((last - first) / bayWidth);
        foreach (var side in (float[])[-1f, 1f])
        {
            var mouth = side * (court.Size.X / 2f - bayDepth);
            Paint(court, new(mouth, (first + last) / 2f), new(LineWidth, bays * bayWidth));
            for (var bay = 0; bay <= bays; bay++)
                Paint(court, new(mouth + side * bayDepth / 2f, first + bay * bayWidth), new(bayDepth, LineWidth));
        }
    }

    /// <summary>A rectangle of paint on a forecourt, by its middle and size across and along the court.</summary>
    private void Paint(Footprint court, Vector2 middle, Vector2 size)
    {
        Footprint patch = new(court.Centre + court.Right * middle.X + court.Facing * middle.Y, court.Facing, size);
        var corners = Array.ConvertAll(patch.Corners, corner => corner.AtHeight(Landmarks.ForecourtLevel + Lift));
        _paint.At(patch.Centre).Paint(Color.White).Quad(corners[0], corners[1], corners[2], corners[3]);
    }

    private void Stripe(Road road, float from, float to, float offset, float width, Color color)
    {
        CrossSection section = new((-width / 2f, Lift, 0f), (width / 2f, Lift, 0f));
        var line = road.Stations(MathF.Min(from, to), MathF.Max(from, to), offset);
        foreach (var (near, far) in line.Zip(line.Skip(1)))
            section.Sweep(_paint.At(near.Point.XZ).Paint(color), near, far);
    }
}
