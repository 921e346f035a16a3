using Tavik.Platform.Graphics;
using Tavik.Platform.Physics;

namespace Tavik.Game.Player.Mounting;

// What others may do with the bike: put it away, bring it back, carry it elsewhere.
public sealed partial class BikeDismount
{
    private readonly List<Component> _hiddenParts = [];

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

    /// <summary>Stands the bike somewhere at rest, and the camera jumps along. A hidden bike stays hidden.</summary>
    public void WarpBike(Vector3 position, float yaw)
    {
        _bike.Place(position, Quaternion.FromYaw(yaw));
        _camera?.TargetWarped();
    }
}
