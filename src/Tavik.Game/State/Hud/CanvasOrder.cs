using Tavik.Platform.Ui;

namespace Tavik.Game.State.Hud;

/// <summary>
/// The sort order of every canvas, back to front: a larger order draws over a smaller one and takes the pointer
/// first. Canvases of one order draw in the order they were made. In-world canvases sort among themselves, behind
/// all screen canvases.
/// </summary>
internal static class CanvasOrder
{
    public const int Garage = 0;
    public const int StaminaArc = 40;
    public const int Speed = 45;
    public const int Coins = 45;
    public const int MiniMap = 45;
    public const int TouchControls = 50;
    public const int RespawnButton = 51;
    public const int EmoteWheel = 58;
    public const int Tutorial = 60;
    public const int Courier = 60;
    public const int Phone = 60;
    public const int WorldPrompt = 61;
    public const int TutorialButtons = 61;
    public const int Race = 62;
    public const int TutorialClosing = 64;
    public const int Notification = 65;

    /// <summary>The coin counter rises over notifications while a gain counts up, and the flying coins over it.</summary>
    public const int CoinsCounting = 66;
    public const int FlyingCoins = 67;
    public const int TutorialGate = 66;
    public const int FullMap = 68;
    public const int Pause = 70;
    public const int Letterbox = 80;
    public const int Photo = 80;
    public const int TitleCurtain = 90;
    public const int Typing = 500;
    public const int Loading = 5000;
    public const int CloudSave = 5000;
    public const int AdCard = EngineCanvasOrder.AdCard;
    public const int DeveloperOverlay = EngineCanvasOrder.DeveloperOverlay;
}
