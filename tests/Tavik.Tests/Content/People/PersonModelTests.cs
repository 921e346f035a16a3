/*
 * Checks how people are put together: which mesh pieces show as items are equipped, how many
 * triangles body and hair take, and whether sculpted surfaces face outwards. The first test goes
 * through the model, its appearance and a loadout; the others look at meshes directly.
 */
using Tavik.Content.People;
using Tavik.Game.Items;
using Tavik.Game.Items.Appearance;
using Tavik.Game.Items.Loadouts;

namespace Tavik.Tests.Content.People;

public sealed class PersonModelTests : EngineTest
{
    [Fact]
    public void Every_item_changes_what_is_worn_and_only_the_default_hair_shows_at_first()
    {
        var root = new SceneObject("Orang");
        PersonModel.Build(root);
        var appearance = root.Require<CharacterAppearance>();
        Assert.Equal([PersonItems.DefaultHair.objectName], Worn());

        var look = new Loadout(new(PersonItems.All));
        appearance.Bind(look, useChosenFace: true);
        foreach (var item in PersonItems.All.Where(item => !item.none))
        {
            look.Equip(item);
            // Items in these two slots change a texture and not a mesh piece, so there is no name
            // to look for among the worn.
            if (item.slot is CustomSlot.Baju or CustomSlot.Wajah)
                Assert.NotNull(item.texture);
            else
                Assert.Contains(item.objectName, Worn());
        }
        // Nothing was taken off in the loop, so two pieces left showing means that each new item
        // replaced the earlier one in its slot.
        Assert.Equal(2, Worn().Length);
        Assert.Empty(Warnings);

        string[] Worn() => [.. appearance.MeshObjects.Where(piece => piece.Active).Select(piece => piece.Name)];
    }

    [Fact]
    public void A_dressed_person_keeps_within_the_triangle_budgets()
    {
        foreach (var hair in Headgear.All.Where(piece => piece.Light is not null))
        {
            Assert.InRange(BodyMeshes.Full.TriangleCount + hair.Mesh.TriangleCount, 1, 8000);
            Assert.InRange(BodyMeshes.Light.TriangleCount + hair.Light!.TriangleCount, 1, 999);
        }
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void A_surface_faces_outwards_however_its_rings_wind(float winding)
    {
        var barrel = new Sculpt();
        barrel.Solid([
            .. new[] { -1f, 1f }.Select(y => barrel.Ring(6, i => new(Vector3.FromYaw(60f * i * winding).WithY(y)))),
        ]);

        var mesh = Sculpt.ToMesh("Barrel", [barrel.Subdivided()]);

        // The barrel is centred on the origin, so a point's own direction is outwards. Above 0.7
        // the normal is within about 45 degrees of it.
        Assert.All(
            mesh.Positions.Zip(mesh.Normals),
            vertex => Assert.True(Vector3.Dot(vertex.First.Normalized, vertex.Second) > 0.7f)
        );
    }
}
