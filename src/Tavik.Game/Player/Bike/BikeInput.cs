namespace Tavik.Game.Player.Bike;

// PENDING
public sealed class BikeInput : Component
{
    public float Throttle { get; set; }
    public float Brake { get; set; }
    public float Steer { get; set; }
    public float Reverse { get; set; }
    public float ReverseHeldTime { get; set; }
    public bool PedalDrive { get; set; }
}
