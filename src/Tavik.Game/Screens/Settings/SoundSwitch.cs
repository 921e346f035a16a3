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

    protected override void Wake() => Button.Clicked += Toggle;

    protected override void SwitchedOn() => RefreshSound();

    private void Toggle()
    {
        var mute = IsOn;
        (Mixer.Volume, SaveManager.Data.settings.muted) = (mute ? 0f : 1f, mute);
        SaveManager.Save();
        RefreshSound();
    }

    private void RefreshSound()
    {
        Button.Label.Text = IsOn ? GaragePcScreen.OnText : GaragePcScreen.OffText;
        Button.Paint(IsOn ? Palette.Accent : Palette.Off, IsOn ? Palette.Dark : Palette.Dim);
    }
}
