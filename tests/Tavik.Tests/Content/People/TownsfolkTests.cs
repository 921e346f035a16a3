/*
 * Holds every pairing of a townsperson's body and head to the triangle count of the youth's body
 * and hair, at full detail and at the first reduced level.
 */
using Tavik.Content.People;
using Tavik.Platform.Graphics;

namespace Tavik.Tests.Content.People;

public class TownsfolkTests
{
    [Fact]
    public void Nobody_takes_more_triangles_than_the_youth_they_stand_in_for()
    {
        foreach (var kind in Townsfolk.Kinds)
        {
            foreach (var head in kind.Heads.Select(head => head.Shape))
            {
                Assert.InRange(
                    Triangles(kind.Body.Mesh, head.Mesh),
                    1,
                    Triangles(BodyMeshes.Full, Headgear.Fringe.Mesh)
                );
                // The reduced level has its own limit, measured with a different hair from the one
                // above.
                Assert.InRange(
                    Triangles(kind.Body.DetailLevels[0].Mesh, head.DetailLevels[0].Mesh),
                    1,
                    Triangles(BodyMeshes.Light, Headgear.Ponytail.Light)
                );
            }
        }
    }

    /// <summary>
    /// Counts three indexes to a triangle over all submeshes; a null mesh throws.
    /// </summary>
    private static int Triangles(params Mesh?[] meshes) =>
        meshes.SelectMany(mesh => mesh!.SubMeshes).Sum(indexes => indexes.Length / 3);
}
