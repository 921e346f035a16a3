namespace Tavik.Content.People;

/// <summary>
/// Where the clothes lie on an outfit's texture, in pixels from its top left. The trousers and shoes share the shirt's
/// picture, so that each shirt comes with its own, and a whole person takes two materials.
/// </summary>
internal static class OutfitSheet
{
    public const int Material = 0;
    public const int Width = 1024;
    public const int Height = 512;

    /// <summary>Pixels that each panel's paint runs on past its edge, so that filtering never meets a neighbour.</summary>
    public const float Bleed = 8f;

    /// <summary>The front on the left half and the back on the right, each as someone looking at it sees it.</summary>
    public static readonly Rect Torso = new(8f, 8f, 720f, 432f);

    /// <summary>From the armpit over the shoulder and back; the cuff is at the bottom.</summary>
    public static readonly Rect Sleeve = new(744f, 8f, 272f, 136f);

    /// <summary>One leg from the fly over the outer seam to the seat; the waist is at the top.</summary>
    public static readonly Rect Trousers = new(744f, 160f, 272f, 344f);

    public static readonly Rect Collar = new(8f, 456f, 352f, 48f);

    /// <summary>Half a shoe, heel on the left and laces along the top.</summary>
    public static readonly Rect Shoe = new(376f, 456f, 352f, 48f);

    /// <summary>The texture coordinate of a place on a panel, both shares counted from its top left.</summary>
    public static Vector2 Uv(Rect panel, float across, float down) =>
        new((panel.X + panel.Width * across) / Width, 1f - (panel.Y + panel.Height * down) / Height);
}
