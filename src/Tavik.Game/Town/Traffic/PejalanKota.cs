using Tavik.Platform.Animation;
using Tavik.Platform.Graphics;
using Tavik.Platform.Physics;

namespace Tavik.Game.Town.Traffic;

/// <summary>The town's pedestrians. They are scenery: they cast no shadows, and the player passes through them.</summary>
/// <param name="paths">Lines of "P", a kind, and the points of a footpath.</param>
/// <param name="walkerTemplate">A person with an animator.</param>
/// <param name="controller">Its default state walks on the spot at the float "Speed".</param>
public sealed class PejalanKota(string? paths, Template walkerTemplate, MotionSet controller)
    : StreetLife(
        new(SpawnMin: 22f, SpawnMax: 90f, FrontSpawnMin: 58f, DespawnRadius: 105f, DespawnBehind: 40f),
        spawnInterval: 0.25f,
        vehicles: false
    )
{
    private readonly Vector2 _speedRange = new(1f, 1.45f);
    private readonly List<Pedestrian> _walkers = new(PoolLimit);

    private protected override IEnumerable<Way> Parse() =>
        Way.ReadAll(
            paths,
            tokens => tokens is ["P", _, _, _, ..] && Way.ReadPoints(tokens[2..]) is { } points ? new Way(points) : null
        );

    private protected override void Stock(int count)
    {
        for (var i = 0; i < count; i++)
            Create();
    }

    private protected override void Tend(float dt)
    {
        foreach (var walker in _walkers)
        {
            if (walker.Active && Keep(walker.Owner))
                walker.Step(dt);
            else if (walker.Active)
                walker.Deactivate();
        }
    }

    private protected override bool SpawnAt(SpawnPoint point)
    {
        if (StreetGround.SpawnGround(point.Point) is not { } height)
            return false;
        GetFree()?.Activate(point.Way, point.Along, height, Dice.Range(_speedRange.X, _speedRange.Y));
        return true;
    }

    private Pedestrian? GetFree() => _walkers.Find(static walker => !walker.Active) ?? Create();

    private Pedestrian? Create()
    {
        if (_walkers.Count >= PoolLimit)
            return null;
        var person = walkerTemplate.CreateAsleep();
        if (person.GetBelow<Animator>(includeInactive: true) is not { } animator)
            return null;

        person.Name = "Pejalan_" + (_walkers.Count + 1);
        Dress(person);
        (animator.Motions, animator.WhileUnseen) = (controller, WhileUnseen.SkipPosing);
        person.AllBelow<MeshRenderer>(includeInactive: true).ForEach(renderer => renderer.CastsShadows = false);
        person.AllBelow<Collider>(includeInactive: true).ForEach(collider => collider.DestroyNow());

        person.Active = false;
        person.SetParent(Owner);
        _walkers.Add(new(person, animator));
        return _walkers[^1];
    }
}
