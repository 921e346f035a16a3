namespace Tavik.Game.Items.Appearance;

/// <summary>A node with its local pose as authored. Every fit starts from here, so fits never accumulate.</summary>
internal sealed class RestPose(SceneObject node)
{
    public SceneObject Node { get; } = node;

    public Vector3 Position { get; } = node.LocalPosition;

    public Quaternion Rotation { get; } = node.LocalRotation;

    public Vector3 Scale { get; } = node.LocalScale;

    public Matrix4x4 ToParent => Matrix4x4.Place(Position, Rotation, Scale);

    public static RestPose? Of(SceneObject? node) => node is null ? null : new(node);
}
