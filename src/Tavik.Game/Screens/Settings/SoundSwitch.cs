using Tavik.Game.Screens.Kit;
using Tavik.Game.Screens.Pc;
using Tavik.Game.State.Saving;
using Tavik.Platform.Audio;
using Tavik.Platform.Ui;

namespace Tavik.Game.Screens.Settings;

/// <summary>Makes the button that it is on switch all sound off and on. The choice is saved at once.</summary>
internal sealed class SoundSwitch : Component
{
    private static bool IsOn => Mixer.Volume > 0f;

    private Button Button => (Button)Owner;

    /// <summary>Every scene calls it, since the program can be started in any of them.</summary>
    public static void ApplySaved() => Mixer.Volume = SaveManager.Data.settings.muted ? 0f : 1f;

    protected override void Wake() => Button.Clicked += Toggle;

    protected override void SwitchedOn() => RefreshSound();

    private void Toggle()
    {
        SaveManager.Data.settings.muted = IsOn;
        ApplySaved();
        SaveManager.Save();
        RefreshSound();
    }

    private void RefreshSound()
    {
        Button.Label.Text = IsOn ? GaragePcScreen.OnText : GaragePcScreen.OffText;
        Button.Paint(IsOn ? Palette.Accent : Palette.Off, IsOn ? Palette.Dark : Palette.Dim);
    }
}
