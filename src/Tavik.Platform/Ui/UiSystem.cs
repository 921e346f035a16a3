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

    /// <summary>A field that could take a click was laid out this frame.</summary>
    internal static bool FieldShown { get; set; }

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
        FieldShown = false;
        foreach (var canvas in Canvas.Running)
        {
            if (!canvas.Enabled)
                continue;
            canvas.LayOut();
            canvas.SettleTree(Clock.RealDelta);
        }
        // The window turns keys into characters only while it is asked to, as it takes them in, and so a click into a
        // field and the letters typed straight after it often arrive together: asked only once the field had the
        // focus, the window would already have dropped those letters. So it is asked while any field is showing.
        Devices.Keyboard.WantsText = Focused is InputField || FieldShown;
    }

    internal static void Reset()
    {
        (Focused, TypedThisFrame, FieldShown) = (null, false, false);
        Pointers.Reset();
        Overlay.Reset();
    }
}
