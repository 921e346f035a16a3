/*
 * Shows a countdown card on a canvas of its own and reports back when the time is up. Show builds
 * and attaches it, Frame adds up real seconds, and at full length the canvas is destroyed and the
 * callback runs. While switched on, the card keeps the clock suspended and the keyboard blocked.
 * It grants no reward itself: the pays flag only picks the length and the wording.
 */
using Tavik.Platform.Input;
using Tavik.Platform.Ui;

namespace Tavik.Platform.Services;

/// <summary>What stands in for an ad. Like a real one it covers everything, and the world waits for it.</summary>
internal sealed class SimulatedAdCard : Component
{
    private const float RewardedSeconds = 3f;
    private const float InterstitialSeconds = 2f;

    private static readonly Color Gold = Color.Hex(0xFFD11A);
    private static readonly Color Ink = Color.Hex(0x11141B);

    private readonly bool _pays;
    private readonly Action _closed;
    private readonly Label _countdown;
    private readonly Image _bar;
    private float _elapsed;

    private SimulatedAdCard(Canvas canvas, bool pays, Action closed)
    {
        (_pays, _closed) = (pays, closed);
        var backdrop = new Image("Latar", canvas, Color.Black.WithAlpha(0.85f));
        var card = Image.Box("Kartu", backdrop, Color.Hex(0x232A3B)).Centered(600f, 300f);

        var band = Image.Box("Pita", card, Gold).AlongTop(44f);
        _ = new Label("Tanda", band, 20, Align.MiddleCenter, Ink, "IKLAN (SIMULASI)") { Bold = true };
        new Label("Judul", card, 44, Align.MiddleCenter, text: "ISTIRAHAT SEBENTAR") { Font = Font.Heading }.AlongTop(
            64f,
            74f
        );
        new Label(
            "Teks",
            card,
            18,
            Align.MiddleCenter,
            Color.Grey(0.75f),
            "Ini bukan iklan sungguhan. Minum dulu, yuk!"
        ).AlongTop(30f, 140f);

        _countdown = new Label("Hitung", card, 18, Align.MiddleCenter, Gold).AlongBottom(30f, 56f);
        _bar = Image.Box("Isi", Image.Box("Bar", card, Color.White.WithAlpha(0.15f)).AlongBottom(8f, 40f, 60f), Gold);
        ShowProgress();
    }

    private float Length => _pays ? RewardedSeconds : InterstitialSeconds;

    public static void Show(bool pays, Action closed)
    {
        var canvas = new Canvas("KartuIklan", null, EngineCanvasOrder.AdCard, takesPointer: true);
        // Done before the card is added, so that a scene change cannot take it away before its
        // callback has run.
        canvas.KeepAcrossScenes();
        canvas.Add(new SimulatedAdCard(canvas, pays, closed));
    }

    protected override void SwitchedOn() => Clock.Suspended = Devices.Keyboard.IsBlocked = true;

    protected override void SwitchedOff() => Clock.Suspended = Devices.Keyboard.IsBlocked = false;

    protected override void Frame(float dt)
    {
        // Uses RealDelta and not dt, because the card itself has suspended the clock.
        _elapsed += Clock.RealDelta;
        ShowProgress();
        if (_elapsed < Length)
            return;
        // Comes before the callback, so that SwitchedOff releases the clock and keyboard first.
        // Both are plain flags: if the callback showed another card, a later release would undo
        // that card's hold.
        Owner.DestroyNow();
        _closed();
    }

    private void ShowProgress()
    {
        // At 2.4 of 3 seconds the bar is about 0.8 full and the remaining 0.6 rounds up to 1, so 0
        // is not written before the time is up.
        _bar.Fill = _elapsed / Length;
        _countdown.Write($"{(_pays ? "Hadiah" : "Lanjut")} dalam {Scalar.CeilToInt(Length - _elapsed)} detik");
    }
}
