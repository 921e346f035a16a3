/*
 * Runs one food order from the accepted offer to the handover. Accept passes the chosen stops to
 * Begin, which prices the order and starts the clock. Frame then calls RunOrder on the way to
 * either stop, and a press within reach goes to Advance, which turns to the customer or calls
 * Deliver. Crashes and hard landings lower Condition through Damage, and Cancel clears up, also
 * after a delivery whose result has been shown.
 */
using Tavik.Game.Player.Controls;
using Tavik.Game.Player.Phone;
using Tavik.Game.State.Ads;
using Tavik.Platform.Input;

namespace Tavik.Game.Town.Courier;

public sealed partial class DeliveryManager
{
    private const float FlashSeconds = 2.2f;

    private readonly float _interactRadius = 2.1f;

    /// <summary>Per cent of the food's condition, for the lightest and the hardest blow.</summary>
    private readonly (float Least, float Most) _crashLoss = (25f, 55f);
    private readonly (float Least, float Most) _landLoss = (4f, 22f);
    private readonly float _landMinStrength = 0.55f;

    private CourierPoint? _seller;
    private CourierPoint? _customer;
    private string _flash = "";
    private float _flashUntil;
    private bool _pressed;

    public string SellerName => _seller?.Name ?? "";

    public string CustomerName => _customer?.Name ?? "";

    public string TargetName => Target?.Name ?? "";

    /// <summary>Negative when late.</summary>
    public float TimeLeft { get; private set; }

    public float TimeLimit { get; private set; }

    /// <summary>Of the food, in per cent.</summary>
    public float Condition { get; private set; }

    public int Fare { get; private set; }

    /// <summary>Metres, as the crow flies, to the ring of the current stop.</summary>
    public float TargetDistance { get; private set; }

    /// <summary>
    /// Null while idle, since Cancel clears both stops; in Done it is still the customer.
    /// </summary>
    internal CourierPoint? Target => State == DeliveryState.ToSeller ? _seller : _customer;

    private bool IsOnFoot => _dismount is { IsWalkMode: true, Walker: not null };

    /// <summary>Takes the offer, and puts the phone away. False while an order or a race is under way.</summary>
    public bool Accept(int index)
    {
        if (State != DeliveryState.Idle || index < 0 || index >= _offers.Count || RaceForbidsOrders)
            return false;

        Begin(_offerPts[index].Seller, _offerPts[index].Customer);
        HeldPhone.CloseAny();
        return true;
    }

    /// <summary>Ends the order in whatever state it is, and draws new offers. What was paid stays paid.</summary>
    public void Cancel()
    {
        // Frame calls this on every frame of a race that forbids orders; returning here keeps it
        // from drawing new offers each time.
        if (State == DeliveryState.Idle)
            return;
        if (!RaceForbidsOrders)
            AdService.TryShowInterstitial();

        ClearStops();
        (_seller, _customer) = (null, null);
        Enter(DeliveryState.Idle);
        RefreshOffers();
    }

    private void Begin(CourierPoint seller, CourierPoint customer)
    {
        var order = Price(seller, customer);
        (_seller, _customer, Fare) = (seller, customer, order.fare);
        TimeLeft = TimeLimit = order.timeLimit;
        (Condition, _flashUntil, _pressed) = (100f, 0f, false);
        // The stops come before Enter, whose ShowStop needs the map point numbers that are stored
        // here.
        SetUpStops(seller, customer);
        Enter(DeliveryState.ToSeller);
        Log.Info(
            $"[Antar] Order: ambil di {seller.Name} -> antar ke {customer.Name} | rute {order.legMeters:0} m, ongkos {Fare}, batas {TimeLimit:0} dtk"
        );
    }

    private void RunOrder(float dt)
    {
        var target = Target!;
        // Runs on below zero: a late order is not ended, but Score pays less for it.
        TimeLeft -= dt;
        TargetDistance = Vector2.Distance(PlayerPoint, SpotOf(target).XZ);
        RefreshRoute(target);

        var canAct = IsOnFoot && TargetDistance <= _interactRadius;
        var flash = Clock.Time < _flashUntil ? _flash : null;
        _status.Show(this, target, IsOnFoot, canAct, flash);

        var pressed = _pressed || PlayerKeys.Pressed(Key.F);
        // Cleared even when out of reach, or a click made too far away would count on arriving at
        // the ring.
        _pressed = false;
        if (canAct && pressed)
            Advance();
    }

    private void Advance()
    {
        if (State == DeliveryState.ToCustomer)
        {
            Deliver();
            return;
        }

        Enter(DeliveryState.ToCustomer);
        Log.Info("[Antar] Pesanan diambil dari " + SellerName);
    }

    internal void SpillFood(float crashStrength) =>
        Damage(Scalar.Lerp(_crashLoss.Least, _crashLoss.Most, crashStrength), "MAKANAN TUMPAH");

    internal void JoltFood(float landingStrength)
    {
        if (landingStrength < _landMinStrength)
            return;
        // Rescales 0.55..1 to 0..1: a landing of 0.775 gives 0.5, which costs the food 4 + 0.5 *
        // 18 = 13 per cent.
        var harshness = Scalar.InverseLerp(_landMinStrength, 1f, landingStrength);
        Damage(Scalar.Lerp(_landLoss.Least, _landLoss.Most, harshness), "MENDARAT KERAS");
    }

    private void Damage(float loss, string reason)
    {
        // Before the pick-up there is no food to spoil, and after the handover it is already
        // scored.
        if (State != DeliveryState.ToCustomer)
            return;
        // Stops at zero, though the message names the whole blow: 25 off a condition of 10 leaves
        // 0 and shows -25%.
        Condition = MathF.Max(0f, Condition - loss);
        (_flash, _flashUntil) = ($"{reason} -{Scalar.RoundToInt(loss)}%", Clock.Time + FlashSeconds);
    }
}
