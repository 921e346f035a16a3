using Tavik.Desktop.Rendering.Device;
using Tavik.Desktop.Rendering.World;
using Tavik.Platform.Graphics;

namespace Tavik.Desktop.Rendering.Lighting;

/// <summary>
/// The shadows that a sun which is not realtime throws from static scenery. They are drawn once and kept, so they cost
/// next to nothing and reach far beyond the cascades. The map is a grid of tiles that wraps round: as the camera
/// travels, the row that falls behind is redrawn as the row ahead, a tile a frame. A new scene, or a new sun, first
/// gets the tiles within reach, and the rest a tile a frame, so that its first frame is not held up by all of them.
/// </summary>
internal sealed class SceneryShadows(ShadowMaps maps)
{
    /// <summary>Metres from the camera at which these shadows have faded.</summary>
    public const float Reach = 104f;

    // shadows.glsl repeats the map's size in metres and texels, its depth and its reach.
    private const int Tiles = 8;
    private const int TileTexels = 256;
    private const float TileMetres = 32f;
    private const float HalfDepth = 2000f;
    private const float SmallestCaster = 0.5f;

    private readonly (int X, int Y)?[,] _held = new (int, int)?[Tiles, Tiles];
    private Matrix4x4? _drawnFor;

    public void ForgetScene() => _drawnFor = null;

    public void Paint(Light? sun, Vector3 eye, in ViewBlock view, ref ShaderVariant pass)
    {
        if (sun is null or { IsRealtime: true } or { Shadows: ShadowKind.None } || RenderQuality.PrefersSimpleShaders)
            return;
        maps.Reserve(Tiles * TileTexels, layers: 1, repeats: true);
        var centre = view.WorldToSun.Point(eye).AsVector2() / TileMetres;
        var first = (X: Scalar.RoundToInt(centre.X) - Tiles / 2, Y: Scalar.RoundToInt(centre.Y) - Tiles / 2);
        if (_drawnFor != view.WorldToSun)
        {
            Array.Clear(_held);
            _drawnFor = view.WorldToSun;
        }
        CatchUp(first, centre, view);
        pass = pass with { Features = pass.Features | ShaderFeatures.SceneryShadows };
    }

    private static int Slot(int tile) => tile & (Tiles - 1);

    private bool Holds(int x, int y) => _held[Slot(x), Slot(y)] == (x, y);

    /// <summary>Draws the missing tiles that can already be seen, and otherwise one ahead of time.</summary>
    private void CatchUp((int X, int Y) first, Vector2 centre, in ViewBlock view)
    {
        var hasPainted = false;
        for (var i = 0; i < Tiles * Tiles; i++)
        {
            var (x, y) = (first.X + i % Tiles, first.Y + i / Tiles);
            var nearest = Vector2.Clamp(centre, new(x, y), new(x + 1, y + 1));
            if (Holds(x, y) || (hasPainted && Vector2.Distance(nearest, centre) * TileMetres > Reach))
                continue;
            PaintTile(x, y, view);
            hasPainted = true;
        }
    }

    private void PaintTile(int x, int y, in ViewBlock view)
    {
        var half = new Vector2(TileMetres / 2f);
        var toCentre = Matrix4x4.CreateTranslation(new Vector3(-new Vector2(x, y) * TileMetres - half, 0f));
        var toMap = view.WorldToSun * toCentre * Projections.Orthographic(half, -HalfDepth, HalfDepth);
        var area = new Rect(Slot(x) * TileTexels, Slot(y) * TileTexels, TileTexels, TileTexels);
        maps.Paint(0, view with { ViewProjection = toMap }, new(Casters.Scenery, SmallestCaster), area);
        _held[Slot(x), Slot(y)] = (x, y);
    }
}
