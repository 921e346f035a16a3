/*
 * Places the sound switch, the level buttons, the detail rows and a note on the window's body, at
 * positions worked out once from the desktop's shape and width. GraphicsButtons gets two callbacks
 * that make a button in the right place, and opening the window refreshes it through Refresh. The
 * level names and the number of narrow rows come from GaragePcScreen, so a level or row added
 * there moves this layout.
 */
using Tavik.Game.Screens.Kit;
using Tavik.Game.Screens.Settings;
using Tavik.Platform.Ui;
using static Tavik.Game.Screens.Kit.Palette;
using static Tavik.Platform.Ui.Align;

namespace Tavik.Game.Screens.Pc;

/// <summary>
/// Sound and graphics. On a narrow desktop the levels take a line below their caption, and the details one column.
/// </summary>
internal sealed class SettingsWindow : PcWindow
{
    private const float Margin = 40f;
    private const int GraphicsLeftRows = 4;
    private const float LevelsTop = 252f;
    private const float LevelStep = 130f;
    private const float LineHeight = 60f;
    private const float ValueWidth = 200f;

    /// <summary>The room that a detail's caption leaves for its value button and the gap before it.</summary>
    private const float ValueRoom = 300f;

    private const string Note =
        GraphicsButtons.Note
        + " Kendaraan dan Pejalan = jumlah NPC kota yang tampil bersamaan; makin banyak makin berat.";

    private readonly GraphicsButtons _graphics;
    private readonly bool _narrow;
    private readonly float _rowsTop;

    public SettingsWindow(Widget desktop, bool narrow)
        : base(desktop, "Setelan")
    {
        _narrow = narrow;
        MakeSectionHeader("AUDIO", 80);
        Body.Text("Suara", 30, MiddleLeft, White, "Suara").At(Margin, 128, 300, LineHeight);
        Body.Button("", 28, Accent).Anchor(1f, 1f, ValueWidth, LineHeight, -Margin, -128).Add<SoundSwitch>();

        MakeSectionHeader("GRAFIS", 204);
        Body.Text("Tingkat", 30, MiddleLeft, White, "Tingkat").At(Margin, LevelsTop, 280, LineHeight);
        var levelsBelow = narrow ? LineHeight + 8f : 0f;
        // MakeRow reads this and _narrow, so both are set before it is handed to GraphicsButtons.
        _rowsTop = LevelsTop + levelsBelow + 76f;
        var lines = narrow ? GaragePcScreen.GraphicsRowNames.Count : GraphicsLeftRows;
        _graphics = new((name, index) => MakeLevelButton(name, index, LevelsTop + levelsBelow), MakeRow);
        // Narrow, nine rows from 396 put the note at 396 + 540 + 44 = 980. Wide, the four rows of
        // the left column from 328 put it at 612.
        var noteTop = _rowsTop + LineHeight * lines + 44f;
        Body.Text("Catatan", 23, MiddleLeft, Dim, Note).AlongTop(84, gap: noteTop, inset: Margin);
        EndAt(noteTop + 84f);
    }

    public override void Refresh() => _graphics.Refresh();

    private void MakeSectionHeader(string text, float top)
    {
        Body.Bold(text, 24, LowerLeft, Accent, text).AlongTop(36, top, Margin);
        Body.Box($"Garis {text}", Groove).AlongTop(2, top + 40, Margin);
    }

    private Button MakeLevelButton(string name, int index, float top)
    {
        // Counts from the right, so that the last level ends at the margin: of seven, index 0 lies
        // 6 * 130 = 780 further left.
        var fromLast = GaragePcScreen.GraphicsLevelNames.Count - 1 - index;
        return Body.Button(name, 20, Off)
            .Anchor(1f, 1f, LevelStep - 8f, LineHeight, -Margin - LevelStep * fromLast, -top);
    }

    /// <summary>Two columns of details, or one on a narrow desktop.</summary>
    private Button MakeRow(string name, int row)
    {
        var column = _narrow ? Width : Width * 0.5f;
        var (left, line) = _narrow || row < GraphicsLeftRows ? (0f, row) : (column, row - GraphicsLeftRows);
        var top = _rowsTop + LineHeight * line;
        // In a column of 640 the caption runs from 40 to 380 and the button from 400 to 600.
        Body.Text(name, 24, MiddleLeft, Dim, name).At(left + Margin, top, column - ValueRoom, 54);
        return Body.Button("", 24, Tile).At(left + column - Margin - ValueWidth, top, ValueWidth, 54);
    }
}
