using Tavik.Game.Items.Decals;
using Tavik.Platform.Graphics;
using Tavik.Platform.Ui;
using static Tavik.Game.Garage.Kit.GaragePalette;

namespace Tavik.Game.Garage.Decals;

/// <summary>The box round the selected stamp, with handles that move, turn and scale it. It lies under every panel.</summary>
internal sealed partial class DecalGizmo : Widget
{
    private const float GizmoLineThickness = 1.5f;
    private const float GizmoHandleDistance = 26f;
    private const float ScreenMarginPixels = 18f;
    private const float LiftMetres = 0.002f;
    private const float NearestMetres = 0.05f;

    /// <summary>
    /// Pixels between the stamp's edge and the box, so that the corner handles sit beside a small stamp and not on it.
    /// A scale drag counts the pointer's pixels against the stamp's own corner, not the box's, so the padding does not
    /// make the stamp grow slower than the pointer moves.
    /// </summary>
    private const float StampClearancePixels = 14f;

    /// <summary>
    /// The side of the square round a handle that takes a press, in canvas units: about a fingertip, and more than the
    /// thin arrows that are drawn, which a pointer a few pixels off missed.
    /// </summary>
    private const float HandleReach = 40f;

    private const float CornerSize = 18f;
    private const float HandleSize = 22f;

    /// <summary>
    /// How many of its handles a stamp's longer side should span: on a smaller one the handles are drawn smaller, down to
    /// <see cref="SmallestHandleShare"/> of their size, so that the stamp is still the largest thing in its box. They take
    /// a press over the same reach whatever their size.
    /// </summary>
    private const float HandlesAlongStamp = 3f;

    private const float SmallestHandleShare = 0.6f;

    private readonly DecalEditor _editor;
    private readonly Camera _camera;
    private readonly Widget[] _obstacles;
    private readonly Image[] _gizmoLines;
    private readonly Image[] _gizmoCorners;
    private readonly Image _rotateStem;
    private readonly Image _moveStem;
    private readonly Image _gizmoRotateHandle;
    private readonly Image _gizmoMoveHandle;

    private ScreenBox _box;

    /// <param name="obstacles">Panels under which a handle could not be reached.</param>
    public DecalGizmo(Canvas canvas, DecalEditor editor, Camera camera, Widget[] obstacles)
        : base("KotakDecal", canvas)
    {
        (_editor, _camera, _obstacles) = (editor, camera, obstacles);
        SiblingIndex = 0;
        _gizmoLines = [MakeLine(), MakeLine(), MakeLine(), MakeLine()];
        (_rotateStem, _moveStem) = (MakeLine(), MakeLine());
        _gizmoCorners = Array.ConvertAll(
            _gizmoLines,
            _ => MakeGizmoHandle("SudutSkala", DecalToolIcons.Resize, CornerSize, Accent, Resize)
        );
        _gizmoRotateHandle = MakeGizmoHandle("Putar", DecalToolIcons.Rotate, HandleSize, Color.White, Turn);
        _gizmoMoveHandle = MakeGizmoHandle("Pindah", DecalToolIcons.Move, HandleSize, Color.White, Move);
        Active = false;
    }

    /// <summary>Follows the selected stamp. Call it once the camera has moved.</summary>
    public void UpdateDecalGizmo()
    {
        var box = _editor.Selected is { } stamp ? BoxOf(stamp, _editor.Surface!) : null;
        Active = box is not null;
        if (box is null)
            return;
        _box = box.Value;
        PlaceGizmo();
    }

    /// <summary>Lays out the box, its corners, the two handles and their stems round <see cref="_box"/>.</summary>
    private void PlaceGizmo()
    {
        SizeHandles();
        var (center, right, up) = _box;
        ReadOnlySpan<Vector2> corners = [-right - up, right - up, right + up, up - right];
        for (var i = 0; i < corners.Length; i++)
        {
            (_gizmoCorners[i].ScreenPosition, _gizmoCorners[i].Angle) = (center + corners[i], corners[i].Angle - 45f);
            SetGizmoLine(_gizmoLines[i], center + corners[i], center + corners[(i + 1) % corners.Length]);
        }

        var (top, side) = (new Edge(up, _box.UpDirection), new Edge(right, _box.RightDirection));
        PlaceHandle(_gizmoRotateHandle, _rotateStem, top, side.Opposite, side);
        PlaceHandle(_gizmoMoveHandle, _moveStem, top.Opposite, side, side.Opposite);
    }

    private void SizeHandles()
    {
        var stampUnits = 2f * MathF.Max(_box.StampRight.Length(), _box.StampUp.Length()) / (Canvas?.ScaleFactor ?? 1f);
        var share = Scalar.Clamp(stampUnits / (HandlesAlongStamp * HandleSize), SmallestHandleShare, 1f);
        foreach (var corner in _gizmoCorners)
            SizeTo(corner, CornerSize * share);
        SizeTo(_gizmoRotateHandle, HandleSize * share);
        SizeTo(_gizmoMoveHandle, HandleSize * share);

        static void SizeTo(Image handle, float size) =>
            (handle.Extent, handle.HitMargin) = (new(size), (HandleReach - size) / 2f);
    }

    private ScreenBox? BoxOf(in DecalStamp stamp, DecalSurface surface)
    {
        var frame = surface.GetWorldFrame(stamp);
        var center = frame.Center + frame.Facing * LiftMetres;
        var seen = _camera.WorldToScreen(center);
        if (seen.Z <= NearestMetres)
            return null;
        var shown = surface.ShownSize(stamp);
        var box = new ScreenBox(seen.AsVector2(), HalfAxis(frame.Right * shown.X), HalfAxis(frame.Up * shown.Y));
        return box with
        {
            Right = box.Right + box.RightDirection * StampClearancePixels,
            Up = box.Up + box.UpDirection * StampClearancePixels,
        };

        Vector2 HalfAxis(Vector3 side) => (_camera.WorldToScreen(center + side / 2f) - seen).AsVector2();
    }

    private void PlaceHandle(Image handle, Image stem, params ReadOnlySpan<Edge> edges)
    {
        var chosen = ChooseHandle(edges);
        handle.ScreenPosition = _box.Center + chosen.HandleSpot;
        SetGizmoLine(stem, _box.Center + chosen.Middle, _box.Center + chosen.HandleSpot);
    }

    /// <summary>The first edge beyond which the handle can be reached, or else the first.</summary>
    private Edge ChooseHandle(ReadOnlySpan<Edge> edges)
    {
        foreach (var edge in edges)
        {
            if (!HandleBlocked(_box.Center + edge.HandleSpot))
                return edge;
        }
        return edges[0];
    }

    private bool HandleBlocked(Vector2 pixel)
    {
        foreach (var obstacle in _obstacles)
        {
            if (OverPanel(obstacle, pixel))
                return true;
        }
        return !ScreenRect.Grown(-ScreenMarginPixels).Contains(pixel);
    }

    private static bool OverPanel(Widget panel, Vector2 pixel) =>
        panel.ActiveInTree && panel.ScreenRect.Contains(pixel);

    private void SetGizmoLine(Image line, Vector2 fromPixel, Vector2 toPixel)
    {
        var (from, to) = (ScreenToLocal(fromPixel), ScreenToLocal(toPixel));
        var middle = (from + to) / 2f;
        line.Centered(Vector2.Distance(from, to), GizmoLineThickness, middle.X, middle.Y).Angle = (to - from).Angle;
    }

    private Image MakeLine() =>
        new("Garis", this, Color.White) { CatchesPointer = false, Outline = new(Color.Black.WithAlpha(0.7f), 1f, -1f) };

    private Image MakeGizmoHandle(string name, Texture icon, float size, Color color, Action<Grab, Vector2> drag)
    {
        var handle = new Image(name, this, color, icon)
        {
            Outline = new(Color.Black.WithAlpha(0.85f), 1f, -1f),
            DragsAtOnce = true,
            HitMargin = (HandleReach - size) / 2f,
        };
        handle.Pressed += pointer =>
            _grab = _editor.Selected is { } stamp
                ? new(pointer.Position, _box, stamp, _editor.Surface!.ShownSize(stamp))
                : null;
        handle.Released += _ => _grab = null;
        handle.Dragged += pointer =>
        {
            if (_grab is { } grab)
                drag(grab, pointer.Position);
        };
        return handle.Centered(size, size);
    }

    /// <summary>A stamp on the screen, in pixels: its centre, half width and half height.</summary>
    private readonly record struct ScreenBox(Vector2 Center, Vector2 Right, Vector2 Up)
    {
        // Seen edge-on, a side has no direction of its own.
        public Vector2 RightDirection => Right.LengthSquared() > 1f ? Right.Normalized : Vector2.UnitX;

        public Vector2 UpDirection => Up.LengthSquared() > 1f ? Up.Normalized : Vector2.UnitY;

        public bool IsSeenFromBehind => Vector2.Cross(Right, Up) < 0f;

        /// <summary>The stamp's own half width, without the box's clearance.</summary>
        public Vector2 StampRight => Right - RightDirection * StampClearancePixels;

        public Vector2 StampUp => Up - UpDirection * StampClearancePixels;

        /// <summary>From the centre to the stamp's own corner nearest to a point of the box.</summary>
        public Vector2 StampCorner(Vector2 towards) =>
            StampRight * MathF.Sign(Vector2.Dot(towards, RightDirection))
            + StampUp * MathF.Sign(Vector2.Dot(towards, UpDirection));
    }

    /// <param name="Middle">From the box's centre.</param>
    private readonly record struct Edge(Vector2 Middle, Vector2 Outwards)
    {
        public Edge Opposite => new(-Middle, -Outwards);

        public Vector2 HandleSpot => Middle + Outwards * GizmoHandleDistance;
    }
}
