using Tavik.Game.Items;
using Tavik.Game.Items.Appearance;
using Tavik.Game.Races.Downhill;
using Tavik.Game.Town.Courier.Display;
using Tavik.Platform.Animation;
using Tavik.Platform.Graphics;
using Tavik.Platform.Physics;

namespace Tavik.Game.Town.Courier;

// What an order puts into the world and onto the maps.
public sealed partial class DeliveryManager
{
    private const float RouteInterval = 0.5f;

    /// <summary>The ground under a spot is looked for from this far above the figure's feet, and this far down.</summary>
    private const float ProbeRaise = 3f;
    private const float ProbeLength = 8f;

    /// <summary>Metres in front of the waiting figure, where the courier stands.</summary>
    private readonly float _spotDistance = 1.6f;

    private readonly string _sellerState = "1-Happy guy-NR";
    private readonly string _customerState = "5-Guy who waves-NR";
    private readonly Template? _npcTemplate;
    private readonly MotionSet? _npcController;
    private readonly Material? _markerMaterial;
    private readonly List<Vector2> _routeBuf = [];

    private DeliveryMarker? _sellerMarker;
    private DeliveryMarker? _customerMarker;
    private Npc? _sellerNpc;
    private Npc? _customerNpc;
    private ItemCatalog? _catalog;
    private int _sellerPoi = -1;
    private int _customerPoi = -1;
    private float _nextRoute;
    private CourierBag? _bag;

    /// <summary>The figure who waits at a stop: a person with an animator and no control of its own.</summary>
    public Template? NpcTemplate
    {
        init => _npcTemplate = value;
    }

    /// <summary>Standing motions, among them the seller's and the customer's states; without it a figure keeps its own.</summary>
    public MotionSet? NpcController
    {
        init => _npcController = value;
    }

    /// <summary>Draws vertex colours, blended and from both sides.</summary>
    public Material? MarkerMaterial
    {
        init => _markerMaterial = value;
    }

    /// <summary>Centred on its origin, with +z towards the back that carries it.</summary>
    public Template? BagTemplate { get; init; }

    protected override void LateFrame(float dt)
    {
        if (State == DeliveryState.ToCustomer && BagTemplate is not null)
            (_bag ??= new(BagTemplate.Create(Owner), _dismount!)).Carry();
        else
            _bag?.Hide();
    }

    /// <summary>The middle of the ring on the ground before the figure, in which the courier has to stand.</summary>
    internal Vector3 SpotOf(CourierPoint point) =>
        point.Spot ??= OnGround(point.Position + Vector3.FromYaw(point.Yaw) * _spotDistance);

    /// <summary>Only scenery counts: not a parked car or a person who happens to stand there.</summary>
    private static Vector3 OnGround(Vector3 point)
    {
        var (above, mask) = (point + Vector3.Up * ProbeRaise, Layers.AllBut(Layers.Props));
        return Casts.RayWhere(above, Vector3.Down, ProbeLength, static hit => hit.IsScenery, mask)?.Point ?? point;
    }

    private void CreateMarkers()
    {
        if (_markerMaterial is null)
            return;
        _sellerMarker = DeliveryMarker.Create(Owner, "PenandaAmbil", CourierStyle.SellerColor, _markerMaterial);
        _customerMarker = DeliveryMarker.Create(Owner, "PenandaAntar", CourierStyle.CustomerColor, _markerMaterial);
    }

    private void SetUpStops(CourierPoint seller, CourierPoint customer)
    {
        (_sellerNpc, _customerNpc) = (SpawnNpc(seller, _sellerState), SpawnNpc(customer, _customerState));
        _sellerPoi = _mini?.AddPoi(SpotOf(seller), "AMBIL", "penanda", new(1f, 0.55f, 0.2f)) ?? -1;
        _customerPoi =
            _mini?.AddPoi(SpotOf(customer), "ANTAR", "penanda", new(0.3f, 0.85f, 0.4f), visible: false) ?? -1;
        _sellerMarker?.Place(SpotOf(seller));
        _customerMarker?.Place(SpotOf(customer));
    }

    /// <summary>Marks only the stop that the courier is on the way to.</summary>
    private void ShowStop()
    {
        var (toSeller, toCustomer) = (State == DeliveryState.ToSeller, State == DeliveryState.ToCustomer);
        _sellerMarker?.Owner.Active = toSeller;
        _customerMarker?.Owner.Active = toCustomer;
        _mini?.SetPoiVisible(_sellerPoi, toSeller);
        _mini?.SetPoiVisible(_customerPoi, toCustomer);
        _nextRoute = 0f;
    }

    private void ClearStops()
    {
        _mini?.RemovePoi(_sellerPoi);
        _mini?.RemovePoi(_customerPoi);
        _sellerPoi = _customerPoi = -1;
        ShowRoute(null);
        _sellerNpc?.Figure.Destroy();
        _customerNpc?.Figure.Destroy();
        _sellerNpc = _customerNpc = null;
    }

    private Npc? SpawnNpc(CourierPoint point, string state)
    {
        if (_npcTemplate?.Create(point.Position, Quaternion.FromYaw(point.Yaw), Owner) is not { } figure)
            return null;

        figure.Name = "NPC_" + point.Name;
        _catalog ??= Stage.First<SavedLoadoutApplier>()?.Catalog;
        NpcAppearance.PrepareBystander(figure, _catalog, point.Name);
        foreach (var collider in figure.AllBelow<Collider>(includeInactive: true))
            collider.DestroyNow();

        var animator = figure.GetBelow<Animator>(includeInactive: true);
        if (animator is not null && _npcController is not null)
        {
            animator.Motions = _npcController;
            animator.WhileUnseen = WhileUnseen.SkipPosing;

            // From a random moment, so that two figures never wave in step; posed at once, not a frame late.
            animator.Play(state, Dice.Value);
            animator.Step(0f);
        }
        return new(figure, animator);
    }

    private void RefreshRoute(CourierPoint target)
    {
        if (_mini is null || Clock.Time < _nextRoute)
            return;

        _nextRoute = Clock.Time + RouteInterval;
        if (_router?.Find(PlayerPoint, target.Road, _routeBuf) != true)
            _routeBuf.Clear();
        _routeBuf.Add(SpotOf(target).XZ);
        ShowRoute(_routeBuf);
    }

    /// <summary>An order runs on through a street race, but the one route on the maps is then the race's.</summary>
    private void ShowRoute(List<Vector2>? route)
    {
        if (!DownhillRace.IsRaceActive)
            _mini?.SetRoutePath(route);
    }

    /// <summary>A seller or a customer waiting at a stop, for as long as the order runs.</summary>
    private sealed record Npc(SceneObject Figure, Animator? Animator);
}
