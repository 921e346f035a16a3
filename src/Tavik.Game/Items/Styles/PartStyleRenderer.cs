using Tavik.Platform.Graphics;

namespace Tavik.Game.Items.Styles;

/// <summary>Shows a <see cref="PartStyle"/> on a renderer, without touching its shared materials.</summary>
internal static class PartStyleRenderer
{
    private static readonly Texture PlainWhite = Texture.Generate("Putih", 1, 1, static (_, _) => Color.White);

    public static bool IsPaintable(Material? material) =>
        material?.Name.Contains("ganti warna", StringComparison.OrdinalIgnoreCase) ?? false;

    /// <summary>
    /// Where a renderer mixes paintable materials with others, paint goes on the former and a texture on the latter.
    /// </summary>
    /// <param name="canvas">A picture of the paint with its decals, shown in place of the plain colour.</param>
    /// <param name="canvasFinish">The canvas's finish point by point, where its decals have their own.</param>
    public static void Apply(
        MeshRenderer renderer,
        PartStyle style,
        Texture? canvas = null,
        Texture? canvasFinish = null
    )
    {
        var texture = PartTextures.Get(style.textureId);
        var isTextured = texture is not null;
        var look =
            texture is not null ? Textured(texture, PartTextures.IsMatte(style.textureId))
            : style.hasColor ? Painted(style, canvas, canvasFinish)
            : default;

        var materials = renderer.Materials;
        var isMixed = Array.Exists(materials, IsPaintable) && !Array.TrueForAll(materials, IsPaintable);
        renderer.Override = default;
        for (var i = 0; i < materials.Length; i++)
            renderer.SetOverride(i, isMixed && IsPaintable(materials[i]) == isTextured ? default : look);
    }

    private static MaterialOverride Textured(Texture texture, bool isMatte) =>
        isMatte ? new(Color.White, texture, Metallic: 0f, PartTextures.MatteSmoothness) : new(Color.White, texture);

    private static MaterialOverride Painted(PartStyle style, Texture? canvas, Texture? canvasFinish)
    {
        var finish = PartFinishes.Get(style.finishId);
        return new(
            canvas is null ? style.color : Color.White,
            canvas ?? PlainWhite,
            finish.metallic,
            finish.smoothness,
            canvas is null ? null : canvasFinish,
            HasInkEdges: canvas is not null && canvasFinish is not null
        );
    }
}
