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

    [Theory]
    [InlineData(5.5f, 0f, 0f, true)] // on a field's floor
    [InlineData(12.5f, 60f, 0.1f, true)]
    [InlineData(5f, 0f, TerraceModel.DykeHeight, false)] // on the dyke between two fields
    [InlineData(5.5f, 0f, 0.5f, false)] // over the water, in the air
    public void Bikes_wade_on_the_fields_floors_and_not_on_their_dykes(float row, float x, float over, bool wades)
    {
        var place = Terraces.OnRow(row, x);
        var floor = MathF.Max(Terraces.FloorOf(Scalar.FloorToInt(row)), Terraces.FloorOf(Scalar.CeilToInt(row) - 1));
        Assert.True(Terraces.Depth(place) > 0f);
        Assert.Equal(wades, TownGround.IsUnderWater(place.AtHeight(floor + over)));
    }

    [Fact]
    public void The_town_and_its_hamlets_among_the_fields_are_dry()
    {
        Assert.False(TownGround.IsUnderWater(new(0f, Geography.TownLevel, 60f)));
        Assert.False(TownGround.IsUnderWater(new(150f, Terraces.FloorAt(new(150f, -260f)), -260f)));
    }
}
