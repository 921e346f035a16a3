using Tavik.Game.Items.Decals;
using Tavik.Platform.Graphics;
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

    /// <summary>
    /// Canvas units that a framed stamp's longer side spans: four of the gizmo's largest handles, so that what the player
    /// sees is the stamp and not the handles round it, with the part round it in view to tap on.
    /// </summary>
    private const float FramedStampUnits = 88f;

    /// <summary>Metres of distance per metre of a stamp's longer side, and beside it, from which a large stamp fills the view.</summary>
    private const float FillingDistancePerMetre = 3.2f;

    private const float FillingDistancePad = 0.25f;

    /// <summary>Metres: the nearest that a new stamp is framed from, with the part round it in view.</summary>
    private const float NearestNewFraming = 0.4f;

    /// <summary>Metres: the farthest that framing takes the camera, from where the largest stamp shows whole.</summary>
    private const float FarthestFraming = 1.2f;

    /// <summary>
    /// A chosen stamp seen more than about 65 degrees off its face is turned to: the tube it lies on hides most of it.
    /// </summary>
    private const float LeastFacingCosine = 0.4f;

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

    /// <summary>Also turns the camera to face the stamp, from where it fills the view (<see cref="FramingDistance"/>).</summary>
    public void FrameSelectedDecal()
    {
        if (Selected is not { } stamp)
            return;
        FocusSelectedDecal();
        _garage.OrbitCamera.LookAlong(Surface!.GetWorldFrame(stamp).Facing);
        _garage.OrbitCamera.SetDistance(FramingDistance(stamp));
    }

    /// <summary>
    /// Brings the camera to a stamp just laid, from where it fills the view but the part round it shows too, to tap it
    /// into place: a new stamp lies at the middle of the part, which may be off the close view of an older one.
    /// </summary>
    /// <param name="faceIt">False keeps the camera's angle, for a stamp that was laid where the camera looks.</param>
    private void FrameNewDecal(bool faceIt)
    {
        if (Selected is not { } stamp)
            return;
        FocusSelectedDecal();
        if (faceIt)
            _garage.OrbitCamera.LookAlong(Surface!.GetWorldFrame(stamp).Facing);
        _garage.OrbitCamera.SetDistance(Scalar.Clamp(FillingDistance(stamp), NearestNewFraming, FarthestFraming));
    }

    /// <summary>
    /// Brings a chosen stamp into view large enough to work on, as when the editor opens on one: nearer when it would
    /// show small beside its handles, and turned to when the camera sees it from the side or behind. A view that shows it
    /// well already, from nearer or from another angle that the player chose, is left as it is.
    /// </summary>
    private void ShowChosenDecal()
    {
        if (Selected is not { } stamp)
            return;
        FocusSelectedDecal();
        var (camera, frame) = (_garage.OrbitCamera, Surface!.GetWorldFrame(stamp));
        if (Vector3.Dot(frame.Facing, (camera.Owner.Position - frame.Center).Normalized) < LeastFacingCosine)
            camera.LookAlong(frame.Facing);
        camera.SetDistance(MathF.Min(camera.Distance, FramingDistance(stamp)));
    }

    /// <summary>
    /// From how far the stamp's longer side, at the size that it shows at, spans <see cref="FramedStampUnits"/> of the
    /// screen, wherever the layout puts and scales the view; a large stamp is framed nearer still, to fill the view.
    /// </summary>
    private float FramingDistance(in DecalStamp stamp)
    {
        var shown = Surface!.ShownSize(stamp);
        var lens = _garage.OrbitCamera.Camera;
        var pixelsAtAMetre =
            Screen.Height * 0.5f * lens.ProjectionScale.Y / MathF.Tan(lens.FieldOfView * 0.5f * Scalar.DegToRad);
        var seenWhole = MathF.Max(shown.X, shown.Y) * pixelsAtAMetre / (FramedStampUnits * (Canvas?.ScaleFactor ?? 1f));
        return Scalar.Clamp(MathF.Min(seenWhole, FillingDistance(stamp)), _garage.OrbitCamera.MinZoom, FarthestFraming);
    }

    private float FillingDistance(in DecalStamp stamp)
    {
        var shown = Surface!.ShownSize(stamp);
        return MathF.Max(shown.X, shown.Y) * FillingDistancePerMetre + FillingDistancePad;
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
        ShowChosenDecal();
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
        ShowChosenDecal();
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
