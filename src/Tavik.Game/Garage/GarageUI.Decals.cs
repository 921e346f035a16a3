namespace Tavik.Game.Garage;

// PENDING: the decal editor. The shell already calls each of these where it belongs.
public sealed partial class GarageUI
{
    private bool _decalEditorOpen;

    /// <summary>Under <c>_editorHeader</c>; the gizmo goes on <c>_canvas</c>.</summary>
    private void BuildDecalEditor() { }

    private void PlaceDecalEditor() { }

    private void UpdateDecalInput() { }

    private void OnDecalMode() => SetStyleMode(StyleMode.Decal);

    private void SetDecalEditorOpen(bool open) => _decalEditorOpen = open;

    private void RefreshDecalAvailability() => _modeButtons[StyleMode.Decal].Active = false;

    private void RefreshDecalAfterItemChange() => RefreshDecalAvailability();
}
