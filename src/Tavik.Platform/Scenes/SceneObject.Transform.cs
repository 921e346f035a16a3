namespace Tavik.Platform.Scenes;

// World values are worked out when read, so they are current right after any write, on inactive objects too.
public partial class SceneObject
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld;
    private Quaternion _rotation;
    private bool _worldIsStale = true;
    private int _poseVersion;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            PoseChanged();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = Quaternion.Normalize(value);
            PoseChanged();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            PoseChanged();
        }
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.PointToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            RefreshWorld();
            return _rotation;
        }
        set => LocalRotation = Parent is null ? value : Parent.Rotation.Inverted * value;
    }

    /// <summary>The scale along the object's own axes; a skew from a stretched ancestor is lost.</summary>
    public Vector3 WorldScale =>
        new(
            Vector3.Dot(LocalToWorld.X.AsVector3(), Right),
            Vector3.Dot(LocalToWorld.Y.AsVector3(), Up),
            Vector3.Dot(LocalToWorld.Z.AsVector3(), Forward)
        );

    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            RefreshWorld();
            return ref _localToWorld;
        }
    }

    public Matrix4x4 WorldToLocal => LocalToWorld.Inverse();

    public Vector3 Right => Rotation * Vector3.Right;

    public Vector3 Up => Rotation * Vector3.Up;

    public Vector3 Forward => Rotation * Vector3.Forward;

    /// <summary>The world heading in degrees, 0..360.</summary>
    public float Yaw => Rotation.EulerAngles.Y;

    /// <summary>Differs from the last reading whenever the world pose may have changed since.</summary>
    public int PoseVersion
    {
        get
        {
            RefreshWorld();
            return _poseVersion;
        }
    }

    /// <summary>The local pose is the world pose, wherever the parent stands.</summary>
    private protected bool IgnoresParentPose { get; init; }

    public void SetPose(Vector3 position, Quaternion rotation) => (Position, Rotation) = (position, rotation);

    public void SetLocalPose(Vector3 position, Quaternion rotation)
    {
        _localPosition = position;
        LocalRotation = rotation;
    }

    public void LookAt(Vector3 point) => Rotation = Quaternion.Look(point - Position);

    /// <summary>Swings the object about a world axis through a world point.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var turn = Quaternion.AngleAxis(degrees, axis);
        SetPose(point + turn * (Position - point), turn * Rotation);
    }

    public Vector3 PointToWorld(Vector3 local) => LocalToWorld.Point(local);

    public Vector3 PointToLocal(Vector3 world) => VectorToLocal(world - Position);

    /// <summary>Scales and rotates.</summary>
    public Vector3 VectorToWorld(Vector3 local) => LocalToWorld.Vector(local);

    public Vector3 VectorToLocal(Vector3 world) => WorldToLocal.Vector(world);

    /// <summary>Only rotates.</summary>
    public Vector3 DirectionToWorld(Vector3 local) => Rotation * local;

    public Vector3 DirectionToLocal(Vector3 world) => Rotation.Inverted * world;

    // A stale object has only stale descendants, so the walk can stop there.
    private void PoseChanged()
    {
        if (_worldIsStale)
            return;
        _worldIsStale = true;
        foreach (var child in _children)
            child.PoseChanged();
    }

    private void RefreshWorld()
    {
        if (!_worldIsStale)
            return;
        var local = Matrix4x4.Place(_localPosition, _localRotation, _localScale);
        var basis = IgnoresParentPose ? null : Parent;
        _localToWorld = basis is null ? local : local * basis.LocalToWorld;
        _rotation = basis is null ? _localRotation : basis._rotation * _localRotation;
        _worldIsStale = false;
        _poseVersion++;
    }
}
