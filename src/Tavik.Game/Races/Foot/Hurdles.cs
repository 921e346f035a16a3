/*
 * Builds the bars across the road and tells the runners where they are. Spread works out the
 * distances, and the constructor sets one hurdle at each, so an index means the same in Distances
 * and in the bars. Runner counts through the distances in order and calls KnockDown for a bar that
 * it hits.
 */
using Tavik.Game.Races.Markers;
using Tavik.Game.Races.Routes;

namespace Tavik.Game.Races.Foot;

/// <summary>The hurdles of one race, evenly spaced; a flat run has none. They stop nobody, but a bar can be knocked off.</summary>
internal sealed class Hurdles
{
    /// <summary>
    /// Only the look of the bar depends on this; Runner tests a jump against a height of its own.
    /// </summary>
    private readonly float _hurdleHeight = 0.5f;
    private const float First = 16f;
    private const float LastGap = 14f;
    private const float Overhang = 0.5f;

    private readonly SceneObject _root;
    private readonly SceneObject[] _bars;

    public Hurdles(SceneObject owner, RaceRoute route, RaceProps props)
    {
        _root = owner.Child("Rintangan");
        Distances = Spread(route.Def.Obstacles, route.Length);
        _bars = new SceneObject[Distances.Length];
        foreach (var (index, s) in Distances.Index())
        {
            var hurdle = _root.Child($"Rintangan_{index + 1}");
            hurdle.SetPose(route.GroundPoint(0f, s), Quaternion.Look(route.Dir3(s)));
            _bars[index] = props.BuildHurdle(hurdle, route.Def.RoadWidth + 2f * Overhang, _hurdleHeight);
        }
    }

    /// <summary>Metres from the start line, ascending.</summary>
    public float[] Distances { get; }

    public static float[] Spread(int count, float routeLength)
    {
        // On 100 m with 8 hurdles they stand from 16 to 86 m, 10 m apart. On a route under 31 m
        // the last stays at 17 m, so the order still ascends. A single hurdle goes midway, which
        // also avoids dividing zero by zero.
        var last = MathF.Max(First + 1f, routeLength - LastGap);
        return
        [
            .. Enumerable
                .Range(0, Math.Max(0, count))
                .Select(index => float.Lerp(First, last, count == 1 ? 0.5f : index / (count - 1f))),
        ];
    }

    public void KnockDown(int index) => _bars[index].SetLocalPose(new(0f, 0.06f, 0.15f), Quaternion.Euler(0f, 0f, 8f));

    public void Destroy() => _root.DestroyNow();
}
