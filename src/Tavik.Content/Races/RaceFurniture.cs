/*
 * Models the hurdles and light beams for races and bundles them, with the painters of the road
 * lines, into the one Props object that the drag and foot races share. The beam is built once,
 * with Props itself. Hurdles are put together on demand by BuildHurdle from two posts and a bar,
 * whose models are kept by height and by width, so hurdles of equal size share them.
 */
using System.Collections.Concurrent;
using Tavik.Content.Modelling;
using Tavik.Game.Races.Markers;
using Tavik.Platform.Graphics;

namespace Tavik.Content.Races;

/// <summary>The beams of light and the hurdles.</summary>
internal static class RaceFurniture
{
    private static readonly Color PostBlue = new(0.2f, 0.45f, 0.95f);
    private static readonly Color BarYellow = new(1f, 0.82f, 0.1f);
    private static readonly Color Rubber = Color.Grey(0.12f);

    private static readonly Material Glow = new("Sinar") { Shader = "race-beam", Blending = Blending.Alpha };
    private static readonly Material Enamel = new("Cat Rintangan") { Smoothness = 0.55f };

    private static readonly ConcurrentDictionary<float, Model> Posts = [];
    private static readonly ConcurrentDictionary<float, Model> Bars = [];

    /// <summary>
    /// Static initialisers run from top to bottom, and Beam uses Glow, so this has to stay below
    /// the materials.
    /// </summary>
    public static RaceProps Props { get; } =
        new(Beam(), Glow, RaceLines.PaintStart, RaceLines.PaintFinish, BuildHurdle);

    /// <summary>A shaft over a pool of light. The shader reads height from v on the shaft, and the radius in the pool.</summary>
    private static Mesh Beam()
    {
        const float ShaftRadius = 0.8f;
        const float PoolRadius = 2f;
        // Lifts the pool just clear of the ground. The shaft is one unit tall, since its height is
        // v itself.
        const float PoolHeight = 0.012f;
        return new MeshBuilder(Glow)
            .Surface(20, 1, (u, v) => Around(u) * PoolRadius * (1f - v) + Vector3.Up * PoolHeight)
            .Surface(20, 1, (u, v) => Around(u) * ShaftRadius + Vector3.Up * v)
            .Build("Sinar")
            .Mesh;

        static Vector3 Around(float turn) => Vector3.FromYaw(-360f * turn);
    }

    private static SceneObject BuildHurdle(SceneObject hurdle, float width, float height)
    {
        // A post's origin is at its foot and a bar's at its centre, so height is where the middle
        // of the bar lies.
        var post = Posts.GetOrAdd(height, Post);
        post.Place(hurdle, Vector3.Left * width / 2f);
        post.Place(hurdle, Vector3.Right * width / 2f);
        return Bars.GetOrAdd(width, Bar).Place(hurdle, Vector3.Up * height).Owner;
    }

    /// <summary>An upright on a foot that points back at the runners, with a cup for the bar and a pennant.</summary>
    private static Model Post(float height)
    {
        var (top, mast) = (Vector3.Up * (height - 0.05f), Vector3.Up * (height + 0.62f));
        var pen = new MeshBuilder(Enamel).Paint(PostBlue);
        pen.Tube(Vector3.Zero, top, 0.045f);
        // The foot reaches from z = -0.49 to 0.21, which is where the rubber ends go; change them
        // together.
        pen.Box(new(0f, 0.035f, -0.14f), new(0.1f, 0.07f, 0.7f), bevel: 0.02f);
        pen.Tube(new(0f, 0.05f, -0.4f), top * 0.75f, 0.02f);
        // The cup spans height - 0.09 to height + 0.07 and so encloses the bar's end, which is
        // 0.11 thick around height.
        pen.Box(top + Vector3.Up * 0.04f, new(0.13f, 0.16f, 0.15f), bevel: 0.025f);
        pen.Paint(Rubber);
        foreach (var z in (ReadOnlySpan<float>)[-0.49f, 0.21f])
            pen.Box(new(0f, 0.04f, z), new(0.13f, 0.08f, 0.08f), bevel: 0.02f);
        pen.Paint(Color.White).Tube(top, mast, 0.012f);
        using (pen.At(mast, yaw: 50f))
            pen.Paint(new(0.9f, 0.15f, 0.15f)).Extrude([new(0f, 0f), new(0.34f, -0.11f), new(0f, -0.22f)], 0.008f);
        return pen.Build("Tiang");
    }

    private static Model Bar(float width)
    {
        var pen = new MeshBuilder(Enamel);
        // Setting the lowest bit makes the count odd, so both ends are yellow, and at least one. A
        // width of 3 gives 6, then 7 bands of about 0.43.
        var bands = (int)(width / 0.5f) | 1;
        for (var band = 0; band < bands; band++)
        {
            var centre = Vector3.Right * width * ((band + 0.5f) / bands - 0.5f);
            pen.Paint(band % 2 == 0 ? BarYellow : Rubber).Box(centre, new(width / bands, 0.11f, 0.07f), bevel: 0.012f);
        }
        return pen.Build("Palang");
    }
}
