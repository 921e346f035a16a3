using Tavik.Game.Player.Mounting;
using Tavik.Platform.Graphics;

namespace Tavik.Lab.Ui;

/// <summary>
/// Where the player's own figure lies on the screen: the rider and the bike, or the walker, as the main camera draws
/// them. Every vertex is placed as the renderer places it, the skinned ones by their bones, so the box is the
/// figure's own and not that of its loose bounds.
/// </summary>
internal static class PlayerFigure
{
    /// <summary>
    /// Metres ahead of the camera under which a vertex is left out: through the rider's eyes the head and shoulders
    /// lie round the camera, and would stretch the box over the whole screen.
    /// </summary>
    private const float NearestMetres = 0.25f;

    /// <summary>The figure's box in screen pixels, cut to the screen; empty when no figure is in view.</summary>
    public static Rect OnScreen()
    {
        if (Camera.Main is not { } camera || Stage.First<BikeDismount>() is not { } dismount)
            return default;
        var (min, max) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        foreach (var renderer in dismount.Avatar.AllBelow<MeshRenderer>())
        {
            if (!renderer.Enabled || renderer.ShadowOnly || renderer.Mesh is not { } mesh)
                continue;
            foreach (var point in WorldVertices(renderer, mesh))
            {
                var seen = camera.WorldToScreen(point);
                if (seen.Z < NearestMetres)
                    continue;
                (min, max) = (Vector2.Min(min, seen.AsVector2()), Vector2.Max(max, seen.AsVector2()));
            }
        }
        return min.X > max.X ? default : Rect.Between(min, max).Intersection(VisibleWidgets.WholeScreen);
    }

    private static IEnumerable<Vector3> WorldVertices(MeshRenderer renderer, Mesh mesh)
    {
        if (renderer is not SkinnedRenderer skinned || mesh.Skin.Length != mesh.Positions.Length)
        {
            var toWorld = renderer.Owner.LocalToWorld;
            foreach (var position in mesh.Positions)
                yield return Vector3.Transform(position, toWorld);
            yield break;
        }
        var bones = new Matrix4x4[Math.Min(skinned.Bones.Length, mesh.BindPoses.Length)];
        for (var i = 0; i < bones.Length; i++)
            bones[i] = mesh.BindPoses[i] * skinned.Bones[i].LocalToWorld;
        for (var v = 0; v < mesh.Positions.Length; v++)
        {
            var (skin, position) = (mesh.Skin[v], mesh.Positions[v]);
            yield return Place(skin.Bone0, skin.Weights.X)
                + Place(skin.Bone1, skin.Weights.Y)
                + Place(skin.Bone2, skin.Weights.Z)
                + Place(skin.Bone3, skin.Weights.W);

            Vector3 Place(byte bone, float weight) =>
                weight > 0f && bone < bones.Length ? Vector3.Transform(position, bones[bone]) * weight : Vector3.Zero;
        }
    }
}
