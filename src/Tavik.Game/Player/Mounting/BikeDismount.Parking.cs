using Tavik.Platform.Graphics;
using Tavik.Platform.Physics;

namespace Tavik.Game.Player.Mounting;

// What others may do with the bike: put it away, bring it back, carry it elsewhere.
public sealed partial class BikeDismount
{
    private const string LeftGripName = "tangan kiri";

    /// <summary>From the middle of a grip, where the hand holds it, to its end.</summary>
    private const float GripEnd = 0.05f;

    private const float GripClearance = 0.02f;

    /// <summary>A bike wedged tighter than this against something on the stand's side is left where it stands.</summary>
    private const float FurthestNudge = 0.3f;

    private readonly List<Component> _hiddenParts = [];
    private SceneObject? _leftGrip;

    public bool IsBikeHidden { get; private set; }

    /// <summary>Takes the bike out of sight and out of the way, until <see cref="RecallBike"/>.</summary>
    public void HideBike()
    {
        if (IsBikeHidden)
            return;
        IsBikeHidden = true;
        foreach (var part in Owner.AllBelow<Component>(includeInactive: true))
        {
            if (part is not (MeshRenderer or GroundShadow or Collider) || !part.Enabled)
                continue;
            part.Enabled = false;
            _hiddenParts.Add(part);
        }
        _body.Halt();
        (_bike.Enabled, _body.IsKinematic) = (false, true);
    }

    /// <summary>Stands the bike somewhere at rest, and shows it if it was hidden.</summary>
    public void RecallBike(Vector3 position, float yaw)
    {
        foreach (var part in _hiddenParts)
            part.Enabled = true;
        _hiddenParts.Clear();
        (IsBikeHidden, _bike.Enabled, _body.IsKinematic) = (false, true, false);
        _bike.Place(position, Quaternion.FromYaw(yaw));
    }

    /// <summary>
    /// Leaning onto its stand, the bike swings its left grip out by a hand's breadth, which would put it into a pillar
    /// or a parked scooter that the bars had stopped just short of: the bike is moved over first, as a player would
    /// wheel it, where the other side has the room.
    /// </summary>
    private void StandClearOnTheStandSide()
    {
        if (_visuals is not { KickstandLean: > 0f and var lean } || _leftGrip is null)
            return;
        var grip = _leftGrip.Position;
        var middle = Owner.PointToWorld(Owner.PointToLocal(grip).WithX(0f));
        var (left, height) = (-Owner.Right.Flat.Normalized, grip.Y - Owner.Position.Y);
        var upright = Vector3.Distance(middle, grip) + GripEnd + GripClearance;
        var leaning = upright + height * MathF.Sin(lean * Scalar.DegToRad);
        if (Probe(middle, left, leaning) is not { } met)
            return;
        var nudge = leaning - met.Distance;
        if (nudge > FurthestNudge)
            return;
        if (Probe(middle, -left, upright + nudge) is not null || Probe(Seat, -left, upright + nudge) is not null)
            return;
        _bike.Place(Owner.Position - left * nudge, Owner.Rotation);
    }

    /// <summary>Stands the bike somewhere at rest, and the camera jumps along. A hidden bike stays hidden.</summary>
    public void WarpBike(Vector3 position, float yaw)
    {
        _bike.Place(position, Quaternion.FromYaw(yaw));
        _camera?.TargetWarped();
    }
}
