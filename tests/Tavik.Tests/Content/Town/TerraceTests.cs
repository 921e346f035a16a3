using Tavik.Content.Town.Ground;
using Tavik.Content.Town.Layout;

namespace Tavik.Tests.Content.Town;

public sealed class TerraceTests : EngineTest
{
    /// <summary>
    /// The shader paints a field's west and south dykes where its u and v are zero, and takes its ripeness from the
    /// alpha; at every level of detail those must be the field that a corner belongs to and that field's own dykes.
    /// </summary>
    [Fact]
    public void Every_field_is_painted_from_its_own_dykes_and_ripeness_at_every_level_of_detail()
    {
        var meshes = TerraceModel
            .Pieces(TownLayout.Shared)
            .SelectMany(piece =>
                piece
                    .DetailLevels.Select(level => (level.Mesh, level.Materials ?? piece.Model.Materials))
                    .Prepend((piece.Model.Mesh, piece.Model.Materials))
            )
            .ToArray();
        var cornersSeen = 0;
        foreach (var (mesh, materials) in meshes)
        {
            var rice = Array.IndexOf(materials, LandMaterials.Rice);
            var indexes = rice < 0 ? [] : mesh.SubMeshes[rice];
            for (var first = 0; first < indexes.Length; first += 3)
            {
                var corners = indexes[first..(first + 3)];
                var middle = corners.Aggregate(Vector2.Zero, (sum, corner) => sum + mesh.Positions[corner].XZ) / 3f;
                var row = Scalar.FloorToInt(Terraces.RowAt(middle));
                var field = Terraces.FieldAt(row, middle.X);
                foreach (var corner in corners)
                {
                    var point = mesh.Positions[corner].XZ;
                    var fromDykes = mesh.Uvs[corner];
                    Assert.Equal(point.X - Terraces.FieldStart(row, field), fromDykes.X, 0.01f);
                    Assert.Equal(Vector2.Distance(point, Terraces.OnRow(row + 1f, point.X)), fromDykes.Y, 0.01f);
                    Assert.Equal(Terraces.Ripeness(row, field), mesh.Colors[corner].A / 255f, 0.005f);
                    cornersSeen++;
                }
            }
        }
        Assert.True(cornersSeen > 1000);
    }
}
