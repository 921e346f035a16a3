using Tavik.Platform.Graphics;

namespace Tavik.Content.Modelling;

/// <summary>A mesh with the materials of its sub-meshes. It is shared by every object that shows it.</summary>
internal sealed record Model(Mesh Mesh, Material[] Materials)
{
    public MeshRenderer ShowOn(SceneObject owner) => owner.Add(new MeshRenderer(Mesh, [.. Materials]));

    /// <summary>Shows the model on a new object, named like the mesh.</summary>
    public MeshRenderer Place(SceneObject? parent = null, Vector3 localPosition = default, float yaw = 0f) =>
        ShowOn(
            new SceneObject(Mesh.Name, parent)
            {
                LocalPosition = localPosition,
                LocalRotation = Quaternion.FromYaw(yaw),
            }
        );
}
