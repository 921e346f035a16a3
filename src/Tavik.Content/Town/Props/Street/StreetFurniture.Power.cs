/*
 * Sets power poles along the tarmac roads and strings wires between them. RunPowerLines wires each
 * road's poles in order, then joins the ends of different roads, and Wire drops any span that is
 * too long. It relies on AtKerb for the poles, so it must run while the kerbs are still free.
 */
using Tavik.Content.Town.Buildings;
using Tavik.Content.Town.Layout;

namespace Tavik.Content.Town.Props;

internal sealed partial class StreetFurniture
{
    private const float PoleSpacing = 30f;
    private const float LongestSpan = 62f;

    /// <summary>Poles down one side of every road, with the last of each wired across the junction to the next line.</summary>
    private void RunPowerLines(IEnumerable<Road> roads)
    {
        List<(Placing Pole, Road Road)> ends = [];
        foreach (var road in roads)
        {
            // AtKerb gives null where no spot is free. Those are dropped, and the neighbours on
            // either side are wired to each other if near enough.
            Placing[] poles =
            [
                .. Stations(road, PoleSpacing)
                    .Select(along => AtKerb(_random.Pick(Poles), road, along, 1f))
                    .OfType<Placing>(),
            ];
            foreach (var (from, to) in poles.Zip(poles.Skip(1)))
                Wire(from, to);
            if (poles.Length > 0)
                ends.AddRange((poles[0], road), (poles[^1], road));
        }

        for (var i = 0; i < ends.Count; i++)
        {
            var (pole, road) = ends[i];
            // Looking only at later ends keeps two entries from being wired once from each side.
            var later = ends.Skip(i + 1).Where(end => end.Road != road).Select(end => end.Pole);
            foreach (var next in later.OrderBy(other => Vector3.Distance(other.Position, pole.Position)).Take(1))
                Wire(pole, next);
        }
    }

    private void Wire(Placing from, Placing to)
    {
        var run = to.Position - from.Position;
        if (run.Length() > LongestSpan)
            return;
        // Ends are measured from the first pole, turned by each pole's own yaw, because the cable
        // is placed there with yaw 0.
        var spans = Fixtures.WireAnchors.Select(anchor =>
            (Quaternion.FromYaw(from.Yaw) * anchor, run + Quaternion.FromYaw(to.Yaw) * anchor)
        );
        _placed.Add(
            new(
                new("Kabel", default, 0, Sight.Wire, site => Fixtures.Wires(site, spans)),
                from.Position,
                0f,
                Vector3.One
            )
        );
    }
}
