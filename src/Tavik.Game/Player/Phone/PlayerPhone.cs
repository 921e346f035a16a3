namespace Tavik.Game.Player.Phone;

// PENDING
public sealed partial class PlayerPhone : Component
{
    public static PlayerPhone? Current => null;
    public bool IsOpen => false;
}
