/*
 * Paints seven clumps into the cells of one atlas: four wild ones, then three stages of rice.
 * Paint hands the painters to LeafPen.Atlas, which gives each a pen seeded by its place in the
 * list, so that moving a painter changes both its cell and its picture. Tuft fans out the blades
 * that all seven have, and Stalk draws the stems that carry plumes, flowers and ears.
 */
using Tavik.Content.Pictures;
using Tavik.Platform.Graphics;

namespace Tavik.Content.Town.Vegetation;

/// <summary>Pictures of four wayside clumps, and then of rice as seedlings, in leaf and in ear.</summary>
internal static class Grasses
{
    /// <summary>Each wayside clump's width and height in metres, and its smallest and largest scale.</summary>
    public static readonly Vector4[] Sizes =
    [
        new(1.35f, 0.5f, 0.7f, 1.25f),
        new(1.2f, 0.8f, 0.7f, 1.2f),
        new(1.2f, 1.1f, 0.8f, 1.2f),
        new(1f, 0.6f, 0.75f, 1.15f),
    ];

    private static readonly Tones Meadow = new(0x2F5E26, 0x5E9434, 0xB4D05A);

    /// <summary>
    /// The first four painters keep the order of Sizes. The colour for clear pixels is a meadow
    /// green, and the rice cells get it too.
    /// </summary>
    public static Texture Paint() =>
        LeafPen.Atlas("Grasses", 256, Meadow.At(0.6f), Turf, Tussock, Plumes, Flowers, Seedlings, GreenRice, RipeRice);

    private static void Turf(LeafPen pen) =>
        Tuft(pen, Meadow, blades: 90, foot: 32f, spread: 15f, height: 95f, width: 2.6f);

    private static void Tussock(LeafPen pen) =>
        Tuft(pen, Meadow, blades: 70, foot: 15f, spread: 32f, height: 96f, width: 2.8f);

    private static void Plumes(LeafPen pen)
    {
        for (var plume = 0; plume < 7; plume++)
        {
            var (bend, tip) = Stalk(pen, Meadow, lean: (plume - 3) * 10f + pen.Jitter(4f), pen.Random.Range(72f, 94f));
            // The hairs start at 0.68 of the way up the stalk and end at 0.68 + 45 / 144, or 0.99,
            // just short of the tip.
            for (var hair = 0; hair < 46; hair++)
            {
                var place = LeafPen.OnStem(Vector2.Zero, bend, tip, 0.68f + hair / 144f);
                var reach = (tip - bend).Normalized.Rotated(pen.Jitter(32f)) * 4.5f;
                pen.Leaf(
                    place,
                    reach,
                    1.2f,
                    Color.Mix(Color.Hex(0xCFC9A0), Color.Hex(0xFFFAEA), pen.Random.NextSingle())
                );
            }
        }
        // Painted last, so that the blades hide the bare feet of the stalks.
        Tuft(pen, Meadow, blades: 56, foot: 13f, spread: 32f, height: 68f, width: 2.3f);
    }

    private static void Flowers(LeafPen pen)
    {
        Tuft(pen, Meadow, blades: 54, foot: 22f, spread: 24f, height: 70f, width: 2.8f);
        for (var flower = 0; flower < 13; flower++)
        {
            var (_, head) = Stalk(pen, Meadow, lean: (flower - 6) * 6.3f, pen.Random.Range(48f, 90f));
            // Yellow is listed twice, so half of the flowers are yellow on average.
            var petals = Color.Hex(pen.Random.Pick<uint>([0xFFD83A, 0xFFD83A, 0xFFFBEE, 0xF59AC0]));
            // Each petal is first turned and then scaled, so the flower is an upright oval: petals
            // reach 3.4 units sideways but 4.6 up or down.
            for (var petal = 0; petal < 7; petal++)
                pen.Leaf(
                    head,
                    new Vector2(4.2f, 0f).Rotated(petal * 360f / 7f) * new Vector2(0.8f, 1.1f),
                    2.6f,
                    petals
                );
            pen.Painter.Oval(head.X, head.Y, 1f, 1.4f, Color.Hex(0xE08A1E));
        }
    }

    private static void Seedlings(LeafPen pen) =>
        Tuft(pen, new(0x5C8A30, 0x8CB840, 0xC0DC64), blades: 16, foot: 4f, spread: 38f, height: 96f, width: 6f);

    private static void GreenRice(LeafPen pen) =>
        Tuft(pen, new(0x356A2A, 0x5E9C38, 0x9CCA50), blades: 64, foot: 9f, spread: 38f, height: 97f, width: 3f);

    private static void RipeRice(LeafPen pen)
    {
        Tones straw = new(0x62762C, 0xA6AC42, 0xD8CA5C);
        Tuft(pen, straw, blades: 54, foot: 9f, spread: 36f, height: 94f, width: 2.8f);
        for (var ear = 0; ear < 13; ear++)
        {
            var (_, neck) = Stalk(pen, straw, lean: (ear - 6) * 4.6f, pen.Random.Range(60f, 84f));
            // An ear droops to the side its stalk leans to, but near the middle the jitter can
            // send it either way.
            var side = Scalar.Sign(neck.X + pen.Jitter(8f));
            // The crest only pulls the curve: the ear rises about 6 units above its neck and then
            // sinks to 9 below it.
            var (crest, tip) = (neck + new Vector2(side * 9f, 16f), neck + new Vector2(side * 15f, -9f));
            for (var grain = 0; grain < 30; grain++)
            {
                var color = new Tones(0xB08E2E, 0xDDBE4E, 0xF6E488).At(pen.Random.NextSingle());
                pen.Leaf(LeafPen.OnStem(neck, crest, tip, grain / 30f), new(pen.Jitter(2f), -3.2f), 2f, color);
            }
        }
    }

    /// <summary>Blades that fan out from a foot of that half-width, the darker ones behind.</summary>
    private static void Tuft(LeafPen pen, Tones tones, int blades, float foot, float spread, float height, float width)
    {
        for (var blade = 0; blade < blades; blade++)
        {
            var (across, nearness) = (pen.Jitter(1f), (float)blade / blades);
            // Lean stays within -1 and 1, so no tip is farther from the middle than foot + spread.
            // Keep that sum under 50, half the cell, or blades are cut off; Turf has 32 + 15 = 47.
            var lean = 0.65f * across + pen.Jitter(0.35f);
            Vector2 root = new(across * foot, 0f);
            // Blades at the rim lose up to 45 % of their height, and the nearest up to 20 %, so
            // that those behind show above them.
            var rise = height * (1f - 0.45f * across * across) * pen.Random.Range(0.6f, 1f) * (1f - 0.2f * nearness);
            var tip = root + new Vector2(lean * spread, rise);
            var light = 0.3f * nearness + pen.Jitter(0.1f);
            var brush = Brush.Gradient(root, tip, tones.At(light), tones.At(light + 0.4f), tones.At(light + 0.7f));
            pen.Stem(root, root + new Vector2(lean * spread * 0.25f, rise * 0.75f), tip, (width * 1.3f, 0.3f), brush);
        }
    }

    /// <summary>
    /// Returns the curve's bend and tip, from which OnStem finds places along the same stalk.
    /// </summary>
    private static (Vector2 Bend, Vector2 Tip) Stalk(LeafPen pen, Tones tones, float lean, float height)
    {
        var (bend, tip) = (new Vector2(lean * 0.35f, height * 0.65f), new Vector2(lean, height));
        pen.Stem(Vector2.Zero, bend, tip, (1.3f, 0.9f), tones.At(0.65f));
        return (bend, tip);
    }
}
