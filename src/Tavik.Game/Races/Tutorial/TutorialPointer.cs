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

    /// <summary>A control this near the screen's centre is pointed at from above.</summary>
    private const float NearCentre = 120f;

    /// <summary>The lowest the diamond comes over the bottom edge, where its label stays above the speed readout.</summary>
    private const float LowestMarker = 150f;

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

    /// <summary>Marks a place and points at it. One behind the camera is pinned to the bottom of the screen.</summary>
    /// <param name="shownAt">Where the diamond floats, when the way there is not straight: the next bend of it.</param>
    public void Mark(string label, Vector3 target, Vector3 player, Camera camera, Vector3? shownAt = null) =>
        Place(label, target, player, camera.WorldToScreen((shownAt ?? target) + Vector3.Up * MarkerHeight), 0f);

    /// <summary>
    /// Marks something small, such as a parked bike, with the diamond's label just over its top: a diamond a fixed
    /// height over it would seem, from near by, to mark whatever stands behind it.
    /// </summary>
    public void MarkOver(string label, Vector3 target, float top, Vector3 player, Camera camera) =>
        Place(label, target, player, camera.WorldToScreen(target + Vector3.Up * top), LabelDepth + LabelGap);

    private void Place(string label, Vector3 target, Vector3 player, Vector3 seen, float lift)
    {
        var place = _safe.ScreenToLocal(seen.Z < 0f ? new(Screen.Width - seen.X, 0f) : seen.AsVector2());
        var half = _safe.Size / 2f;
        var x = Scalar.Clamp(place.X, 60f - half.X, half.X - 60f);
        var headroom = MathF.Max(x + half.X < MiniMapReach ? 280f : 190f, Headroom + ArrowRoom);
        var y = seen.Z < 0f ? place.Y : place.Y + lift;
        _marker.Active = true;
        _marker.Offset = new(x, Scalar.Clamp(y, LowestMarker - half.Y, half.Y - headroom));
        _markerText.Write($"{label}\n{Scalar.RoundToInt(Vector2.Distance(target.XZ, player.XZ))} m");
        Point(_marker.Offset, 26f, Vector2.UnitY);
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
        Point(
            centre,
            MathF.Max(max.X - min.X, max.Y - min.Y) / 2f,
            centre.Length() < NearCentre ? Vector2.UnitY : -centre.Normalized
        );
    }

    private void Point(Vector2 centre, float radius, Vector2 from)
    {
        _arrow.Active = true;
        _arrow.Offset = centre + from * (radius + ArrowGap + 12f * MathF.Abs(MathF.Sin(5f * Clock.RealTime)));
        _arrow.Angle = (-from).Angle;
    }
}
