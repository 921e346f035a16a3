using Tavik.Game.Races.Screens;
using Tavik.Game.State.Hud;
using Tavik.Platform.Graphics;
using Tavik.Platform.Ui;

namespace Tavik.Game.Races.Tutorial;

/// <summary>A diamond over the place to go to, and a bobbing arrow at whatever matters now. Set them anew every frame.</summary>
internal sealed class TutorialPointer
{
    private const float MarkerHeight = 2.5f;

    /// <summary>From the diamond's centre down to the foot of its two-line label: half the diamond, the label's offset and its height.</summary>
    private const float LabelDepth = 66f;

    /// <summary>Between the foot of the label and the top of what it marks.</summary>
    private const float LabelGap = 12f;
    private const float ArrowGap = 38f;

    /// <summary>From the diamond's centre to the top of the arrow bobbing over it, with a gap.</summary>
    private const float ArrowRoom = 26f + ArrowGap + 12f + 32f + 8f;

    /// <summary>
    /// A control this near the screen's middle column, such as a prompt over the road, is pointed at from above: from
    /// below, the arrow would lie on the player.
    /// </summary>
    private const float NearCentre = 120f;

    /// <summary>The lowest the diamond comes over the bottom edge, where its label stays above the speed readout.</summary>
    private const float LowestMarker = 150f;

    /// <summary>Degrees off ahead that a place straight behind is shown at, to one side of the player.</summary>
    private const float MostBehind = 135f;

    /// <summary>Left of this, the marker stays lower so that its arrow does not lie on the minimap.</summary>
    private const float MiniMapReach = 210f;

    private readonly Widget _safe;
    private readonly Widget _marker;
    private readonly Label _markerText;
    private readonly Widget _arrow;

    public TutorialPointer(Widget safe)
    {
        _safe = safe;
        _marker = new Widget("Tujuan", safe).Centered(40f, 40f);
        HudStyle.MakeDiamond(_marker, 40f, HudStyle.Accent, HudStyle.Accent.WithAlpha(0.6f));
        _markerText = RaceStyle
            .NewText(_marker, "Jarak", 17, Color.White, Align.UpperCenter)
            .CenterOn(0.5f, 0f, 200f, 40f, y: -26f);
        _markerText.Outline = new(HudStyle.Dark.WithAlpha(0.6f), 1f, 1f);
        _arrow = new Widget("Panah", safe).Centered(64f, 64f);
        (HudStyle.MakeIcon(_arrow, "panah", 64f) ?? Image.Box("Ikon", _arrow, default)).Color = HudStyle.Accent;
        Clear();
    }

    /// <summary>How far down from the top the lesson's panel reaches, which the marker and its arrow keep under.</summary>
    public float Headroom { get; set; }

    public void Clear() => _marker.Active = _arrow.Active = false;

    /// <summary>
    /// Marks a place and points at it. One out of the picture is pinned to the edge that lies towards it, with the arrow
    /// pointing out that way: one behind, to the bottom edge on the side to turn to, and the arrow pointing back.
    /// </summary>
    public void Mark(string label, Vector3 target, Vector3 player, Camera camera) =>
        Place(label, target, player, camera, target + Vector3.Up * MarkerHeight, 0f);

    /// <summary>
    /// Marks something small, such as a parked bike, with the diamond's label just over its top: a diamond a fixed
    /// height over it would seem, from near by, to mark whatever stands behind it.
    /// </summary>
    public void MarkOver(string label, Vector3 target, float top, Vector3 player, Camera camera) =>
        Place(label, target, player, camera, target + Vector3.Up * top, LabelDepth + LabelGap);

    private void Place(string label, Vector3 target, Vector3 player, Camera camera, Vector3 shown, float lift)
    {
        var seen = camera.WorldToScreen(shown);
        var place = _safe.ScreenToLocal(seen.Z < 0f ? new(Screen.Width - seen.X, 0f) : seen.AsVector2());
        var (low, high) = MarkerBox(place.X);
        _marker.Active = true;
        _markerText.Write($"{label}\n{Scalar.RoundToInt(Vector2.Distance(target.XZ, player.XZ))} m");
        if (seen.Z > 0f && IsWithin(place, -_safe.Size / 2f, _safe.Size / 2f))
        {
            _marker.Offset = Vector2.Clamp(place + Vector2.UnitY * lift, low, high);
            Point(_marker.Offset, 26f, Vector2.UnitY);
            return;
        }
        var way = WayOnScreen(camera, shown);
        _marker.Offset = ToEdge(way, low, high);
        Point(_marker.Offset, 26f + LabelDepth * MathF.Max(-way.Y, 0f), way, outward: true);
    }

    /// <summary>Where in the safe area the marker may stand, at a height from the screen's middle: clear of the panel and the minimap.</summary>
    private (Vector2 Low, Vector2 High) MarkerBox(float x)
    {
        var half = _safe.Size / 2f;
        x = Scalar.Clamp(x, 60f - half.X, half.X - 60f);
        var headroom = MathF.Max(x + half.X < MiniMapReach ? 280f : 190f, Headroom + ArrowRoom);
        return (new(60f - half.X, LowestMarker - half.Y), new(half.X - 60f, half.Y - headroom));
    }

    private static bool IsWithin(Vector2 place, Vector2 low, Vector2 high) =>
        place.X >= low.X && place.X <= high.X && place.Y >= low.Y && place.Y <= high.Y;

    /// <summary>
    /// The way to turn to a place out of the picture, as a direction on the screen: up for ahead, sideways for beside,
    /// down for behind. Straight behind it still leans to a side, so that the pinned marker stays off the player.
    /// </summary>
    private static Vector2 WayOnScreen(Camera camera, Vector3 place)
    {
        var local = camera.Owner.DirectionToLocal(place - camera.Owner.Position);
        var bearing = MathF.Atan2(local.X, local.Z) * Scalar.RadToDeg;
        bearing = MathF.Sign(bearing == 0f ? 1f : bearing) * MathF.Min(MathF.Abs(bearing), MostBehind);
        if (local.Z > 0f)
            return new Vector2(local.X, local.Y).Normalized is { } ahead && ahead != Vector2.Zero
                ? ahead
                : Vector2.UnitY;
        return new(MathF.Sin(bearing * Scalar.DegToRad), MathF.Cos(bearing * Scalar.DegToRad));
    }

    /// <summary>Where a line from the middle of the screen, going the given way, leaves the marker's box.</summary>
    private static Vector2 ToEdge(Vector2 way, Vector2 low, Vector2 high)
    {
        var reach = float.MaxValue;
        if (way.X != 0f)
            reach = MathF.Min(reach, (way.X > 0f ? high.X : low.X) / way.X);
        if (way.Y != 0f)
            reach = MathF.Min(reach, (way.Y > 0f ? high.Y : low.Y) / way.Y);
        return Vector2.Clamp(way * MathF.Max(reach, 0f), low, high);
    }

    public void PointAt(Vector3 world, Camera camera)
    {
        if (camera.WorldToScreen(world) is { Z: > 0f } seen)
            Point(_safe.ScreenToLocal(seen.AsVector2()), 22f, Vector2.UnitY);
    }

    public void PointAt(Widget control)
    {
        var (min, max) = (_safe.ScreenToLocal(control.ScreenRect.Min), _safe.ScreenToLocal(control.ScreenRect.Max));
        var centre = (min + max) / 2f;
        var from = MathF.Abs(centre.X) < NearCentre ? Vector2.UnitY : -centre.Normalized;
        var half = (max - min) / 2f;
        Point(centre, MathF.Abs(from.X) * half.X + MathF.Abs(from.Y) * half.Y, from);
    }

    /// <param name="from">The side of the centre that the arrow stands on.</param>
    /// <param name="outward">The arrow points away from the centre, on past it, and not back at it.</param>
    private void Point(Vector2 centre, float radius, Vector2 from, bool outward = false)
    {
        _arrow.Active = true;
        _arrow.Offset = centre + from * (radius + ArrowGap + 12f * MathF.Abs(MathF.Sin(5f * Clock.RealTime)));
        _arrow.Angle = (outward ? from : -from).Angle;
    }
}
