namespace Tavik.Game.Town.Traffic;

/// <summary>The lanes of a lane text, and which of them follow which.</summary>
internal sealed class LaneNetwork
{
    private readonly Dictionary<int, Lane[]> _byStart;

    public LaneNetwork(string? text)
    {
        All = Way.ReadAll(text, Lane.Read);
        _byStart = All.Where(lane => lane.a != Lane.NoNode)
            .GroupBy(lane => lane.a)
            .ToDictionary(node => node.Key, node => node.ToArray());
    }

    public IReadOnlyList<Lane> All { get; }

    /// <summary>Any onward lane, each as likely as the next; none at a dead end.</summary>
    public Lane? PickNext(Lane from, bool mainRoadOnly)
    {
        Lane? chosen = null;
        var seen = 0;
        foreach (var onward in _byStart.GetValueOrDefault(from.b, []))
        {
            if (from.LeadsOnTo(onward) && (!mainRoadOnly || onward.type == Lane.MainRoad) && Dice.Range(0, ++seen) == 0)
                chosen = onward;
        }
        return chosen;
    }
}
