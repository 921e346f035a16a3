/*
 * Builds a scene whose materials hold four pictures and checks which of them are packed once it
 * has loaded. The Pictures table drives both sides: BuildMarket makes each texture from its row
 * and stores it in a dictionary, and the test looks it up there by name. Shade gives the expected
 * colour to both, so a change to it cannot put them at odds.
 */
using Tavik.Platform.Graphics;

namespace Tavik.Tests.Platform.Graphics;

public sealed class ScenePicturesTests : EngineTest
{
    /// <summary>By name: its size, whether it holds numbers, and whether it was painted again after it was made.</summary>
    private static readonly (string Name, int Size, bool IsData, bool Repainted, bool Packed)[] Pictures =
    [
        ("large and finished", 512, false, false, true),
        ("small", 256, false, false, false),
        ("data the game may read", 512, true, false, false),
        ("painted again", 512, false, true, false),
    ];

    [Fact]
    public void A_built_scene_has_only_its_large_finished_pictures_packed_and_each_unpacks_as_it_was()
    {
        var made = new Dictionary<string, Texture>();
        Boot(game: new GameDefinition().OpeningIn("Pasar", () => BuildMarket(made)).OpeningIn("Kota", () => { }));
        Stage.Load("Pasar");
        // The scene is built and its pictures packed in the course of these frames, so the checks
        // have to wait for them.
        Frames(3);

        Assert.Equal("Pasar", Stage.Current.Name);
        foreach (var (name, size, _, repainted, packed) in Pictures)
        {
            var texture = made[name];
            // The packed state is checked before a pixel is read, as reading may unpack the
            // texture.
            Assert.True(texture.IsPacked == packed, name);
            Assert.Equal((Pixel)Shade(size, repainted), texture[size / 2, size / 3]);
        }
    }

    private static void BuildMarket(Dictionary<string, Texture> made)
    {
        var stall = new SceneObject("Lapak");
        var materials = new List<Material>();
        foreach (var (name, size, isData, repainted, _) in Pictures)
        {
            var texture = Texture.Generate(name, size, size, (x, y) => Shade(size, repainted: false));
            texture.IsData = isData;
            if (repainted)
            {
                // This is the very pixel that the test reads, (256, 170) at size 512, and its
                // green goes from 0 to 1.
                texture[size / 2, size / 3] = Shade(size, repainted: true);
                texture.Changed();
            }
            made[name] = texture;
            var material = new Material(name);
            // Pictures are found wherever a material keeps them.
            if (isData)
                material.Values["_Peta"] = texture;
            else
                material.BaseMap = texture;
            materials.Add(material);
        }
        stall.Add(new MeshRenderer(new Mesh("Kotak"), [.. materials]));
    }

    private static Color Shade(int size, bool repainted) => new(size / 1024f, repainted ? 1f : 0f, 0.5f);
}
