/*
 * Turns distance formulas into white textures, one for each symbol. Each property runs Draw once,
 * when the class is initialised, and then hands out that same texture. The formulas take a point
 * with the centre at zero and y upwards, and return a value that is negative inside the shape, so
 * Union can join parts.
 */
using Tavik.Platform.Graphics;
using static Tavik.Game.Items.Decals.DistanceShapes;

namespace Tavik.Game.Garage.Decals;

/// <summary>The decal editor's small white symbols.</summary>
internal static class DecalToolIcons
{
    private const int Size = 64;

    public static Texture Move { get; } = Draw(nameof(Move), Size, FourArrows);

    public static Texture Rotate { get; } = Draw(nameof(Rotate), Size, RoundArrow);

    public static Texture Up { get; } = Draw(nameof(Up), Size, Peak);

    public static Texture Down { get; } = Draw(nameof(Down), Size, point => Peak(-point));

    /// <summary>
    /// Taking the absolute value folds all four quadrants onto one, so a single bar from the centre
    /// to (0.6, 0.6) draws both strokes of the cross.
    /// </summary>
    public static Texture Close { get; } =
        Draw(nameof(Close), Size, point => Bar(Vector2.Abs(point), Vector2.Zero, new(0.6f), 0.1f));

    /// <summary>It points right.</summary>
    public static Texture Arrow { get; } = Draw(nameof(Arrow), Size, StraightArrow);

    /// <summary>It points along the rising diagonal.</summary>
    public static Texture Resize { get; } =
        Draw(nameof(Resize), Size, point => Union(DiagonalArrow(point), DiagonalArrow(-point)));

    public static Texture TextT { get; } = Draw(nameof(TextT), Size, LetterT);

    /// <summary>A framed landscape, for a picture of one's own.</summary>
    public static Texture Picture { get; } = Draw(nameof(Picture), Size, FramedHills);

    private static float FourArrows(Vector2 point)
    {
        // Folded, so that one arrow stands for all four.
        var (x, y) = (MathF.Abs(point.X), MathF.Abs(point.Y));
        // The larger coordinate becomes x: (-0.1, 0.8) turns into (0.8, 0.1) and meets the arrow
        // that points right.
        var folded = new Vector2(MathF.Max(x, y), MathF.Min(x, y));
        return Union(
            Bar(folded, Vector2.Zero, new(0.62f, 0f), 0.07f),
            Triangle(folded, new(0.95f, 0f), new(0.58f, 0.3f), new(0.58f, -0.3f))
        );
    }

    private static float RoundArrow(Vector2 point)
    {
        // The ring is open for 70 degrees across the left side. The head's base lies on the 150
        // degree ray, from radius 0.3 to 0.9 around the ring's 0.6, and its tip reaches into the
        // gap.
        var isInGap = point.Angle is < -140f or > 150f;
        return Union(
            isInGap ? 1f : Ring(point, 0.6f, 0.1f),
            Triangle(point, new(-0.6896f, 0.0056f), new(-0.7794f, 0.45f), new(-0.2598f, 0.15f))
        );
    }

    private static float Peak(Vector2 point) => Triangle(point, new(0f, 0.6f), new(-0.7f, -0.45f), new(0.7f, -0.45f));

    private static float StraightArrow(Vector2 point) =>
        Union(
            Bar(point, new(-0.8f, 0f), new(0.3f, 0f), 0.13f),
            Triangle(point, new(0.95f, 0f), new(0.25f, 0.6f), new(0.25f, -0.6f))
        );

    /// <summary>
    /// Half of the resize symbol, from the centre outwards; the caller evaluates it at the negated
    /// point too for the opposite half.
    /// </summary>
    private static float DiagonalArrow(Vector2 point) =>
        Union(
            Bar(point, Vector2.Zero, new(0.6f), 0.08f),
            Triangle(point, new(0.92f), new(0.38f, 0.72f), new(0.72f, 0.38f))
        );

    /// <summary>
    /// The absolute value less 0.07 keeps only a band 0.14 thick along the box's edge, which makes
    /// a frame out of a filled box.
    /// </summary>
    private static float FramedHills(Vector2 point) =>
        Union(
            MathF.Abs(Box(point, 0.78f, 0.6f)) - 0.07f,
            Triangle(point, new(-0.62f, -0.48f), new(-0.12f, 0.2f), new(0.36f, -0.48f)),
            Triangle(point, new(0.02f, -0.48f), new(0.34f, -0.06f), new(0.66f, -0.48f)),
            (point - new Vector2(0.36f, 0.26f)).Length() - 0.14f
        );

    private static float LetterT(Vector2 point) =>
        Union(Box(point - new Vector2(0f, 0.6f), 0.62f, 0.16f), Box(point + new Vector2(0f, 0.05f), 0.17f, 0.7f));
}
