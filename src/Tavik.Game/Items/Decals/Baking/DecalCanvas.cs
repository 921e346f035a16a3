using Tavik.Platform.Graphics;

namespace Tavik.Game.Items.Decals.Baking;

/// <summary>The picture of one part's paint with its stamps, laid out by the decal mesh's texture coordinates.</summary>
internal sealed class DecalCanvas(string name, Mesh mesh)
{
    private readonly SurfaceMap _map = SurfaceMap.Of(mesh);

    // Smaller copies would mix pieces that are neighbours on the canvas only.
    public Texture Texture { get; } = new(name, SurfaceMap.Side, SurfaceMap.Side) { Repeats = false, Mipmaps = false };

    public float TexelSize => _map.TexelSize;

    /// <param name="layers">The lowest first.</param>
    public void Bake(Color paint, ReadOnlySpan<StampProjector> layers)
    {
        // Rounded as the save rounds it, so that a design bakes alike before and after.
        paint = (Pixel)paint.WithAlpha(1f);
        Texture.Pixels.AsSpan().Fill(paint);
        Span<Vector4> inks = stackalloc Vector4[SurfaceMap.PatchSide * SurfaceMap.PatchSide];
        foreach (ref readonly var patch in _map.Patches.AsSpan())
        {
            // From the top down, so that what is covered is never sampled.
            var isReached = false;
            for (var layer = layers.Length - 1; layer >= 0; layer--)
            {
                if (!layers[layer].Reaches(patch))
                    continue;
                isReached = true;
                if (!layers[layer].PaintUnder(patch.Texels, inks))
                    break;
            }
            if (!isReached)
                continue;
            LayOnPaint(patch.Texels, inks, paint.ToVector());
            inks.Clear();
        }
        Texture.Changed();
    }

    private void LayOnPaint(SurfaceMap.Texel[] texels, ReadOnlySpan<Vector4> inks, Vector4 paint)
    {
        for (var i = 0; i < texels.Length; i++)
        {
            if (inks[i].W > 0f)
                Texture.Pixels[texels[i].Index] = Color.FromVector(inks[i] + paint * (1f - inks[i].W));
        }
    }
}
