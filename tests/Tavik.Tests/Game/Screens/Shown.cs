using Tavik.Lab.Ui;
using Tavik.Platform.Input;
using Tavik.Platform.Ui;

namespace Tavik.Tests.Game.Screens;

/// <summary>Reads what is on the screen, and clicks it with the mouse.</summary>
internal static class Shown
{
    public static List<string> Texts => [.. VisibleWidgets.Labels.Select(label => label.Text)];

    /// <summary>The topmost widget with that text or name.</summary>
    public static Widget Find(string textOrName) =>
        VisibleWidgets.All.Last(widget => widget.Name == textOrName || (widget as Label)?.Text == textOrName);

    public static void Click(string textOrName) => ClickAt(Find(textOrName).ScreenRect.Center);

    public static void ClickAt(Vector2 pixel)
    {
        Devices.Mouse.FeedMove(pixel, Vector2.Zero);
        foreach (var down in new[] { true, false })
        {
            Devices.Mouse.Feed(MouseButton.Left, down);
            Engine.Step(1f / 60f);
        }
    }
}
