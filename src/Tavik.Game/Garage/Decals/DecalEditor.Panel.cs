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
    private const float TallGap = 4f;

    /// <summary>Long enough to read the longest status, a pasted design's two lines.</summary>
    private const float StatusSeconds = 10f;

    private readonly List<Button> _kindButtons = [];
    private readonly List<Button> _fontButtons = [];

    private Widget _column = null!;
    private Label _decalHint = null!;
    private Label _decalShareStatus = null!;
    private float _statusShownAt;
    private Button _modeAdd = null!;
    private Button _modeEdit = null!;
    private Widget _decalTextRow = null!;
    private InputField _decalTextInput = null!;
    private Widget _decalImageRow = null!;
    private Button _scaleFree = null!;
    private Button _scalePrecise = null!;
    private Button _decalAddButton = null!;
    private Widget _decalEditRow = null!;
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
        _decalHint = MakeText(this, "Petunjuk", 14, Align.UpperLeft, Dim).Span(0f, 1f, 1f, 1f, 16f, -64f, 146f, 42f);
        (_decalHint.RichText, _decalHint.Wraps) = (false, false);
        MakePrimaryButton(this, "SELESAI", 18, done).Anchor(1f, 1f, 130f, 44f, -12f, -12f);

        _column = new Widget("Kolom", this) { Layout = Stack(Gap) };
        Arrange(foot: 0f, tall: false);
        var column = _column;
        _slotStrip = MakeHorizontalScroll(column, "DaftarSlot", 44f);
        var slotButtons = MakeRow(column, "TombolSlot", 34f, Gap);
        AddButton(slotButtons, "SALIN KODE", 13, OnDecalCopyCode).ShowSelected(true);
        AddButton(slotButtons, "TEMPEL KODE", 13, OnDecalPasteCode).ShowSelected(true);
        AddButton(slotButtons, "HAPUS SLOT", 13, OnDecalDeleteSlot);
        _decalShareStatus = MakeText(column, "PesanKode", 14, Align.MiddleLeft, Dim).FixedHeight(30f);

        var modes = MakeRow(column, "Mode", 40f, Gap);
        _modeAdd = AddButton(modes, "TAMBAH BARU", 15, OnDecalModeAdd);
        _modeEdit = AddButton(modes, "EDIT AKTIF", 15, OnDecalModeEdit);
        BuildKinds(MakeRow(column, "Bentuk", 46f, 4f));
        MakePalette(column, OnDecalColor).FixedHeight(36f);
        BuildScaleRow(MakeRow(column, "BarisSkala", 38f, Gap));

        _decalAddButton = MakePrimaryButton(column, "+ TAMBAHKAN", 18, OnDecalAdd).FixedHeight(50f);
        _decalEditRow = MakeRow(column, "AksiEdit", 50f, 12f);
        AddButton(_decalEditRow, "DUPLIKAT", 16, OnDecalDuplicate);
        AddButton(_decalEditRow, "CERMIN", 16, OnDecalMirror);
        _flipButton = AddButton(
            _decalEditRow,
            "BALIK",
            16,
            () => EditSelected(stamp => stamp with { flipX = !stamp.flipX })
        );

        // The text and picture rows show only for their kinds, and the stamp list below takes what is left down to
        // the panel's foot: so no control ever moves from under the pointer, and no empty band splits the panel.
        BuildTextRow(column);
        BuildImageRow(column);
        BuildList(column);
    }

    /// <summary>
    /// Keeps the panel's foot free for what stands there, the stamp list ending above it. A tall window's panel is low
    /// and has the camera pads at its foot, so its rows stand closer, for the list to show more than one stamp.
    /// </summary>
    public void Arrange(float foot, bool tall)
    {
        _column.Stretch(12f, 12f + foot, 12f, 66f);
        ((ColumnLayout)_column.Layout!).Spacing = tall ? TallGap : Gap;
    }

    private void BuildKinds(Widget row)
    {
        foreach (var (shape, name) in DecalShapes.Names.Index())
            _kindButtons.Add(AddIconButton(row, name, DecalShapes.Get(shape), 8f, () => OnDecalShape(shape)));
        _kindButtons.Add(AddIconButton(row, "Teks", DecalToolIcons.TextT, 8f, OnDecalShapeText));
        _kindButtons.Add(AddIconButton(row, "GBR", DecalToolIcons.Picture, 8f, OnDecalShapeImage));
    }

    /// <summary>The field and the fonts on one line, which leaves the stamp list room for its rows in a tall window.</summary>
    private void BuildTextRow(Widget column)
    {
        _decalTextRow = new Widget("BarisTeks", column)
        {
            Layout = new RowLayout { Spacing = Gap, ExpandHeight = true },
        }.FixedHeight(40f);
        _decalTextInput = new InputField("Isian", _decalTextRow, GlassLight, 18, inset: 10f) { FlexibleWidth = 1f };
        (_decalTextInput.Limit, _decalTextInput.Placeholder.Text) = (DecalShareCode.MaxTextLength, "Ketik teks...");
        _decalTextInput.Changed += OnDecalText;

        foreach (var (font, name) in DecalFonts.Names.Index())
        {
            var button = MakeButton(_decalTextRow, $"Aa{font + 1}", 16, () => OnDecalFont(font)).FixedWidth(52f);
            (button.Name, button.Label.Font, button.Label.Bold) = (name, DecalFonts.Get(font), false);
            _fontButtons.Add(button);
        }
    }

    private void BuildImageRow(Widget column)
    {
        _decalImageRow = new("BarisGambar", column) { Layout = Stack(4f) };
        var buttons = MakeRow(_decalImageRow, "TombolGambar", 36f, Gap);
        AddButton(buttons, "+ PILIH GAMBAR", 15, OnDecalPickImage).ShowSelected(true);
        AddButton(buttons, "HAPUS GAMBAR", 15, OnDecalImageDelete);
        _imageStrip = MakeHorizontalScroll(_decalImageRow, "DaftarGambar", 44f);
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
            button.ShowSelected(kind == _decalShape);
            (button.FindChild("Ikon") as Image)?.Color = button.Label.Color;
        }
        foreach (var (font, button) in _fontButtons.Index())
            button.ShowSelected(font == _decalFont);
        (_decalTextRow.Active, _decalImageRow.Active) = (_decalShape == TextShapeIndex, _decalShape == ImageShapeIndex);
        _scaleFree.ShowSelected(ScalesFreely);
        _scalePrecise.ShowSelected(!ScalesFreely);

        var isEditing = Selected is not null;
        _modeAdd.ShowSelected(!isEditing);
        _modeEdit.ShowSelected(isEditing);
        if (Stamps.Count == 0)
            _modeEdit.Label.Color = Dim;
        (_decalAddButton.Active, _decalEditRow.Active) = (!isEditing, isEditing);
        _flipButton.ShowSelected(Selected is { flipX: true });
        _decalHint.Text =
            Selected is { } stamp ? $"Mengedit: {DecalName(stamp)} ({_decalSelected + 1}/{Stamps.Count})"
            : IsPlain ? "POLOS: tanpa decal. + TAMBAHKAN memakai Slot 1"
            : "Pilih bentuk dan warna, lalu + TAMBAHKAN";
    }

    /// <summary>Clears a status once it has stood long enough to read, so that it never speaks of a later moment.</summary>
    public void ClearOldStatus()
    {
        if (_decalShareStatus.Text.Length > 0 && Clock.RealTime - _statusShownAt > StatusSeconds)
            _decalShareStatus.Text = "";
    }

    /// <summary>Says something of the selected stamp until the panel is next refreshed.</summary>
    public void ShowHint(string text) => _decalHint.Text = text;

    private void ShowStatus(string message) => Say(message, Dim);

    private void ShowError(string message) => Say(message, StatLoss);

    private void Say(string message, Color color)
    {
        (_decalShareStatus.Text, _decalShareStatus.Color) = (message, color);
        _statusShownAt = Clock.RealTime;
    }
}
