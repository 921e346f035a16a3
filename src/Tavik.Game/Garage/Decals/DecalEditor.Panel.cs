using Tavik.Game.Items.Decals;
using Tavik.Platform.Graphics;
using Tavik.Platform.Ui;
using static Tavik.Game.Garage.Kit.GarageKit;
using static Tavik.Game.Garage.Kit.GaragePalette;

namespace Tavik.Game.Garage.Decals;

// One column that fits any window; the stamp list takes the height that is left over.
internal sealed partial class DecalEditor
{
    private const float Gap = 6f;

    private readonly List<Button> _kindButtons = [];
    private readonly List<Button> _fontButtons = [];

    private Label _hint = null!;
    private Label _status = null!;
    private Button _modeAdd = null!;
    private Button _modeEdit = null!;
    private Widget _textRow = null!;
    private InputField _textInput = null!;
    private Widget _imageRow = null!;
    private Button _scaleFree = null!;
    private Button _scalePrecise = null!;
    private Button _addButton = null!;
    private Widget _editRow = null!;
    private Button _flipButton = null!;

    /// <summary>The buttons of a row share its width evenly, whatever their captions.</summary>
    private static Button AddButton(Widget row, string caption, int size, Action onClick)
    {
        var button = MakeButton(row, caption, size, onClick);
        button.PreferredWidth = 0f;
        return button;
    }

    private static Button AddIconButton(Widget row, string name, Texture? icon, float inset, Action onClick)
    {
        var button = new Button(name, row, GlassLight).SoftHighlight().OnClick(onClick);
        Icon("Ikon", button, icon).Inset(inset);
        return button;
    }

    private void BuildPanel(Action done)
    {
        MakeBoldText(this, "Judul", 24, Align.UpperLeft, text: "DECAL").At(16f, 10f, 200f, 32f);
        _hint = MakeText(this, "Petunjuk", 14, Align.UpperLeft, Dim).Span(0f, 1f, 1f, 1f, 16f, -64f, 146f, 42f);
        (_hint.RichText, _hint.Wraps) = (false, false);
        MakePrimaryButton(this, "SELESAI", 18, done).Anchor(1f, 1f, 130f, 44f, -12f, -12f);

        var column = new Widget("Kolom", this) { Layout = Stack(Gap) }.Stretch(12f, 12f, 12f, 66f);
        _slotStrip = MakeHorizontalScroll(column, "DaftarSlot", 44f);
        var slotButtons = MakeRow(column, "TombolSlot", 34f, Gap);
        AddButton(slotButtons, "SALIN KODE", 13, OnDecalCopyCode).ShowSelected(true);
        AddButton(slotButtons, "TEMPEL KODE", 13, OnDecalPasteCode).ShowSelected(true);
        AddButton(slotButtons, "HAPUS SLOT", 13, OnDecalDeleteSlot);
        _status = MakeText(column, "PesanKode", 14, Align.MiddleLeft, Dim).FixedHeight(30f);
        BuildList(column);

        var modes = MakeRow(column, "Mode", 40f, Gap);
        _modeAdd = AddButton(modes, "TAMBAH BARU", 15, OnDecalModeAdd);
        _modeEdit = AddButton(modes, "EDIT AKTIF", 15, OnDecalModeEdit);
        BuildKinds(MakeRow(column, "Bentuk", 46f, 4f));
        MakePalette(column, OnDecalColor).FixedHeight(36f);

        // Always there, or choosing a kind would move the palette from under the pointer.
        var options = new Widget("Pilihan", column).FixedHeight(84f);
        BuildTextRow(options);
        BuildImageRow(options);
        BuildScaleRow(MakeRow(column, "BarisSkala", 38f, Gap));

        _addButton = MakePrimaryButton(column, "+ TAMBAHKAN", 18, OnDecalAdd).FixedHeight(50f);
        _editRow = MakeRow(column, "AksiEdit", 50f, 12f);
        AddButton(_editRow, "DUPLIKAT", 16, OnDecalDuplicate);
        AddButton(_editRow, "CERMIN", 16, OnDecalMirror);
        _flipButton = AddButton(
            _editRow,
            "BALIK",
            16,
            () => EditSelected(stamp => stamp with { flipX = !stamp.flipX })
        );
    }

    private void BuildKinds(Widget row)
    {
        foreach (var (shape, name) in DecalShapes.Names.Index())
            _kindButtons.Add(AddIconButton(row, name, DecalShapes.Get(shape), 8f, () => OnDecalShape(shape)));
        _kindButtons.Add(AddIconButton(row, "Teks", DecalToolIcons.TextT, 8f, OnDecalShapeText));
        _kindButtons.Add(AddButton(row, "GBR", 13, OnDecalShapeImage));
    }

    private void BuildTextRow(Widget options)
    {
        _textRow = new("BarisTeks", options) { Layout = Stack(Gap) };
        _textInput = new InputField("Isian", _textRow, GlassLight, 18, inset: 10f).FixedHeight(40f);
        (_textInput.Limit, _textInput.Placeholder.Text) = (DecalShareCode.MaxTextLength, "Ketik teks...");
        _textInput.Changed += OnDecalText;

        var fonts = new Widget("Huruf", _textRow).FixedHeight(36f);
        foreach (var (font, name) in DecalFonts.Names.Index())
        {
            var button = MakeButton(fonts, $"Aa{font + 1}", 16, () => OnDecalFont(font)).At(font * 58f, 0f, 52f, 36f);
            (button.Name, button.Label.Font, button.Label.Bold) = (name, DecalFonts.Get(font), false);
            _fontButtons.Add(button);
        }
    }

    private void BuildImageRow(Widget options)
    {
        _imageRow = new("BarisGambar", options) { Layout = Stack(4f) };
        var buttons = MakeRow(_imageRow, "TombolGambar", 36f, Gap);
        AddButton(buttons, "+ PILIH GAMBAR", 15, OnDecalPickImage).ShowSelected(true);
        AddButton(buttons, "HAPUS GAMBAR", 15, OnDecalImageDelete);
        _imageStrip = MakeHorizontalScroll(_imageRow, "DaftarGambar", 44f);
    }

    private void BuildScaleRow(Widget row)
    {
        MakeBoldText(row, "Skala", 15, Align.MiddleCenter, Dim, "SKALA");
        _scaleFree = MakeButton(row, "BEBAS", 15, () => OnDecalScaleMode(free: true));
        _scalePrecise = MakeButton(row, "PRESISI", 15, () => OnDecalScaleMode(free: false));
        _scaleFree.PreferredWidth = _scalePrecise.PreferredWidth = 170f;
    }

    private void RefreshDecalPanel()
    {
        foreach (var (kind, button) in _kindButtons.Index())
        {
            button.ShowSelected(kind == _kind);
            (button.FindChild("Ikon") as Image)?.Color = button.Label.Color;
        }
        foreach (var (font, button) in _fontButtons.Index())
            button.ShowSelected(font == _font);
        (_textRow.Active, _imageRow.Active) = (_kind == TextShapeIndex, _kind == ImageShapeIndex);
        _scaleFree.ShowSelected(ScalesFreely);
        _scalePrecise.ShowSelected(!ScalesFreely);

        var isEditing = Selected is not null;
        _modeAdd.ShowSelected(!isEditing);
        _modeEdit.ShowSelected(isEditing);
        if (Stamps.Count == 0)
            _modeEdit.Label.Color = Dim;
        (_addButton.Active, _editRow.Active) = (!isEditing, isEditing);
        _flipButton.ShowSelected(Selected is { flipX: true });
        _hint.Text =
            Selected is { } stamp ? $"Mengedit: {DecalName(stamp)} ({_selected + 1}/{Stamps.Count})"
            : IsPlain ? "POLOS: tanpa decal. + TAMBAHKAN memakai Slot 1"
            : "Pilih bentuk dan warna, lalu + TAMBAHKAN";
    }

    private void ShowStatus(string message) => (_status.Text, _status.Color) = (message, Dim);

    private void ShowError(string message) => (_status.Text, _status.Color) = (message, StatLoss);
}
