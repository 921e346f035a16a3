using Tavik.Platform.Graphics;

namespace Tavik.Game.Items.Decals.Baking;

/// <summary>Throws one stamp's picture onto the surface inside its box.</summary>
internal readonly struct StampProjector
{
    /// <summary>The cosine between surface and stamp at which a decal stops wrapping round a tube.</summary>
    private const float MinFacing = 0.35f;

    /// <summary>It fades in over this much more, or that edge would be a staircase of texels.</summary>
    private const float FacingFade = 0.06f;

    private const float Opaque = 0.998f;

    /// <summary>A texel whose normal turns further than this from the way out of the tube lies on another surface.</summary>
    private const float OnTube = 0.6f;

    private static readonly Bounds UnitBox = new(-Vector3.One, Vector3.One);

    private readonly Matrix4x4 _toBox;
    private readonly Vector3 _facing;
    private readonly Vector4 _tint;
    private readonly StampPicture _picture;
    private readonly bool _alphaIsShape;
    private readonly Wrap? _wrap;

    /// <param name="size">Width, height, and the reach to either side of the stamp's plane, in the mesh's units.</param>
    /// <param name="wrap">Rolls the stamp round the tube that its anchor sits on, where it would be thrown flat.</param>
    /// <param name="alphaIsShape">
    /// The picture's alpha draws a shape or letters, cut out sharp at its edge; otherwise it is the picture's own, as a
    /// livery picture's is, and shows as it stands.
    /// </param>
    public StampProjector(
        StampFrame frame,
        Vector3 size,
        Texture picture,
        Color tint,
        float texelSize,
        Wrap? wrap,
        bool alphaIsShape = true
    )
    {
        var axes = Matrix4x4.Create(
            new Vector4(frame.Right * (size.X / 2f), 0f),
            new Vector4(frame.Up * (size.Y / 2f), 0f),
            new Vector4(frame.Facing * size.Z, 0f),
            new Vector4(frame.Center, 1f)
        );

        // A box without volume gives a matrix of NaN, which reaches nothing.
        Matrix4x4.Invert(axes, out _toBox);
        _facing = frame.Facing;
        _tint = tint.WithAlpha(1f).ToVector() * (tint.A / 255f);
        _picture = StampPicture.Of(picture, size.AsVector2() / texelSize);
        _wrap = wrap;
        _alphaIsShape = alphaIsShape;
    }

    public bool Reaches(in SurfaceMap.Patch patch) =>
        _wrap is { } wrap
            ? Vector3.DistanceSquared(Vector3.Clamp(wrap.Anchor, patch.Bounds.Min, patch.Bounds.Max), wrap.Anchor)
                <= wrap.Reach * wrap.Reach
            : MostFacing(patch.Normals) > MinFacing && patch.Bounds.Transformed(_toBox).Overlaps(UnitBox);

    /// <summary>Slides the stamp under the ink that each texel has so far, which is premultiplied.</summary>
    /// <param name="reaches">How much of each texel lies within the stamps' shapes, however opaque their ink.</param>
    /// <returns>False when every texel was covered already, so that no lower stamp can show.</returns>
    public bool PaintUnder(ReadOnlySpan<SurfaceMap.Texel> texels, Span<Vector4> inks, Span<float> reaches)
    {
        var showsThrough = false;
        for (var i = 0; i < texels.Length; i++)
        {
            if (inks[i].W >= Opaque)
                continue;
            showsThrough = true;
            var (facing, onSurface) = _wrap is { } wrap
                ? wrap.Unrolled(texels[i])
                : (Vector3.Dot(texels[i].Normal, _facing) - MinFacing, texels[i].Position);
            if (facing <= 0f)
                continue;
            var point = Vector3.Transform(onSurface, _toBox);
            if (!Vector3.LessThanAll(Vector3.Abs(point), Vector3.One))
                continue;
            var showing = 1f - inks[i].W;
            var share = showing * float.MinNative(1f, facing / FacingFade);
            var seen = _picture.Sample(point.X * 0.5f + 0.5f, point.Y * 0.5f + 0.5f);
            inks[i] += seen * _tint * share;
            // Where the surface turns away the ink fades, but the shape keeps its outline: taken into the shape's
            // share, the fade would thin the letters there to nothing at the cut, and a text would read faint at one end.
            reaches[i] += showing * (_alphaIsShape ? seen.W / 255f : 1f);
        }
        return showsThrough;
    }

    private float MostFacing(in Bounds normals) =>
        Vector3.Dot(normals.Center, _facing) + Vector3.Dot(normals.Extents, Vector3.Abs(_facing));

    /// <summary>
    /// A tube unrolled onto the plane that touches it at the anchor: a point's distance round the tube becomes a
    /// distance across that plane, so a picture wraps round as a sticker does and keeps its proportions.
    /// </summary>
    /// <param name="Normal">Out of the tube at the anchor.</param>
    /// <param name="Reach">How far from the anchor any point of the stamp may lie, in the mesh's units.</param>
    public readonly record struct Wrap(Vector3 Anchor, Vector3 Normal, TubeFit Tube, float Reach)
    {
        /// <returns>How well the texel faces out of the tube, and where it lies once the tube is unrolled.</returns>
        public (float Facing, Vector3 Point) Unrolled(in SurfaceMap.Texel texel)
        {
            var middle = Anchor - Normal * Tube.Radius;
            var from = texel.Position - middle;
            var along = Vector3.Dot(from, Tube.Axis);
            var outwards = from - Tube.Axis * along;
            var distance = outwards.Length();
            if (distance < 1e-6f)
                return (0f, texel.Position);
            outwards /= distance;
            var round = MathF.Atan2(Vector3.Dot(outwards, Tube.Around), Vector3.Dot(outwards, Normal)) * Tube.Radius;
            return (
                Vector3.Dot(texel.Normal, outwards) - OnTube,
                middle + Tube.Axis * along + Tube.Around * round + Normal * distance
            );
        }
    }
}
