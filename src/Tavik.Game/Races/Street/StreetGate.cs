/*
 * Builds one gate from two posts and a veil, under a single scene object whose activity shows or
 * hides them together. CheckpointGates sets Shown so that only the next gate is visible, calls
 * Pulse on it each frame, and measures the player's distance from Pos. The gate itself does not
 * detect a passage.
 */
using Tavik.Game.Races.Downhill;
using Tavik.Game.Races.Markers;
using Tavik.Platform.Graphics;

namespace Tavik.Game.Races.Street;

/// <summary>A checkpoint across the street: two glowing posts and a veil between them. It starts hidden.</summary>
internal sealed class StreetGate
{
    private const float GateHalf = 4.2f;
    private const float GatePostHeight = 7f;
    private const float GatePostWidth = 0.45f;
    private const float GatePanelHeight = 4.6f;
    private const float PulseRate = 5f;

    /// <summary>
    /// One quad shared by all gates, 8.4 wide and 4.6 high. Its origin is the middle of the bottom
    /// edge, so it stands on the track point.
    /// </summary>
    private static readonly Mesh Panel = new("Panel")
    {
        Positions =
        [
            new(-GateHalf, 0f, 0f),
            new(-GateHalf, GatePanelHeight, 0f),
            new(GateHalf, GatePanelHeight, 0f),
            new(GateHalf, 0f, 0f),
        ],
        Normals = [Vector3.Back, Vector3.Back, Vector3.Back, Vector3.Back],
        SubMeshes =
        [
            [0, 1, 2, 0, 2, 3],
        ],
        Bounds = new(new(-GateHalf, 0f, 0f), new(GateHalf, GatePanelHeight, 0f)),
    };

    private readonly SceneObject _object;
    /// <summary>
    /// Each gate has its own two materials, since Pulse rewrites their alpha; both posts share one
    /// and so glow alike.
    /// </summary>
    private readonly Material _posts;
    private readonly Material _panel;

    /// <param name="index">Of the track point that it stands on.</param>
    public StreetGate(string name, SceneObject parent, DownhillTrack track, int index, Color color, RaceProps props)
    {
        (Idx, Pos) = (index, track.Points[index]);
        (_posts, _panel) = (Glow(color), Glow(color.WithAlpha(0.25f)));
        _object = new(name, parent) { Active = false };
        // Faces along the line from two points before to two points after, flattened to keep the
        // gate upright. The index therefore needs two neighbours on either side, which GatePoints
        // ensures by its distance from start and finish.
        _object.SetPose(Pos, Quaternion.Look((track.Points[index + 2] - track.Points[index - 2]).Flat));
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var post = _object.Child("Tiang", Vector3.Right * (side * GateHalf));
            post.LocalScale = new(GatePostWidth, GatePostHeight, GatePostWidth);
            Show(post, props.Beam, _posts);
        }
        Show(_object.Child("Panel"), Panel, _panel);
    }

    public Vector3 Pos { get; }

    public int Idx { get; }

    public bool Shown
    {
        set => _object.Active = value;
    }

    public void Pulse()
    {
        // Brings the sine into 0 to 1, one cycle in about 1.26 seconds. The posts' alpha then runs
        // from 0.8 to 1 and the veil's from 0.18 to 0.32, replacing the 0.25 it was built with.
        var pulse = 0.5f + 0.5f * MathF.Sin(PulseRate * Clock.Time);
        _posts.BaseColor = _posts.BaseColor.WithAlpha(0.8f + 0.2f * pulse);
        _panel.BaseColor = _panel.BaseColor.WithAlpha(0.18f + 0.14f * pulse);
    }

    private static Material Glow(Color color) =>
        new("Gerbang")
        {
            Shader = Material.Unlit,
            Blending = Blending.Alpha,
            TwoSided = true,
            BaseColor = color,
        };

    private static void Show(SceneObject owner, Mesh mesh, Material material) =>
        owner.Add(new MeshRenderer(mesh, material) { CastsShadows = false, ReceivesShadows = false });
}
