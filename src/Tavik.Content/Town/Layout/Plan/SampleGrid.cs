using System.Collections;

namespace Tavik.Content.Town.Layout;

/// <summary>
/// Points evenly spread over a footprint, edges included, a row along its facing at a time. A value, so that the plot
/// planner, which samples every place that it tries, makes no garbage doing so in a <c>foreach</c>.
/// </summary>
internal readonly struct SampleGrid(Footprint area, float spacing) : IEnumerable<Vector2>
{
    public Enumerator GetEnumerator() =>
        new(
            area,
            Polyline.StepCount(-0.5f, 0.5f, spacing / area.Size.X),
            Polyline.StepCount(-0.5f, 0.5f, spacing / area.Size.Y)
        );

    IEnumerator<Vector2> IEnumerable<Vector2>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public struct Enumerator(Footprint area, int acrossSteps, int aheadSteps) : IEnumerator<Vector2>
    {
        private int _across;
        private int _ahead = -1;

        public Vector2 Current { get; private set; }

        public bool MoveNext()
        {
            if (++_ahead > aheadSteps)
                (_across, _ahead) = (_across + 1, 0);
            if (_across > acrossSteps)
                return false;
            Current = area.At(
                Polyline.Step(-0.5f, 0.5f, _across, acrossSteps),
                Polyline.Step(-0.5f, 0.5f, _ahead, aheadSteps)
            );
            return true;
        }

        readonly object IEnumerator.Current => Current;

        public void Reset() => (_across, _ahead) = (0, -1);

        public readonly void Dispose() { }
    }
}
