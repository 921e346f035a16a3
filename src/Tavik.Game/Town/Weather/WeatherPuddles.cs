using Tavik.Game.Player.Bike;
using Tavik.Game.Player.Mounting;
using Tavik.Platform.Graphics;
using Tavik.Platform.Physics;

namespace Tavik.Game.Town.Weather;

/// <summary>
/// Reflections for wet ground. Once in each wet spell of the <see cref="WeatherSystem"/> on its object, it finds the
/// plane of the road under the player, mirrors the scene in it, and may scatter puddles round about.
/// </summary>
public sealed partial class WeatherPuddles : Component
{
    public const int PuddleLayer = Layers.Cards;

    private const float WetEnough = 0.01f;
    private const float ProbeRise = 2f;
    private const float ProbeLength = 10f;
    private const float LevelEnough = 0.9f;

    // csharpier-ignore
    private static readonly Vector2[] ProbeOffsets = [new(0, 0), new(2, 0), new(-2, 0), new(0, 2), new(0, -2), new(4, 4), new(-4, -4)];

    public required Material? puddleMaterial;

    /// <summary>The plane lies on a surface whose material is named with one of these, if any is near.</summary>
    public string[] surfaceKeywords = ["Aspal"];

    private WeatherSystem _weather = null!;
    private bool _built;
    private Vector3 _planeP;
    private Vector3 _planeN = Vector3.Up;

    public override int Order => 1000;

    protected override void Wake() => _weather = Owner.Require<WeatherSystem>();

    protected override void Frame(float dt)
    {
        if (_weather.Wetness <= 0f)
            TearDown();
        else if (!_built && _weather.Wetness > WetEnough)
            Build();
    }

    protected override void SwitchedOff() => TearDown();

    /// <summary>A build that finds nothing to stand on is not tried again until the ground has dried.</summary>
    private void Build()
    {
        _built = true;
        if (Camera.Main is not { } camera || puddleMaterial is null)
            return;
        var bike = BikeController.Player ?? Stage.First<BikeController>();
        var anchor = (bike?.Owner.Get<BikeDismount>()?.Avatar ?? bike?.Owner ?? camera.Owner).Position;
        if ((ProbeRound(anchor, IsRoad) ?? ProbeRound(anchor, IsLevelFloor)) is not { } ground)
            return;

        (_planeP, _planeN) = (ground.Point, ground.Normal.Normalized);
        if (spawnPuddles)
            Scatter(anchor.XZ, puddleMaterial);
        OpenMirror();

        bool IsRoad(Hit hit) =>
            hit.Owner.Get<MeshRenderer>() is { Materials: [var first, ..] } && first.IsNamedWith(surfaceKeywords);

        static bool IsLevelFloor(Hit hit) => hit.IsScenery && hit.Normal.Y > LevelEnough;
    }

    private void TearDown()
    {
        if (!_built)
            return;
        _built = false;
        CloseMirror();
        RemovePuddles();
    }

    private static Hit? ProbeRound(Vector3 anchor, Func<Hit, bool> qualifies) =>
        ProbeOffsets
            .Select(offset => Casts.RayWhere(anchor + offset.AtHeight(ProbeRise), Vector3.Down, ProbeLength, qualifies))
            .FirstOrDefault(hit => hit is not null);

    private float HeightOverPlane(Vector3 point) => Vector3.Dot(point - _planeP, _planeN);
}
