/*
 * Builds the roller door as separate models, so that its parts can be moved on their own. Build
 * makes a dark leaf and a stack of curved ribs in front of it, and returns each with the centre it
 * was modelled about. PaintDoor draws the one picture that the ribs cut into strips, so the
 * lettering is whole only while they are stacked in order. Housing adds the fixed rails and drum
 * to the caller's pen.
 */
using Tavik.Content.Modelling;
using Tavik.Content.Pictures;
using Tavik.Game.Garage.Staging;
using Tavik.Platform.Graphics;
using static Tavik.Content.Garage.GaragePlan;
using static Tavik.Content.Garage.Palette;

namespace Tavik.Content.Garage.Shell;

/// <summary>The roller door, in the pieces and under the names that <see cref="RollerDoor"/> looks for.</summary>
internal static class Shutter
{
    private const int Ribs = 20;
    /// <summary>
    /// Holds the leaf's centre this far into the room from the middle of the doorway.
    /// </summary>
    private const float OffWall = 0.03f;

    private static readonly Color Paint = Color.Hex(0xA3BAC2);

    /// <summary>The rails and the drum, about the foot of the doorway's middle.</summary>
    public static void Housing(MeshBuilder pen)
    {
        var (half, top) = (Doorway.Extents.X, Doorway.Max.Y);
        pen.Enamel(Navy).Mirrored(side => side.Block(new(half - 0.03f, 0f, -0.1f), new(half + 0.07f, top, 0f), 0.008f));
        pen.Block(new(-half - 0.12f, top - 0.04f, -0.3f), new(half + 0.12f, top + 0.3f, 0f), 0.06f);
    }

    /// <summary>The leaf and its ribs, each about its own centre. The ribs share one picture between them.</summary>
    public static (Model Model, Vector3 Center)[] Build()
    {
        var (size, center) = (Doorway.Size, Doorway.Center + Vector3.Forward * OffWall);
        var pitch = size.Y / Ribs;
        var steel = new Material("Pintu")
        {
            BaseMap = Painter.Paint("Pintu", 768, 588, PaintDoor, 300f),
            Smoothness = 0.45f,
        };
        var leaf = Surfaces.NewPen().Matte(Paint.Shaded(0.5f)).Box(default, size.WithZ(0.02f));
        return [(leaf.Build(RollerDoor.DoorName), center), .. Enumerable.Range(0, Ribs).Select(Rib)];

        (Model, Vector3) Rib(int index)
        {
            // Rib 0 takes the strip from 0 to 0.05 of the picture's height, rib 1 the next, and so
            // on up the door.
            var pen = new MeshBuilder(steel) { UvRect = new(0f, (float)index / Ribs, 1f, 1f / Ribs) };
            // The factor 0.94 leaves a slit between ribs where the dark leaf shows. Rib edges
            // stand at 0.011, just clear of the leaf's face at 0.01, and the middle bulges to
            // 0.037. Since u runs against x, the picture reads the right way round from inside the
            // room.
            pen.Surface(
                1,
                4,
                (u, v) =>
                    new((0.5f - u) * size.X, (v - 0.5f) * pitch * 0.94f, 0.011f + 0.026f * MathF.Sin(MathF.PI * v))
            );
            // Heights are counted from y = 0, so this relies on the doorway's foot being there.
            return (pen.Build(RollerDoor.RibName), center.WithY((index + 0.5f) * pitch));
        }
    }

    /// <summary>In centimetres.</summary>
    private static void PaintDoor(Painter paint)
    {
        var random = new Random(14);
        paint.Wash(Paint).Rect(0f, 218.5f, 300f, 12f, Navy);
        paint.Path("M0 172L300 128v14L0 186Z", Orange).Path("M0 190L300 146v7L0 197Z", Yellow);
        // The stripes climb 44 over a width of 300, which is about 8.3 degrees, so the words run
        // parallel to them.
        paint.At(
            150f,
            100f,
            words =>
            {
                foreach (
                    var (word, x, y) in (ReadOnlySpan<(string, float, float)>)
                        [("GOWES", -18f, -4f), ("TERUS!", 20f, 42f)]
                )
                {
                    // Outlines go down before the fill, which would otherwise lose the edges of
                    // its letters. The wider, shifted one makes a drop shadow.
                    words
                        .Text(word, x + 3f, y + 3f, 52f, Brush.Stroke(Navy, 8f))
                        .Text(word, x, y, 52f, Brush.Stroke(Navy, 6f));
                    words.Text(word, x, y, 52f, y < 0f ? Cream : Yellow);
                }
            },
            degrees: -8.3f
        );
        for (var streak = 0; streak < 46; streak++)
            paint.Oval(
                random.Range(0f, 300f),
                random.Pick([0f, 230f, 230f]),
                random.Range(1f, 6f),
                random.Range(12f, 60f),
                Brush.Soft(Teak.WithAlpha(0.2f), 2f)
            );
    }
}
