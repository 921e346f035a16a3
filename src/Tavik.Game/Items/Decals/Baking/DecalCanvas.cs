using Tavik.Platform.Graphics;

namespace Tavik.Game.Items.Decals.Baking;

/// <summary>The picture of one part's paint with its stamps, laid out by the decal mesh's texture coordinates.</summary>
internal sealed class DecalCanvas(string name, Mesh mesh)
{
    /// <summary>The smoothness of a sticker's clear film: a thin highlight over the print, never a mirror.</summary>
    public const float StickerSmoothness = 0.7f;

    /// <summary>
    /// A texel this much or more within a sticker's shape lies on the sticker's side of its cut, and shows the sticker's
    /// colour and finish alone; less, and it shows the paint's. Neither side takes a share of the other: the shader reads
    /// the cut between texels from how much of each lies within the shape, and drawn sharp there, a mixed texel would
    /// ring the sticker with a pale rim of paint, or on a metal a rim of half-metal round the print.
    /// </summary>
    private const float InkedFrom = 0.5f;

    private readonly SurfaceMap _map = SurfaceMap.Of(mesh);

    /// <summary>How much of each texel lies within the stamps' shapes, from 0 to 255; kept so that a new finish needs no new bake.</summary>
    private readonly byte[] _cover = new byte[SurfaceMap.Side * SurfaceMap.Side];

    private (float Metallic, float Smoothness) _finish = (0f, 1f);
    private (Vector4 Paint, Vector4 Sticker) _finishes = FinishesOf(0f, 1f);

    // Smaller copies would mix pieces that are neighbours on the canvas only.
    public Texture Texture { get; } = new(name, SurfaceMap.Side, SurfaceMap.Side) { Repeats = false, Mipmaps = false };

    /// <summary>
    /// The finish of each point, as metal (red) and a share of the paint's smoothness (alpha): the paint's where it
    /// shows, a printed sticker's where a stamp covers it. A sticker is no metal and only as smooth as its clear film,
    /// so neither a chrome's mirror nor a gloss washes out its colour. Green holds how much of the texel the stamps
    /// cover, from which the shader draws their cut edges.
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
        Span<float> reaches = stackalloc float[inks.Length];
        foreach (ref readonly var patch in _map.Patches.AsSpan())
        {
            // From the top down, so that what is covered is never sampled.
            var isReached = false;
            for (var layer = layers.Length - 1; layer >= 0; layer--)
            {
                if (!layers[layer].Reaches(patch))
                    continue;
                isReached = true;
                if (!layers[layer].PaintUnder(patch.Texels, inks, reaches))
                    break;
            }
            if (!isReached)
                continue;
            LayOnPaint(patch.Texels, inks, reaches, paint.ToVector());
            inks.Clear();
            reaches.Clear();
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
        Color.FromVector((cover >= InkedFrom ? _finishes.Sticker : _finishes.Paint) with { Y = cover });

    /// <summary>
    /// A texel within the shapes shows their ink as over the whole texel, at its own opacity, over the paint: the part of
    /// the texel outside the shapes is left to the shader's cut.
    /// </summary>
    private void LayOnPaint(
        SurfaceMap.Texel[] texels,
        ReadOnlySpan<Vector4> inks,
        ReadOnlySpan<float> reaches,
        Vector4 paint
    )
    {
        for (var i = 0; i < texels.Length; i++)
        {
            var (ink, within) = (inks[i], MathF.Min(reaches[i], 1f));
            if (within <= 0f)
                continue;
            var index = texels[i].Index;
            if (within >= InkedFrom)
            {
                var opacity = MathF.Min(ink.W / within, 1f);
                Texture.Pixels[index] = Color.FromVector(paint * (1f - opacity) + ink / MathF.Max(within, ink.W));
            }
            _cover[index] = (byte)MathF.Round(within * 255f);
            Finish.Pixels[index] = FinishAt(_cover[index] / 255f);
        }
    }
}
