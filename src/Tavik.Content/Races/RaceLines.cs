/*
 * Builds the flat markings of the start and the finish as models and shows them on the line's
 * object. PaintStart and PaintFinish look a model up by road width and colour, and only a new pair
 * runs Start or Finish. Both lay their panels with Stripe and Write around z = 0, in the shared
 * overlay material and one material per word.
 */
using System.Collections.Concurrent;
using Tavik.Content.Modelling;
using Tavik.Content.Pictures;
using Tavik.Platform.Graphics;

namespace Tavik.Content.Races;

/// <summary>What is painted on the road at a start and a finish. The line itself lies at z = 0.</summary>
internal static class RaceLines
{
    private const float LineDepth = 0.15f;
    private const float Square = 0.4f;

    private static readonly Color Chalk = Color.Hex(0xF6F4EC);
    private static readonly Color Tar = Color.Hex(0x1D1D21);

    private static readonly Material Paint = new("Marka Balap") { IsOverlay = true };
    private static readonly Material StartWord = Word("START");
    private static readonly Material FinishWord = Word("FINISH");

    private static readonly ConcurrentDictionary<(float Width, Color Color), Model> Starts = [];
    private static readonly ConcurrentDictionary<(float Width, Color Color), Model> Finishes = [];

    public static void PaintStart(SceneObject line, float width, Color color) =>
        Starts.GetOrAdd((width, color), Start).ShowOn(line).CastsShadows = false;

    public static void PaintFinish(SceneObject line, float width, Color color) =>
        Finishes.GetOrAdd((width, color), Finish).ShowOn(line).CastsShadows = false;

    private static Model Start((float Width, Color Color) road)
    {
        var pen = new MeshBuilder(Paint);
        Stripe(pen.Paint(Chalk), road.Width, z: 0f, LineDepth);
        // This band covers z = 0.15 to 0.45, leaving bare road after the chalk line, which ends at
        // 0.075. The word follows from 0.65 to 2.85.
        Stripe(pen.Paint(road.Color), road.Width, z: 0.3f, depth: 0.3f);
        Write(pen.Use(StartWord, Chalk), road.Width, z: 1.75f);
        return pen.Build("GarisStart");
    }

    private static Model Finish((float Width, Color Color) road)
    {
        const int Rows = 3;
        var pen = new MeshBuilder(Paint);
        // Squares are resized so that a whole number fills the road. A width of 6.1 gives 15
        // columns of about 0.407 and a chequered depth of 1.22.
        var columns = Scalar.RoundToInt(road.Width / Square);
        var size = road.Width / columns;
        for (var row = 0; row < Rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var centre = new Vector3((column + 0.5f) * size - road.Width / 2f, 0f, (row + 0.5f) * size);
                // Row plus column flips between even and odd at each step either way, which makes
                // the chequers.
                pen.Paint((row + column) % 2 == 0 ? Chalk : Tar).Panel(centre, new(size), Vector3.Up);
            }
        }
        Stripe(pen.Paint(road.Color), road.Width, z: -LineDepth / 2f, LineDepth);
        // The pen still holds the road's colour from the stripe before. The two stripes touch the
        // squares at z = 0 and at their far edge.
        Stripe(pen, road.Width, z: Rows * size + LineDepth / 2f, LineDepth);
        // Lies before the line, from z = -2.6 to -0.4, where the start's word lies beyond it.
        Write(pen.Use(FinishWord, Chalk), road.Width, z: -1.5f);
        return pen.Build("GarisFinis");
    }

    private static void Stripe(MeshBuilder pen, float width, float z, float depth) =>
        pen.Panel(Vector3.Forward * z, new(width, depth), Vector3.Up);

    /// <summary>Drawn out along the road, as road lettering is, so that it reads from the saddle.</summary>
    private static void Write(MeshBuilder pen, float roadWidth, float z) =>
        pen.Panel(Vector3.Forward * z, new(roadWidth * 0.85f, 2.2f), Vector3.Up);

    /// <summary>
    /// The picture is 4 to 1, but on a road 6 wide Write's panel is 5.1 by 2.2, which stretches the
    /// letters lengthwise about 1.7 times.
    /// </summary>
    private static Material Word(string text) =>
        new($"Tulisan {text}")
        {
            BaseMap = Painter.Paint(text, 512, 128, painter => painter.Text(text, 256f, 116f, 140f, Color.White)),
            Blending = Blending.Alpha,
            IsOverlay = true,
        };
}
