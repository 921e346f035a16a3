using Tavik.Game.Items.Decals;
using Tavik.Game.Items.Decals.Livery;
using Tavik.Platform.Graphics;
using Tavik.Platform.Ui;
using static Tavik.Game.Garage.Kit.GarageKit;
using static Tavik.Game.Garage.Kit.GaragePalette;

namespace Tavik.Game.Garage.Decals;

// The list of stamps, top layer first, and what adds to it, reorders it and takes from it.
internal sealed partial class DecalEditor
{
    private const float RowHeight = 30f;
    private const float RowGap = 4f;

    /// <summary>Metres: the height of a new text or picture.</summary>
    private const float LineStampHeight = 0.05f;

    private static readonly Vector3 DuplicateShift = new(0.03f, -0.03f, 0f);
    private static readonly Color RowColor = new(0.1f, 0.11f, 0.14f, 0.85f);

    private ScrollView _decalList = null!;

    private static string DecalName(DecalStamp stamp) =>
        stamp switch
        {
            { IsImage: true } => LiveryStore.Exists(stamp.imageId) ? "Gambar" : "Gambar (kosong)",
            { IsText: true } => $"\"{stamp.text}\"",
            _ => DecalShapes.Names[DecalShapes.Clamp(stamp.shape)],
        };

    private static (Texture Sprite, Color Tint) SwatchOf(DecalStamp stamp) =>
        stamp switch
        {
            { IsImage: true } when LiveryStore.Get(stamp.imageId) is { } picture => (picture, stamp.color),
            { IsImage: true } => (DecalShapes.Get(DecalShapes.Square), Color.Grey(0.6f, 0.6f)),
            { IsText: true } => (DecalToolIcons.TextT, stamp.color),
            _ => (DecalShapes.Get(stamp.shape), stamp.color),
        };

    private void BuildList(Widget column)
    {
        _decalList = new("Daftar", column, Axis.Vertical, SectionColor)
        {
            WheelStep = 24f,
            PreferredHeight = RowHeight,
            FlexibleHeight = 1f,
            // The list takes what the rows above leave of the panel, which seldom ends on a whole row: a row cut in
            // half over the camera pads read as covered by them.
            SnapsToRows = true,
        };
        (_decalList.Content.Layout, _decalList.Content.FitHeight) = (Stack(RowGap, Insets.All(RowGap)), true);

        // With the rows ending whole, the bar is what tells of the stamps below them.
        _decalList.AddScrollbar(8f, Color.White.WithAlpha(0.08f), Color.White.WithAlpha(0.5f), spacing: 2f);
    }

    private void RebuildDecalList()
    {
        _decalList.Content.ClearChildren();
        for (var index = Stamps.Count - 1; index >= 0; index--)
            AddRow(index);
        _styleFonts(_decalList);
    }

    private void AddRow(int index)
    {
        var row = new Widget("Baris", _decalList.Content)
        {
            Layout = new RowLayout { Spacing = 3f, ExpandHeight = true },
        };
        row.FixedHeight(RowHeight);

        var button = MakeButton(row, DecalName(Stamps[index]), 14, () => OnDecalSelect(index));
        (button.PreferredWidth, button.FlexibleWidth) = (0f, 1f);
        var label = button.Label.Stretch(left: 34f, right: 4f);
        (label.Align, label.RichText, label.Bold) = (Align.MiddleLeft, false, index == _decalSelected);
        (button.Color, label.Color) = index == _decalSelected ? (Accent, Dark) : (RowColor, Dim);

        // The outline keeps a yellow stamp apart from the selected row.
        var (sprite, tint) = SwatchOf(Stamps[index]);
        Icon("Warna", button, sprite, tint).Anchor(0f, 0.5f, 22f, 22f, 6f).Outline = new(
            Color.Grey(0.35f, 0.6f),
            1f,
            -1f
        );

        AddIconButton(row, "Naik", DecalToolIcons.Up, 6f, () => OnDecalMoveLayer(index, 1)).FixedWidth(26f);
        AddIconButton(row, "Turun", DecalToolIcons.Down, 6f, () => OnDecalMoveLayer(index, -1)).FixedWidth(26f);
        AddIconButton(row, "Hapus", DecalToolIcons.Close, 6f, () => OnDecalDelete(index)).FixedWidth(26f);
    }

    private void ScrollToSelected()
    {
        if (Selected is null)
            return;
        LayOut();
        var top = (Stamps.Count - 1 - _decalSelected) * (RowHeight + RowGap);
        _decalList.Scroll = Scalar.Clamp(_decalList.Scroll, top + RowHeight + 2f * RowGap - _decalList.Height, top);
    }

    private void OnDecalAdd()
    {
        if (_decalShape == ImageShapeIndex && !LiveryStore.Exists(_decalImageId))
        {
            ShowError("Pilih gambar dulu: + PILIH GAMBAR.");
            return;
        }
        if (IsPlain)
            OnDecalSlot(0);
        if (!HasRoomForStamp())
            return;

        if (Surface!.TryFindAnchor(_garage.OrbitCamera.Camera, out var point, out var normal))
            Insert(Stamps.Count, Surface.LaidAlong(NewStamp() with { localPos = point, localNormal = normal }));
        else
            _decalHint.Text = "Arahkan kamera ke rangka dulu";
    }

    private DecalStamp NewStamp()
    {
        var stamp = new DecalStamp
        {
            shape = DecalShapes.Clamp(_decalShape),
            font = _decalFont,
            color = _decalColor,
            scale = DecalSurface.DefaultScale,
        };
        if (_decalShape < DecalShapes.Count)
            return stamp;
        stamp.scale.Y = LineStampHeight;
        return _decalShape == TextShapeIndex
            ? AsText(stamp, DecalTextOrDefault, _decalFont)
            : AsImage(stamp, _decalImageId);
    }

    private void OnDecalDuplicate()
    {
        if (Selected is { } stamp && HasRoomForStamp())
            Insert(_decalSelected + 1, stamp with { offset = stamp.offset + DuplicateShift });
    }

    private void OnDecalMirror()
    {
        if (Selected is { } stamp && HasRoomForStamp())
            Insert(_decalSelected + 1, Surface!.Mirror(stamp), faceIt: true);
    }

    /// <summary>Says so when there is none.</summary>
    private bool HasRoomForStamp()
    {
        var hasRoom = Stamps.Count < DecalSurface.MaxStamps;
        if (!hasRoom)
            _decalHint.Text = $"Batas {DecalSurface.MaxStamps} decal tercapai";
        return hasRoom;
    }

    /// <summary>
    /// Selects the new stamp and brings the camera near it, from where it fills the view, so that one laid where an
    /// older one is shows at once by its size and box. A mirrored stamp lies on the far side, so the camera turns to it.
    /// </summary>
    private void Insert(int index, DecalStamp stamp, bool faceIt = false)
    {
        Stamps.Insert(index, stamp);
        ApplyDecals();
        Select(index);
        FrameNewDecal(faceIt);
    }

    private void OnDecalMoveLayer(int index, int direction)
    {
        var target = index + direction;
        if (!IsInList(target))
            return;
        (Stamps[index], Stamps[target]) = (Stamps[target], Stamps[index]);
        ApplyDecals();
        Select(target);
    }

    private void OnDecalDelete(int index)
    {
        Stamps.RemoveAt(index);
        ApplyDecals();
        var selected = _decalSelected >= index ? _decalSelected - 1 : _decalSelected;
        Select(Math.Min(Math.Max(selected, 0), Stamps.Count - 1));
    }
}
