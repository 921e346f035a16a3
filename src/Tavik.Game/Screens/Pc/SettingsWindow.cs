using Tavik.Game.Screens.Kit;
using Tavik.Game.Screens.Settings;
using Tavik.Platform.Ui;
using static Tavik.Game.Screens.Kit.Palette;
using static Tavik.Platform.Ui.Align;

namespace Tavik.Game.Screens.Pc;

internal sealed class SettingsWindow : PcWindow
{
    private const float Margin = 40f;
    private const int GraphicsLeftRows = 4;

    private const string Note =
        GraphicsButtons.Note
        + " Kendaraan dan Pejalan = jumlah NPC kota yang tampil bersamaan; makin banyak makin berat.";

    private readonly GraphicsButtons _graphics;

    public SettingsWindow(Widget desktop)
        : base(desktop, "Setelan")
    {
        MakeSectionHeader("AUDIO", 80);
        this.Text("Suara", 30, MiddleLeft, White, "Suara").At(Margin, 128, 300, 60);
        this.Button("", 28, Accent).Anchor(1f, 1f, 200, 60, -Margin, -128).Add<SoundSwitch>();

        MakeSectionHeader("GRAFIS", 204);
        this.Text("Tingkat", 30, MiddleLeft, White, "Tingkat").At(Margin, 252, 280, 60);
        _graphics = new(MakeLevelButton, MakeRow);
        this.Text("Catatan", 23, MiddleLeft, Dim, Note).AlongTop(84, gap: 612, inset: Margin);
    }

    public override void Refresh() => _graphics.Refresh();

    private void MakeSectionHeader(string text, float top)
    {
        this.Bold(text, 24, LowerLeft, Accent, text).AlongTop(36, top, Margin);
        this.Box($"Garis {text}", Groove).AlongTop(2, top + 40, Margin);
    }

    private Button MakeLevelButton(string name, int index)
    {
        var fromLast = GaragePcScreen.GraphicsLevelNames.Count - 1 - index;
        return this.Button(name, 20, Off).Anchor(1f, 1f, 122, 60, -Margin - 130 * fromLast, -252);
    }

    private Button MakeRow(string name, int row)
    {
        var half = Width * 0.5f;
        var (left, line) = row < GraphicsLeftRows ? (0f, row) : (half, row - GraphicsLeftRows);
        var top = 328f + 60f * line;
        this.Text(name, 24, MiddleLeft, Dim, name).At(left + Margin, top, half - 300, 54);
        return this.Button("", 24, Tile).At(left + half - Margin - 200, top, 200, 54);
    }
}
