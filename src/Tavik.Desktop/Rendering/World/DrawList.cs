using System.Runtime.InteropServices;
using Tavik.Desktop.Rendering.Device;
using Tavik.Desktop.Rendering.Lighting;
using Tavik.Platform.Graphics;

namespace Tavik.Desktop.Rendering.World;

/// <summary>Some triangles, and all that is needed to draw them.</summary>
internal readonly record struct Draw(IndexRange Range, Material Material)
{
    /// <summary>What places the triangles; null when they are in world space already.</summary>
    public MeshRenderer? Placer { get; init; }

    /// <summary>Set when the placer's bones carry the triangles.</summary>
    public Matrix4x4[]? BindPoses { get; init; }

    public MaterialOverride Override { get; init; }

    public bool ReceivesShadows { get; init; }

    public int Instances { get; init; } = 1;
}

/// <summary>The draws of one pass, in the order that is cheapest, or for transparent ones right, to draw them in.</summary>
internal sealed class DrawList
{
    // Near things go first, so that they hide far ones; within a band, one material's draws stay together. Bands that
    // double in depth out to where the scenery's shadows end left 3.6 % fewer hidden pixels shaded in the town at High
    // than one band from 12 m to there, for 27 more draws.
    private const float NearBand = 12f;
    private const float FarBand = SceneryShadows.Reach;
    private const ulong Bands = 5;

    /// <summary>Room for the busiest view from the start, so that no frame has to make more.</summary>
    private const int Room = 8192;

    private readonly List<Draw> _draws = new(Room);
    private readonly List<ulong> _keys = new(Room);
    private readonly List<int> _order = new(Room);

    public int Count => _draws.Count;

    public ref readonly Draw this[int index] => ref CollectionsMarshal.AsSpan(_draws)[_order[index]];

    public void Clear()
    {
        _draws.Clear();
        _keys.Clear();
        _order.Clear();
    }

    /// <param name="page">The page of static geometry that holds it, or 0.</param>
    public void AddSolid(in Draw draw, float distance, int page = 0)
    {
        var band =
            distance < NearBand ? 0UL
            : distance < 2f * NearBand ? 1UL
            : distance < 4f * NearBand ? 2UL
            : distance < FarBand ? 3UL
            : 4UL;
        if (draw.Material.Blending == Blending.Cutout)
            band += Bands;
        var material = (ulong)draw.Material.Id & 0xFFFFFF;
        Add(draw, band << 60 | material << 36 | (ulong)page << 32 | BitConverter.SingleToUInt32Bits(distance));
    }

    /// <summary>Far ones first, and what lies flat on the ground before what stands on it.</summary>
    public void AddTransparent(in Draw draw, float distance)
    {
        var layer = draw.Material.IsOverlay ? 0UL : 1UL;
        Add(draw, layer << 60 | (ulong)~BitConverter.SingleToUInt32Bits(distance) << 24 | (uint)_draws.Count);
    }

    public void Sort() => CollectionsMarshal.AsSpan(_keys).Sort(CollectionsMarshal.AsSpan(_order));

    private void Add(in Draw draw, ulong key)
    {
        _order.Add(_draws.Count);
        _draws.Add(draw);
        _keys.Add(key);
    }
}
