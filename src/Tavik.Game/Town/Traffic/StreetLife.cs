using Tavik.Game.Items.Appearance;
using Tavik.Game.Races.Drag;
using Tavik.Game.Races.Foot;
using Tavik.Game.State.Settings;
using Tavik.Platform.Graphics;

namespace Tavik.Game.Town.Traffic;

/// <summary>
/// What traffic and pedestrians share: a pool of children, of which as many as the graphics level asks for are kept
/// on their ways near the camera. It needs an object of its own, which the street race deactivates.
/// </summary>
public abstract class StreetLife : Component
{
    private protected const int PoolLimit = 40;

    private const int SpawnTries = 48;
    private const float RecountSeconds = 2f;

    private readonly int _count = GraphicsQuality.NpcBase;
    private readonly SpawnRing _ring;
    private readonly float _spawnInterval;
    private readonly bool _vehicles;
    private SpawnPoint[] _pts = [];
    private SceneObject? _cam;
    private SavedLoadoutApplier? _wardrobe;
    private (Vector2 Point, Vector2 Forward) _view;
    private float _nextSpawn;
    private float _nextCount;
    private int _target;

    private protected StreetLife(SpawnRing ring, float spawnInterval, bool vehicles) =>
        (_ring, _spawnInterval, _vehicles) = (ring, spawnInterval, vehicles);

    /// <summary>How many the last frame kept on their ways.</summary>
    public int ActiveCount { get; private set; }

    private int LevelCount => GraphicsQuality.NpcCount(_count, _vehicles);

    protected sealed override void Wake() =>
        _pts = [
            .. Parse()
                .SelectMany(way =>
                    Enumerable
                        .Range(0, (way.p.Length + 1) / 2)
                        .Select(i => new SpawnPoint(way, way.p[2 * i], way.cum[2 * i]))
                ),
        ];

    protected sealed override void Start()
    {
        Enabled = _pts.Length > 0;
        if (Enabled)
            Stock(LevelCount);
    }

    protected sealed override void Frame(float dt)
    {
        _cam ??= Camera.Main?.Owner;
        if (_cam is null)
            return;
        RefreshTarget();
        var forward = _cam.Forward.XZ;
        _view = (_cam.Position.XZ, forward.LengthSquared() > 0.0001f ? forward.Normalized : Vector2.UnitY);

        ActiveCount = 0;
        Tend(dt);
        if (ActiveCount < _target && Clock.Time >= _nextSpawn)
        {
            _nextSpawn = Clock.Time + _spawnInterval;
            TrySpawn();
        }
    }

    private protected abstract IEnumerable<Way> Parse();

    /// <summary>Builds pooled objects for so many on the street while the scene loads, so that spawning need not.</summary>
    private protected abstract void Stock(int count);

    /// <summary>Deactivates each active one that is not to <see cref="Keep"/>, and gives the others their frame.</summary>
    private protected abstract void Tend(float dt);

    /// <summary>False when the point will not do and another is worth trying.</summary>
    private protected abstract bool SpawnAt(SpawnPoint point);

    /// <summary>Counts one in, unless it is out of range or one too many.</summary>
    private protected bool Keep(SceneObject member)
    {
        if (ActiveCount >= _target || !_ring.Keeps(member.Position.XZ - _view.Point, _view.Forward))
            return false;
        ActiveCount++;
        return true;
    }

    private protected void Dress(SceneObject person) =>
        NpcAppearance.PrepareBystander(person, (_wardrobe ??= Stage.First<SavedLoadoutApplier>())?.Catalog);

    private void RefreshTarget()
    {
        if (DragRace.IsRaceActive || FootRace.IsRaceActive)
            (_target, _nextCount) = (0, 0f);
        else if (Clock.Time >= _nextCount)
            (_target, _nextCount) = (LevelCount, Clock.Time + RecountSeconds);
    }

    private void TrySpawn()
    {
        for (var i = 0; i < SpawnTries; i++)
        {
            var candidate = Dice.Pick(_pts);
            if (_ring.Admits(candidate.Point - _view.Point, _view.Forward) && SpawnAt(candidate))
                return;
        }
    }

    private protected readonly record struct SpawnPoint(Way Way, Vector2 Point, float Along);
}
