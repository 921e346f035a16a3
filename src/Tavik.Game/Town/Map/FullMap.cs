/*
 * Runs the full map while it is open. Open saves the clock, cursor, sound and visible canvases,
 * then takes them over; Close puts them back, so the two must pair up. In between, the mini map
 * calls Update each frame to apply a pinch, redraw the route and place the markers and names.
 * Buttons, wheel and pinch all go through the Zoom setter, and panning through Pan, which keeps
 * the picture covering its area.
 */
using Tavik.Platform.Audio;
using Tavik.Platform.Input;
using Tavik.Platform.Ui;

namespace Tavik.Game.Town.Map;

/// <summary>The whole painted map, north up, to pan and zoom while the world stands still.</summary>
internal sealed partial class FullMap
{
    private const float MaxZoom = 5f;

    private readonly MiniMap _source;
    private readonly NameSpreader _names = new();
    private List<Canvas> _hiddenCanvases = [];
    private (float TimeScale, bool CursorLocked, bool CursorVisible, bool AudioPaused) _before;
    /// <summary>
    /// Distance between two fingers at the last update; 0 when there were not two.
    /// </summary>
    private float _pinchPrev;

    public float Zoom
    {
        get;
        set
        {
            // The offset grows with the scale: at 100 units, going from zoom 2 to 3 adds 50. The
            // new zoom is stored before Pan runs, because Pan takes its limit from it.
            var before = field;
            _picture.Scale = field = Scalar.Clamp(value, 1f, MaxZoom);

            // What lies in the middle of the area stays there.
            Pan(_picture.Offset * (field / before - 1f));
        }
    } = 1f;

    public void Open()
    {
        var mouse = Devices.Mouse;
        // Saved before the next line overwrites the same four values.
        _before = (Clock.Scale, mouse.CursorLocked, mouse.CursorVisible, Mixer.Paused);
        (Clock.Scale, mouse.CursorLocked, mouse.CursorVisible, Mixer.Paused) = (0f, false, true, true);
        // Takes only canvases that are enabled now, so Close does not switch on one that was
        // already off.
        _hiddenCanvases = Canvas.InScene().FindAll(canvas => canvas.Enabled && canvas != _root.Canvas);
        _hiddenCanvases.ForEach(canvas => canvas.Enabled = false);

        // A race's intro switches every screen off, and the world must not stop under a map that is not shown.
        _root.Canvas!.Enabled = true;
        // At zoom 1 the pan limit is zero, so this also centres the picture.
        Zoom = 1f;
        MiniMap.IsFullOpen = _root.Active = true;
        Update();
    }

    public void Close()
    {
        // A second Close would write back old saved values over the running game; the mini map
        // calls this whenever it is switched off.
        if (!MiniMap.IsFullOpen)
            return;
        MiniMap.IsFullOpen = _root.Active = false;
        var mouse = Devices.Mouse;
        (Clock.Scale, mouse.CursorLocked, mouse.CursorVisible, Mixer.Paused) = _before;
        // If the clock already stood still when the map opened, restoring that would leave the
        // world frozen.
        if (Clock.Scale <= 0f)
            Clock.Scale = 1f;
        _hiddenCanvases.ForEach(canvas => canvas.Enabled = true);
        _hiddenCanvases.Clear();
    }

    public void Update()
    {
        // Comes first because everything below divides or multiplies by Zoom.
        FollowPinch();
        _route.Points.Clear();
        _route.WidthScale = 1f / Zoom;
        if (_source.PlayerTransform is { } player)
        {
            Place(_playerMarker, player.Position, player.Yaw);
            _route.Points.Add(WorldToMap(player.Position.XZ));
            foreach (var point in _source.Route)
                _route.Points.Add(WorldToMap(point));
        }

        _bikeMarker.Active = _source.BikeLeftBehind;
        // When no bike is parked the marker is inactive, so the default position is not seen.
        Place(_bikeMarker, _source.ParkedBike ?? default);
        foreach (var poi in _source.Pois)
        {
            if (poi.Full is not { } icon)
                continue;
            icon.Active = poi.Visible;
            Place(icon, poi.World, poi.Heading ?? 0f);
        }
        SpreadNames();
        RefreshGuideButtons();
    }

    private void SpreadNames()
    {
        // Works in zoomed units, as seen on screen. Icons are reserved before any name is placed,
        // so that names can give way to all of them.
        _names.Clear(_mapSize * Zoom);
        _names.Reserve(_playerMarker.Offset * Zoom, MarkerSize);
        foreach (var poi in _source.Pois)
        {
            if (poi is { Visible: true, Full: { } icon })
                _names.Reserve(icon.Offset * Zoom, MarkerSize);
        }
        foreach (var poi in _source.Pois)
        {
            if (poi is { Visible: true, Full: { } icon, FullName: { } name })
                name.Offset = _names.Place(name, icon.Offset * Zoom, MarkerSize);
        }
        // Region names sit directly on the scaled picture, so the shift is divided by Zoom; a
        // marker's name needs no division, as its marker is already scaled back.
        foreach (var (name, place) in _regionNames)
            (name.Offset, name.Scale) = (place + _names.Place(name, place * Zoom, iconSize: 0f) / Zoom, 1f / Zoom);
    }

    /// <summary>
    /// With a world 1500 metres wide and a picture of 709 units, x = 375 lands 177 units right of
    /// the centre.
    /// </summary>
    private Vector2 WorldToMap(Vector2 world) => world / _source.MapWorldSize * _mapSize;

    /// <summary>Markers keep their size on screen whatever the zoom, and their names stay upright.</summary>
    private void Place(Widget marker, Vector3 world, float yaw = 0f)
    {
        (marker.Offset, marker.Scale) = (WorldToMap(world.XZ), 1f / Zoom);
        ((Widget)marker.Children[0]).Angle = -yaw;
    }

    private void Pan(Vector2 by)
    {
        // Half of what sticks out of the area: at zoom 2 a width of 709 may move 354.5 units
        // either way.
        var limit = _mapSize * (Zoom - 1f) / 2f;
        _picture.Offset = Vector2.Clamp(_picture.Offset + by, -limit, limit);
    }

    private void OnDragged(Pointer pointer)
    {
        // Ignored during a pinch, whose fingers would otherwise pan too. Dividing turns screen
        // pixels into canvas units.
        if (_pinchPrev <= 1f)
            Pan(pointer.Delta / _root.Canvas!.ScaleFactor);
    }

    private void OnScrolled(Pointer pointer)
    {
        // The factors are reciprocal, so one notch in and one out cancel unless the clamp cuts in.
        if (pointer.Wheel.Y != 0f)
            Zoom *= pointer.Wheel.Y > 0f ? 1.25f : 0.8f;
    }

    private void FollowPinch()
    {
        var span = Devices.Touchscreen.Touches is [{ Ended: false } first, { Ended: false } second, ..]
            ? Vector2.Distance(first.Position, second.Position)
            : 0f;
        // Needs two updates in a row with both fingers down; the first only records the distance.
        // From 200 to 220 zooms by 1.1.
        if (span > 0f && _pinchPrev > 1f)
            Zoom *= span / _pinchPrev;
        _pinchPrev = span;
    }
}
