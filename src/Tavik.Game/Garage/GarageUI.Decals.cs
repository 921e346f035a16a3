using Tavik.Game.Garage.Decals;
using Tavik.Game.Items.Decals;
using Tavik.Platform.Ui;
using static Tavik.Game.Garage.Kit.GarageKit;

namespace Tavik.Game.Garage;

// The decal editor takes the item editor's place, and its pads and gizmo take over from the camera's own drags.
public sealed partial class GarageUI
{
    private DecalEditor _decalEditor = null!;
    private CameraPads _cameraPads = null!;
    private DecalGizmo? _decalGizmo;

    /// <summary>Of the part that the item editor shows; null when that takes no decals.</summary>
    private DecalSurface? _decalSurface;

    /// <summary>Kept while the part shows, so that the editor opens on it without a hitch.</summary>
    private Task? _preparedBake;
    private bool _decalEditorOpen;

    /// <summary>After the camera, so that the gizmo does not trail the picture by a frame.</summary>
    public override int Order => 1;

    protected override void LateFrame(float dt) => _decalGizmo?.UpdateDecalGizmo();

    private void BuildDecalEditor()
    {
        var camera = _garage.OrbitCamera;
        _decalEditor = new(_editorHeader, _garage, StyleFonts, Refresh, done: () => SetStyleMode(StyleMode.Paint));
        _cameraPads = new(_editorHeader, _garage, _decalEditor.FrameSelectedDecal) { Active = false };
        _decalGizmo = new(
            _canvas,
            _decalEditor,
            camera.Camera,
            [_decalEditor, .. _cameraPads.Children.OfType<Widget>()]
        );
    }

    private void PlaceDecalEditor()
    {
        if (IsPortrait)
        {
            _decalEditor.Span(0f, 0f, 1f, DecalStudioSplit);
            _cameraPads.Span(0f, 0f, 1f, DecalStudioSplit, bottom: Margin);
        }
        else
        {
            _decalEditor.Span(DecalStudioSplit, 0f, 1f, 1f);
            _cameraPads.Span(0f, 0f, DecalStudioSplit, 1f, bottom: Margin);
        }
        _decalEditor.Arrange(IsPortrait ? CameraPads.PortraitHeight : 0f, IsPortrait);
        _cameraPads.Arrange(IsPortrait);
    }

    private void UpdateDecalInput()
    {
        _decalEditor.PollPicker();
        _decalEditor.ClearOldStatus();
        if (_decalEditorOpen)
            _decalGizmo?.WatchForTaps();
    }

    private void OnDecalMode()
    {
        // Decals show only on paint, so an unpainted part is painted in the colour it shows already: a light primer
        // would turn a blue stock frame white, and an apply would then keep the white in place of the blue.
        if (_decalSurface is not null && !_garage.GetStyle(_edited.Slot).hasColor)
        {
            _garage.PreviewPaint(_edited.Slot, _garage.UnstyledColor(_decalSurface), _paintPage.FinishId);
            Refresh();
        }
        SetStyleMode(StyleMode.Decal);
    }

    private void SetDecalEditorOpen(bool open)
    {
        if (open == _decalEditorOpen)
            return;
        _cameraPads.Active = _decalEditorOpen = open;
        _panel.Active = _statsPanel.Active = _garage.OrbitCamera.TouchNavigation = !open;
        _garage.OrbitCamera.SetCloseZoom(open);
        // The stamps are placed from the part's own angle, which the camera pads are laid out round.
        if (open)
            _garage.EndCrossingView();
        else
            _garage.OrbitCamera.ResetFocus();
        ApplyLayout();
        _decalEditor.Edit(open ? _decalSurface : null);
    }

    // Only the show bike is searched: the bike that stands in for it during a dismount is about to be destroyed.
    private void RefreshDecalAvailability()
    {
        var before = _decalSurface;
        _decalSurface = _garage
            .BikeRoot.AllBelow<DecalSurface>()
            .Find(surface => surface.Slot == _edited.Slot && surface.Owner.ActiveInTree);
        _modeButtons[StyleMode.Decal].Active = _decalSurface is not null;
        if (_decalSurface != before || _preparedBake is null)
            _preparedBake = _decalSurface?.PrepareBake();
    }

    private void RefreshDecalAfterItemChange()
    {
        RefreshDecalAvailability();
        if (!_decalEditorOpen)
            return;
        if (_decalSurface is null)
            SetStyleMode(StyleMode.Paint);
        else
            _decalEditor.Edit(_decalSurface);
    }
}
