/*
 * Fills the screen shown when a race has ended. The constructor builds the rows and the detail
 * label once, and Show rewrites them after each race, so a rematch reuses the same widgets.
 * Whether the record fell is told by StandingRecord being null, which decides both the title and
 * the record line.
 */
using Tavik.Game.Races.Screens;
using Tavik.Game.State.Hud;
using Tavik.Game.State.Progress;
using Tavik.Game.State.Racing;
using Tavik.Platform.Ui;

namespace Tavik.Game.Races.Downhill;

/// <summary>The screen after a long race: everyone's time, the record, and what the win paid.</summary>
internal sealed class DownhillResult
{
    /// <summary>
    /// Standings ranked below this are not shown.
    /// </summary>
    private const int MaxRows = 6;

    private readonly DownhillCatalog.Track _track;
    private readonly ResultScreen _screen;
    private readonly Row[] _rows;
    private readonly Label _detail;

    public DownhillResult(Widget area, DownhillCatalog.Track track, Action rematch, Action leave)
    {
        _track = track;
        var leaveCaption = track.inScene ? "SELESAI" : "KEMBALI KE KOTA";
        _screen = new("Hasil", area, new(380f, 600f), track.color, rematch, leave, leaveCaption);
        _rows = [.. Enumerable.Range(1, MaxRows).Select(number => new Row(_screen.AddRow($"Baris{number}", 30f)))];
        _detail = _screen.AddLine("Keterangan", 22, 0.85f, 150f);
    }

    public void Show(Outcome outcome, IEnumerable<Standing> standings)
    {
        // Winning and beating the record are independent. A lone rider never has Won set, so a
        // first place without rivals reads as a new record or plainly as finished.
        _screen.Title.Text = (outcome.Won, outcome.StandingRecord) switch
        {
            (true, null) => "JUARA 1 - REKOR!",
            (true, _) => "JUARA 1!",
            (false, null) => "REKOR BARU!",
            _ => "SELESAI",
        };
        _detail.Text = string.Join('\n', DetailLines(outcome));
        Standing[] ranked = [.. Standing.Ranked(standings)];
        // With four standings, rows five and six receive null and hide themselves.
        foreach (var (i, row) in _rows.Index())
            row.Show(i + 1, i < ranked.Length ? ranked[i] : null, _track.color);

        // The race books its win before calling Show, so a win that uses up the quota already
        // withdraws the rematch here.
        _screen.Show(offersRematch: !RaceLimits.Exhausted(_track.length));
        if (outcome.Coins > 0)
            CoinHud.Instance?.AnimateGain(outcome.Coins, _detail);
    }

    public void Hide() => _screen.Hide();

    private IEnumerable<string> DetailLines(Outcome outcome)
    {
        var time = RaceRecords.Format(outcome.Time);
        yield return $"Waktu  {time}";
        yield return outcome.StandingRecord is { } record
            ? $"Rekor  {RaceRecords.Format(record)}"
            : $"<color=#{_track.color.ToHex()}>REKOR BARU  {time}</color>";
        if (outcome.Coins > 0)
            yield return $"<color=#FFD11A>+{CoinHud.Format(outcome.Coins)} koin  ({Progression.ClassLabel})</color>";
        // Nothing is added when the limits are switched off. With two wins left of three, the line
        // ends in 2/3.
        if (RaceLimits.Exhausted(_track.length))
            yield return "Jatah menang hari ini habis";
        else if (RaceLimits.Enabled)
            yield return $"Sisa jatah menang {RaceLimits.Remaining(_track.length)}/{RaceLimits.PerDay}";
    }

    /// <param name="StandingRecord">The best time, unless this race has just beaten it.</param>
    public sealed record Outcome(float Time, bool Won, int Coins, float? StandingRecord);

    private sealed class Row(Widget row)
    {
        /// <summary>
        /// The spans are shares of the row's width, and the order must match the texts that Show
        /// zips with them.
        /// </summary>
        private readonly Label[] _cells =
        [
            Cell(row, "Posisi", 0f, 0.12f, Align.MiddleLeft),
            Cell(row, "Nama", 0.12f, 0.62f, Align.MiddleLeft),
            Cell(row, "Waktu", 0.62f, 1f, Align.MiddleRight),
        ];

        public void Show(int place, Standing? standing, Color accent)
        {
            row.Active = standing is not null;
            // An empty place ends here, with its old texts left in the hidden row. Otherwise the
            // pattern unpacks the standing into its three values.
            if (standing is not var (name, time, timing))
                return;
            // An estimated time is marked with a tilde and drawn fainter, at 0.6 opacity instead
            // of 0.9. The player's own row takes the track's colour and bold type.
            var isEstimate = timing == Timing.Estimated;
            var color = timing == Timing.Player ? accent : Color.White.WithAlpha(isEstimate ? 0.6f : 0.9f);
            foreach (
                var (cell, text) in _cells.Zip([$"{place}", name, (isEstimate ? "~" : "") + RaceRecords.Format(time)])
            )
                (cell.Text, cell.Color, cell.Bold) = (text, color, timing == Timing.Player);
        }

        private static Label Cell(Widget row, string name, float left, float right, Align align) =>
            RaceStyle.NewText(row, name, 20, Color.White, align).Span(left, 0f, right, 1f);
    }
}
