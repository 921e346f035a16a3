namespace Tavik.Game.Player.Phone;

// PENDING
public sealed partial class BikePhone : Component
{
    public static BikePhone? Current => null;
    public bool IsOpen => false;
}
