namespace Tavik.Platform.Graphics;

/// <summary>
/// Many copies of a mesh, which the material's shader places by their index. A draw lasts for the frame, reaches every
/// camera that sees its layer, and neither casts nor receives shadows.
/// </summary>
public static class InstancedDraws
{
    private static readonly List<InstancedDraw> Draws = [];
    private static int _frame;

    public static ListView<InstancedDraw> ThisFrame
    {
        get
        {
            DropOldFrame();
            return new(Draws);
        }
    }

    /// <summary>Takes the place of this frame's earlier draw of the same mesh and material, if any.</summary>
    public static void Queue(Mesh mesh, Material material, int count, Bounds bounds, int layer)
    {
        DropOldFrame();
        for (var i = Draws.Count - 1; i >= 0; i--)
        {
            if (Draws[i].Mesh == mesh && Draws[i].Material == material)
                Draws.RemoveAt(i);
        }
        Draws.Add(new(mesh, material, count, bounds, layer));
    }

    internal static void Clear() => Draws.Clear();

    private static void DropOldFrame()
    {
        if (_frame != Clock.FrameCount)
            Draws.Clear();
        _frame = Clock.FrameCount;
    }
}

public readonly record struct InstancedDraw(Mesh Mesh, Material Material, int Count, Bounds Bounds, int Layer);
