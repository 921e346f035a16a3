namespace Tavik.Content.Town.Layout;

/// <summary>A level place where roads meet, or where one ends.</summary>
internal sealed class Junction(int id, Vector2 centre)
{
    private const float CornerRadius = 5f;
    private const float ShortestMouth = 3f;
    private const float TurningPlaceLength = 22f;

    /// <summary>Counted from 1.</summary>
    public int Id => id;

    public Vector2 Centre => centre;

    public float Height { get; } = Geography.LandHeight(centre) + Road.Thickness;

    /// <summary>In clockwise order.</summary>
    public List<Arm> Arms { get; } = [];

    /// <summary>Each arm with the next one clockwise.</summary>
    public IEnumerable<(Arm Arm, Arm Next)> Corners => Arms.Select((arm, i) => (arm, Arms[(i + 1) % Arms.Count]));

    /// <summary>Stops each road far enough out for the rounded corners between it and its neighbours.</summary>
    public void SetBackArms()
    {
        Arms.Sort((a, b) => a.Heading.CompareTo(b.Heading));
        foreach (var arm in Arms)
        {
            var least = Arms.Count == 1 ? TurningPlaceLength : ShortestMouth;
            var setback = Arms.Where(other => other != arm).Select(other => Setback(arm, other)).Append(least).Max();
            if (arm.Leaves)
                arm.Road.Start = setback;
            else
                arm.Road.End = arm.Road.Line.Length - setback;
        }
    }

    /// <summary>The edge of the carriageway from an arm's right side round to the next arm's left.</summary>
    public Vector2[] Corner(Arm arm, Arm next)
    {
        var (from, to) = (arm.Across(1f), next.Across(-1f));
        if (arm == next)
        {
            var onward = -arm.Outward;
            var bulb = Polyline
                .Steps(-125f, 125f, 25f)
                .Select(turn => centre + onward.Rotated(-turn) * arm.Road.HalfWidth * 1.9f);
            return [from, .. bulb, to];
        }

        var turn = Vector2.Cross(arm.Outward, next.Outward);
        if (MathF.Abs(turn) < 0.35f)
            return [from, to];
        var edgesMeet = from + arm.Outward * (Vector2.Cross(to - from, next.Outward) / turn);
        return [.. Polyline.Bend(from, edgesMeet, to, 5)];
    }

    /// <summary>Whether a plot stays off the rounded corners and what lines them.</summary>
    public bool LeavesRoomFor(Footprint area) => area.DistanceTo(centre) > 20f || KeepsOffTheCorners(area);

    private bool KeepsOffTheCorners(Footprint area)
    {
        foreach (var (arm, next) in Corners)
        {
            var clearance = MathF.Min(arm.Road.Side.Width, next.Road.Side.Width) - 0.6f;
            foreach (var point in Corner(arm, next))
            {
                if (!(area.DistanceTo(point) > clearance))
                    return false;
            }
        }
        return true;
    }

    private static float Setback(Arm arm, Arm other)
    {
        var angle = MathF.Abs(Scalar.DeltaAngle(arm.Heading, other.Heading)) * Scalar.DegToRad;
        if (angle > 150f * Scalar.DegToRad)
            return 0f;
        var edgesMeet = (other.Road.HalfWidth + arm.Road.HalfWidth * MathF.Cos(angle)) / MathF.Sin(angle);
        return edgesMeet + CornerRadius / MathF.Tan(angle / 2f);
    }
}

/// <summary>A road as seen from a junction, looking out along it.</summary>
internal sealed record Arm(Road Road, bool Leaves)
{
    public float Heading => OutwardAt(Leaves ? 4f : Road.Line.Length - 4f).Yaw;

    /// <summary>How far along the road the junction ends.</summary>
    public float Mouth => Leaves ? Road.Start : Road.End;

    public Vector2 Outward => OutwardAt(Mouth);

    /// <summary>A point across the mouth: -1 is the carriageway's left edge and 1 its right.</summary>
    public Vector2 Across(float share) => Road.Line.At(Mouth) + Outward.ToTheRight * (share * Road.HalfWidth);

    private Vector2 OutwardAt(float along) => Road.Line.DirectionAt(along) * (Leaves ? 1f : -1f);
}
