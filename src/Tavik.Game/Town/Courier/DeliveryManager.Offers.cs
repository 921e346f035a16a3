/*
 * Draws the delivery offers and prices them. RefreshOffers empties the old ones, DrawOffers pairs
 * random sellers with customers at a fitting distance, and Price turns the path lengths into a
 * fare and a time limit. Offers and their points are kept in two lists that are filled together,
 * so the same index means the same order in both.
 */
using Tavik.Game.State.Progress;

namespace Tavik.Game.Town.Courier;

public sealed partial class DeliveryManager
{
    /// <summary>How much longer than the straight line a way is taken to be, when no road is found for it.</summary>
    private const float DetourFactor = 1.3f;

    /// <summary>
    /// Metres in a straight line from seller to customer; the fare uses the length along the road
    /// instead.
    /// </summary>
    private readonly (float Min, float Max) _distanceRange = (200f, 1200f);
    private readonly float _sellerMaxFromPlayer = 700f;
    private readonly int _offerCount = 3;
    private readonly float _avgSpeed = 4.2f;

    /// <summary>m/s: a slower average would give orders time without end.</summary>
    private const float SlowestAverage = 0.5f;

    /// <summary>Seconds allowed for getting off and walking, at each of the two stops.</summary>
    private readonly float _walkReserve = 40f;
    private readonly int _baseFare = 10_000;
    private readonly float _farePerMeter = 100f;

    private readonly List<DeliveryOffer> _offers = [];
    private readonly List<(CourierPoint Seller, CourierPoint Customer)> _offerPts = [];
    private readonly List<Vector2> _lenBuf = [];

    /// <summary>Priced from where the player stood when they were drawn; accepting one prices it afresh.</summary>
    public IReadOnlyList<DeliveryOffer> Offers => _offers;

    public void RefreshOffers()
    {
        _offers.Clear();
        _offerPts.Clear();
        if (HasPoints && _dismount is not null)
            DrawOffers();
        // Goes up even when no offer could be drawn, since the old ones are gone by then.
        Version++;
    }

    private void DrawOffers()
    {
        var sellers = _sellers.FindAll(seller =>
            Vector2.Distance(seller.Position.XZ, PlayerPoint) <= _sellerMaxFromPlayer
        );
        // With no seller in range, all of them may be drawn. FindAll made a new list, so removing
        // from it below leaves _sellers whole.
        if (sellers.Count == 0)
            sellers.AddRange(_sellers);

        // Each pass uses up one seller, so the loop ends and no seller entry is drawn twice; fewer
        // than three offers can result.
        while (_offers.Count < _offerCount && sellers.Count > 0)
        {
            var seller = Dice.Pick(sellers);
            sellers.Remove(seller);
            if (CustomersFor(seller) is not { Count: > 0 } customers)
                continue;

            var customer = Dice.Pick(customers);
            _offers.Add(Price(seller, customer));
            _offerPts.Add((seller, customer));
        }
    }

    private List<CourierPoint> CustomersFor(CourierPoint seller)
    {
        var maxLeg = MathF.Min(_distanceRange.Max, VaverovStats.MaxLegMeters);
        return _customers.FindAll(customer =>
        {
            var distance = Vector2.Distance(seller.Position.XZ, customer.Position.XZ);
            return distance >= _distanceRange.Min && distance <= maxLeg;
        });
    }

    /// <summary>
    /// The way to the seller adds time but no fare. With an approach of 300 m and a leg of 540 m,
    /// the time is 2 * 40 + 840 / 4.2 = 280 s, and the fare before RewardScale is 10,000 + 100 *
    /// 540 = 64,000.
    /// </summary>
    private DeliveryOffer Price(CourierPoint seller, CourierPoint customer)
    {
        var (approach, leg) = (PathLength(PlayerPoint, seller), PathLength(seller.Road, customer));
        var fare = Scalar.RoundToInt(Progression.RewardScale * (_baseFare + _farePerMeter * leg));
        return new(
            seller.Name,
            customer.Name,
            leg,
            fare,
            2f * _walkReserve + (approach + leg) / MathF.Max(_avgSpeed, SlowestAverage)
        );
    }

    private float PathLength(Vector2 from, CourierPoint to)
    {
        // Without a road, 100 m in a straight line counts as 130 m.
        if (_router?.Find(from, to.Road, _lenBuf) != true || _lenBuf.Count == 0)
            return DetourFactor * Vector2.Distance(from, to.Position.XZ);

        var length = 0f;
        foreach (var point in _lenBuf)
            (length, from) = (length + Vector2.Distance(from, point), point);
        // The route ends on the road, so the last stretch to the figure's feet is added.
        return length + Vector2.Distance(from, to.Position.XZ);
    }
}
