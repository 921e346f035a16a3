/*
 * Builds the lesson sentences, in a touch and a keyboard wording, out of a few static fragments:
 * the verb, the gas control, the steering hint and the highlighting in Key. Most sentences are put
 * together once, when the object is constructed, so they keep the wording that IsTouch gave at
 * that moment. The few that extend another sentence are made on first read and then kept.
 */
using Tavik.Game.Races.Screens;
using Tavik.Game.State.Hud;

namespace Tavik.Game.Races.Tutorial;

/// <summary>The tutorial's hints: they name buttons on a phone and keys everywhere else.</summary>
internal sealed class TutorialTexts
{
    /// <summary>
    /// Ends in a space because whole sentences are appended straight after it.
    /// </summary>
    private const string NotYetWon = "Belum menang. ";

    public string Walk { get; } =
        IsTouch
            ? $"Gerakkan karakter dengan {Key("JOYSTICK")} di kiri bawah"
            : $"Gerakkan karakter dengan {Key("W A S D")}  (mouse memutar kamera)";

    public string Run { get; } =
        IsTouch
            ? $"Ketuk {Key("SPRINT")} lalu gerakkan joystick untuk berlari"
            : $"Tahan {Key("SHIFT")} sambil berjalan untuk berlari";

    /// <summary>
    /// An initializer cannot read another instance property such as Run, hence the lazy field. With
    /// keys the result is Run itself, since only the touch wording has a sprint that stays on.
    /// </summary>
    public string RunWithSprintOn =>
        field ??= IsTouch ? $"{Key("SPRINT")} aktif! Sekarang gerakkan {Key("JOYSTICK")} untuk berlari" : Run;

    public string Jump { get; } = $"{Press} {Key(IsTouch ? "LOMPAT" : "SPASI")} untuk melompat";

    public string GoToBike { get; } = $"Dekati {Key("sepeda")} yang diparkir di tepi jalan";

    public string Mount { get; } = $"{Press} {Key(IsTouch ? "NAIK" : "E")} untuk naik sepeda";

    public string Tap { get; } = $"{Press} {GasRepeatedly} untuk ngebut, jangan ditahan. {Steering}";

    public string DoNotHold { get; } =
        $"{Key("JANGAN DITAHAN!")} {Press} {GasRepeatedly}, seperti mengetik. Satu ketukan = satu kayuhan";

    public string TappingWell { get; } =
        $"Bagus! Terus {Key("KETUK CEPAT")} {Key(Gas)}. Makin cepat ketukanmu, makin ngebut sepedamu. {Steering}";

    public string Energy { get; } =
        $"Mengocok {Key(Gas)} menguras {Key("ENERGI")} (busur di samping pengendara). Kalau habis, {Key("TAHAN")} saja tombol {Gas}: sepeda jalan santai sampai energi penuh lagi";

    public string Exhausted { get; } =
        $"Energi habis! {Key("TAHAN")} tombol {Gas} tanpa dikocok: sepeda jalan santai sampai energi penuh lagi";

    public string GoToRace { get; } =
        $"Pergi ke {Key("lokasi balap 100 m")} (ikuti penanda di layar dan peta), lalu menangkan balapannya";

    public string GoToRaceAgain => field ??= NotYetWon + GoToRace;

    public string StartRace { get; } =
        $"{(IsTouch ? "Ketuk" : $"Tekan {Key("ENTER")} atau klik")} {Key("MULAI DRAG RACE")} lalu menangkan balapan 100 m";

    public string StartRaceAgain => field ??= NotYetWon + StartRace;

    public string Win => "Menangkan balapan 100 m!";

    /// <summary>
    /// The verb is lowered because it falls inside the sentence: on touch, "Begitu GO, ketuk GAS
    /// cepat berulang-ulang!".
    /// </summary>
    public string AtGo { get; } = $"Begitu GO, {Press.ToLowerInvariant()} {GasRepeatedly}!";

    /// <summary>
    /// Gas goes in bare here, as the outer Key already highlights the whole phrase; using
    /// GasRepeatedly would nest one highlight in another.
    /// </summary>
    public string TapFaster { get; } = Key($"{Press.ToUpperInvariant()} {Gas} CEPAT BERULANG-ULANG") + "!";

    public static bool IsTouch => Engine.Host.IsPhone;

    private static string Gas => IsTouch ? "GAS" : "W";

    private static string Press => IsTouch ? "Ketuk" : "Tekan";

    private static string GasRepeatedly => $"{Key(Gas)} {Key("cepat berulang-ulang")}";

    private static string Steering => IsTouch ? "Geser kiri-kanan untuk belok." : $"{Key("A")} {Key("D")} untuk belok.";

    private static string Key(string text) => RaceStyle.Highlight(text, HudStyle.Accent);
}
