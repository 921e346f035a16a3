/*
 * Builds both settings tabs once, hidden, and shows them through Open. GraphicsButtons receives
 * two methods of this class and makes its buttons through them, inside the scrolling list, while
 * the sound tab holds a single SoundSwitch. ShowSettingsTab keeps just one tab visible and colours
 * the tab buttons to match.
 */
using Tavik.Game.Screens.Kit;
using Tavik.Game.Screens.Pc;
using Tavik.Game.Screens.Settings;
using Tavik.Game.State.Hud;
using Tavik.Platform.Ui;
using static Tavik.Game.Screens.Kit.Palette;
using static Tavik.Platform.Ui.Align;

namespace Tavik.Game.Screens.Pause;

/// <summary>The pause menu's settings window, with a tab for sound and one for graphics.</summary>
internal sealed class PauseSettings : Image
{
    private const float TabWidth = 744f;
    private const float FirstRow = 74f;
    private const float RowStep = 56f;

    private static readonly Color Faint = White.WithAlpha(0.6f);
    private static readonly Color ValueColor = new(0.2f, 0.22f, 0.27f);

    private readonly Button _tabAudioBtn;
    private readonly Button _tabGfxBtn;
    private readonly Widget _tabAudio;
    private readonly Widget _tabGfx;
    private readonly ScrollView _graphicsList;
    private readonly GraphicsButtons _graphics;

    public PauseSettings(Widget parent, Action close)
        : base("LayarSetelan", parent, PauseMenu.Dimming)
    {
        Active = false;
        var window = this.Box("Jendela", HudStyle.Slate).Centered(800, 560);
        window.Add<ShrinksToFit>();
        window.Text("Judul", 40, MiddleCenter, White, "SETELAN").AddShadow().AlongTop(52, gap: 10);
        _tabAudioBtn = window.Button("AUDIO", 20, Off, () => ShowSettingsTab(audio: true)).At(28, 68, 200, 44);
        _tabGfxBtn = window.Button("GRAFIS", 20, Off, () => ShowSettingsTab(audio: false)).At(236, 68, 200, 44);

        _tabAudio = new Widget("TabAudio", window).At(28, 122, TabWidth, 300);
        _tabAudio.Text("Suara", 24, MiddleLeft, White, "Suara").At(0, 14, 300, 48);
        _tabAudio.Button("", 22, Off).At(584, 14, 160, 48).Add<SoundSwitch>();

        // Left unplaced, it fills the window, so its children use window coordinates: the list
        // ends at 422 and the note starts at 434.
        _tabGfx = new("TabGrafis", window);
        // Rows end at 736 and the list is 760 wide, which leaves room for the scrollbar's 12.
        _graphicsList = _tabGfx.Scroll("Daftar").At(28, 122, TabWidth + 16, 300);
        _graphicsList.AddScrollbar(12f, Groove, Accent);
        // Five rows, for example, give 74 + 280 + 6 = 360, more than the 300 in view, so the list
        // scrolls. The last row would end at 346.
        _graphicsList.Content.Height = FirstRow + RowStep * GaragePcScreen.GraphicsRowNames.Count + 6f;
        _graphics = new(MakeLevelButton, MakeRow);
        _tabGfx.Text("Catatan", 16, UpperLeft, Faint, GraphicsButtons.Note).At(28, 434, TabWidth, 50);

        // Closing is the caller's task, since PauseMenu must also bring back the menu it hid.
        window.Button("KEMBALI", 22, Accent, close).At(290, 494, 220, 52).Mark(chosen: true);
    }

    public void Open()
    {
        Active = true;
        ShowSettingsTab(audio: false);
        _graphics.Refresh();
    }

    /// <summary>
    /// Also returns the graphics list to its top, so it never reopens halfway down.
    /// </summary>
    private void ShowSettingsTab(bool audio)
    {
        (_tabAudio.Active, _tabGfx.Active, _graphicsList.Scroll) = (audio, !audio, 0f);
        _tabAudioBtn.Mark(audio);
        _tabGfxBtn.Mark(!audio);
    }

    /// <summary>
    /// Level buttons share one line above the rows: index 2 starts at 212, and each ends at 56,
    /// before FirstRow.
    /// </summary>
    private Button MakeLevelButton(string name, int index) =>
        _graphicsList.Content.Button(name, 15, Off).At(106 * index, 8, 100, 48);

    private Button MakeRow(string name, int row)
    {
        var y = FirstRow + RowStep * row;
        _graphicsList.Content.Text(name, 22, MiddleLeft, Faint, name).At(0, y, 360, 48);
        return _graphicsList.Content.Button("", 20, ValueColor).At(516, y, 220, 48);
    }
}
