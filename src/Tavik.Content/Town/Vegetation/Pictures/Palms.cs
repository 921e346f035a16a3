/*
 * Paints palms, a banana plant and bamboo with a LeafPen. Apart from the bamboo, which is drawn
 * flat, each plant describes its leaves as Fronds, and Frond walks along each rib in space and
 * projects it and its leaflets onto the card. Crown splits the fronds into far and near ones and
 * calls back for the stem or nuts between them. Nothing sorts by depth, so what is painted later
 * covers what came before, and a change of order also changes which random numbers each part
 * draws.
 */
using Tavik.Content.Pictures;

namespace Tavik.Content.Town.Vegetation;

/// <summary>Pictures of plants with arching fronds. The fronds are laid out in space, which foreshortens them.</summary>
internal static class Palms
{
    private const float OilPalmHeart = 54f;

    /// <summary>
    /// Shared by the view from the side and the one from above, so a change shows in both.
    /// </summary>
    private static readonly Fronds OilPalmFronds = new(
        new(0x1C4026, 0x3F7530, 0x98BA4A),
        Count: 34,
        Length: 49f,
        Pitch: (-4f, 82f),
        Arch: 62f,
        Leaflets: 34,
        Leaflet: new(8f, 0.9f),
        Hang: 0.45f
    );

    public static void Coconut(LeafPen pen)
    {
        Tones bark = new(0x5A4B3A, 0x8F7D62, 0xBFAE8E);
        var (bend, heart) = (new Vector2(-5f, 35f), new Vector2(6f, 74f));
        pen.Stem(Vector2.Zero, bend, heart, (3f, 1.6f), bark.At(0.3f));
        // A lighter and narrower stem, set a little to the left, leaves a strip of the dark one
        // showing as shade on the right.
        pen.Stem(new(-0.5f, 0f), bend - Vector2.UnitX * 0.4f, heart, (1.8f, 0.9f), bark.At(0.62f));
        for (var share = 0.01f; share < 1f; share += pen.Random.Range(0.014f, 0.026f))
        {
            var (ring, girth) = (LeafPen.OnStem(Vector2.Zero, bend, heart, share), float.Lerp(2.6f, 1.5f, share));
            pen.Leaf(ring - Vector2.UnitX * girth / 2f, new(girth, pen.Jitter(0.15f)), 0.2f, bark.At(0.18f));
        }

        Fronds fronds = new(
            new(0x204828, 0x48802F, 0x9DBE4A),
            21,
            29f,
            (-28f, 76f),
            62f,
            26,
            new(6.5f, 0.65f),
            Hang: 0.95f
        );
        // The trunk is already painted, so even the far fronds cover it; only the nuts go between
        // far and near.
        Crown(pen, fronds, heart, Nuts);

        void Nuts()
        {
            for (var nut = 0; nut < 7; nut++)
            {
                var place = heart + pen.InDisc() * new Vector2(2.4f, 1.2f) - Vector2.UnitY * 2f;
                pen.Painter.Circle(place.X, place.Y, 1.15f, new Tones(0x4A5A22, 0x8A9432, 0xC9B048).At(nut / 7f));
            }
        }
    }

    public static void OilPalm(LeafPen pen)
    {
        Crown(pen, OilPalmFronds, new(0f, OilPalmHeart), Trunk);

        // The stubs of cut fronds spiral up it, and the fruit hangs where they end.
        void Trunk()
        {
            Tones bark = new(0x30261C, 0x66503A, 0xA08660);
            pen.Stem(Vector2.Zero, new(0f, 12f), new(0f, OilPalmHeart), (7.5f, 6f), bark.At(0.1f));
            // From the top down, so that the tip of each stub covers the foot of those above. A
            // turn of 2.4 radians, about 137.5 degrees, keeps stubs from lining up in columns.
            for (var stub = 130; stub >= 0; stub--)
            {
                var (side, height) = (MathF.Sin(stub * 2.4f), stub / 130f * (OilPalmHeart - 5f));
                var light = 0.62f - 0.25f * side - 0.3f * height / OilPalmHeart + pen.Jitter(0.12f);
                pen.Leaf(new(side * 2.3f, height), new(side * 1.6f, 3.8f), 2f, bark.At(light));
            }
            for (var fruit = 0; fruit < 90; fruit++)
            {
                var offset = pen.InDisc();
                // Even fruit go to a bunch at x = -3 and odd ones to a bunch at x = 3, one unit
                // higher.
                var place = new Vector2(fruit % 2 * 6f - 3f, OilPalmHeart - 5f + fruit % 2) + offset * 2f;
                pen.Painter.Circle(
                    place.X,
                    place.Y,
                    0.5f,
                    new Tones(0x2E1A18, 0x9A3418, 0xE8842A).At(0.45f - 0.5f * offset.Y)
                );
            }
        }
    }

    public static void OilPalmFromAbove(LeafPen pen)
    {
        const int count = 17;
        // Height is dropped, and the heart lies at 50, the middle of the card. Higher fronds come
        // later and so cover lower ones. Youth stops at 0.75 * 16 / 17 = 0.71, which leaves out
        // the upright fronds that would be mere stubs from above.
        for (var i = 0; i < count; i++)
            Frond(pen, OilPalmFronds, 137.5f * i, youth: 0.75f * i / count, point => point.XZ + Vector2.UnitY * 50f);
    }

    public static void Banana(LeafPen pen)
    {
        Fronds leaves = new(
            new(0x27562A, 0x559234, 0xA2C852),
            8,
            44f,
            (22f, 84f),
            85f,
            44,
            new(7.5f, 3.2f),
            Hang: 0.7f,
            Sweep: 0.15f
        );
        // The smaller plant comes first, so that the big one stands before it. Leaflets of both
        // are wider than their distance along the rib (3.2 against 1 at most for the big one), and
        // so merge into one broad blade.
        Plant(new(17f, 27f), leaves with { Count = 6, Length = 27f, Leaflet = new(5f, 2.2f) }, 3.2f);
        Plant(new(-3f, 52f), leaves, 5.5f);

        void Plant(Vector2 heart, Fronds fronds, float girth)
        {
            var skin = Brush.Gradient(
                Vector2.Zero,
                heart,
                Color.Hex(0x5E5430),
                Color.Hex(0x8CA04A),
                Color.Hex(0x7CAA44)
            );
            Crown(
                pen,
                fronds,
                heart,
                () => pen.Stem(new(heart.X * 0.6f, 0f), heart * 0.6f, heart, (girth, girth * 0.5f), skin)
            );
        }
    }

    public static void Bamboo(LeafPen pen)
    {
        const int culms = 30;
        Tones leaves = new(0x27522C, 0x5C9236, 0xA6C456);
        for (var culm = 0; culm < culms; culm++)
        {
            // The sine scatters the culms from side to side, while later ones count as nearer:
            // they are lighter and up to 30 % shorter, so that those behind show over them.
            var (lean, nearness) = (MathF.Sin(culm * 2.4f), (float)culm / culms);
            var height = (93f - 30f * lean * lean) * (1f - 0.3f * nearness * pen.Random.NextSingle());
            Vector2 foot = new(lean * 7f, 0f),
                bend = new(lean * 11f, height * 0.95f),
                tip = new(lean * 40f, height);
            pen.Stem(
                foot,
                bend,
                tip,
                (1.1f, 0.2f),
                new Tones(0x3A5226, 0x7E9438, 0xC4BC58).At(nearness + pen.Jitter(0.2f))
            );
            for (var leaf = 0; leaf < 170; leaf++)
            {
                // The lowest quarter of the culm gets no leaves of its own.
                var (share, offset) = (pen.Random.Range(0.24f, 1f), pen.InDisc());
                var light = 0.35f * nearness + 0.45f * share + 0.2f * offset.Y + pen.Jitter(0.08f);
                var reach = new Vector2(offset.X + lean * 0.6f, pen.Random.Range(-0.9f, 0.1f)).Normalized * 3.2f;
                pen.Leaf(LeafPen.OnStem(foot, bend, tip, share) + offset * 4.5f, reach, 0.9f, leaves.At(light));
            }
        }
    }

    /// <summary>The fronds behind the stem, the stem, and the fronds before it.</summary>
    private static void Crown(LeafPen pen, Fronds fronds, Vector2 heart, Action paintStem)
    {
        // Turns of 137.5 degrees spread the fronds evenly for any count. Count must be at least 2,
        // as with 1 the youth would be 0 / 0.
        var all = Enumerable
            .Range(0, fronds.Count)
            .Select(i => (Yaw: 137.5f * i + 70f, Youth: i / (fronds.Count - 1f)));
        // Negative z is towards the viewer. Fronds that point almost sideways, down to -0.3, still
        // go behind the stem. Each group keeps its order from low to high.
        var isNear = all.ToLookup(frond => Vector3.FromYaw(frond.Yaw).Z < -0.3f);
        PaintAll(near: false);
        paintStem();
        PaintAll(near: true);

        void PaintAll(bool near)
        {
            // Near points move up the card a little and far ones down, as if seen from slightly
            // below.
            foreach (var (yaw, youth) in isNear[near])
                Frond(pen, fronds, yaw, youth, point => heart + new Vector2(point.X, point.Y - 0.12f * point.Z));
        }
    }

    /// <param name="youth">From 0 for the lowest and darkest frond to 1 for the newest, which stands up in the sun.</param>
    private static void Frond(LeafPen pen, Fronds fronds, float yaw, float youth, Func<Vector3, Vector2> project)
    {
        var pitch = float.Lerp(fronds.Pitch.Lowest, fronds.Pitch.Highest, youth);
        var step = fronds.Length * (1f - 0.14f * youth) * pen.Random.Range(0.92f, 1f) / fronds.Leaflets;
        var light = 0.16f + 0.5f * youth - 0.12f * Vector3.FromYaw(yaw).Z + pen.Jitter(0.07f);
        var point = Vector3.Zero;
        List<Vector2> rib = [project(point)];
        for (var i = 1; i <= fronds.Leaflets; i++)
        {
            var share = (float)i / fronds.Leaflets;
            // The sinking grows with the square of the share, so a frond is nearly straight at
            // first and bends most at its end. The lowest oil palm frond starts 4 degrees below
            // level, is at 19.5 halfway and at 66 at its tip.
            var frame = Quaternion.Euler(fronds.Arch * share * share - pitch, yaw, 0f);
            point += frame * Vector3.Forward * step;
            rib.Add(project(point));
            // The foot of the rib stays bare. This also keeps the sine below from going negative,
            // as it would for shares under 0.033, where the root is not a number.
            if (share < 0.14f)
                continue;
            // Longest a little past the middle, at a share of 0.56, and about half as long at the
            // tip.
            var length = fronds.Leaflet.X * MathF.Sqrt(MathF.Sin(3f * share - 0.1f));
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                // Hang is added after the turn by the frame, so leaflets droop towards the ground
                // whichever way the frond points.
                var heading =
                    frame * new Vector3(side, 0f, fronds.Sweep + pen.Jitter(0.1f)) + Vector3.Down * fronds.Hang;
                var color = fronds.Tones.At(light + 0.22f * share + 0.07f * side + pen.Jitter(0.04f));
                // Projecting both ends foreshortens leaflets that point to or from the viewer.
                pen.Leaf(rib[^1], project(point + heading.Normalized * length) - rib[^1], fronds.Leaflet.Y, color);
            }
        }
        // The rib goes on top, to cover the feet of the leaflets.
        pen.Painter.Polyline(rib, Brush.Stroke(fronds.Tones.At(light + 0.35f), fronds.Leaflet.Y * 0.2f + 0.25f));
    }

    /// <param name="Arch">The degrees by which a frond has sunk at its tip.</param>
    /// <param name="Leaflet">The length and width of the longest.</param>
    /// <param name="Hang">How far the leaflets droop.</param>
    /// <param name="Sweep">How far they point to the tip.</param>
    private sealed record Fronds(
        Tones Tones,
        int Count,
        float Length,
        (float Lowest, float Highest) Pitch,
        float Arch,
        int Leaflets,
        Vector2 Leaflet,
        float Hang,
        float Sweep = 0.6f
    );
}
