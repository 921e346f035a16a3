using Tavik.Game.Town.Ground;

namespace Tavik.Game.Player.Bike;

// Riding through the water of a flooded field.
public sealed partial class BikeController
{
    /// <summary>
    /// Water and mud hold the wheels back with the square of the speed: pedalling that gives a road's top speed gets
    /// a third of it or less through a field, and a bike that rolls in at speed loses most of it within a few metres.
    /// </summary>
    private const float WadingDrag = 0.35f;

    /// <summary>Even a slow bike sinks in and stops soon after the pedals do.</summary>
    private const float WadingResistance = 1.5f;

    private Vector3 _groundPoint;

    /// <summary>Both tyres, or the only one down, stand in the water of a flooded field.</summary>
    public bool IsWading { get; private set; }

    private void FeelForWater() =>
        IsWading = IsGrounded && FloodedFields.Instance is { } fields && fields.Covers(_groundPoint);

    private void WadeThrough(float dt)
    {
        if (!IsWading)
            return;
        var loss = dt * (WadingDrag * Speed * Speed + WadingResistance);
        Speed = Scalar.MoveTowards(Speed, 0f, loss);
    }
}
