/*
 * Builds the plants' meshes once and shares them. A plant is a list of cards, and Of turns each
 * card into four vertices and two triangles, with the card's mark as vertex colour for the shader
 * to read.
 */
using Tavik.Platform.Graphics;

namespace Tavik.Game.Town.Plants;

/// <summary>One plant of each card field, as unit quads that stand on y = 0. The bounds are those of a grown plant.</summary>
internal static class CardMeshes
{
    /// <summary>
    /// Static initialisers run from top to bottom, so the cards must stay above the meshes made of
    /// them, or Of would be handed nulls.
    /// </summary>
    private static readonly Card Facing = new(Vector3.Left / 2f, Vector3.Right, Vector3.Up, Color.Clear);
    private static readonly Card Crossing = new(Vector3.Back / 2f, Vector3.Forward, Vector3.Up, Color.Clear);

    // Red marks the card that the shader lifts to the top of the trunk.
    private static readonly Card Crown = new(new(-0.5f, 0f, -0.5f), Vector3.Right, Vector3.Forward, new(1f, 0f, 0f));

    public static Mesh Rice { get; } = Of("PadiKartu_Rumpun", middle: 0.5f, Vector3.One, Facing);

    public static Mesh Tree { get; } = Of("PohonKartu_Pohon", middle: 9f, new(16f, 20f, 16f), Facing, Crossing);

    public static Mesh Grass { get; } = Of("RumputKartu_Rumpun", middle: 0.6f, new(2.5f, 1.5f, 2.5f), Facing, Crossing);

    public static Mesh OilPalm { get; } =
        Of("SawitKartu_Pohon", middle: 6f, new(12f, 14f, 12f), Facing, Crossing, Crown);

    private static Mesh Of(string name, float middle, Vector3 size, params Card[] cards)
    {
        Vector2[] corners = [new(0f, 0f), new(1f, 0f), new(0f, 1f), new(1f, 1f)];
        // Both triangles wind the same way. Each card's indexes are shifted by four per card
        // before it, so the second card's first triangle is 4, 6, 5.
        int[] triangles = [0, 2, 1, 1, 2, 3];
        return new(name)
        {
            Positions =
            [
                .. cards.SelectMany(card => corners, (card, uv) => card.Corner + card.Across * uv.X + card.Up * uv.Y),
            ],
            Uvs = [.. cards.SelectMany(_ => corners)],
            Colors = [.. cards.SelectMany(_ => corners, (card, _) => (Pixel)card.Mark)],
            SubMeshes =
            [
                [.. cards.SelectMany((_, i) => triangles.Select(corner => i * corners.Length + corner))],
            ],
            Bounds = Bounds.FromCenter(Vector3.Up * middle, size),
        };
    }

    /// <summary>
    /// Across and Up are whole edges, so the corner opposite Corner is Corner + Across + Up.
    /// </summary>
    private sealed record Card(Vector3 Corner, Vector3 Across, Vector3 Up, Color Mark);
}
