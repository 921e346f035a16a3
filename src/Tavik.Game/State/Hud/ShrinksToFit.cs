using Tavik.Platform.Ui;

namespace Tavik.Game.State.Hud;

/// <summary>On a window: where the screen is smaller than it, it is drawn smaller, so that none of it is cut off.</summary>
internal sealed class ShrinksToFit : Component
{
    private const float Margin = 12f;

    protected override void LateFrame(float dt)
    {
        var window = (Widget)Owner;
        var room = ((Widget)window.Parent!).Size - new Vector2(2f * Margin);
        window.Scale = MathF.Min(1f, MathF.Min(room.X / window.Width, room.Y / window.Height));
    }
}
