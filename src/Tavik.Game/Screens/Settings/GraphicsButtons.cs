using Tavik.Game.Screens.Kit;
using Tavik.Game.State.Settings;
using Tavik.Platform.Ui;
using static Tavik.Game.Screens.Pc.GaragePcScreen;

namespace Tavik.Game.Screens.Settings;

/// <summary>Makes a screen's own buttons choose the graphics level and step its details, and keeps them up to date.</summary>
internal sealed class GraphicsButtons
{
    public const string Note =
        "Mengubah rincian otomatis pindah ke KUSTOM. Efek Warna paling berat di HP; kalau fps rendah, matikan Efek Warna atau turunkan Resolusi.";

    private readonly Button[] _graphicsLevelButtons;
    private readonly Button[] _graphicsValueButtons;

    /// <param name="makeLevel">Makes and places the button of a level, from its name and its index.</param>
    /// <param name="makeRow">Makes a detail row, and returns the button that shows its value.</param>
    public GraphicsButtons(Func<string, int, Button> makeLevel, Func<string, int, Button> makeRow)
    {
        _graphicsLevelButtons =
        [
            .. GraphicsLevelNames.Select((name, i) => makeLevel(name, i).OnClick(() => ChooseLevel(i))),
        ];
        _graphicsValueButtons =
        [
            .. GraphicsRowNames.Select((name, row) => makeRow(name, row).OnClick(() => Step(row))),
        ];
        for (var row = 0; row < _graphicsValueButtons.Length; row++)
            _graphicsValueButtons[row].Name = $"Nilai {GraphicsRowNames[row]}";
        Refresh();
    }

    public void Refresh()
    {
        for (var i = 0; i < _graphicsLevelButtons.Length; i++)
            _graphicsLevelButtons[i].Mark(GraphicsLevelOrder[i] == GraphicsQuality.Level);
        for (var row = 0; row < _graphicsValueButtons.Length; row++)
            _graphicsValueButtons[row].Label.Text = GraphicsValueText(GraphicsQuality.Current, row);
    }

    private void ChooseLevel(int index)
    {
        GraphicsQuality.SetLevel(GraphicsLevelOrder[index]);
        Refresh();
    }

    private void Step(int row)
    {
        GraphicsQuality.SetCustom(NextGraphicsValue(GraphicsQuality.Current, row));
        Refresh();
    }
}
