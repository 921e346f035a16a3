/*
 * Checks how chosen items and styles turn into what is seen on bikes and characters. The first
 * tests apply a PartStyle to a renderer and query the textures on offer; the later ones bind a
 * loadout to a character or let NpcAppearance dress rivals and bystanders. Person builds a small
 * character with two hair meshes, and HairOf reads which one is shown. Tests of random choices
 * repeat 20 times, since a single draw could pass by luck.
 */
using Tavik.Game.Items;
using Tavik.Game.Items.Appearance;
using Tavik.Game.Items.Loadouts;
using Tavik.Game.Items.Styles;
using Tavik.Platform.Graphics;

namespace Tavik.Tests.Game.Items;

public sealed class LookTests : ItemsTest
{
    private static readonly Texture Picture = new("Gambar", 1, 1);

    [Fact]
    public void Paint_goes_on_the_paintable_material_and_a_texture_on_the_other()
    {
        RestartWithAsset("TexturBagian/Jok/Karat", Picture);
        var renderer = new MeshRenderer(null, new("Cat Ganti Warna"), new("Kulit"));
        var paint = new PartStyle
        {
            hasColor = true,
            color = Color.Black,
            finishId = "krom",
        };

        // An id that steps out of its folder with ".." is not taken as a texture, even though it
        // leads back to an existing one. The style then counts as plain paint: material 0 gets the
        // colour and finish, and material 1 stays untouched.
        PartStyleRenderer.Apply(renderer, paint with { textureId = "../TexturBagian/Jok/Karat" });
        Assert.Equal(
            (Color.Black, 1f, default),
            (renderer.OverrideFor(0).BaseColor, renderer.OverrideFor(0).Metallic, renderer.OverrideFor(1))
        );
        // A valid texture replaces the paint instead of mixing with it: the override on material 0
        // is cleared again, and the picture is tinted white, not black.
        PartStyleRenderer.Apply(renderer, paint with { textureId = "Jok/Karat" });
        Assert.Equal(
            (default, new(Color.White, Picture, 0f, 0.05f)),
            (renderer.OverrideFor(0), renderer.OverrideFor(1))
        );
        // An empty style has to clear what earlier calls left behind, even when a canvas is passed
        // along.
        PartStyleRenderer.Apply(renderer, default, canvas: Picture);
        Assert.Equal((default, default), (renderer.OverrideFor(0), renderer.OverrideFor(1)));
    }

    [Fact]
    public void A_texture_named_for_an_item_is_offered_for_that_item_alone()
    {
        // The part before the double underscore ties a texture to an item id, and the remaining
        // underscores become spaces in the label. Uji_Umum has no such part, so it is offered for
        // any item; it is added last here but must be listed first.
        foreach (var name in new[] { "uji_b__Uji_Dua", "uji_a__Uji_Satu", "Uji_Umum" })
            RestartWithAsset($"TexturBagian/Velg/{name}", Picture);
        // Comparing with Picture leaves out textures that do not belong to this test.
        var offered = PartTextures.ForSlot(CustomSlot.VelgBelakang, "uji_a").Where(entry => entry.texture == Picture);
        Assert.Equal(["Uji Umum", "Uji Satu"], offered.Select(entry => entry.label));
    }

    [Fact]
    public void A_character_follows_its_loadout_until_it_is_let_go()
    {
        var (person, loadout) = (Person().Require<CharacterAppearance>(), new Loadout(Catalog));
        person.Bind(loadout, useChosenFace: false);
        loadout.Equip(this["gondrong"]);
        // Binding null ends the link but keeps the last look, so the change to cepak must not
        // reach the character.
        person.Bind(null, useChosenFace: false);
        loadout.Equip(this["cepak"]);
        Assert.Equal("gondrong", HairOf(person.Owner));
    }

    [Fact]
    public void Rivals_lose_the_players_components_and_get_any_hair_but_bystanders_a_light_one()
    {
        HashSet<string> rivalHairs = [];
        for (var i = 0; i < 20; i++)
        {
            var rival = new Template(Person).CreateAsleep();
            rival.Add(new SavedLoadoutApplier { Catalog = Catalog });
            // The phone is inactive, so it is only found by a search that includes inactive
            // objects; the check below searches the same way.
            rival.Child("Phone").Add<PlayersPhone>().Owner.Active = false;
            // Prepare has to run while the copy is still asleep, before SetParent(null) takes it
            // out, so that the player's components are gone by then.
            NpcAppearance.Prepare(rival);
            rival.SetParent(null);
            Assert.Empty(rival.AllBelow<IPlayerOnly>(includeInactive: true));
            rivalHairs.Add(HairOf(rival));

            NpcAppearance.PrepareBystander(rival, Catalog);
            Assert.Equal("cepak", HairOf(rival));
        }
        // Both hairs must turn up among the 20 rivals, and dressing them must not write to the
        // disk, where the player's own save lives.
        Assert.Equal((2, 0), (rivalHairs.Count, Disk.Writes));
    }

    [Fact]
    public void Random_wheels_match_and_no_part_is_left_off()
    {
        for (var i = 0; i < 20; i++)
        {
            var loadout = new Loadout(Catalog);
            NpcAppearance.Randomize(loadout);
            Assert.Equal(
                ItemShop.PairedId(loadout.Get(CustomSlot.VelgDepan)!.id),
                loadout.Get(CustomSlot.VelgBelakang)!.id
            );
            Assert.False(loadout.Get(CustomSlot.Jok)!.none);
        }
    }

    [Fact]
    public void A_rival_never_wears_the_players_shirt()
    {
        // With two shirts and one of them the player's, kaos is the only valid answer, so a single
        // wrong draw fails the test.
        var catalog = new ItemCatalog([
            new() { slot = CustomSlot.Baju, id = "kaos" },
            new() { slot = CustomSlot.Baju, id = "jersey" },
        ]);
        for (var i = 0; i < 20; i++)
        {
            var rival = new Loadout(catalog);
            NpcAppearance.Randomize(rival, playersShirt: catalog.Find("jersey"));
            Assert.Equal("kaos", rival.Get(CustomSlot.Baju)!.id);
        }
    }

    [Fact]
    public void Rivals_in_one_race_wear_different_shirts_while_there_are_enough()
    {
        // Leaving out the player's jersey gives exactly three shirts for three rivals, so each
        // must be worn once, in whatever order they were drawn.
        var catalog = new ItemCatalog([
            .. new[] { "kaos", "jersey", "batik", "hoodie" }.Select(id => new ItemData
            {
                slot = CustomSlot.Baju,
                id = id,
            }),
        ]);
        for (var i = 0; i < 20; i++)
        {
            List<ItemData> worn = [];
            for (var rival = 0; rival < 3; rival++)
            {
                var loadout = new Loadout(catalog);
                NpcAppearance.Randomize(loadout, playersShirt: catalog.Find("jersey"), othersShirts: worn);
                worn.Add(loadout.Get(CustomSlot.Baju)!);
            }
            Assert.Equal(["batik", "hoodie", "kaos"], worn.Select(shirt => shirt.id).Order());
        }
    }

    private static SceneObject Person()
    {
        var person = new SceneObject("Person");
        person.Add(new CharacterAppearance { MeshObjects = [Hair("cepak", 7500), Hair("gondrong", 7501)] });
        return person;

        // The two meshes differ by a single vertex, 7500 against 7501, which is enough for
        // PrepareBystander to settle on cepak.
        SceneObject Hair(string name, int vertices) =>
            person
                .Child(name)
                .Add(new MeshRenderer(new(name) { Positions = new Vector3[vertices] }, new Material(name)))
                .Owner;
    }

    /// <summary>
    /// Single also checks that exactly one hair is shown, since it throws on none or on two.
    /// </summary>
    private static string HairOf(SceneObject person) => person.AllBelow<MeshRenderer>().Single().Owner.Name;

    private sealed class PlayersPhone : Component, IPlayerOnly;
}
