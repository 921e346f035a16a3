using Tavik.Game.Items.Loadouts;
using Tavik.Game.Player.Bike;
using Tavik.Platform.Graphics;

namespace Tavik.Game.Items.Appearance;

/// <summary>
/// Makes a bike model show a <see cref="Loadout"/>. The model carries every part at once; this shows the fitted ones,
/// styles them, and moves and reshapes them to the fit values, anew at every change. It sits on the bike's root.
/// Lengths are metres and angles degrees; points are in the space of the node "Visual".
/// </summary>
/// <param name="parts">The model's part groups.</param>
/// <param name="seatPivot">Where the post enters the stock frame's seat tube.</param>
/// <param name="seatPostTop">The post's upper end, where the saddle sits.</param>
public sealed partial class BikeAppearance(BikeAppearance.Part[] parts, Vector3 seatPivot, Vector3 seatPostTop)
    : Component
{
    private const string BuzzingFreewheelId = "gearb_tawon";

    private readonly Part[] _parts = parts;
    private readonly Vector3 _seatPivot = seatPivot;
    private readonly Vector3 _seatPostTop = seatPostTop;

    private Loadout? _loadout;
    private bool _ready;
    private BikeVisuals? _visuals;

    private RestPose? _visualNode;
    private RestPose? _frameNode;
    private RestPose? _postNode;
    private RestPose? _seatNode;
    private RestPose? _socketNode;
    private RestPose? _rearNode;
    private RestPose? _forkNode;
    private SceneObject? _frontWheelNode;

    /// <summary>Raised at the end of every application.</summary>
    public event Action? Applied;

    public IReadOnlyList<Part> Parts => _parts;

    /// <summary>Without a saddle the rider stands on the pedals.</summary>
    public bool HasSeat => Fitted(CustomSlot.Jok) is not { none: true };

    public bool HasTawonGear => Fitted(CustomSlot.GearBelakang)?.id == BuzzingFreewheelId;

    /// <summary>The bar is so low or far that even a seated rider leans forward to it.</summary>
    public bool SeatedReach => Fitted(CustomSlot.Stang) is { reachWhenSeated: true };

    /// <summary>Shows a loadout and follows its changes. Null stops following and keeps the look.</summary>
    public void Bind(Loadout? loadout)
    {
        _loadout?.Changed -= Apply;
        _loadout = loadout;
        if (loadout is null)
            return;

        Init();
        loadout.Changed += Apply;
        Apply();
    }

    /// <summary>The world box round what a slot shows now.</summary>
    public bool TryGetBounds(CustomSlot slot, out Bounds bounds)
    {
        var united = UnitedBounds(RenderersOf(slot).Where(renderer => renderer.Owner.ActiveInTree));
        bounds = united ?? default;
        return united is not null;
    }

    protected override void LateFrame(float dt)
    {
        if (_loadout is not null)
            RefreshShockWarp();
    }

    protected override void Destroyed()
    {
        Bind(null);
        DestroyWarps();
        DestroyDops();
    }

    private static Bounds? UnitedBounds(IEnumerable<MeshRenderer> renderers)
    {
        Bounds? united = null;
        foreach (var renderer in renderers)
            united = united?.Including(renderer.WorldBounds) ?? renderer.WorldBounds;
        return united;
    }

    /// <summary>A positive angle pitches the front down.</summary>
    private static Quaternion Pitch(float degrees) => Quaternion.AngleAxis(degrees, Vector3.Right);

    private static Vector3 InParentSpace(SceneObject node, Vector3 world) => node.Parent?.PointToLocal(world) ?? world;

    private ItemData? Fitted(CustomSlot slot) => _loadout?.Get(slot);

    /// <summary>Active within the bike, so that a bike dressed while it is hidden comes out the same.</summary>
    private bool IsShown(SceneObject node) => node == Owner || (node.Active && node.Parent is { } up && IsShown(up));

    private void Init()
    {
        if (_ready)
            return;
        _ready = true;

        _visuals = Owner.Get<BikeVisuals>();
        _visualNode = FindDeep("Visual");
        _frameNode = FindDeep("Frame");
        _postNode = FindDeep("SeatPost");
        _seatNode = FindDeep("Seat");
        _socketNode = FindDeep("RiderSocket");
        _rearNode = FindDeep("RearWheel");
        _forkNode = FindDeep("HandlebarPivot");
        _frontWheelNode = Owner.FindBelow("FrontWheel");
        if (_forkNode is not null && _frontWheelNode is not null)
            _axle = InParentSpace(_forkNode.Node, _frontWheelNode.Position);

        InitChain();
        InitStang();
        InitTargets();
    }

    private RestPose? FindDeep(string name) => RestPose.Of(Owner.FindBelow(name));

    private void Apply()
    {
        if (_loadout is not { } loadout)
            return;

        // The saddle and the bar turn about the fitted saddle and stem, so those have to be showing first.
        ShowVariants();
        ShowStemClamps();
        ApplyMaterialsAndScales(loadout);

        ApplyRearLength();
        ApplyFrameTilt(loadout);
        ApplySeatHeight(loadout);
        ApplyFork();
        ApplyStangFit(loadout);
        ApplyBottomBracket();
        ApplyCrankArm();

        RefreshWheelWarp();
        RefreshFrameWarp();
        RefreshGripWarp();
        RefreshChainWarp();
        ApplyWheelFit();
        RefreshShockWarp();

        // The covers take the radii that the wheel warp has just measured.
        foreach (var rim in _parts.Where(part => IsRimSlot(part.Slot)))
            UpdateDop(rim, loadout);

        Applied?.Invoke();
    }
}
