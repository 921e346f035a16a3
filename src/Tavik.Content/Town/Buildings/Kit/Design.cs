using Tavik.Content.Modelling;
using Tavik.Platform.Graphics;
using Tavik.Platform.Physics;

namespace Tavik.Content.Town.Buildings;

/// <summary>Something modelled once, at three levels of detail and with its colliders, to stand in many places.</summary>
internal sealed class Design
{
    private readonly string _name;
    private readonly Sight _sight;
    private readonly Lazy<Modelled> _modelled;

    public Design(string name, Vector2 size, int seed, Sight sight, Action<Site> describe)
    {
        (_name, _sight, Size) = (name, sight, size);
        _modelled = new(() =>
        {
            var sites = Array.ConvertAll(Enum.GetValues<Closeness>(), closeness => new Site(size, seed, closeness));
            Array.ForEach(sites, describe);
            return new(
                Array.ConvertAll(sites, site => site.Mesh.Build(name)),
                Solid(sites[0].Masonry),
                Solid(sites[0].Obstacles),
                Solid(sites[0].Ground)
            );
        });
    }

    public Vector2 Size { get; }

    /// <summary>Does the modelling now, on any thread, which <see cref="Place"/> would otherwise do.</summary>
    public void Prepare() => _ = _modelled.Value;

    public SceneObject Place(SceneObject parent, Vector3 position, float yaw, Vector3 scale)
    {
        var (levels, masonry, obstacles, ground) = _modelled.Value;
        SceneObject placed = new(_name, parent)
        {
            LocalPosition = position,
            LocalRotation = Quaternion.FromYaw(yaw),
            LocalScale = scale,
        };
        var renderer = levels[0].ShowOn(placed);
        renderer.IsStatic = true;
        renderer.CastsShadows = _sight.CastsShadows;
        renderer.DrawDistance = _sight.Limit;
        renderer.DetailLevels = [Level(_sight.Near, levels[1]), Level(_sight.Middle, levels[2])];

        if (masonry is not null)
            placed.Add(new MeshCollider(masonry));
        if (obstacles is not null)
            new SceneObject("Perabot", placed) { Layer = Layers.Props }.Add(new MeshCollider(obstacles));
        if (ground is not null)
            placed.Child("Halaman").Add(new MeshCollider(ground));
        return placed;
    }

    private static DetailLevel Level(float from, Model model) => new(from, model.Mesh, model.Materials);

    private Mesh? Solid(MeshBuilder shapes) => shapes.VertexCount > 0 ? shapes.Build(_name).Mesh : null;

    private sealed record Modelled(Model[] Levels, Mesh? Masonry, Mesh? Obstacles, Mesh? Ground);
}

/// <summary>The metres up to which a design is drawn in full, drawn plainly, and drawn at all.</summary>
internal sealed record Sight(float Near, float Middle, float Limit, bool CastsShadows = true)
{
    public static readonly Sight Landmark = new(60f, 170f, 900f);
    public static readonly Sight Building = new(48f, 135f, 520f);
    public static readonly Sight Tree = new(50f, 140f, 420f);
    public static readonly Sight Tall = new(45f, 110f, 190f);
    public static readonly Sight Small = new(35f, 90f, 90f);
    public static readonly Sight Wire = new(40f, 85f, 85f, CastsShadows: false);
}

/// <summary>A design and where it stands.</summary>
internal readonly record struct Placing(Design Design, Vector3 Position, float Yaw, Vector3 Scale);
