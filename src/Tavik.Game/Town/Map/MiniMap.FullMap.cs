/*
 * Connects the mini map to the full map, which is built on the first opening and then kept. A
 * click on the small frame or the M key leads to OpenFullMap, which MayOpen can refuse. Guide
 * targets are held here, so features can register before the full map exists; its constructor
 * reads the list, and later changes rebuild its buttons.
 */
using Tavik.Game.Photo;
using Tavik.Game.Player.Phone;
using Tavik.Game.Screens.Pause;
using Tavik.Game.State.Hud;
using Tavik.Game.State.Loading;
using Tavik.Platform.Input;

namespace Tavik.Game.Town.Map;

public sealed partial class MiniMap
{
    private readonly List<GuideTarget> _guideTargets = [];
    private FullMap? _fullMap;

    public static bool IsFullOpen { get; internal set; }

    internal ListView<GuideTarget> GuideTargets => new(_guideTargets);

    private bool MayOpen =>
        StaticMap
        && !IsFullOpen
        && !PauseMenu.IsPaused
        && !PhotoMode.IsActive
        && !SceneLoader.IsLoading
        && PlayerPhone.Current is not { IsOpen: true }
        && BikePhone.Current is not { IsOpen: true };

    public void RegisterGuideTarget(GuideTarget? target)
    {
        // GuideTarget is a record, so Contains compares name, delegates and colour, not the
        // instance.
        if (target is null || _guideTargets.Contains(target))
            return;
        _guideTargets.Add(target);
        _fullMap?.RebuildGuideButtons();
    }

    public void UnregisterGuideTarget(GuideTarget target)
    {
        if (_guideTargets.Remove(target))
            _fullMap?.RebuildGuideButtons();
    }

    /// <summary>
    /// Does nothing before the first opening, and each opening resets the zoom to 1.
    /// </summary>
    public void SetZoom(float zoom) => _fullMap?.Zoom = zoom;

    private void OpenFullMap()
    {
        if (MayOpen)
            (_fullMap ??= new FullMap(this)).Open();
    }

    private void ReadFullMapKeys()
    {
        if (TextEntry.Kb is not { } keys)
            return;
        // Closing is tested first and opening is the else branch, so one press of M cannot do
        // both.
        if (IsFullOpen && (keys.Pressed(Key.M) || keys.Pressed(Key.Escape)))
            _fullMap?.Close();
        else if (keys.Pressed(Key.M))
            OpenFullMap();
    }
}
