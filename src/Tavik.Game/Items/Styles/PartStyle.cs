namespace Tavik.Game.Items.Styles;

/// <summary>A part's texture, or its paint and finish. The default value leaves the part its own look.</summary>
public struct PartStyle
{
    private const float SameColorTolerance = 1e-10f;

    public string? textureId;
    public bool hasColor;
    public Color color;
    public string? finishId;

    public readonly bool HasTexture => !string.IsNullOrEmpty(textureId);

    public readonly bool IsDefault => !HasTexture && !hasColor;

    /// <summary>Colour and finish only count while painted.</summary>
    public readonly bool SameAs(PartStyle other) =>
        (textureId ?? "") == (other.textureId ?? "") && hasColor == other.hasColor && (!hasColor || SamePaint(other));

    private readonly bool SamePaint(PartStyle other) =>
        Vector4.DistanceSquared(color.ToVector(), other.color.ToVector()) < SameColorTolerance
        && (finishId ?? "") == (other.finishId ?? "");
}
