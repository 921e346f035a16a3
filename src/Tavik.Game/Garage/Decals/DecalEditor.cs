using Tavik.Game.Items.Decals;
using Tavik.Platform.Ui;
using static Tavik.Game.Garage.Kit.GaragePalette;

namespace Tavik.Game.Garage.Decals;

/// <summary>
/// The panel that edits the active design of one surface. Every change to a design goes straight into the save; only
/// the paint under it waits for the item editor's apply button.
/// </summary>
internal sealed partial class DecalEditor : Image
{
    private const int NoSelection = -1;

    private readonly GarageController _garage;
    private readonly Action<Widget> _styleFonts;
    private readonly Action _paintChanged;

    private int _decalSelected = NoSelection;

    /// <summary>What "EDIT AKTIF" returns to after "TAMBAH BARU".</summary>
    private int _decalLastSelected = NoSelection;

    public DecalEditor(
        Widget parent,
        GarageController garage,
        Action<Widget> styleFonts,
        Action paintChanged,
        Action done
    )
        : base("EditorDecal", parent, Glass)
    {
        (_garage, _styleFonts, _paintChanged) = (garage, styleFonts, paintChanged);
        BuildPanel(done);
        Active = false;
    }

    /// <summary>Null while the editor is closed.</summary>
    public DecalSurface? Surface { get; private set; }

    /// <summary>Null while the palette only prepares the next stamp.</summary>
    public DecalStamp? Selected => Surface is not null && IsInList(_decalSelected) ? Stamps[_decalSelected] : null;

    /// <summary>The corner handles scale width and height apart.</summary>
    public bool ScalesFreely { get; private set; }

    private List<DecalStamp> Stamps => Surface!.Stamps;

    private string Key => Surface!.Key;

    /// <summary>Opens on a surface with its top stamp selected, or with null closes.</summary>
    public void Edit(DecalSurface? surface)
    {
        if (surface == Surface)
            return;
        Surface?.EditMode = false;
        (Surface, Active) = (surface, surface is not null);
        Surface?.EditMode = true;
        _garage.RedrawBike();
        if (surface is not null)
            ShowDesign();
    }

    /// <summary>Replaces the selected stamp by one that differs only in place, turn or size.</summary>
    public void Reshape(DecalStamp stamp)
    {
        Stamps[_decalSelected] = stamp;
        ApplyDecals();
        RefreshDecalPanel();
    }

    public void FocusSelectedDecal()
    {
        if (Selected is { } stamp)
            _garage.OrbitCamera.SetFocusWorld(Surface!.GetWorldFrame(stamp).Center);
    }

    /// <summary>
    /// Also turns the camera to face the stamp, from where it fills the view: by the size that it shows at, as a thin
    /// tube shows a large stamp smaller.
    /// </summary>
    public void FrameSelectedDecal() => FrameSelectedDecal(faceIt: true);

    /// <param name="faceIt">False keeps the camera's angle, for a stamp that was laid where the camera looks.</param>
    private void FrameSelectedDecal(bool faceIt)
    {
        if (Selected is not { } stamp)
            return;
        FocusSelectedDecal();
        var shown = Surface!.ShownSize(stamp);
        if (faceIt)
            _garage.OrbitCamera.LookAlong(Surface.GetWorldFrame(stamp).Facing);
        _garage.OrbitCamera.SetDistance(Scalar.Clamp(MathF.Max(shown.X, shown.Y) * 3.2f + 0.25f, 0.4f, 1.2f));
    }

    private bool IsInList(int index) => index >= 0 && index < Stamps.Count;

    private void ApplyDecals()
    {
        Surface!.MarkDirty();
        _garage.RedrawBike();
    }

    private void ShowDesign()
    {
        ShowStatus("");
        RebuildDecalSlots();
        RebuildDecalImages();
        Select(Stamps.Count - 1);
    }

    private void Select(int index)
    {
        _decalSelected = index;
        LoadDecalToUi();
        RebuildDecalList();
        RefreshDecalPanel();
        ScrollToSelected();
    }

    private void OnDecalSelect(int index)
    {
        Select(index);
        FocusSelectedDecal();
    }

    private void OnDecalModeAdd()
    {
        if (Selected is not null)
            _decalLastSelected = _decalSelected;
        Select(NoSelection);
    }

    private void OnDecalModeEdit()
    {
        if (Selected is not null)
            OnDecalSelect(_decalSelected);
        else
            OnDecalSelect(IsInList(_decalLastSelected) ? _decalLastSelected : Stamps.Count - 1);
    }

    private void OnDecalScaleMode(bool free)
    {
        ScalesFreely = free;
        RefreshDecalPanel();
    }
}
