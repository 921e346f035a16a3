using Tavik.Game.State.Hud;
using Tavik.Game.State.Progress;
using Tavik.Platform.Ui;
using static Tavik.Game.Garage.Kit.GarageKit;
using static Tavik.Game.Garage.Kit.GaragePalette;

namespace Tavik.Game.Garage.Popups;

/// <summary>Asks for the player's name; on a phone, through the typing overlay instead.</summary>
internal sealed class NamePopup : Popup
{
    private const int Limit = PlayerProfile.MaxNameLength;

    /// <summary>
    /// For this long after it comes up its buttons take no click. It may come up under the pointer that has just
    /// closed the bonus, and the second click of a double click there would take the guest's name as chosen.
    /// </summary>
    private const float DeafSeconds = 0.5f;

    /// <summary>
    /// Nor in its first frames, however long they take: a click given before it was drawn reaches the game a frame
    /// later, and on a slow renderer one frame may outlast <see cref="DeafSeconds"/>.
    /// </summary>
    private const int DeafFrames = 3;

    private (float Time, int Frame) _openedAt = (float.NegativeInfinity, int.MinValue / 2);

    private readonly Action _accepted;
    private readonly InputField _loginInput;
    private readonly Label _loginError;

    public NamePopup(Widget parent, Action accepted)
        : base("Masuk", parent, 480f, 320f)
    {
        _accepted = accepted;
        AddTitle("UBAH NAMA");
        MakeText(Card, "Petunjuk", 17, Align.MiddleLeft, Dim, $"Ketik nama pemain (maksimal {Limit} huruf).")
            .AlongTop(28f, gap: 76f, inset: Padding);
        _loginInput = new InputField("Isian", Card, GlassLight, 28, inset: 16f)
        {
            Limit = Limit,
            KeepsKeysWithin = this,
        };
        _loginInput.AlongTop(64f, gap: 120f, inset: Padding).Placeholder.Text = "Nama pemain...";
        _loginInput.Submitted += _ => OnLoginSubmit();
        _loginError = MakeText(Card, "Galat", 16, Align.MiddleLeft, StatLoss).AlongTop(26f, gap: 190f, inset: Padding);
        AddCloseButton("BATAL", 24, 200f, () => WhenSettled(Close));
        AddActionButton("SIMPAN", 24, 200f, () => WhenSettled(OnLoginSubmit));
    }

    public void Open(Font overlayFont)
    {
        if (TypingOverlay.Wanted)
        {
            var current = PlayerProfile.NameIsSet ? PlayerProfile.Name : "";
            TypingOverlay.Show(
                overlayFont,
                $"NAMA PEMAIN (maks. {Limit} huruf)",
                current,
                Limit,
                upperCase: false,
                name => ApplyName(name)
            );
            return;
        }
        (_loginInput.Text, _loginError.Text, Active) = (PlayerProfile.Name, "", true);
        _openedAt = (Clock.RealTime, Clock.FrameCount);
        _loginInput.Focus();
    }

    private void WhenSettled(Action action)
    {
        if (Clock.RealTime - _openedAt.Time >= DeafSeconds && Clock.FrameCount - _openedAt.Frame >= DeafFrames)
            action();
    }

    private void OnLoginSubmit()
    {
        if (ApplyName(_loginInput.Text))
        {
            Close();
            return;
        }
        _loginError.Text = "Nama tidak boleh kosong.";
        _loginInput.Focus();
    }

    private bool ApplyName(string name)
    {
        if (!PlayerProfile.Login(name))
            return false;
        _accepted();
        return true;
    }
}
