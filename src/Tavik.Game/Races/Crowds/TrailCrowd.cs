using Tavik.Platform.Graphics;

namespace Tavik.Game.Races.Crowds;

/// <summary>A knot of people beside a long course, who are there only while the camera is near.</summary>
/// <param name="places">Where they stand, best first: low graphics levels fill only the first few.</param>
public sealed class TrailCrowd(Spectators spectators, Vector3[] places) : Component
{
    private const float SeenWithin = 110f;

    private SceneObject _group = null!;

    protected override void Start()
    {
        _group = Owner.Child("Kerumunan");
        foreach (var place in places[..(int)MathF.Ceiling(places.Length * CrowdLayout.CrowdFactor)])
            spectators.AddOne(_group, place, (Owner.Position - place).Yaw);
        _group.AllBelow<MeshRenderer>().ForEach(renderer => renderer.CastsShadows = false);
    }

    protected override void Frame(float dt) =>
        _group.Active =
            Camera.Main is { } camera && Vector3.Distance(camera.Owner.Position, Owner.Position) < SeenWithin;
}
