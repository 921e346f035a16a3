/*
 * Gives the shared MusicPlayer a page: buttons send it commands, and Fill reads its state back.
 * Build lays out the current track, the transport buttons, the volume and one row per track. Tick
 * calls Fill, so the time, the play button and the volume follow the player even when something
 * else changes them. Title and row colours are redrawn only when the player's index differs from
 * _shownTrack.
 */
using Tavik.Game.Garage;
using Tavik.Game.Screens.Kit;
using Tavik.Game.State.Music;
using Tavik.Platform.Ui;
using static Tavik.Game.Screens.Kit.Palette;
using static Tavik.Game.Screens.Phone.PhoneUI;
using static Tavik.Platform.Ui.Align;

namespace Tavik.Game.Screens.Apps;

/// <summary>The music player's face: what plays, the transport buttons, the volume and the tracks.</summary>
internal sealed class MusicApp : PhoneApp
{
    private const float RowStep = 36f;
    private const float VolumeSteps = 10f;
    private const string NoTracks = "Belum ada lagu. Jalankan menu TavikGame > Audio > Susun Daftar Musik.";

    private Label _musikTitle = null!;
    private Label _musikArtist = null!;
    private Label _musikCount = null!;
    private Label _musikNow = null!;
    private Label _musikTotal = null!;
    private Label _musikVolume = null!;
    private Button _play = null!;
    private ProgressBar _musikFill = null!;
    private Button[] _rows = [];
    /// <summary>
    /// The index ShowTrack last drew. It starts at -1, which is no row, so the first Fill with a
    /// real index draws the track.
    /// </summary>
    private int _shownTrack = -1;

    protected override float TickSeconds => 0f;

    private static MusicPlayer Music => MusicPlayer.Instance;

    protected override void Build()
    {
        BuildNowPlaying();
        // The three buttons are 52 wide and 68 apart, 188 in all, so this centres them.
        var left = (Width - 188f) * 0.5f;
        // These three handlers are bound to the player that exists during Build, so it must be
        // there by then and outlast the page. The volume buttons look it up on each click.
        Page.Button("|<", 18, Tile, Music.Previous).At(left, 156, 52, 42);
        _play = Page.Button(">", 18, MusikColor, Music.TogglePlay).At(left + 68, 156, 52, 42);
        Page.Button(">|", 18, Tile, Music.Next).At(left + 136, 156, 52, 42);

        Page.Bold("VolJudul", 12, MiddleLeft, Dim, "VOLUME").At(16, 208, 60, 20);
        Page.Button("-", 18, Tile, () => StepVolume(-1)).At(Width - 142, 204, 30, 28);
        _musikVolume = Page.Text("VolNilai", 13, MiddleCenter, White).At(Width - 109, 208, 60, 20);
        Page.Button("+", 18, Tile, () => StepVolume(1)).At(Width - 46, 204, 30, 28);
        BuildTrackList();
    }

    protected override void Fill()
    {
        // ShowTrack repaints the whole list, so it is skipped while the track stays the same.
        if (Music.Index != _shownTrack)
            ShowTrack(Music.Index);
        // The length is a divisor, so one near zero gives an empty bar. Otherwise 30 seconds of
        // 120 fill a quarter.
        _musikFill.Fraction = Music.Length > 0.01f ? Music.Position / Music.Length : 0f;
        WriteTime(_musikNow, Music.Position);
        WriteTime(_musikTotal, Music.Length);
        _play.Label.Text = Music.IsOn ? "II" : ">";
        _musikVolume.Write($"{Scalar.RoundToInt(Music.Volume * 100f)}%");
    }

    protected override void Tick() => Fill();

    private static void WriteTime(Label label, float seconds)
    {
        // A time that is not finite, or is negative, reads 0:00. The fraction is dropped, so 125.7
        // reads 2:05.
        var whole = float.IsFinite(seconds) ? Math.Max(0, (int)seconds) : 0;
        label.Write($"{whole / 60}:{whole % 60:00}");
    }

    /// <summary>
    /// Rounding moves the volume onto tenths: 0.54 and one step up make 6.4, which rounds to 6 and
    /// gives 0.6. No limit is applied here, so a step up from 1.0 passes 1.1 to SetVolume.
    /// </summary>
    private static void StepVolume(int steps) =>
        Music.SetVolume(MathF.Round(Music.Volume * VolumeSteps + steps) / VolumeSteps);

    private void BuildNowPlaying()
    {
        Page.Bold("Judul", 15, MiddleLeft, Dim, "MUSIK").At(16, 4, 200, 22);
        Image.Icon("Not", Page.Box("Sampul", MusikColor).At(12, 30, 84, 84), GarageUI.Icon("musik")).Inset(18);
        _musikTitle = Page.Bold("JudulLagu", 16, MiddleLeft, White).At(106, 36, Width - 118, 26);
        _musikArtist = Page.Text("Artis", 12, MiddleLeft, Dim).At(106, 64, Width - 118, 18);
        _musikCount = Page.Text("Urutan", 11, MiddleLeft, Dim).At(106, 84, Width - 118, 16);
        _musikFill = new ProgressBar("BarProgres", Page, Panel, MusikColor).AlongTop(6, gap: 126, inset: 16);
        _musikNow = Page.Text("Mulai", 11, MiddleLeft, Dim).At(16, 134, 60, 16);
        _musikTotal = Page.Text("Akhir", 11, MiddleRight, Dim).At(Width - 76, 134, 60, 16);
    }

    private void BuildTrackList()
    {
        Page.Bold("JudulDaftar", 13, MiddleLeft, Dim, "DAFTAR LAGU").At(16, 240, 200, 20);
        var list = Page.Scroll("DaftarLagu").Stretch(top: 262).Content;
        list.Height = Music.Count * RowStep + 6f;
        // Made once, in track order. ShowTrack relies on row i being track i.
        _rows = [.. Enumerable.Range(0, Music.Count).Select(AddRow)];
        if (Music.Count == 0)
            Page.Text("Kosong", 12, UpperCenter, Dim, NoTracks).AlongTop(60, gap: 270, inset: 16);

        // Each call has its own track parameter, so each row's click selects its own track.
        Button AddRow(int track)
        {
            var row = list.Button($"{track + 1:00}  {Music.Title(track)}", 13, Panel, () => Music.Select(track));
            (row.Label.Align, row.Label.Bold) = (MiddleLeft, false);
            row.Label.Stretch(left: 10);
            return row.AlongTop(32, gap: RowStep * track + 2, inset: 12);
        }
    }

    /// <summary>
    /// Records the index first, so Fill does not come back until the track changes. With no tracks
    /// it writes fixed text and does not ask for a title or artist. The number shown is one higher
    /// than the index: track 0 of 12 reads "Lagu 1 dari 12".
    /// </summary>
    private void ShowTrack(int track)
    {
        _shownTrack = track;
        (_musikTitle.Text, _musikArtist.Text, _musikCount.Text) =
            Music.Count == 0
                ? ("Belum ada lagu", "Pilih lagu dari daftar", "")
                : (Music.Title(track), Music.Artist(track), $"Lagu {track + 1} dari {Music.Count}");
        // Every row is painted, which also takes the highlight off the previous track.
        for (var i = 0; i < _rows.Length; i++)
            _rows[i].Paint(i == track ? MusikColor.WithAlpha(0.55f) : Panel, i == track ? White : Dim);
    }
}
