using Tavik.Platform.Graphics;

namespace Tavik.Game.Town.Plants;

/// <summary>Hands a shader its fixed-length table of card sizes, padded with zeros.</summary>
internal sealed class SpeciesSizes(int count)
{
    private readonly Vector4[] _table = new Vector4[count];

    public void Upload(Vector4[] sizes, Material? material)
    {
        for (var i = 0; i < _table.Length; i++)
            _table[i] = i < sizes.Length ? sizes[i] : default;
        material?.Values["_SpSize"] = _table;
    }
}
