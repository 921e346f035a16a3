using Tavik.Desktop.Rendering.World;

namespace Tavik.Desktop.Rendering.Lighting;

/// <summary>
/// The depth of the still scenery (<see cref="Casters.StillScenery"/>) for the sun's finer cascades, drawn into maps a
/// margin wider than theirs and kept while a cascade's centre stays within that margin. Each frame then lays its
/// cascade's square of the kept map into the cascade and draws over it only what moves or stirs. Timed pass by pass in
/// the town at <c>High</c>, the two cascades that hold scenery took 4.6 and 8.0 ms of a frame drawn whole; most of it
/// was the houses, walls and poles, which never change.
/// </summary>
/// <remarks>
/// A cascade's centre moves by whole texels, so the square to copy lies on the kept map's own texels. Its depth is
/// measured from the kept centre's, over a range wider by <see cref="DepthSlack"/>, which the cascade then reads with
/// (<see cref="ViewBlock.CascadeDepths"/>): whatever lies within the cascade's ball lies within that range, and the
/// ball itself stays where it would be without a kept map, so the hand-over between cascades never moves.
/// </remarks>
internal sealed class KeptScenery(ShadowMaps kept)
{
    /// <summary>Kept maps are only worth their memory for cascades of up to this size.</summary>
    public const int LargestCascade = 1024;

    /// <summary>The cascades from the first on that may be kept.</summary>
    public const int MostCascades = 2;

    /// <summary>
    /// Texels kept beyond each side of a cascade: a metre of riding for the finest one, two and a half for the next,
    /// before a kept map is drawn anew. A wider margin redraws less often, but each redraw costs more and the maps
    /// take more memory (about 12 MB for both at this margin).
    /// </summary>
    private const int Margin = 96;

    /// <summary>
    /// The share of a cascade's radius by which the depth of its centre may move off the kept one's: its maps measure
    /// that much more depth, which their 32-bit depth holds with room to spare.
    /// </summary>
    private const float DepthSlack = 0.25f;

    /// <summary>Frames after which a kept map is drawn anew all the same: scenery that comes and goes, or changes its detail.</summary>
    private const int LongestKeep = 90;

    private readonly Layer[] _layers = new Layer[MostCascades];
    private int _lastRedrawFrame = -1;

    /// <summary>A cascade's square of its kept map, the depth of its centre, and the half range of its depth, in metres.</summary>
    public readonly record struct Window(int X, int Y, float Depth, float DepthRange);

    /// <summary>A kept map has been drawn anew this frame, and may still be being drawn.</summary>
    public bool IsDrawingThisFrame => _lastRedrawFrame == Clock.FrameCount;

    public void ForgetScene() => Array.Clear(_layers);

    /// <summary>
    /// The square of the kept map that serves a cascade centred on <paramref name="centre"/>, in the sun's space, drawn
    /// anew if it does not; null if the cascade is better drawn whole this frame, as another kept map was drawn anew in
    /// it already, so that no frame pays for two.
    /// </summary>
    /// <param name="zone">The cascade's zone, whose view and eye height serve the kept map's casters.</param>
    public Window? Serve(int cascade, Vector3 centre, float radius, int size, in CascadeZone zone, in ViewBlock view)
    {
        ref var layer = ref _layers[cascade];
        var texel = 2f * radius / size;
        var shift = (centre - layer.Centre) / texel;
        var fits =
            layer.IsDrawn
            && layer.Radius == radius
            && layer.WorldToSun == view.WorldToSun
            && Clock.FrameCount - layer.DrawnAt < LongestKeep
            && MathF.Abs(shift.X) <= Margin
            && MathF.Abs(shift.Y) <= Margin
            && MathF.Abs(centre.Z - layer.Centre.Z) <= DepthSlack * radius;
        if (!fits)
        {
            if (_lastRedrawFrame == Clock.FrameCount)
                return null;
            Draw(cascade, centre, radius, size, zone, view);
            (_lastRedrawFrame, shift) = (Clock.FrameCount, Vector3.Zero);
        }
        return new(
            Margin + Scalar.RoundToInt(shift.X),
            Margin + Scalar.RoundToInt(shift.Y),
            layer.Centre.Z,
            DepthRange(radius)
        );
    }

    /// <summary>The square of the kept maps that a window stands for.</summary>
    public Square SquareOf(int cascade, Window window) => new(kept, cascade, window.X, window.Y);

    private void Draw(int cascade, Vector3 centre, float radius, int size, in CascadeZone zone, in ViewBlock view)
    {
        var keptSize = size + 2 * Margin;
        kept.Reserve(keptSize, MostCascades, compares: false);
        var keptRadius = radius * keptSize / size;
        var toMap =
            view.WorldToSun
            * Matrix4x4.CreateTranslation(-centre)
            * Matrix4x4.CreateScale(1f / keptRadius, 1f / keptRadius, 1f / DepthRange(radius));

        // Whatever may throw a shadow into the cascade's ball wherever it goes within the margin, in any direction
        // that the camera may turn to meanwhile.
        var texel = 2f * radius / size;
        var reach = radius * (1f + DepthSlack) + MathF.Sqrt(2f) * Margin * texel;
        var sunToWorld = Matrix4x4.Transpose(view.WorldToSun);
        var keptZone = zone with
        {
            View = new Frustum(toMap, openTowardsEye: true),
            Ball = new(sunToWorld.Point(centre), reach),
            Inner = default,
        };
        var filter = new CasterFilter(Casters.StillScenery, texel * SunShadows.SmallestCasterTexels)
        {
            Zone = keptZone,
        };
        kept.Paint(cascade, view with { ViewProjection = toMap }, filter);
        _layers[cascade] = new(centre, radius, view.WorldToSun, Clock.FrameCount, IsDrawn: true);
    }

    private static float DepthRange(float radius) => radius * (1f + DepthSlack);

    private readonly record struct Layer(Vector3 Centre, float Radius, Matrix4x4 WorldToSun, int DrawnAt, bool IsDrawn);
}
