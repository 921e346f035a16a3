using Tavik.Game.Items.Styles;
using Tavik.Platform.Ui;
using static Tavik.Game.Garage.Kit.GarageKit;

namespace Tavik.Game.Garage.Styling;

/// <summary>A row with a chip for every finish that paint can have.</summary>
internal sealed class FinishRow
{
    private readonly Dictionary<string, Button> _chips = [];

    public FinishRow(Widget page, Action<string> onChosen)
    {
        var row = MakeRow(page, "Sifat", height: 30f, spacing: 4f);
        foreach (var finish in PartFinishes.Entries)
            _chips[finish.id] = MakeButton(row, finish.label.ToUpperInvariant(), 14, () => onChosen(finish.id));
    }

    /// <param name="finishId">Null while nothing is painted.</param>
    public void Select(string? finishId)
    {
        foreach (var (id, chip) in _chips)
            chip.ShowSelected(id == finishId);
    }
}
