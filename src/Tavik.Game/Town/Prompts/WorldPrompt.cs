using Tavik.Game.Photo;
using Tavik.Game.Player.Phone;
using Tavik.Game.Screens.Pause;
using Tavik.Game.State.Hud;
using Tavik.Game.State.Loading;
using Tavik.Game.Town.Map;
using Tavik.Platform.Graphics;
using Tavik.Platform.Ui;

namespace Tavik.Game.Town.Prompts;

/// <summary>
/// The button over the player's head that offers what can be done where the player stands, with a hint under it that
/// Enter does the same. It starts hidden; its owner shows it and calls <see cref="PressOnEnter"/> every frame.
/// </summary>
internal sealed class WorldPrompt : Widget
{
    /// <summary>What a prompt offers is in reach only within this many metres above or below the player.</summary>
    public const float HeightReach = 3f;

    /// <summary>
    /// The camera keeps the player's head a little below this share of the screen's height, counted from the bottom,
    /// in every window shape; the key hint under a prompt reaches down to it, so that no prompt hides the player.
    /// </summary>
    private const float OverHead = 0.6f;

    private const float KeyHintDrop = 30f;

    private const float ButtonHeight = 60f;

    /// <summary>
    /// How far the top of a prompt over the player's head stands from the top of the screen, as a share of its height,
    /// on a screen canvas as the HUD's are.
    /// </summary>
    public static float TopShare =>
        1f - OverHead - (KeyHintDrop + ButtonHeight) * Canvas.DefaultScale / MathF.Max(Screen.Height, 1f);

    /// <summary>Everything placed over the player's head, in every scene that has run; the destroyed are let go.</summary>
    private static readonly List<Widget> OverHeadWidgets = [];

    private readonly Action _action;

    public WorldPrompt(
        string name,
        Widget area,
        string caption,
        Color fill,
        Color ink,
        Color keyColor,
        Action action,
        float width = 340f,
        string key = "ENTER",
        bool claimsTheTop = true
    )
        : base(name, area)
    {
        _action = action;
        Active = false;
        PlaceOverHead(this, width, ButtonHeight, claimsTheTop: claimsTheTop);
        Button = MakeButton(this, caption, fill, ink, action);
        Hint = MakeKeyHint(this, key, keyColor);
    }

    /// <summary>The caption's colour on a bright button.</summary>
    public static Color DarkInk { get; } = new(0.07f, 0.1f, 0.16f);

    /// <summary>Enter went down in this frame, and not for a screen that lies over the game.</summary>
    public static bool EnterPressed => !GameIsCovered && TextEntry.Kb is { EnterPressed: true };

    public Button Button { get; }

    public Label Hint { get; }

    /// <summary>When false the button is greyed, and names no key.</summary>
    public bool Interactable
    {
        get => Button.Interactable;
        set => (Button.Interactable, Hint.Parent!.Active) = (value, value && !Engine.Host.IsPhone);
    }

    /// <summary>The player cannot see the prompt under one of these, and whatever it began would find time stopped.</summary>
    public static bool GameIsCovered =>
        Clock.Delta <= 0f
        || PauseMenu.IsPaused
        || MiniMap.IsFullOpen
        || PhotoMode.IsActive
        || HeldPhone.AnyIsOpen
        || SceneLoader.IsLoading;

    /// <summary>Whether a prompt, or what stands in its place, is on the screen over the player's head.</summary>
    public static bool AnyOverHead
    {
        get
        {
            OverHeadWidgets.RemoveAll(static widget => widget.IsDestroyed);
            foreach (var widget in OverHeadWidgets)
            {
                if (widget.ActiveInTree)
                    return true;
            }
            return false;
        }
    }

    internal static void ResetStatics() => OverHeadWidgets.Clear();

    /// <summary>Places a prompt, or what stands in its place, centred over the player's head.</summary>
    /// <param name="lift">How far its foot stands over the head; by default, just room for the key hint.</param>
    /// <param name="claimsTheTop">
    /// Whether it counts in <see cref="AnyOverHead"/>, so that the key strip at the top gives way to it and to what its
    /// owner puts above it.
    /// </param>
    public static T PlaceOverHead<T>(
        T widget,
        float width,
        float height,
        float lift = KeyHintDrop,
        bool claimsTheTop = true
    )
        where T : Widget
    {
        var anchor = new Vector2(0.5f, OverHead);
        widget.Set(anchor, anchor, new(0.5f, 0f), new(width, height), new(0f, lift));
        if (claimsTheTop && !OverHeadWidgets.Contains(widget))
            OverHeadWidgets.Add(widget);
        return widget;
    }

    /// <summary>A button in the prompts' style that fills its parent.</summary>
    public static Button MakeButton(Widget parent, string caption, Color fill, Color ink, Action onClick)
    {
        var button = new Button("Tombol", parent, fill, caption, 22, onClick)
        {
            HoverTint = Color.Grey(1.15f),
            PressedTint = Color.Grey(0.75f),
            DisabledTint = new(0.45f, 0.48f, 0.5f, 0.9f),
        };
        var label = button.Label.Inset(8f);
        (label.Color, label.Bold, label.ShrinksTo) = (ink, true, 12);
        return button;
    }

    /// <summary>The line under a button that names its key. Phones have no keys, so there it stays hidden.</summary>
    public static Label MakeKeyHint(Widget button, string key, Color keyColor)
    {
        // Without a dark ground it is lost against the player's legs and the sunlit street.
        var ground = Image.Box("Petunjuk", button, HudStyle.Glass.WithAlpha(0.6f));
        ground.Anchor(0.5f, 0f, 64f + 11f * key.Length, 22f, y: -KeyHintDrop).Active = !Engine.Host.IsPhone;
        return new("Teks", ground, 15, Align.MiddleCenter, Color.White.WithAlpha(0.85f), KeyHint(key, keyColor));
    }

    public static string KeyHint(string key, Color keyColor) =>
        $"tekan <b><color=#{keyColor.ToHex()}>{key}</color></b>";

    public void PressOnEnter()
    {
        if (Active && Interactable && EnterPressed)
            _action();
    }
}
