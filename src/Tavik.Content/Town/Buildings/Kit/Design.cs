using Tavik.Content.Modelling;
using Tavik.Platform.Graphics;
using Tavik.Platform.Physics;

namespace Tavik.Content.Town.Buildings;

/// <summary>Something modelled once, at three levels of detail and with its colliders, to stand in many places.</summary>
internal sealed class Design
{
    // One builder serves all of a thread's designs: growing new ones would double the garbage of loading the town.
    private static readonly ThreadLocal<MeshBuilder> Workbench = new(() => new(Finishes.Plain));

    private readonly string _name;
    private readonly Lazy<Modelled> _modelled;

    public Design(string name, Vector2 size, int seed, Sight sight, Action<Site> describe)
    {
        (_name, Sight, Size) = (name, sight, size);
        _modelled = new(() => RunAtEveryLevel(seed, describe));
    }

    public Vector2 Size { get; }

    public Sight Sight { get; }

    /// <summary>Does the modelling now, on any thread, which <see cref="Place"/> would otherwise do.</summary>
    public void Prepare() => _modelled.Value.Parts.ForEach(part => part.Design.Prepare());

    public SceneObject Place(SceneObject parent, Vector3 position, float yaw, Vector3 scale)
    {
        var (levels, masonry, obstacles, ground, viewStops, parts) = _modelled.Value;
        SceneObject placed = new(_name, parent)
        {
            LocalPosition = position,
            LocalRotation = Quaternion.FromYaw(yaw),
            LocalScale = scale,
        };
        var renderer = levels[0].ShowOn(placed);
        renderer.IsStatic = true;
        renderer.CastsShadows = Sight.CastsShadows;
        renderer.KeptShadowDetail = Sight.Near;
        renderer.DrawDistance = Sight.Limit;
        renderer.DetailLevels = [Level(Sight.Near, levels[1]), Level(Sight.Middle, levels[2])];

        if (masonry is not null)
            placed.Add(new MeshCollider(masonry));
        if (obstacles is not null)
            new SceneObject("Perabot", placed) { Layer = Layers.Props }.Add(new MeshCollider(obstacles));
        if (ground is not null)
            placed.Child("Halaman").Add(new MeshCollider(ground));
        if (viewStops is not null)
            new SceneObject("Naungan", placed) { Layer = Layers.ViewOnly }.Add(new MeshCollider(viewStops));
        foreach (var part in parts)
            part.Design.Place(placed, part.Position, part.Yaw, part.Scale);
        return placed;
    }

    private static DetailLevel Level(float from, Model model) => new(from, model.Mesh, model.Materials);

    private Modelled RunAtEveryLevel(int seed, Action<Site> describe)
    {
        var (near, model) = Run(Closeness.Near);
        Model[] levels = [model, Run(Closeness.Middle).Model, Run(Closeness.Far).Model];
        return new(
            levels,
            Solid(near.Masonry),
            Solid(near.Obstacles),
            Solid(near.Ground),
            Solid(near.ViewStops),
            near.Parts
        );

        (Site Site, Model Model) Run(Closeness closeness)
        {
            Site site = new(Size, seed, closeness, Workbench.Value!.Clear());
            describe(site);
            if (Sight == Sight.Small || Sight == Sight.Tall)
                site.Mesh.Tint(ShadedAtTheFoot);
            return (site, site.Mesh.Build(_name));
        }
    }

    /// <summary>
    /// Small things, and the poles, palms and animals that are seen as tall ones, have no walls to stain, and on the
    /// lowest levels cast no shadow: darkened towards the ground, as the sky is hidden there, they stand on it rather
    /// than float.
    /// </summary>
    private static Color ShadedAtTheFoot(Vector3 position, Vector3 normal)
    {
        const float shadedBelow = 0.4f;
        var light = Scalar.SmoothLerp(0.62f, 1f, position.Y / shadedBelow);
        return new(light, light, light);
    }

    private Mesh? Solid(MeshBuilder shapes) => shapes.VertexCount > 0 ? shapes.Build(_name).Mesh : null;

    private sealed record Modelled(
        Model[] Levels,
        Mesh? Masonry,
        Mesh? Obstacles,
        Mesh? Ground,
        Mesh? ViewStops,
        List<Placing> Parts
    );
}

/// <summary>The metres up to which a design is drawn in full, drawn plainly, and drawn at all.</summary>
internal sealed record Sight(float Near, float Middle, float Limit, bool CastsShadows = true)
{
    public static readonly Sight Landmark = new(60f, 170f, 900f);

    // The lowest levels draw everything nearer, and the town should still fill an aerial view to the haze.
    public static readonly Sight Building = new(44f, 125f, 760f);
    public static readonly Sight Tree = new(50f, 140f, 420f);
    public static readonly Sight Tall = new(45f, 110f, 190f);
    public static readonly Sight Small = new(35f, 90f, 90f);
    public static readonly Sight Wire = new(40f, 85f, 85f, CastsShadows: false);
}

/// <summary>A design and where it stands.</summary>
internal readonly record struct Placing(Design Design, Vector3 Position, float Yaw, Vector3 Scale);
