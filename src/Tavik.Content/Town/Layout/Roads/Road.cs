namespace Tavik.Content.Town.Layout;

/// <summary>The piece of a street between two junctions. Distances run along its centre line from <c>From</c>.</summary>
internal sealed class Road(Street street, Polyline line, Junction from, Junction to)
{
    /// <summary>How far the surface lies above the land that it was laid on.</summary>
    public const float Thickness = 0.05f;

    /// <summary>Its heights are kept at even steps no longer than this.</summary>
    public const float ProfileSpacing = 4f;

    private const float SmoothingReach = 24f;

    private float[] _profile = [];

    public string Name => street.Name;

    public RoadKind Kind => street.Kind;

    public Roadside Side => street.Side;

    public Polyline Line => line;

    public Junction From => from;

    public Junction To => to;

    public float HalfWidth =>
        Kind switch
        {
            RoadKind.Main or RoadKind.City => 4f,
            RoadKind.Neighbourhood => 3.5f,
            RoadKind.Alley => 1.6f,
            _ => 2f,
        };

    public bool IsTarmac => Kind <= RoadKind.Neighbourhood;

    /// <summary>Where it leaves the junction at its start.</summary>
    public float Start { get; set; }

    /// <summary>Where it enters the junction at its end.</summary>
    public float End { get; set; }

    /// <summary>The stretch that spans the river, if any.</summary>
    public (float Start, float End)? Bridge { get; private set; }

    /// <summary>From junction to junction, less the bridge.</summary>
    public (float From, float To)[] StretchesOnLand =>
        Bridge is var (start, end) ? [(Start, start), (end, End)] : [(Start, End)];

    /// <summary>The height of the carriageway, which is level from side to side.</summary>
    public float HeightAt(float along)
    {
        var place = Scalar.InverseLerp(Start, End, along) * (_profile.Length - 1);
        var index = Math.Min((int)place, _profile.Length - 2);
        return Scalar.Lerp(_profile[index], _profile[index + 1], place - index);
    }

    /// <summary>The point at the carriageway's height, <paramref name="offset"/> metres right of the centre line.</summary>
    public Vector3 At(float along, float offset = 0f) => line.At(along, offset).AtHeight(HeightAt(along));

    /// <summary>Settles its heights and its bridge, once the junctions have set its start and end.</summary>
    public void Survey()
    {
        var stations = Polyline.Steps(Start, End, ProfileSpacing).ToArray();
        var (startGap, endGap) = (from.Height - EvenedHeight(Start), to.Height - EvenedHeight(End));
        var easing = MathF.Min(40f, End - Start);
        _profile = Array.ConvertAll(
            stations,
            along =>
                street.ClimbsEvenly
                    ? Scalar.Lerp(from.Height, to.Height, Scalar.InverseLerp(Start, End, along))
                    : EvenedHeight(along)
                        + startGap * Scalar.Smooth(1f - (along - Start) / easing)
                        + endGap * Scalar.Smooth(1f - (End - along) / easing)
        );

        var overRiver = Array.FindAll(
            stations,
            along => Geography.DistanceToRiver(line.At(along)) < Geography.ValleyHalfWidth + 5f
        );
        Bridge = overRiver.Length > 0 ? (overRiver[0], overRiver[^1]) : null;
    }

    private float EvenedHeight(float along) =>
        Polyline
            .Steps(along - SmoothingReach, along + SmoothingReach, 8f)
            .Average(near => Geography.LandHeight(line.At(Scalar.Clamp(near, 0f, line.Length)))) + Thickness;
}
