namespace Tavik.Platform.Physics;

// The true pose, the one a step earlier, and the blend of the two that was last written to the object.
public sealed partial class Body
{
    private Vector3 _position;
    private Quaternion _rotation = Quaternion.Identity;
    private Vector3 _earlierPosition;
    private Quaternion _earlierRotation = Quaternion.Identity;
    private (Vector3 Position, Quaternion Rotation) _shown;
    private (Vector3 Position, Quaternion Rotation) _ownerAsLeft;
    private int _ownerVersionAsLeft = -1;

    /// <summary>The true position, never interpolated.</summary>
    public Vector3 Position
    {
        get
        {
            FollowOwnerPose();
            return _position;
        }
    }

    public Quaternion Rotation
    {
        get
        {
            FollowOwnerPose();
            return _rotation;
        }
    }

    /// <summary>Puts body and object somewhere at once, with no glide. The velocities are kept.</summary>
    public void Teleport(Vector3 position, Quaternion rotation)
    {
        _position = _earlierPosition = position;
        _rotation = _earlierRotation = Quaternion.Normalize(rotation);
        _kinematicGoal = null;
        Write(_position, _rotation);
    }

    /// <summary>Takes over whatever other code has written to the object's pose.</summary>
    internal void FollowOwnerPose()
    {
        if (Owner.PoseVersion == _ownerVersionAsLeft)
            return;
        if (Owner.Position != _ownerAsLeft.Position)
            (_position, _earlierPosition, _kinematicGoal) = (Owner.Position, Owner.Position, null);
        if (Owner.Rotation != _ownerAsLeft.Rotation)
            _rotation = _earlierRotation = Owner.Rotation;
        Remember(Owner.Position, Owner.Rotation);
    }

    internal void BeginStep()
    {
        (_earlierPosition, _earlierRotation) = (_position, _rotation);
        ShowTruePose();
    }

    internal void ShowTruePose() => Show(_position, _rotation);

    internal void ShowBetweenSteps(float share)
    {
        if ((_earlierPosition, _earlierRotation) != (_position, _rotation))
            Show(Vector3.Mix(_earlierPosition, _position, share), Quaternion.Mix(_earlierRotation, _rotation, share));
        else
            ShowTruePose();
    }

    // A body at rest leaves its object alone, which spares everything below it from working out its pose again.
    private void Show(Vector3 position, Quaternion rotation)
    {
        if ((position, rotation) != _shown || Owner.PoseVersion != _ownerVersionAsLeft)
            Write(position, rotation);
    }

    private void Write(Vector3 position, Quaternion rotation)
    {
        Owner.SetPose(position, rotation);
        Remember(position, rotation);
    }

    private void Remember(Vector3 position, Quaternion rotation) =>
        (_shown, _ownerAsLeft, _ownerVersionAsLeft) = (
            (position, rotation),
            (Owner.Position, Owner.Rotation),
            Owner.PoseVersion
        );
}
