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

    private readonly Action _accepted;
    private readonly InputField _field;
    private readonly Label _error;

    public NamePopup(Widget parent, Action accepted)
        : base("Masuk", parent, 480f, 320f)
    {
        _accepted = accepted;
        AddTitle("UBAH NAMA");
        MakeText(Card, "Petunjuk", 17, Align.MiddleLeft, Dim, $"Ketik nama pemain (maksimal {Limit} huruf).")
            .AlongTop(28f, gap: 76f, inset: Padding);
        _field = new InputField("Isian", Card, GlassLight, 28, inset: 16f) { Limit = Limit };
        _field.AlongTop(64f, gap: 120f, inset: Padding).Placeholder.Text = "Nama pemain...";
        _field.Submitted += _ => Submit();
        _error = MakeText(Card, "Galat", 16, Align.MiddleLeft, StatLoss).AlongTop(26f, gap: 190f, inset: Padding);
        AddCloseButton("BATAL", 24, 200f);
        AddActionButton("SIMPAN", 24, 200f, Submit);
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
        (_field.Text, _error.Text, Active) = (PlayerProfile.Name, "", true);
        _field.Focus();
    }

    private void Submit()
    {
        if (ApplyName(_field.Text))
        {
            Close();
            return;
        }
        _error.Text = "Nama tidak boleh kosong.";
        _field.Focus();
    }

    private bool ApplyName(string name)
    {
        if (!PlayerProfile.Login(name))
            return false;
        _accepted();
        return true;
    }
}
