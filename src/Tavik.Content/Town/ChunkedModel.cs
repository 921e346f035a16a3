using Tavik.Content.Modelling;
using Tavik.Content.Town.Layout;
using Tavik.Platform.Graphics;

namespace Tavik.Content.Town;

/// <summary>Something that is spread over the whole town, modelled as one mesh a chunk so that it can be culled.</summary>
internal sealed class ChunkedModel(string name, Material material, float? tileMetres = null)
{
    private readonly OrderedDictionary<(int, int), MeshBuilder> _builders = [];

    /// <summary>The builder for shapes at this point.</summary>
    public MeshBuilder At(Vector2 point)
    {
        var chunk = TownFrame.ChunkOf(point);
        if (!_builders.TryGetValue(chunk, out var builder))
            _builders[chunk] = builder = new(material) { TileMetres = tileMetres };
        return builder;
    }

    /// <param name="far">A lighter version, which takes over <paramref name="farFrom"/> metres away.</param>
    public IEnumerable<SceneryPiece> Pieces(string folder, bool solid, ChunkedModel? far = null, float farFrom = 0f)
    {
        foreach (var (chunk, builder) in _builders)
        {
            var model = builder.Build(name);
            var light = far?._builders.GetValueOrDefault(chunk)?.Build(name);
            yield return new(folder, model)
            {
                Solid = solid ? model.Mesh : null,
                DetailLevels = light is null ? [] : [new(farFrom, light.Mesh, light.Materials)],
            };
        }
    }
}
