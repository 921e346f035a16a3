using Tavik.Game.Screens.Kit;
using Tavik.Game.State;
using Tavik.Game.State.Hud;
using Tavik.Game.State.Progress;
using Tavik.Platform.Ui;
using static Tavik.Game.Screens.Kit.Palette;

namespace Tavik.Game.Screens.Apps;

/// <summary>The race app's choice of class, and what the chosen one does to rewards and rivals. Classes count from 1.</summary>
internal sealed class RaceClassRow
{
    private static readonly Color[] KelasColors =
    [
        new(0.55f, 0.78f, 0.45f),
        new(0.35f, 0.72f, 0.88f),
        new(0.95f, 0.78f, 0.25f),
        new(0.95f, 0.5f, 0.2f),
        new(0.9f, 0.22f, 0.25f),
    ];

    /// <summary>Room for the summary's two halves, one above the other where the phone is too narrow for both.</summary>
    public const float InfoHeight = 28f;

    /// <summary>The label of a class that the player's level has not reached yet.</summary>
    private const float LockedLabelAlpha = 0.35f;

    private readonly List<Button> _buttons = [];
    private readonly Label _kelasInfo;
    private readonly Action _changed;

    public RaceClassRow(Widget page, float top, Action changed)
    {
        _changed = changed;
        page.Bold("KelasJudul", 11, Align.MiddleLeft, Dim, "KELAS").At(10, top, 44, 26);
        var step = (page.Width - 62f) / Progression.ClassCount;
        foreach (var i in Enumerable.Range(0, Progression.ClassCount))
            _buttons.Add(page.Button("", 11, Tile, () => OnKelasPressed(i + 1)).At(56 + step * i, top, step - 4, 26));
        _kelasInfo = page.Text("KelasInfo", 11, Align.MiddleLeft, Dim).AlongTop(InfoHeight, gap: top + 29, inset: 12);
    }

    public void Refresh()
    {
        var selected = Progression.SelectedClass;
        for (var raceClass = 1; raceClass <= _buttons.Count; raceClass++)
        {
            var button = _buttons[raceClass - 1];
            var open = IsUnlocked(raceClass);
            button.Label.Text = open ? Progression.ClassName(raceClass) : $"LV {UnlockLevel(raceClass)}";
            if (open && raceClass == selected)
                button.Paint(KelasColors[Math.Min(raceClass, KelasColors.Length) - 1], Dark);
            else
                button.Paint(Tile, White.WithAlpha(open ? 1f : LockedLabelAlpha));
        }
        _kelasInfo.Text = Summary(selected);
    }

    private static int UnlockLevel(int raceClass) => Progression.ClassUnlockLevel(raceClass - 1);

    private static bool IsUnlocked(int raceClass) => PlayerProfile.Level >= UnlockLevel(raceClass);

    /// <summary>The summary breaks, if it must, only between its halves: rewards, then rivals.</summary>
    private static string Summary(int raceClass)
    {
        var rewards = string.Create(
            Indonesian.Numbers,
            $"Kelas {Progression.ClassName(raceClass)}: hadiah x{Progression.CoinMultiplier(raceClass):0.##}, "
                + $"XP x{Progression.XpMultiplier(raceClass):0.##}"
        );
        var rivals = string.Create(
            Indonesian.Numbers,
            $"lawan +{Scalar.RoundToInt(Progression.OpponentSpeedBonus(raceClass) * 100f)}% kencang, "
                + $"stamina x{Progression.OpponentStaminaBase(raceClass):0.##}"
        );
        return $"{Glued(rewards)}  |  {Glued(rivals)}";
    }

    /// <summary>Joins a phrase's words with spaces that no line breaks at.</summary>
    private static string Glued(string phrase) => phrase.Replace(' ', NoBreakSpace);

    private const char NoBreakSpace = '\u00A0';

    private void OnKelasPressed(int raceClass)
    {
        if (!IsUnlocked(raceClass))
        {
            HudNotif.Show($"Kelas {Progression.ClassName(raceClass)} terbuka di level {UnlockLevel(raceClass)}");
            return;
        }
        Progression.SetSelectedClass(raceClass);
        _changed();
    }
}
