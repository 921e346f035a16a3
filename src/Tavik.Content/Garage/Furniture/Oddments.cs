/*
 * Adds small props and shaping helpers to MeshBuilder, for the furniture classes to call on their
 * own pen. Most props set their own materials and leave the last one on the pen, whereas Turned,
 * Cushion and Frame draw in whatever the caller has chosen. Height runs along +y, and labels face
 * -z, the side away from the wall. Cushion and Frame are placed by their centre, not by a foot.
 * Bottle and PottedPlant are modelled one unit tall and scaled to the height asked for.
 */
using Tavik.Content.Modelling;
using static Tavik.Content.Garage.Palette;

namespace Tavik.Content.Garage.Furniture;

/// <summary>Small things that turn up all over the room. Each stands on the point that it is given.</summary>
internal static class Oddments
{
    extension(MeshBuilder pen)
    {
        /// <summary>A profile of (radius, height), turned on the spot.</summary>
        public MeshBuilder Turned(Vector3 foot, int sides, params Vector2[] profile)
        {
            // The lathe runs before the scope is disposed, so calls chained onto the result are
            // back at the caller's origin.
            using (pen.At(foot))
                return pen.Lathe(profile, sides);
        }

        /// <summary>Something stuffed: a box with bulging sides and round edges.</summary>
        public MeshBuilder Cushion(Vector3 center, Vector3 size, float roundness = 0.3f, int sides = 20)
        {
            // Half as many steps run from pole to pole as go round, since they cover 180 degrees
            // against 360.
            return pen.Surface(
                sides,
                sides / 2,
                (u, v) =>
                {
                    // Turns (u, v) into a direction on the unit sphere: v runs from one pole to
                    // the other and u once round.
                    var round = Quaternion.Euler(90f - 180f * v, 180f - 360f * u, 0f) * Vector3.Forward;
                    // Each part of the direction is raised to the power of roundness, which pushes
                    // it out towards the faces of the box: 0.5 becomes 0.81 at 0.3, and 0.91 at
                    // 0.14. At 1 the shape is a plain ellipsoid. Keep roundness above 0, where
                    // each point would land on a corner. Low powers also magnify tiny errors, as
                    // 0.0000001 to the power of 0.3 is about 0.008.
                    return center + size / 2f * new Vector3(Squared(round.X), Squared(round.Y), Squared(round.Z));
                }
            );

            // Rounding first keeps the seam and the poles closed.
            float Squared(float value) => MathF.CopySign(MathF.Pow(MathF.Round(MathF.Abs(value), 4), roundness), value);
        }

        /// <summary>A paint tin, whose lid sits a little down inside its rim.</summary>
        public void Tin(Vector3 foot, float radius, float height, Color label)
        {
            // The lip grows with the tin but never gets thinner than 0.004: a radius of 0.115
            // gives 0.0069, and 0.065 gives the minimum.
            var (top, lip) = (foot + Vector3.Up * height, MathF.Max(0.004f, radius * 0.06f));
            pen.Matte(Zinc).Tube(foot, top, radius, 16, capped: false);
            // Pulling the ring in by its own thickness keeps its outer edge level with the wall.
            pen.Steel().Torus(top, Vector3.Up, radius - lip, lip, 16, 3);
            pen.Steel().Tube(top + Vector3.Down * lip * 2f, top + Vector3.Down * lip, radius - lip, 16);
            pen.Steel().Torus(top + Vector3.Down * lip, Vector3.Up, radius * 0.55f, lip * 0.5f, 12, 3);
            Band(label, 0.08f, 0.9f, 1.03f);
            // The stripe swells more than the label, 1.05 against 1.03, so it shows on top, and it
            // turns red on a cream label to stay visible.
            Band(label == Cream ? Red : Cream, 0.4f, 0.62f, 1.05f);

            void Band(Color color, float from, float to, float swell) =>
                pen.Matte(color)
                    .Tube(
                        foot + Vector3.Up * height * from,
                        foot + Vector3.Up * height * to,
                        radius * swell,
                        16,
                        capped: false
                    );
        }

        public void Bottle(Vector3 foot, float height, Color color)
        {
            using var scaled = pen.At(foot, scale: new(height));
            pen.Enamel(color)
                .Turned(default, 8, new(0.16f, 0f), new(0.16f, 0.62f), new(0.06f, 0.8f), new(0.06f, 0.88f));
            // Slightly wider than the body's 0.16, so the label lies outside it. The cap below
            // likewise overlaps the neck from 0.86 to 0.88 and covers its open end.
            pen.Matte(Cream).Tube(Vector3.Up * 0.2f, Vector3.Up * 0.48f, 0.166f, 8, capped: false);
            pen.Matte(Charcoal).Tube(Vector3.Up * 0.86f, Vector3.Up, 0.075f, 6);
        }

        public void Carton(Vector3 foot, Vector3 size, float yaw = 0f)
        {
            // Moves the origin from the foot to the carton's middle, so the offsets below are
            // measured from there.
            using var placed = pen.At(foot + Vector3.Up * size.Y / 2f, yaw);
            // The tint comes from the yaw, so no random source is needed: 9 degrees gives 0.333,
            // which wraps to 0.033 and a shade of 0.933. Turning a carton therefore also changes
            // its brown.
            pen.Matte(Cardboard.Shaded(0.9f + Scalar.Repeat(yaw * 0.037f, 0.15f))).Box(default, size, 0.005f);
            // The tape spans 0.2 to 0.5 of the height above the middle and stands out by 0.0015 on
            // the top, front and back.
            pen.Matte(Color.Hex(0xE0C48E))
                .Box(Vector3.Up * size.Y * 0.35f, new(0.05f, size.Y * 0.3f + 0.003f, size.Z + 0.003f));
            // At 0.002 in front of the face, the labels also clear the tape.
            var label = new Vector3(size.X * 0.22f, -size.Y * 0.15f, -size.Z / 2f - 0.002f);
            pen.Matte(Cream).Panel(label, new(size.X * 0.3f, size.Y * 0.3f), Vector3.Back);
            pen.Matte(Red).Panel(label with { X = -label.X }, new(size.X * 0.26f, size.Y * 0.07f), Vector3.Back);
        }

        /// <summary>An open plastic bin with a card on its front.</summary>
        public void Bin(Vector3 foot, Vector3 size, Color color)
        {
            var top = foot + Vector3.Up * size.Y;
            pen.Matte(color.Shaded(0.9f)).Box(foot + Vector3.Up * size.Y / 2f, size, 0.008f);
            pen.Matte(color).Box(top, new(size.X + 0.016f, 0.018f, size.Z + 0.016f));
            // The body is a solid box, and this dark panel makes it look open. It lies 0.001 above
            // the rim, whose top is at 0.009, and is small enough to leave the rim showing round
            // it.
            pen.Matte(color.Shaded(0.3f)).Panel(top + Vector3.Up * 0.01f, size.XZ * 0.92f, Vector3.Up);
            pen.Matte(Cream)
                .Panel(
                    foot + new Vector3(0f, size.Y * 0.55f, -size.Z / 2f - 0.002f),
                    new(size.X * 0.45f, size.Y * 0.28f),
                    Vector3.Back
                );
        }

        /// <summary>A row of books, from its left end.</summary>
        public void Books(Vector3 foot, int count, Random random)
        {
            for (var i = 0; i < count; i++)
            {
                // Width, height and colour are drawn in this order for each book, so another draw
                // here would change the rest of the row.
                var size = new Vector3(random.Range(0.022f, 0.04f), random.Range(0.16f, 0.23f), 0.14f);
                pen.Matte(random.Pick(Assorted).Shaded(0.85f)).Box(foot + size.WithZ(0f) / 2f, size);
                pen.Matte(Cream)
                    .Panel(
                        foot + new Vector3(size.X / 2f, size.Y * 0.75f, -0.071f),
                        new(size.X * 0.7f, 0.025f),
                        Vector3.Back
                    );
                // Moves only this method's copy of the point. Each book takes its width and a gap
                // of 0.002, so nine fill between 0.216 and 0.378.
                foot.X += size.X + 0.002f;
            }
        }

        public void Mug(Vector3 foot, Color color)
        {
            pen.Enamel(color).Tube(foot, foot + Vector3.Up * 0.086f, 0.038f, 20);
            pen.Torus(foot + Vector3.Up * 0.086f, Vector3.Up, 0.035f, 0.004f, 20, 4);
            // The ring reaches in to x = 0.021, well within the cup's radius of 0.038, so the
            // handle joins the wall without a gap.
            pen.Torus(foot + new Vector3(0.045f, 0.048f, 0f), Vector3.Forward, 0.024f, 0.006f, 14, 5);
            pen.Matte(Color.Hex(0x3A2214)).Tube(foot, foot + Vector3.Up * 0.08f, 0.032f, 20);
        }

        /// <summary>Long leaves that arch out of a clay pot.</summary>
        public void PottedPlant(Vector3 foot, float height, Random random)
        {
            using var scaled = pen.At(foot, scale: new(height));
            // The profile climbs the wall, steps out round the rim, then drops to the axis at 0.23
            // to form the soil.
            pen.Matte(Color.Hex(0xB9603A))
                .Turned(
                    default,
                    12,
                    new(0.1f, 0f),
                    new(0.14f, 0.22f),
                    new(0.155f, 0.22f),
                    new(0.155f, 0.27f),
                    new(0.13f, 0.27f),
                    new(0f, 0.23f)
                );
            for (var leaf = 0; leaf < 16; leaf++)
            {
                // A turn of 137 degrees, near the golden angle, keeps successive leaves from
                // lining up.
                using var turned = pen.At(Vector3.Up * 0.24f, leaf * 137f);
                // Later leaves are longer and lower: reach goes from 0.1 to 0.4 while rise falls
                // from 0.8 to 0.305.
                var (reach, rise) = (0.1f + 0.02f * leaf, 0.8f - 0.033f * leaf);
                // The sine of t squared is zero at both ends and peaks near t = 0.71, so a leaf is
                // broadest beyond its middle and ends in a point.
                pen.Matte(Leaf.Shaded(random.Range(0.75f, 1.2f)))
                    .Tube(
                        Curves.Bend(default, new(0f, rise, reach * 0.25f), new(0f, rise * 0.9f, reach), 6),
                        t => new(0.004f + 0.05f * MathF.Sin(MathF.PI * t * t), 0.004f),
                        4,
                        capped: false
                    );
            }
        }

        /// <summary>A plank on two brackets; the point is the middle of its top's back edge.</summary>
        public void WallShelf(Vector3 back, float width)
        {
            // The plank's top is at y = 0 here, so things put on the shelf take the same height as
            // the point passed in.
            using var placed = pen.At(back);
            pen.Wood(Pine).Block(new(-width / 2f, -0.025f, -0.2f), new(width / 2f, 0f, 0f), 0.004f);
            pen.Matte(Charcoal)
                .Mirrored(side =>
                    side.Beam(new(width * 0.38f, -0.16f, 0f), new(width * 0.38f, -0.03f, -0.16f), new(0.018f, 0.012f))
                );
        }

        /// <summary>Four bars round an opening in the x-y plane.</summary>
        public void Frame(Vector3 center, Vector2 size, float bar, float depth)
        {
            // The bars lie just outside the opening. For a height of 1 and a bar of 0.028, the top
            // bar is centred on 0.514 and spans 0.5 to 0.528. The level bars cover the corners, so
            // the uprights need only the opening's height.
            foreach (var side in (float[])[-0.5f, 0.5f])
            {
                pen.Box(center + Vector3.Up * (size.Y + bar) * side, new(size.X + 2f * bar, bar, depth), bar * 0.12f);
                pen.Box(center + Vector3.Right * (size.X + bar) * side, new(bar, size.Y, depth), bar * 0.12f);
            }
        }
    }
}
