/*
 * Builds the widgets of a video take and switches or fills them when told to, keeping no record of
 * the take itself. The countdown and the small recording mark hang under this widget, the large
 * timer pill under the controls passed in, so the mark and its stop button remain when those
 * controls are hidden. PhotoMode sets both timers on each refresh through ShowRecHud, and calls
 * ShowTime while a take is recording.
 */
using Tavik.Game.State.Hud;
using Tavik.Platform.Ui;
using static Tavik.Game.Photo.Panel.PhotoKit;

namespace Tavik.Game.Photo.Panel;

/// <summary>What shows of a video take: its countdown, then its time with a button to stop it.</summary>
internal sealed class TakeDisplay : Widget
{
    private readonly Widget _countdown;
    private readonly Label _countdownText;
    private readonly Label _countdownSub;
    private readonly Image _recHud;
    private readonly Label _recHudText;
    private readonly Image _timerPill;
    private readonly Label _timerText;

    /// <param name="controls">Takes the large timer, which so stays out of the video along with the other controls.</param>
    public TakeDisplay(Widget parent, Widget controls)
        : base("Rekaman", parent)
    {
        _countdown = new("HitungMundur", this) { Active = false };
        _countdownText = _countdown.NewTitle("3", 96).Centered(500f, 150f).AddShadow();
        _countdownSub = _countdown.NewText("", 16, Align.MiddleCenter, alpha: 0.9f);
        _countdownSub.Centered(500f, 30f, y: -100f).AddShadow();

        // Small and faint, because it ends up in the video.
        _recHud = Image.Box("PenandaRekam", this, Color.Black.WithAlpha(0.28f)).Anchor(0.5f, 1f, 104f, 26f, y: -6f);
        Image.Box("Titik", _recHud, Red.WithAlpha(0.6f)).CenterOn(0f, 0.5f, 8f, 8f, x: 12f);
        _recHudText = _recHud.NewText("00:00", 11, Align.MiddleLeft, alpha: 0.7f).Stretch(left: 24f, right: 30f);
        StopButton = new Button("Stop", _recHud, Color.White.WithAlpha(0.22f)).AlongRight(28f);
        Image.Box("Kotak", StopButton, Color.White.WithAlpha(0.7f)).Centered(9f, 9f);

        _timerPill = Image
            .Box("Penanda", controls, HudStyle.Glass.WithAlpha(0.8f))
            .Anchor(0.5f, 1f, 190f, 42f, y: -16f);
        Image.Box("Titik", _timerPill, Red).CenterOn(0f, 0.5f, 16f, 16f, x: 22f);
        _timerText = _timerPill.NewText("REKAM 00:00", 17, Align.MiddleCenter).Stretch(left: 34f);
        // Both timers start off, as the countdown does, until a refresh finds a take recording.
        ShowRecHud(false);
    }

    public Button StopButton { get; }

    /// <summary>
    /// Can be called again for each number; the countdown then stays up until HideCountdown.
    /// </summary>
    public void ShowCountdown(int number, string hint)
    {
        (_countdown.Active, _countdownSub.Text) = (true, hint);
        _countdownText.Write($"{number}");
    }

    public void HideCountdown() => _countdown.Active = false;

    public void ShowRecHud(bool show) => _recHud.Active = _timerPill.Active = show;

    public void ShowTime(float recorded, bool isPreview)
    {
        // The cast drops the fraction: 75.9 becomes 75, which splits into 1 and 15 and reads
        // 01:15. Minutes do not roll over into hours, so 3600 reads 60:00.
        var (minutes, seconds) = Math.DivRem((int)recorded, 60);
        _recHudText.Write($"{minutes:00}:{seconds:00}");
        _timerText.Write($"{(isPreview ? "PRATINJAU" : "REKAM")} {minutes:00}:{seconds:00}");
    }
}
