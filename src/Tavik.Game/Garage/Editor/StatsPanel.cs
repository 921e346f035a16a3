/*
 * Computes the same figures twice, once from the loadout being previewed and once from the
 * committed items, and gives both to two rows that draw the difference. Refresh chooses bike or
 * character figures by the slot, and the same rows serve both. Nothing is cached or watched, so
 * Refresh must be called after each change to the preview or the commit.
 */
using Tavik.Game.Items;
using Tavik.Game.Player.Bike;
using Tavik.Platform.Ui;
using static Tavik.Game.Garage.Kit.GarageKit;
using static Tavik.Game.Garage.Kit.GaragePalette;

namespace Tavik.Game.Garage.Editor;

/// <summary>Compares the previewed bike, or character, with the committed one.</summary>
internal sealed class StatsPanel : Image
{
    public const float StatsPanelHeight = 128f;

    private const float MsToKmh = 3.6f;

    private readonly GarageController _garage;
    private readonly BikeStats? _bikeStats;
    private readonly Label _statsTitle;
    private readonly StatRow _statRow1;
    private readonly StatRow _statRow2;

    public StatsPanel(Widget header, GarageController garage, BikeStats? bikeStats)
        : base("Statistik", header, Glass)
    {
        (_garage, _bikeStats) = (garage, bikeStats);
        _statsTitle = MakeBoldText(this, "Judul", 14, Align.UpperLeft, Dim).AlongTop(20f, gap: 10f, inset: 16f);
        // The rows end at 34 + 36 = 70 and 78 + 36 = 114, inside the panel's height of 128.
        _statRow1 = new StatRow(this).AlongTop(36f, gap: 34f, inset: 16f);
        _statRow2 = new StatRow(this).AlongTop(36f, gap: 78f, inset: 16f);
    }

    /// <summary>At the left, above a share of the screen's height.</summary>
    public void StandOn(float share) =>
        Set(new(0f, share), new(0f, share), Vector2.Zero, new(390f, StatsPanelHeight), new(Margin));

    public void Refresh(CustomSlot slot)
    {
        if (slot.IsBikeSlot())
            ShowBike();
        else
            ShowCharacter();
    }

    private void ShowBike()
    {
        var now = BikeStatCalc.Compute(_bikeStats, _garage.Loadout.Get);
        var saved = BikeStatCalc.Compute(_bikeStats, _garage.Committed);
        // Finding no item in any slot gives the bare bike's acceleration, the reference for the
        // second bar.
        var stock = BikeStatCalc.Compute(_bikeStats, static _ => null).acceleration;
        // Converted like the speeds below, since the bar's limit must be in the same unit as its
        // figure.
        var fastest = BikeStatCalc.SliderMax(_bikeStats) * MsToKmh;
        _statsTitle.Text = "STATISTIK SEPEDA";
        _statRow1.Show("TOP SPEED", now.boostSpeed * MsToKmh, saved.boostSpeed * MsToKmh, 0f, fastest, suffix: " km/j");
        // The bar runs from half to one and a half times stock, so stock sits in the middle: a
        // stock of 8 would give 4 to 12.
        _statRow2.Show("AKSELERASI", now.acceleration, saved.acceleration, 0.5f * stock, 1.5f * stock, format: "0.0");
    }

    private void ShowCharacter()
    {
        var now = CharacterStatCalc.Compute(_garage.Loadout.Get);
        var saved = CharacterStatCalc.Compute(_garage.Committed);
        _statsTitle.Text = "STATISTIK KARAKTER";
        _statRow1.Show("STAMINA", now.stamina, saved.stamina, 50f, 150f);
        _statRow2.Show("LOOKSMAXING", now.looks, saved.looks, 0f, CharacterStatCalc.MaxLooks);
    }
}
