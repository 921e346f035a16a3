using Tavik.Desktop.Rendering.Lighting;
using Tavik.Platform.Graphics;

namespace Tavik.Desktop.Rendering.World;

/// <summary>
/// A driver compiles a shader, and takes in a texture, when it first draws with it. So that this happens behind the
/// loading screen and not round some corner, each look in a scene is drawn once, on a triangle of no size.
/// </summary>
internal static class Rehearsal
{
    private const int MostMaterials = 64;
    private const float Everywhere = 10_000f;

    private static readonly Mesh Rigid = Speck([], []);
    private static readonly Mesh Skinned = Speck([new(0, 0, 0, 0, Vector4.UnitX)], [Matrix4x4.Identity]);

    /// <summary>Stand-ins, which every pass sees, for all that is still hidden, asleep or far away.</summary>
    public static IEnumerable<Sighting> StandIns(Vector3 eye)
    {
        HashSet<(Material, Mesh, bool, bool)> looks = [];
        var isOutdoors = SceneLights.FindSun() is not null;
        var bounds = Bounds.FromCenter(eye, new Vector3(Everywhere));
        foreach (var renderer in Stage.All<MeshRenderer>(includeInactive: true))
        {
            var mesh = renderer is SkinnedRenderer ? Skinned : Rigid;
            foreach (var materials in renderer.DetailLevels.Select(level => level.Materials).Append(renderer.Materials))
            {
                var known = looks.Count;
                foreach (var material in materials ?? [])
                    looks.Add((material, mesh, renderer.CastsShadows, renderer.ReceivesShadows));
                if (looks.Count == known)
                    continue;
                yield return new(renderer, mesh, materials!, bounds, 0f);
                // Beyond the reach of the sun's shadows it takes a shader without them.
                if (isOutdoors)
                    yield return new(renderer, mesh, materials!, bounds, Everywhere);
            }
        }
    }

    private static Mesh Speck(BoneWeights[] skin, Matrix4x4[] bindPoses) =>
        new("Speck")
        {
            Positions = [Vector3.Zero],
            Skin = skin,
            BindPoses = bindPoses,
            SubMeshes = [.. Enumerable.Repeat(new int[3], MostMaterials)],
        };
}
