namespace Tavik.Game.Player.Mounting;

// PENDING
public sealed partial class BikeDismount : Component
{
    public bool IsBikeHidden => false;
    public bool IsWalkMode { get; set; }
    public Component? Walker => null;
}
