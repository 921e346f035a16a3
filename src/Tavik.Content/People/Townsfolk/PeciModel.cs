namespace Tavik.Content.People;

/// <summary>An older man's head: a black velvet cap, grey hair below it, and a moustache. Coloured by its tints.</summary>
internal static class PeciModel
{
    private static readonly Color Velvet = Color.Hex(0x1D1B22);
    private static readonly Color GreyHair = Color.Hex(0x77726E);
    private static readonly Color Whiskers = Color.Hex(0x3B3633);

    public static Sculpt[] Build(Detail detail) =>
        detail == Detail.Full
            ? [Cap(sides: 20), Hair([0f, 0.2f, 0.45f, 0.7f, 1f], lift: 0.004f), Moustache()]
            : [Cap(sides: 8), Hair([0f, 1f], lift: 0.012f)];

    // Rows are shares of the way from the hairline to just under the cap.
    private static Sculpt Hair(float[] rows, float lift)
    {
        const float UnderCap = 34f;
        var hair = new Sculpt();
        var rings = rows.Select(row =>
            hair.Ring(
                Scalp.Headings.Length,
                column =>
                {
                    var heading = Scalp.Headings[column];
                    var elevation = float.Lerp(Scalp.HairlineAt(heading), UnderCap, row);
                    return new(Scalp.At(heading, elevation, lift), default, GreyHair);
                }
            )
        );
        return hair.Loft([.. rings]);
    }

    // It sits lower on the nape than on the brow, and narrows to a flat, boat-shaped top.
    private static Sculpt Cap(int sides)
    {
        (float Height, Vector2 Radii, float Tilt, float Shade)[] profile =
        [
            (1.552f, new(0.104f, 0.114f), 0.012f, 0.8f),
            (1.632f, new(0.088f, 0.112f), 0.008f, 1f),
            (1.644f, new(0.078f, 0.104f), 0.008f, 1.5f),
        ];
        var cap = new Sculpt();
        var rings = profile.Select(step =>
            cap.Ring(
                sides,
                side =>
                {
                    var on = Oval.Point(360f * side / sides);
                    var position = (on * step.Radii).AtHeight(step.Height + step.Tilt * on.Y);
                    return new(position + HeadModel.Centre.WithY(0f), default, Velvet.Shaded(step.Shade));
                }
            )
        );
        return cap.Solid([.. rings]);
    }

    private static Sculpt Moustache()
    {
        float[] across = [-1f, -0.7f, -0.3f, 0f, 0.3f, 0.7f, 1f];
        float[] girths = [0.2f, 0.8f, 1f, 0.6f, 1f, 0.8f, 0.2f];
        var path = Array.ConvertAll(
            across,
            x => new SculptPoint(new(0.031f * x, 1.441f - 0.009f * x * x, 0.113f - 0.006f * x * x), default, Whiskers)
        );
        return Sculpt.Strand(path, 6, step => new Vector2(0.0065f, 0.005f) * girths[step], _ => Vector3.Forward);
    }
}
