using Tavik.Game.Garage.Decals;
using Tavik.Game.Garage.Editor;
using Tavik.Game.Garage.Modes;
using Tavik.Platform.Ui;
using static Tavik.Game.Garage.Kit.GarageKit;

namespace Tavik.Game.Garage;

// The editor takes the right of a landscape screen and the bottom of a portrait one; the camera uses what is left.
public sealed partial class GarageUI
{
    /// <summary>Where the side panel begins, as a share of the width; in portrait, where the decal editor ends.</summary>
    private const float DecalStudioSplit = 0.62f;
    private const float PortraitSplit = 0.5f;

    /// <summary>The menu's views were composed for a wide screen, and would lose the bike on a narrow one.</summary>
    private const float PortraitMenuScale = 0.7f;

    /// <summary>A narrow screen has room for the bike and one thing beside it: the profile board on the left.</summary>
    private static readonly Vector2 PortraitMenuCentre = new(0.5f, 0f);

    /// <summary>Above the race list of a narrow screen, the rider is framed smaller, to stand whole in what is left.</summary>
    private const float PortraitRaceListScale = 0.6f;

    /// <summary>How far below the middle of the view the mounted rider's middle is, in half screens at full scale.</summary>
    private const float RiderBelowMiddle = 0.22f;

    /// <summary>What the back button takes off the top of the view above the race list, as a share of the height.</summary>
    private const float BackButtonShare = 0.06f;

    /// <summary>
    /// The view's scale that frames the bike in a free area one screen height wide, with room beside it. The bike's size
    /// on the screen follows the height, so a narrow free area asks for a smaller bike in either orientation.
    /// </summary>
    private const float WidthToScale = 0.79f;

    /// <summary>
    /// The view's scale for each screen height of room left above what stands along the bottom of the view. A wide,
    /// low window gives the camera pads more of its height than 16:9 does, and a bike framed by the height alone
    /// would stand with its wheels on them.
    /// </summary>
    private const float RoomToScale = 1.3f;

    /// <summary>Keeps a standing character's head clear of the editor's header, in either orientation.</summary>
    private const float CharacterHeadroom = 90f;

    /// <summary>Between the header and what it would otherwise hide.</summary>
    private const float HeaderGap = 18f;

    private Vector2 _laidOutFor;

    private bool IsPortrait => _canvas.Width < _canvas.Height;

    private void ApplyLayout()
    {
        _laidOutFor = _canvas.Size;
        PlaceMenuButtons();
        _ridePanel.Place(IsPortrait);
        if (IsPortrait)
            _panel.Span(0f, 0f, 1f, PortraitSplit);
        else
            _panel.Span(DecalStudioSplit, 0f, 1f, 1f);
        _statsPanel.StandOn(IsPortrait ? PortraitSplit : 0f);
        _bikeSlotRow.Place(freeWidth: IsPortrait ? 0f : _safeArea.Width * DecalStudioSplit);
        PlaceDecalEditor();

        if (_inMenu)
            FrameMenuView();
        else
            CentreViewIn(FreeArea());
    }

    /// <summary>
    /// Only the menu itself is moved aside, and on a narrow screen the race list, which lies under the rider; the board,
    /// the PC and the ride panel frame their own views.
    /// </summary>
    private void FrameMenuView()
    {
        if (IsPortrait && _ridePanel.ShowsRaceList)
        {
            var freeMiddle = RaceList.PortraitShare + (1f - RaceList.PortraitShare - BackButtonShare) / 2f;
            var centre = new Vector2(0f, freeMiddle * 2f - 1f + RiderBelowMiddle * PortraitRaceListScale);
            _garage.OrbitCamera.SetView(centre, PortraitRaceListScale);
        }
        else
        {
            _garage.OrbitCamera.SetView(
                IsPortrait && _menuPanel.Active ? PortraitMenuCentre : Vector2.Zero,
                IsPortrait ? PortraitMenuScale : 1f
            );
        }
    }

    /// <summary>What the editor's panel leaves of the canvas, from its bottom left.</summary>
    private Rect FreeArea()
    {
        var height = _canvas.Height - Headroom;
        if (!IsPortrait)
            return new(0f, 0f, _canvas.Width * DecalStudioSplit, height);
        var bottom = _canvas.Height * (_decalEditorOpen ? DecalStudioSplit : PortraitSplit);
        return new(0f, bottom, _canvas.Width, height - bottom);
    }

    /// <summary>
    /// What the header takes of the room's view. A bike part may reach under the first line, which the header leaves
    /// mostly free, but not under the bike-slot row when that takes a second line. The decal editor hides the row.
    /// </summary>
    private float Headroom =>
        _category == Category.Character ? CharacterHeadroom
        : _bikeSlotRow.IsOnSecondLine && !_decalEditorOpen ? BikeSlotRow.SecondLineBottom + HeaderGap
        : 0f;

    private void CentreViewIn(Rect free)
    {
        var takenAtBottom =
            Margin + (_decalEditorOpen ? CameraPads.HeightAtBottom(IsPortrait) : StatsPanel.StatsPanelHeight);
        var centre = free.Center + new Vector2(0f, takenAtBottom / 2f);
        var share = free.Size / _canvas.Height;
        var room = (free.Height - takenAtBottom) / _canvas.Height;
        var scale = MathF.Min(1f, MathF.Min(WidthToScale * share.X, MathF.Min(0.85f * share.Y, RoomToScale * room)));
        _garage.OrbitCamera.SetView(centre / _canvas.Size * 2f - Vector2.One, scale);
    }
}
