using Tavik.Game.Player.Bike;
using Tavik.Game.Player.Mounting;
using Tavik.Game.State.Hud;
using Tavik.Platform.Graphics;
using Tavik.Platform.Ui;

namespace Tavik.Game.Town.Map;

/// <summary>
/// The small map in the corner, and the one place where activities put their markers and the guide route. With a
/// painted <see cref="MapTexture"/> it turns that round the player and opens into the <see cref="FullMap"/>; without
/// one it only shows the world from above.
/// </summary>
public sealed partial class MiniMap : Component
{
    /// <summary>Just over the square root of 2, so that the turned picture still covers the frame.</summary>
    private const float DiagMargin = 1.4143f;

    /// <summary>Icons out of range stop this far inside the frame.</summary>
    private const float IconInset = 12f;

    private const float PlayerMarkerSize = 26f;

    private readonly float _radius = 80f;

    private BikeController? _bike;
    private BikeDismount? _dismount;
    private Widget _miniFrame = null!;
    private Image? _mapRaw;
    private Image? _miniMarker;
    private Image? _miniBike;
    private RouteLine? _miniRoute;
    private OverheadCamera? _overhead;

    public override int Order => 100;

    /// <summary>North up, with the world's origin at its centre.</summary>
    public Texture? MapTexture { get; init; }

    /// <summary>The metres that the picture covers, in x and z.</summary>
    public Vector2 MapWorldSize { get; init; } = new(1500f, 1100f);

    public bool ShowRegionNames { get; init; } = true;

    public Font? HeadingFont { get; init; }

    /// <summary>The frame's top left corner, from that of the screen.</summary>
    public Vector2 FrameOffset { get; } = new(24f, -24f);

    public float FrameSize => 150f;

    public bool StaticMap => MapTexture is not null;

    /// <summary>The walker while the player is on foot, else the bike.</summary>
    public SceneObject? PlayerTransform => _dismount?.Avatar ?? _bike?.Owner;

    public bool BikeLeftBehind => _dismount is { IsWalkMode: true } && _bike.Exists();

    /// <summary>Where the bike stands while the player is away from it.</summary>
    internal Vector3? ParkedBike => BikeLeftBehind ? _bike!.Owner.Position : null;

    protected override void Wake()
    {
        _bike = Stage.First<BikeController>();
        _dismount = Stage.First<BikeDismount>();

        var area = HudStyle.MakeCanvas(Owner, "PetaCanvas", CanvasOrder.MiniMap, takesPointer: StaticMap);
        _miniFrame = StaticMap ? BuildPaintedFrame(area) : BuildCameraFrame(area);
        _miniFrame.At(FrameOffset.X, -FrameOffset.Y, FrameSize, FrameSize);
        _miniFrame.Add<ToastObstacle>();
        _miniMarker = HudStyle.MakeIcon(_miniFrame, MapStyle.PlayerIcon, PlayerMarkerSize);
        _miniMarker?.Color = HudStyle.Accent;

        // The accent is the garage's colour too, and the player starts on the garage's icon.
        _miniMarker?.Outline = new(HudStyle.Dark, 2f, -2f);
    }

    // Keys are read this late so that the pause menu has already left this frame's Escape to the open map.
    protected override void LateFrame(float dt)
    {
        ReadFullMapKeys();
        if (IsFullOpen)
            _fullMap?.Update();

        _overhead?.Follow(PlayerTransform);
        if (_mapRaw is not null && PlayerTransform is { } player)
            UpdatePainted(_mapRaw, player);
    }

    protected override void SwitchedOff() => _fullMap?.Close();

    protected override void Destroyed() => _overhead?.Picture.Destroy();

    private Widget BuildPaintedFrame(Widget area)
    {
        var frame = new Image("Peta", area, Color.Clear) { Clips = true };
        frame.Clicked += OpenFullMap;
        _mapRaw = new Image("Denah", frame, Color.White, MapTexture).Centered(
            FrameSize * DiagMargin,
            FrameSize * DiagMargin
        );
        _miniRoute = new RouteLine(frame);
        frame.AddEdges(2f, MapStyle.Edge);
        _miniBike = HudStyle.MakeIcon(frame, MapStyle.BikeIcon, 24f);
        _miniBike?.Color = MapStyle.BikeColor;
        _miniBike?.Active = false;
        return frame;
    }

    private Widget BuildCameraFrame(Widget area)
    {
        _overhead = new OverheadCamera(Owner, _radius);
        return Image.Icon("Peta", area, _overhead.Picture);
    }

    private void UpdatePainted(Image picture, SceneObject player)
    {
        var view = new View(player.Position.XZ, (Camera.Main?.Owner ?? player).Yaw, FrameSize / (2f * _radius));
        var centre = view.Centre / MapWorldSize + new Vector2(0.5f);
        var reach = new Vector2(_radius * DiagMargin) / MapWorldSize;
        picture.Source = Rect.Between(centre - reach, centre + reach);
        picture.Angle = view.Yaw;
        _miniMarker?.Angle = view.Yaw - player.Yaw;

        _miniBike?.Active = BikeLeftBehind;
        if (ParkedBike is { } bike)
            _miniBike?.Offset = HeldInFrame(view.ToFrame(bike.XZ));

        PlaceMiniIcons(view);

        _miniRoute!.Points.Clear();
        _miniRoute.Points.Add(Vector2.Zero);
        foreach (var point in _routePts)
            _miniRoute.Points.Add(view.ToFrame(point));
    }

    private Vector2 HeldInFrame(Vector2 place)
    {
        var (farthest, limit) = (MathF.Max(MathF.Abs(place.X), MathF.Abs(place.Y)), FrameSize / 2f - IconInset);
        return farthest > limit ? place * (limit / farthest) : place;
    }

    /// <summary>The world round the player, turned so that the camera's forward is up.</summary>
    private readonly record struct View(Vector2 Centre, float Yaw, float UnitsPerMetre)
    {
        public Vector2 ToFrame(Vector2 world) => ((world - Centre) * UnitsPerMetre).Rotated(Yaw);
    }
}
