using Tavik.Content.Modelling;
using Tavik.Platform.Graphics;

namespace Tavik.Content.Bikes.Shaping;

/// <summary>One variant of a bike part. Its models are made on first use and shared by every bike.</summary>
internal sealed class PartShape
{
    /// <summary>Metres: beyond the riding camera on the higher graphics levels, and within it on the lowest.</summary>
    private const float LightFrom = 4.2f;

    private readonly Lazy<Model>[] _models;
    private readonly Lazy<Mesh> _decalMesh;

    public PartShape(string name, Material material, Action<PartPen> describe)
    {
        Name = name;
        _models =
        [
            .. Enum.GetValues<BikeDetail>().Select(detail => new Lazy<Model>(() => Build(material, describe, detail))),
        ];
        _decalMesh = new(BuildDecalMesh);
    }

    public string Name { get; }

    /// <summary>Gives the finished mesh its texture coordinates; null keeps those that it was modelled with.</summary>
    public Func<Mesh, Vector2[]>? Mapping { get; init; } = Unwrap.Tiled;

    /// <summary>The full model, with a place of its own on the decal canvas for every face.</summary>
    public Mesh DecalMesh => _decalMesh.Value;

    public Model this[BikeDetail detail] => _models[(int)detail].Value;

    /// <summary>The coordinates as modelled, which alone tell how each tube unrolls.</summary>
    private Vector2[] ModelledUvs { get; set; } = [];

    /// <summary>Shows the part on an object. The full model gives way to the light one from afar.</summary>
    public MeshRenderer ShowOn(SceneObject owner, BikeDetail detail)
    {
        var renderer = this[detail].ShowOn(owner);
        if (detail == BikeDetail.Full)
        {
            // A part of one material keeps the renderer's, which an item may have replaced.
            var light = this[BikeDetail.Light];
            renderer.DetailLevels =
            [
                new(LightFrom, light.Mesh, renderer.Materials.Length > 1 ? light.Materials : null),
            ];
        }
        return renderer;
    }

    private Model Build(Material material, Action<PartPen> describe, BikeDetail detail)
    {
        var pen = new PartPen(material, detail);
        describe(pen);
        var model = pen.Mesh.Build(Name);
        if (detail == BikeDetail.Full)
            ModelledUvs = model.Mesh.Uvs;
        model.Mesh.Uvs = Mapping?.Invoke(model.Mesh) ?? model.Mesh.Uvs;
        return model;
    }

    private Mesh BuildDecalMesh()
    {
        var mesh = this[BikeDetail.Full].Mesh.Copy(Name + "_Decal");
        mesh.Uvs = ModelledUvs;
        mesh.Uvs = Unwrap.Atlas(mesh);
        return mesh;
    }
}
