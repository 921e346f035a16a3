using System.Globalization;
using Tavik.Game.Items.Decals.Livery;
using Tavik.Platform.Input;
using Tavik.Platform.Storage;
using Tavik.Platform.Ui;
using static Tavik.Game.Garage.Kit.GarageKit;
using static Tavik.Game.Garage.Kit.GaragePalette;

namespace Tavik.Game.Garage.Popups;

/// <summary>
/// The game's own way to choose a picture, for a desktop whose system has no file dialog: the player's picture and home
/// folders, their folders and their PNG and JPEG files, by mouse or by keys (arrows, Enter, Backspace, Esc). It hands
/// back a path that its owner's check let through; a file that the check refuses keeps the chooser open, with the
/// reason in place of the keys' hint, so that the player chooses again where they were.
/// </summary>
internal sealed class PictureChooser : Popup
{
    private const float CardWidth = 780f;
    private const float CardHeight = 580f;
    private const float RowHeight = 40f;
    private const float RowGap = 4f;
    private const float ListTop = 176f;
    private const float FooterHeight = 60f;
    private const float HintHeight = 22f;

    /// <summary>Of a narrow screen's height, so that a long folder shows many rows.</summary>
    private const float PortraitShare = 0.72f;

    /// <summary>A folder of a whole camera roll would otherwise build thousands of rows at once.</summary>
    private const int MaxRows = 300;

    /// <summary>Rows that Page Up and Page Down skip.</summary>
    private const int PageRows = 8;

    private static readonly string[] Extensions = [".png", ".jpg", ".jpeg"];

    private readonly Action<Widget> _styleFonts;
    private readonly Func<string, string> _refusal;
    private readonly Widget _places;
    private readonly Button _up;
    private readonly Label _where;
    private readonly Label _note;
    private readonly ScrollView _list;
    private readonly Button _choose;
    private readonly Label _hint;
    private readonly Label _refused;
    private readonly List<Row> _rows = [];

    private TaskCompletionSource<string?>? _answer;
    private string _folder = "";
    private int _selected = -1;

    /// <param name="refusal">Why a file cannot be taken, or "" for one that can.</param>
    public PictureChooser(Widget parent, Action<Widget> styleFonts, Func<string, string> refusal)
        : base("PilihGambar", parent, CardWidth, CardHeight)
    {
        (_styleFonts, _refusal) = (styleFonts, refusal);
        AddTitle("PILIH GAMBAR");
        _up = MakeButton(Card, "‹  ATAS", 16, GoUp).At(Padding, 80f, 120f, 40f);
        _places = MakeRow(Card, "Tempat", 40f, 8f);
        _places.Set(
            Vector2.UnitY,
            Vector2.One,
            Vector2.UnitY,
            new(-2f * Padding - 132f, 40f),
            new(Padding + 132f, -80f)
        );
        _where = MakeText(Card, "Lokasi", 14, Align.MiddleLeft, Dim).AlongTop(22f, gap: 130f, inset: Padding);
        _list = new ScrollView("Daftar", Card, color: Color.Black.WithAlpha(0.2f)).Stretch(
            Padding,
            Padding + FooterHeight + HintHeight + 12f,
            Padding,
            ListTop
        );
        (_list.Content.Layout, _list.Content.FitHeight) = (Stack(RowGap, Insets.All(4f)), true);
        _list.AddScrollbar(8f, Color.White.WithAlpha(0.08f), Color.White.WithAlpha(0.5f), spacing: 2f);
        _note = MakeText(_list, "Catatan", 16, Align.MiddleCenter, Dim).Stretch(20f, 20f, 20f, 20f);

        MakeButton(Card, "BATAL", 20, Cancel).Anchor(0f, 0f, 170f, FooterHeight, Padding, Padding);
        _hint = MakeText(
                Card,
                "Petunjuk",
                14,
                Align.MiddleLeft,
                Dim,
                "↑ ↓ pilih  ·  Enter buka  ·  Backspace naik  ·  Esc batal"
            )
            .AlongBottom(HintHeight, gap: Padding + FooterHeight + 6f, inset: Padding);
        _refused = MakeText(Card, "Penolakan", 15, Align.MiddleLeft, StatLoss)
            .AlongBottom(HintHeight, gap: Padding + FooterHeight + 6f, inset: Padding);
        _refused.Active = false;
        _choose = MakePrimaryButton(Card, "PILIH", 20, ChooseSelected)
            .Anchor(1f, 0f, 170f, FooterHeight, -Padding, Padding);
    }

    /// <summary>Opens where the player last looked in this run, or in the first of the places.</summary>
    public Task<string?> Open()
    {
        _answer?.TrySetResult(null);
        _answer = new();
        BuildPlaces();
        var places = Engine.Host.Shell.PictureFolders;
        ShowFolder(
            _folder.Length > 0 ? _folder
            : places.Count > 0 ? places[0].Path
            : ""
        );
        MoveToLast();
        Active = true;
        KeepOnScreen();
        return _answer.Task;
    }

    public void Cancel() => Answer(null);

    /// <summary>Keys, and the card kept on a screen that turned or shrank. Call it every frame while open.</summary>
    public void Tick()
    {
        if (!Active)
            return;
        KeepOnScreen();
        var keys = Devices.Keyboard;
        if (keys.Pressed(Key.Down))
            Select(_selected + 1);
        else if (keys.Pressed(Key.Up))
            Select(Math.Max(0, _selected - 1));
        else if (keys.Pressed(Key.PageDown))
            Select(_selected + PageRows);
        else if (keys.Pressed(Key.PageUp))
            Select(Math.Max(0, _selected - PageRows));
        else if (keys.Pressed(Key.Home))
            Select(0);
        else if (keys.Pressed(Key.End))
            Select(_rows.Count - 1);
        else if (keys.Pressed(Key.Backspace))
            GoUp();
        // A button chosen with Tab takes Enter itself.
        else if (keys.EnterPressed && UiSystem.Focused is not Button)
            Take(_selected);
    }

    private void Answer(string? path)
    {
        Close();
        var answer = _answer;
        _answer = null;
        answer?.TrySetResult(path);
    }

    private void KeepOnScreen()
    {
        var room = Size - new Vector2(2f * Margin);
        var height = room.Y > room.X ? MathF.Max(CardHeight, room.Y * PortraitShare) : CardHeight;
        Card.Centered(MathF.Min(CardWidth, room.X), MathF.Min(height, room.Y));
    }

    private void BuildPlaces()
    {
        _places.ClearChildren();
        foreach (var place in Engine.Host.Shell.PictureFolders)
            MakeButton(_places, place.Name.ToUpperInvariant(), 16, () => ShowFolder(place.Path));
        _styleFonts(_places);
    }

    private void GoUp()
    {
        if (Path.GetDirectoryName(_folder) is { Length: > 0 } parent)
            ShowFolder(parent, selecting: _folder);
    }

    private void ShowFolder(string folder, string? selecting = null)
    {
        _folder = folder;
        _where.Text = folder;
        _up.Interactable = Path.GetDirectoryName(folder) is { Length: > 0 };
        foreach (var (place, button) in Engine.Host.Shell.PictureFolders.Zip(_places.Children.OfType<Button>()))
            button.ShowSelected(place.Path == folder);

        _list.Content.ClearChildren();
        _rows.Clear();
        _list.Scroll = 0f;
        try
        {
            var listing = FolderListing.Of(folder, Extensions);
            foreach (var entry in listing.Folders.Take(MaxRows))
                AddRow(entry, isFolder: true);
            foreach (var entry in listing.Files.Take(MaxRows - _rows.Count))
                AddRow(entry, isFolder: false);
            var all = listing.Folders.Count + listing.Files.Count;
            _note.Text =
                all == 0 ? "Tidak ada folder atau gambar PNG/JPG di sini."
                : all > _rows.Count ? $"{_rows.Count} dari {all} ditampilkan."
                : "";
        }
        catch (IOException exception)
        {
            Log.Warning($"LiveryPicker: {exception.Message}");
            _note.Text = "Folder ini tidak bisa dibuka.";
        }
        // A note under the rows says how many were left out; with no rows it stands in the middle.
        _note.Align = _rows.Count == 0 ? Align.MiddleCenter : Align.LowerCenter;
        _styleFonts(_list);
        Select(selecting is null ? 0 : _rows.FindIndex(row => row.Entry.Path == selecting));
    }

    private void AddRow(FolderListing.Entry entry, bool isFolder)
    {
        var index = _rows.Count;
        var row = new Button("Baris", _list.Content, GlassLight).SoftHighlight().FixedHeight(RowHeight);
        row.OnClick(() =>
        {
            // A file is chosen by a second click, so that a stray one does not take it.
            if (isFolder || index == _selected)
                Take(index);
            else
                Select(index);
        });
        var name = MakeText(row, "Nama", 16, Align.MiddleLeft, text: isFolder ? $"{entry.Name}  /" : entry.Name);
        name.Stretch(left: 14f, right: 150f);
        var (text, refused) = Detail(entry, isFolder);
        var detailColor = refused ? StatLoss : Dim;
        var detail = MakeText(row, "Ukuran", 14, Align.MiddleRight, detailColor, text);
        detail.Anchor(1f, 0.5f, 140f, RowHeight, -14f);
        _rows.Add(new(row, name, detail, detailColor, entry, isFolder));
    }

    /// <summary>What the row says on its right, and whether that already tells that the file will be refused.</summary>
    private static (string Text, bool Refused) Detail(FolderListing.Entry entry, bool isFolder) =>
        entry switch
        {
            _ when isFolder => ("FOLDER", false),
            { IsFile: false } => ("bukan file", true),
            { Length: 0 } => ("kosong", true),
            { Length: > LiveryStore.MaxFileBytes } => ("lebih dari 25 MB", true),
            { Length: < 1024 } => ($"{entry.Length} B", false),
            { Length: < 1024 * 1024 } => ($"{entry.Length / 1024} KB", false),
            _ => (string.Create(CultureInfo.CurrentCulture, $"{entry.Length / (1024f * 1024f):0.0} MB"), false),
        };

    private void Select(int index)
    {
        ShowRefusal("");
        _selected = _rows.Count == 0 ? -1 : Math.Clamp(index, 0, _rows.Count - 1);
        foreach (var (at, row) in _rows.Index())
            row.Show(selected: at == _selected);
        _choose.SetEnabled(_selected >= 0);
        _choose.Label.Text = _selected >= 0 && _rows[_selected].IsFolder ? "BUKA" : "PILIH";
        ScrollToSelected();
    }

    private void ScrollToSelected()
    {
        if (_selected < 0)
            return;
        var top = 4f + _selected * (RowHeight + RowGap);
        var shown = _list.Viewport.Height;
        if (top < _list.Scroll)
            _list.Scroll = top;
        else if (shown > 0f && top + RowHeight > _list.Scroll + shown)
            _list.Scroll = top + RowHeight - shown;
    }

    private void ChooseSelected() => Take(_selected);

    /// <summary>Goes into a folder, or hands back a file.</summary>
    private void Take(int index)
    {
        if (index < 0 || index >= _rows.Count)
            return;
        var (entry, isFolder) = (_rows[index].Entry, _rows[index].IsFolder);
        if (isFolder)
            ShowFolder(entry.Path);
        else if (_refusal(entry.Path) is { Length: > 0 } refusal)
            ShowRefusal(refusal);
        else
            Answer(entry.Path);
    }

    private void ShowRefusal(string message)
    {
        _refused.Text = message;
        (_refused.Active, _hint.Active) = (message.Length > 0, message.Length == 0);
    }

    private sealed record Row(
        Button Button,
        Label Name,
        Label Detail,
        Color DetailColor,
        FolderListing.Entry Entry,
        bool IsFolder
    )
    {
        /// <summary>As the garage's other lists show their chosen row.</summary>
        public void Show(bool selected)
        {
            Button.Color = selected ? Accent : GlassLight;
            (Name.Color, Detail.Color) = selected ? (Dark, Dark) : (Color.White, DetailColor);
        }
    }
}
