namespace Tavik.Platform.Graphics;

/// <summary>Draws a mesh that is carried by bones, wherever they are; its own object's pose plays no part.</summary>
public sealed class SkinnedRenderer(Mesh mesh, SceneObject[] bones, params Material[] materials)
    : MeshRenderer(mesh, materials)
{
    /// <summary>In the order of the mesh's bind poses. The first is the root, such as the hips.</summary>
    public SceneObject[] Bones { get; } = bones;

    /// <summary>How far from the root bone any pose can take the mesh.</summary>
    public float Reach { get; init; } = 1.15f;

    public override Bounds WorldBounds => Bounds.FromCenter(Bones[0].Position, new Vector3(2f * Reach));
}
