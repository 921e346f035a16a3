using Tavik.Platform.Input;

namespace Tavik.Platform.Ui;

/// <summary>The toolkit's share of the frame: events before the components run, layout before the drawing.</summary>
public static class UiSystem
{
    /// <summary>A text field has the keys. This lasts through the frame whose Enter or Escape ends the typing.</summary>
    public static bool IsTyping => Focused is InputField || TypedThisFrame;

    /// <summary>The control that has the keyboard.</summary>
    public static Control? Focused
    {
        get => field is { IsLive: true, Interactable: true } ? field : field = null;
        internal set
        {
            if (Focused == value)
                return;
            field = value;
            (value as InputField)?.SelectAll();
        }
    }

    private static bool TypedThisFrame { get; set; }

    internal static void BeginFrame()
    {
        Canvas.PrepareAll();
        Overlay.BeginFrame();
        Pointers.Dispatch();

        var typingIn = Focused as InputField;
        TypedThisFrame = typingIn is not null;
        KeyNavigation.Dispatch(Devices.Keyboard);
        typingIn?.TakeKeys(Devices.Keyboard);
    }

    internal static void Settle()
    {
        Overlay.HideUnused();
        Canvas.PrepareAll();
        foreach (var canvas in Canvas.Running)
        {
            if (!canvas.Enabled)
                continue;
            canvas.LayOut();
            canvas.SettleTree(Clock.RealDelta);
        }
        Devices.Keyboard.WantsText = Focused is InputField;
    }

    internal static void Reset()
    {
        (Focused, TypedThisFrame) = (null, false);
        Pointers.Reset();
        Overlay.Reset();
    }
}
