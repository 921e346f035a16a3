using Tavik.Game.State.Hud;
using Tavik.Platform.Input;
using Tavik.Platform.Ui;

namespace Tavik.Game.State.Cloud;

/// <summary>A message that has to be answered. The world stands still under it, and it outlasts a scene change.</summary>
internal sealed class CloudSavePopup : Component
{
    private static readonly Color BoxColor = new(0.06f, 0.07f, 0.09f, 0.98f);
    private static readonly Color ButtonColor = new(0.95f, 0.78f, 0.1f);

    private static CloudSavePopup? _open;

    private float _earlierTimeScale;
    private bool _cursorWasLocked;

    public static bool IsOpen => _open is not null;

    /// <summary>The buttons stand side by side; each closes the popup before it acts.</summary>
    public static void Show(string message, params ReadOnlySpan<Choice> choices)
    {
        Close();
        var canvas = new Canvas("CloudSavePopup", null, CanvasOrder.CloudSave, takesPointer: true)
        {
            Reference = new(1920f, 1080f),
            MatchHeight = 1f,
        };
        canvas.KeepAcrossScenes();
        _open = canvas.Add<CloudSavePopup>();

        var backdrop = new Image("Latar", canvas, Color.Black.WithAlpha(0.7f));
        var box = new Image("Kotak", backdrop, BoxColor).Centered(1100f, 720f);
        // The message quotes names that players typed.
        new Label("Teks", box, 30, Align.MiddleCenter, text: message) { RichText = false }.Stretch(40f, 150f, 40f, 30f);
        for (var i = 0; i < choices.Length; i++)
            AddButton(box, choices[i], across: (i + 0.5f) / choices.Length);
    }

    public static void Close() => _open?.Owner.DestroyNow();

    protected override void Wake() => (_earlierTimeScale, Clock.Scale) = (Clock.Scale, 0f);

    // A play scene that starts under the popup captures the mouse, and the buttons need it.
    protected override void LateFrame(float dt)
    {
        _cursorWasLocked |= Devices.Mouse.CursorLocked;
        CursorLock.SetLocked(false);
    }

    protected override void Destroyed()
    {
        // Unless whoever had stopped the world before has since let it run.
        if (Clock.Scale == 0f)
            Clock.Scale = _earlierTimeScale;
        if (_cursorWasLocked)
            CursorLock.SetLocked(true);
        _open = null;
    }

    private static void AddButton(Widget box, Choice choice, float across)
    {
        var button = new Button($"Tombol {choice.Label}", box, ButtonColor, choice.Label, 32, Close + choice.Act);
        button.CenterOn(across, 0f, 400f, 90f, y: 85f);
        (button.Label.Bold, button.Label.Color) = (true, HudStyle.Dark);
    }

    public readonly record struct Choice(string Label, Action? Act = null);
}
