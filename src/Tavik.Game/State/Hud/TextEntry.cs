using Tavik.Game.Photo;
using Tavik.Platform.Input;
using Tavik.Platform.Ui;

namespace Tavik.Game.State.Hud;

/// <summary>Gameplay reads its keys through here, so that typing a name never steers the bike.</summary>
internal static class TextEntry
{
    public static bool IsTyping => UiSystem.IsTyping;

    /// <summary>The keyboard, or null while a text field or photo mode has it.</summary>
    public static Keyboard? Kb => IsTyping || PhotoMode.IsActive ? null : Devices.Keyboard;
}
