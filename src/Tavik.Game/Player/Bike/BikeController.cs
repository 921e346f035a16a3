namespace Tavik.Game.Player.Bike;

// PENDING
public sealed partial class BikeController : Component
{
    public Action<float>? Crashed;
    public Action<float>? Jumped;

    public BikeStats? Stats { get; set; }
    public float Speed { get; set; }
    public bool IsGrounded { get; set; }
    public float Mash { get; set; }
    public float JumpCharge { get; set; }
    public bool IsChargingJump { get; set; }
    public bool IsWheelie { get; set; }
    public float WheelieAmount { get; set; }
    public float SwayDeg { get; set; }
    public bool SteerLocked { get; set; }
    public bool IsTaunting { get; set; }
    public bool TauntContinuous { get; set; }
    public bool TauntFollow { get; set; }
    public int TauntCount { get; set; }
}
