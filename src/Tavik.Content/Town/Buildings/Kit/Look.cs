/*
 * Picks a building's finishes, accent and joinery by drawing from the Random it is given. Humble
 * starts from Any and replaces wall, dado and perhaps roof, so accent and joinery carry over. Each
 * pick advances the caller's dice, so adding or reordering one changes what a seed yields
 * afterwards.
 */
namespace Tavik.Content.Town.Buildings;

/// <summary>The colours and finishes of one building.</summary>
internal sealed record Look(Finish Wall, Finish Dado, Finish Roof, Color Accent, Joinery Joinery)
{
    public static Look Any(Random random)
    {
        var (wall, accent) = (random.Pick(Palette.Walls), random.Pick(Palette.Accents));
        // Cubing the wall colour gives a deeper dado of the same hue: a channel of 0.8 becomes
        // about 0.51.
        return new(
            Finishes.Plaster.In(wall),
            random.Pick([
                Finishes.Stone,
                Finishes.Brick,
                Finishes.Plaster.In(accent),
                Finishes.Plaster.In(wall * wall * wall),
            ]),
            Finishes.Tiles.In(random.Pick(Palette.Tiles).Shaded(random.Range(0.92f, 1.05f))),
            accent,
            Joinery.Any(random)
        );
    }

    /// <summary>Planks, bamboo or bare brick, often under zinc.</summary>
    public static Look Humble(Random random)
    {
        var look = Any(random);
        // Listing look.Wall twice among six keeps the plaster a third of the time. The zinc colour
        // is drawn only when the one-in-four chance succeeds.
        return look with
        {
            Wall = random.Pick([
                look.Wall,
                look.Wall,
                Finishes.Planks.In(look.Wall.Color),
                Finishes.Planks,
                Finishes.Weave,
                Finishes.Brick,
            ]),
            Dado = random.Pick([
                Finishes.Stone,
                Finishes.Plaster.In(Palette.Whitewash),
                Finishes.Plaster.In(look.Accent),
            ]),
            Roof = random.Chance(0.25f) ? AnyZinc(random) : look.Roof,
        };
    }

    public static Finish AnyZinc(Random random) => Finishes.Zinc.In(random.Pick(Palette.Zinc));
}
