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

    /// <param name="lighter">Lighter versions with the metres from which they take over, nearest first.</param>
    public IEnumerable<SceneryPiece> Pieces(
        string folder,
        bool solid,
        params (float From, ChunkedModel Model)[] lighter
    )
    {
        foreach (var (chunk, builder) in _builders)
        {
            var model = builder.Build(name);
            var levels =
                from level in lighter
                where level.Model._builders.ContainsKey(chunk)
                let light = level.Model._builders[chunk].Build(name)
                select new DetailLevel(level.From, light.Mesh, light.Materials);
            yield return new(folder, model) { Solid = solid ? model.Mesh : null, DetailLevels = [.. levels] };
        }
    }
}
