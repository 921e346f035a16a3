namespace Tavik.Platform.Scenes;

/// <summary>A recipe for an object tree. Nothing in a fresh tree wakes until the whole of it is built and placed.</summary>
/// <param name="build">Makes the tree over shared meshes and materials, and returns its root.</param>
public sealed class Template(Func<SceneObject> build)
{
    /// <summary>A tree at its authored local pose. It wakes within this call, unless the parent is inactive.</summary>
    public SceneObject Create(SceneObject? parent = null)
    {
        var root = CreateAsleep();
        root.SetParent(parent);
        return root;
    }

    /// <summary>A tree at a world pose.</summary>
    public SceneObject Create(Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        var root = CreateAsleep();
        root.SetPose(position, rotation);
        root.SetParent(parent, keepWorldPose: parent is not null);
        return root;
    }

    /// <summary>A tree in no scene, to be altered first. <see cref="SceneObject.SetParent"/> brings it in and wakes it.</summary>
    public SceneObject CreateAsleep()
    {
        SceneObject root = null!;
        Scene.Build("", () => root = build());
        return root;
    }
}
