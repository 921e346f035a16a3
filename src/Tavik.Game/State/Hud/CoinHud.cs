namespace Tavik.Game.State.Hud;

// PENDING
public sealed class CoinHud : Component
{
    public static string Format(int coins) => coins.ToString("N0", Indonesian.Numbers);
}
