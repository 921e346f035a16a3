using System.Diagnostics;
using System.Text;
using Tavik.Game.Player.Bike;
using Tavik.Game.Player.Mounting;
using Tavik.Game.Races.Drag;
using Tavik.Game.Races.Foot;
using Tavik.Game.State.Hud;
using Tavik.Game.Town.Courier.Display;
using Tavik.Game.Town.Map;
using Tavik.Game.Town.Roads;
using Tavik.Platform.Input;

namespace Tavik.Game.Town.Courier;

/// <summary>
/// The food-delivery job. It draws offers for the phone, leads the player to the seller and on to the customer, and
/// pays by how fast and how gently the food was carried.
/// </summary>
public sealed partial class DeliveryManager : Component
{
    private readonly Vector2 _mapSize = new(1500f, 1100f);
    private readonly string? _points;
    private readonly string? _roadGraph;
    private readonly bool _unlockForTesting = true;

    private List<CourierPoint> _sellers = [];
    private List<CourierPoint> _customers = [];
    private MiniMap? _mini;
    private BikeDismount? _dismount;
    private BikeController? _bike;
    private RoadRouter? _router;
    private StatusPanel _status = null!;
    private ResultPanel _result = null!;

    public event Action<DeliveryState>? StateChanged;

    public static DeliveryManager? Instance { get; private set; }

    /// <summary>After the rider and the walker are posed, since the bag hangs on their bones.</summary>
    public override int Order => 300;

    /// <summary>The sellers and customers, as <see cref="CourierPoint.Read"/> takes them.</summary>
    public string? Points
    {
        init => _points = value;
    }

    /// <summary>The job's own router is built from it; without one, or with a broken one, ways are taken as straight.</summary>
    public string? RoadGraph
    {
        init => _roadGraph = value;
    }

    /// <summary>The phone lists orders even though the player has not signed up as a partner.</summary>
    public bool UnlockedForTesting
    {
        get => _unlockForTesting;
        init => _unlockForTesting = value;
    }

    public DeliveryState State { get; private set; }

    /// <summary>Rises with every change of state and every new list of offers.</summary>
    public int Version { get; private set; }

    public bool HasPoints => _sellers.Count > 0 && _customers.Count > 0;

    private static bool RaceForbidsOrders => DragRace.IsRaceActive || FootRace.IsRaceActive;

    private Vector2 PlayerPoint => _dismount?.Avatar.Position.XZ ?? default;

    /// <summary>"Warung_NasiPadang" is shown as "Warung Nasi Padang".</summary>
    public static string PrettyName(string raw)
    {
        StringBuilder pretty = new();
        for (var i = 0; i < raw.Length; i++)
        {
            if (i > 0 && char.IsUpper(raw[i]) && char.IsLower(raw[i - 1]))
                pretty.Append(' ');
            pretty.Append(raw[i] == '_' ? ' ' : raw[i]);
        }
        return pretty.ToString();
    }

    public bool StartDebugOrder()
    {
        if (State == DeliveryState.Idle && _offers.Count == 0)
            RefreshOffers();
        return Accept(0);
    }

    protected override void Wake()
    {
        Instance = this;
        var points = CourierPoint.Read(_points);
        _sellers = points.FindAll(point => point.IsSeller);
        _customers = points.FindAll(point => !point.IsSeller);
    }

    protected override void Start()
    {
        (_mini, _dismount) = (Stage.First<MiniMap>(), Stage.First<BikeDismount>());
        _bike = _dismount?.Owner.Get<BikeController>();
        _bike?.Crashed += SpillFood;
        _bike?.Landed += JoltFood;
        _router = _roadGraph is null ? null : ReadRoads(_roadGraph);

        CreateMarkers();
        var area = HudStyle.MakeCanvas(Owner, "AntarHud", CanvasOrder.Courier, takesPointer: true);
        (_status, _result) = (new(area, () => _pressed = true), new(area, _lateFactor));
        RefreshOffers();
    }

    /// <summary>A broken graph costs the job its roads, not its orders: ways are then measured as the crow flies.</summary>
    private RoadRouter? ReadRoads(string graph)
    {
        try
        {
            return new(graph, _mapSize.X, _mapSize.Y);
        }
        catch (FormatException exception)
        {
            Log.Warning("[Antar] Graf jalan tidak terbaca, jarak order diukur lurus: " + exception.Message);
            return null;
        }
    }

    protected override void Frame(float dt)
    {
        ReadDebugKey();
        if (RaceForbidsOrders || (State == DeliveryState.Done && Clock.Time >= _doneAt))
            Cancel();
        else if (State is DeliveryState.ToSeller or DeliveryState.ToCustomer)
            RunOrder(dt);
    }

    protected override void Destroyed()
    {
        if (Instance == this)
            Instance = null;
        _bike?.Crashed -= SpillFood;
        _bike?.Landed -= JoltFood;
    }

    [Conditional("DEBUG")]
    private void ReadDebugKey()
    {
        if (TextEntry.Kb?.Pressed(Key.F9) == true && !StartDebugOrder())
            Cancel();
    }

    private void Enter(DeliveryState state)
    {
        State = state;
        Version++;
        ShowStop();
        _status.Hide();
        _result.Show(state == DeliveryState.Done ? LastResult : null);
        StateChanged?.Invoke(state);
    }
}
