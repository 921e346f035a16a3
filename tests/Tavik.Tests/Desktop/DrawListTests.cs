using Tavik.Desktop.Rendering.Device;
using Tavik.Desktop.Rendering.World;
using Tavik.Platform.Graphics;

namespace Tavik.Tests.Desktop;

public sealed class DrawListTests
{
    /// <summary>
    /// Each case is a list of draws, "material@metres" with "*" for a cut-out material, in the order added, and the
    /// order they must be drawn in. Materials a to c are made in that order, so a would come first by material alone.
    /// </summary>
    [Theory]
    [InlineData("c@30 a@60", "c@30 a@60")] // down the street, what is nearer hides what is farther
    [InlineData("b@40 a@90 c@20", "c@20 b@40 a@90")]
    [InlineData("b@13 a@20 b@14", "a@20 b@13 b@14")] // close together, one material's draws stay together
    [InlineData("a@200 c@5", "c@5 a@200")]
    [InlineData("a*@2 c@300", "c@300 a*@2")] // cut-outs cannot hide what comes after them, so they go last
    public void Solid_draws_go_near_to_far_in_bands_and_by_material_within_one(string added, string drawn)
    {
        Dictionary<string, Material> materials = [];
        foreach (var name in new[] { "a", "b", "c", "a*" })
            materials[name] = new(name) { Blending = name.EndsWith('*') ? Blending.Cutout : Blending.Opaque };
        var list = new DrawList();
        var draws = added.Split(' ');
        for (var i = 0; i < draws.Length; i++)
        {
            var (name, metres) = (draws[i].Split('@')[0], float.Parse(draws[i].Split('@')[1]));
            // The range's first index tells the draws apart.
            list.AddSolid(new Draw(new IndexRange(null!, i, 3), materials[name]), metres);
        }
        list.Sort();

        Assert.Equal(drawn, string.Join(' ', Enumerable.Range(0, list.Count).Select(i => draws[list[i].Range.First])));
    }
}
