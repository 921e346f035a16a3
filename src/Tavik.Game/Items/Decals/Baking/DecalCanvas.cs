using Tavik.Platform.Graphics;

namespace Tavik.Game.Items.Decals.Baking;

/// <summary>The picture of one part's paint with its stamps, laid out by the decal mesh's texture coordinates.</summary>
internal sealed class DecalCanvas(string name, Mesh mesh)
{
    /// <summary>The smoothness of a sticker's clear film: a thin highlight over the print, never a mirror.</summary>
    public const float StickerSmoothness = 0.7f;

    /// <summary>
    /// Where less than this share of a texel is inked, the paint's finish holds; where more than the next, the sticker's.
    /// A sticker's cut edge is sharp: blended across every part-inked texel, a rim of half-metal would ring it.
    /// </summary>
    private const float StickerEdgeFrom = 0.45f;

    private const float StickerEdgeTo = 0.55f;

    /// <summary>
    /// A texel inked this much or more shows the sticker's colour alone, so that it does wherever the sticker's finish
    /// begins: a share of the paint's colour there would show as a flat rim of it where a metal's mirror gives way to
    /// the sticker. Less inked, the texel mixes the two, which smooths the cut; on a metal it mirrors in their mix.
    /// </summary>
    private const float FullInkFrom = StickerEdgeFrom;

    private readonly SurfaceMap _map = SurfaceMap.Of(mesh);

    /// <summary>How much of each texel the stamps cover, from 0 to 255; kept so that a new finish needs no new bake.</summary>
    private readonly byte[] _cover = new byte[SurfaceMap.Side * SurfaceMap.Side];

    private (float Metallic, float Smoothness) _finish = (0f, 1f);
    private (Vector4 Paint, Vector4 Sticker) _finishes = FinishesOf(0f, 1f);

    // Smaller copies would mix pieces that are neighbours on the canvas only.
    public Texture Texture { get; } = new(name, SurfaceMap.Side, SurfaceMap.Side) { Repeats = false, Mipmaps = false };

    /// <summary>
    /// The finish of each point, as metal (red) and a share of the paint's smoothness (alpha): the paint's where it
    /// shows, a printed sticker's where a stamp covers it. A sticker is no metal and only as smooth as its clear film,
    /// so neither a chrome's mirror nor a gloss washes out its colour.
    /// </summary>
    public Texture Finish { get; } =
        new(name + "_Lapisan", SurfaceMap.Side, SurfaceMap.Side) { Repeats = false, Mipmaps = false };

    public float TexelSize => _map.TexelSize;

    /// <param name="layers">The lowest first.</param>
    public void Bake(Color paint, ReadOnlySpan<StampProjector> layers)
    {
        // Rounded as the save rounds it, so that a design bakes alike before and after.
        paint = (Pixel)paint.WithAlpha(1f);
        Texture.Pixels.AsSpan().Fill(paint);
        Finish.Pixels.AsSpan().Fill(Color.FromVector(_finishes.Paint));
        Array.Clear(_cover);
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
        Finish.Changed();
    }

    /// <summary>Gives the paint round the stamps a finish; the stamps keep their own.</summary>
    public void Refinish(float metallic, float smoothness)
    {
        if (_finish == (metallic, smoothness))
            return;
        (_finish, _finishes) = ((metallic, smoothness), FinishesOf(metallic, smoothness));
        var pixels = Finish.Pixels;
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = FinishAt(_cover[i] / 255f);
        Finish.Changed();
    }

    private static (Vector4, Vector4) FinishesOf(float metallic, float smoothness) =>
        (new(metallic, 0f, 0f, 1f), new(0f, 0f, 0f, MathF.Min(1f, StickerSmoothness / MathF.Max(smoothness, 1e-3f))));

    private Pixel FinishAt(float cover) =>
        Color.FromVector(
            cover <= 0f
                ? _finishes.Paint
                : Vector4.Lerp(
                    _finishes.Paint,
                    _finishes.Sticker,
                    Scalar.SmoothStep(StickerEdgeFrom, StickerEdgeTo, cover)
                )
        );

    private void LayOnPaint(SurfaceMap.Texel[] texels, ReadOnlySpan<Vector4> inks, Vector4 paint)
    {
        for (var i = 0; i < texels.Length; i++)
        {
            var cover = inks[i].W;
            if (cover <= 0f)
                continue;
            var index = texels[i].Index;
            var ink = cover < 1f ? inks[i] / cover : inks[i];
            Texture.Pixels[index] = Color.FromVector(
                Vector4.Lerp(paint, ink, Scalar.SmoothStep(0f, FullInkFrom, cover))
            );
            _cover[index] = (byte)MathF.Round(MathF.Min(cover, 1f) * 255f);
            Finish.Pixels[index] = FinishAt(_cover[index] / 255f);
        }
    }
}
