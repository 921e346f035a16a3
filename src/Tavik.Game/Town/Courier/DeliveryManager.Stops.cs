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

    private readonly string _sellerState = "1-Happy guy-NR";
    private readonly string _customerState = "5-Guy who waves-NR";
    private readonly List<Vector2> _routeBuf = [];

    private DeliveryMarker? _sellerMarker;
    private DeliveryMarker? _customerMarker;
    private SceneObject? _sellerNpc;
    private SceneObject? _customerNpc;
    private int _sellerPoi = -1;
    private int _customerPoi = -1;
    private float _nextRoute;
    private CourierBag? _bag;

    /// <summary>The waiting figure; its animator has the seller's and the customer's states.</summary>
    public Template? NpcTemplate { get; init; }

    /// <summary>Draws vertex colours, blended and from both sides.</summary>
    public Material? MarkerMaterial { get; init; }

    /// <summary>Centred on its origin, with +z towards the back that carries it.</summary>
    public Template? BagTemplate { get; init; }

    protected override void LateFrame(float dt)
    {
        if (State == DeliveryState.ToCustomer && BagTemplate is not null)
            (_bag ??= new(BagTemplate.Create(Owner), _dismount!)).Carry();
        else
            _bag?.Hide();
    }

    private void CreateMarkers()
    {
        if (MarkerMaterial is null)
            return;
        _sellerMarker = DeliveryMarker.Create(Owner, "PenandaAmbil", CourierStyle.SellerColor, MarkerMaterial);
        _customerMarker = DeliveryMarker.Create(Owner, "PenandaAntar", CourierStyle.CustomerColor, MarkerMaterial);
    }

    private void SetUpStops(CourierPoint seller, CourierPoint customer)
    {
        (_sellerNpc, _customerNpc) = (SpawnNpc(seller, _sellerState), SpawnNpc(customer, _customerState));
        _sellerPoi = _mini?.AddPoi(seller.Spot, "AMBIL", "penanda", new(1f, 0.55f, 0.2f)) ?? -1;
        _customerPoi = _mini?.AddPoi(customer.Spot, "ANTAR", "penanda", new(0.3f, 0.85f, 0.4f), visible: false) ?? -1;
        _sellerMarker?.Place(seller.Spot);
        _customerMarker?.Place(customer.Spot);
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
        _sellerNpc?.Destroy();
        _customerNpc?.Destroy();
        _sellerNpc = _customerNpc = null;
    }

    private SceneObject? SpawnNpc(CourierPoint point, string state)
    {
        if (NpcTemplate?.Create(point.Position, Quaternion.FromYaw(point.Yaw), Owner) is not { } figure)
            return null;

        figure.Name = "NPC_" + point.Name;
        NpcAppearance.PrepareBystander(figure, Stage.First<SavedLoadoutApplier>()?.Catalog, point.Name);
        foreach (var collider in figure.AllBelow<Collider>(includeInactive: true))
            collider.DestroyNow();

        var animator = figure.GetBelow<Animator>(includeInactive: true);
        animator?.Play(state, Dice.Value);
        animator?.Step(0f);
        return figure;
    }

    private void RefreshRoute(CourierPoint target)
    {
        if (_mini is null || Clock.Time < _nextRoute)
            return;

        _nextRoute = Clock.Time + RouteInterval;
        if (_router?.Find(PlayerPoint, target.Road, _routeBuf) != true)
            _routeBuf.Clear();
        _routeBuf.Add(target.Spot.XZ);
        ShowRoute(_routeBuf);
    }

    /// <summary>An order runs on through a street race, but the one route on the maps is then the race's.</summary>
    private void ShowRoute(List<Vector2>? route)
    {
        if (!DownhillRace.IsRaceActive)
            _mini?.SetRoutePath(route);
    }
}
