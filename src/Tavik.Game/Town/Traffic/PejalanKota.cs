using System.Runtime.InteropServices;
using Tavik.Game.Player.Bike;
using Tavik.Game.Player.Mounting;
using Tavik.Platform.Animation;
using Tavik.Platform.Graphics;
using Tavik.Platform.Physics;

namespace Tavik.Game.Town.Traffic;

/// <summary>
/// The town's pedestrians. They are scenery: they cast no shadows and have no colliders, but they step aside for each
/// other and for the player on foot, or wait behind someone slower.
/// </summary>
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

    /// <summary>The pool, on the street or not.</summary>
    internal IReadOnlyList<Pedestrian> Walkers => _walkers;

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
        var player = BikeController.Player?.Owner.Get<BikeDismount>() is { IsWalkMode: true, Walker: { } walker }
            ? walker.Owner
            : null;
        var everyone = CollectionsMarshal.AsSpan(_walkers);
        foreach (var pedestrian in everyone)
        {
            if (pedestrian.Active && Keep(pedestrian.Owner))
                pedestrian.Step(dt, everyone, player);
            else if (pedestrian.Active)
                pedestrian.Deactivate();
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
