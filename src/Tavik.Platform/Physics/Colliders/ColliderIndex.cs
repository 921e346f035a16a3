using Jitter2.Collision;
using Jitter2.LinearMath;
using Tavik.Platform.Physics.Geometry;

namespace Tavik.Platform.Physics;

/// <summary>
/// Finds the colliders near a place. Scenery sits in a tree; the few things that move are tested one by one at their
/// present pose, so that a teleport shows at once.
/// </summary>
internal sealed class ColliderIndex
{
    private const int SceneryCheckedPerStep = 256;

    private readonly DynamicTree _tree = new(static (_, _) => false);
    private readonly List<Entry> _arrivals = [];
    private readonly List<Entry> _scenery = [];
    private readonly List<Entry> _movers = [];
    private readonly List<IDynamicTreeProxy> _found = [];
    private readonly List<Collider> _near = [];
    private int _nextToCheck;

    /// <summary>The collider is filed at the next search, by when its maker has put it in place.</summary>
    public void Add(Collider collider) => (collider.IndexEntry = new(collider)).Join(_arrivals);

    public void Remove(Collider collider)
    {
        Unfile(collider.IndexEntry!);
        collider.IndexEntry = null;
    }

    /// <summary>Takes a collider out of the scenery for good.</summary>
    public void ExpectToMove(Collider collider)
    {
        if (collider.IndexEntry is not { } entry || entry.List == _movers)
            return;
        Unfile(entry);
        entry.Join(_movers);
    }

    /// <summary>Looks over a share of the scenery for anything that was moved after all.</summary>
    public void NoticeMovedScenery()
    {
        for (var i = 0; i < Math.Min(SceneryCheckedPerStep, _scenery.Count); i++)
        {
            _nextToCheck = (_nextToCheck + 1) % _scenery.Count;
            var entry = _scenery[_nextToCheck];
            if (entry.Collider.Bounds != entry.FiledBounds)
                ExpectToMove(entry.Collider);
        }
    }

    /// <summary>The colliders whose bounds reach into the box. The list is reused by the next search.</summary>
    public List<Collider> Near(Bounds area, int mask = Layers.All)
    {
        FileArrivals();
        _found.Clear();
        _near.Clear();
        _tree.Query(_found, new JBoundingBox(area.Min, area.Max));
        foreach (var proxy in _found)
            Consider(((Entry)proxy).Collider);
        foreach (var entry in _movers)
            Consider(entry.Collider);
        return _near;

        void Consider(Collider collider)
        {
            if (Layers.InMask(collider.Owner.Layer, mask) && collider.Bounds.Overlaps(area))
                _near.Add(collider);
        }
    }

    /// <summary>Fills the list with the solids in a box that <paramref name="mover"/> can bump into.</summary>
    public void CollectObstacles(Collider mover, Bounds area, List<Solid> into)
    {
        into.Clear();
        foreach (var other in Near(area))
        {
            if (other != mover && !mover.Ignores(other) && !(mover.Body?.PassesThrough(other.Body) ?? false))
                other.CollectSolids(area, into);
        }
    }

    private void FileArrivals()
    {
        while (_arrivals is [.., var entry])
        {
            entry.Leave();
            if (entry.Collider is CharacterMover or { Body: not null })
            {
                entry.Join(_movers);
                continue;
            }
            entry.FiledBounds = entry.Collider.Bounds;
            entry.Join(_scenery);
            _tree.AddProxy(entry, active: false);
        }
    }

    private void Unfile(Entry entry)
    {
        if (entry.List == _scenery)
            _tree.RemoveProxy(entry);
        entry.Leave();
    }

    /// <summary>A collider's place in one of the lists, which it can leave in constant time.</summary>
    internal sealed class Entry(Collider collider) : IDynamicTreeProxy
    {
        private int _slot;

        public Collider Collider => collider;

        public List<Entry>? List { get; private set; }

        public Bounds FiledBounds { get; set; }

        public int SetIndex { get; set; } = -1;

        public int NodePtr { get; set; }

        public JVector Velocity => default;

        public JBoundingBox WorldBoundingBox => new(FiledBounds.Min, FiledBounds.Max);

        public void Join(List<Entry> list)
        {
            (List, _slot) = (list, list.Count);
            list.Add(this);
        }

        public void Leave()
        {
            var last = List![_slot] = List[^1];
            last._slot = _slot;
            List.RemoveAt(List.Count - 1);
            List = null;
        }
    }
}
