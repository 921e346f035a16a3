namespace Tavik.Platform.Ui;

/// <summary>The sort orders of the engine's own canvases, which draw over every canvas of a game.</summary>
public static class EngineCanvasOrder
{
    /// <summary>A stand-in ad covers the whole game while it counts down.</summary>
    public const int AdCard = 6000;

    /// <summary>Developer labels and buttons sit over everything, ads included.</summary>
    public const int DeveloperOverlay = 10000;
}
