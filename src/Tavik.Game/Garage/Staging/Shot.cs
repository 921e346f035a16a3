namespace Tavik.Game.Garage.Staging;

/// <summary>What a shot of the showcase looks at.</summary>
public enum Subject
{
    Bike,
    Character,
    Board,
}

/// <summary>
/// One camera move of the showcase; each pair runs from its first value to its second. Angles are the world's, but for
/// the board they count from its own facing, and its distance is a multiple of the one at which it fits the screen.
/// </summary>
/// <param name="Offset">The look-at point, from the subject's position.</param>
public sealed record Shot(
    string Name,
    Subject Subject,
    Vector3 Offset,
    (float From, float To) Yaw,
    (float From, float To) Pitch,
    (float From, float To) Distance,
    (float From, float To) Fov,
    float Duration = 5f
)
{
    /// <summary>Made for a bike that faces +z and a sofa that faces -z.</summary>
    public static IReadOnlyList<Shot> Showcase { get; } =
    [
        new("Sepeda samping", Subject.Bike, new(0f, 0.55f, 0f), (240, 300), (6, 10), (2.8f, 2.3f), (50, 50), 6f),
        new("Sepeda depan rendah", Subject.Bike, new(0f, 0.45f, 0f), (190, 160), (2, 6), (2.4f, 1.7f), (55, 45)),
        new("Sepeda atas", Subject.Bike, new(0f, 0.5f, 0f), (300, 360), (35, 25), (2.6f, 2.2f), (45, 45)),
        new("Karakter push in", Subject.Character, new(0f, 0.9f, 0f), (350, 350), (5, 5), (3.8f, 2.6f), (45, 45), 5.5f),
        new("Papan profil", Subject.Board, Vector3.Zero, (-10, 10), (0, 0), (1.6f, 1.2f), (45, 45)),
    ];

    /// <summary>The same shot of a subject that has been turned.</summary>
    public Shot Turned(float degrees) => this with { Yaw = (Yaw.From + degrees, Yaw.To + degrees) };
}
