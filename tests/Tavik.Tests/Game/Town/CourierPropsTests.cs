/*
 * Checks the delivery marker's two meshes and the rating star's sprite. Each test gets the real
 * object, then reads chosen vertices or pixels from it. The counts and alphas are exact, so a
 * changed outline or fade fails here.
 */
using Tavik.Game.Town.Courier;
using Tavik.Game.Town.Courier.Display;
using Tavik.Platform.Graphics;

namespace Tavik.Tests.Game.Town;

public sealed class CourierPropsTests : EngineTest
{
    // The part, its vertices and triangles, and the alpha of the first vertex of each ring outward or upward.
    [Theory]
    [InlineData("Cincin", 205, 320, new byte[] { 41, 41, 140, 242, 0 })]
    [InlineData("Sinar", 147, 240, new byte[] { 128, 89, 57, 32, 14, 4, 0 })]
    public void A_stop_is_marked_by_a_soft_ring_and_a_fading_beam(
        string part,
        int vertices,
        int triangles,
        byte[] alphas
    )
    {
        var marker = DeliveryMarker.Create(
            new SceneObject("Kurir"),
            "PenandaAmbil",
            CourierStyle.SellerColor,
            new("M")
        );
        var mesh = marker.Owner.Children.Single(child => child.Name == part).Get<MeshRenderer>()!.Mesh!;

        Assert.Equal((vertices, triangles), (mesh.Positions.Length, mesh.TriangleCount));
        // Rings lie one after another with equal vertex counts, 205 / 5 = 41 and 147 / 7 = 21, so
        // ring * ringSize is where each begins.
        var ringSize = vertices / alphas.Length;
        Assert.Equal(alphas, Enumerable.Range(0, alphas.Length).Select(ring => mesh.Colors[ring * ringSize].A));
    }

    [Fact]
    public void The_rating_star_points_up_and_is_smoothed_in_ninths()
    {
        var star = VaverovStats.StarSprite;

        Assert.Equal((64, 64, "BintangVaverov"), (star.Width, star.Height, star.Name));
        Assert.Equal((255, 0, 0), (star[32, 55].A, star[32, 15].A, star[32, 3].A));
        Assert.Equal((255, 0, 0), (star[32, 33].A, star[0, 0].A, star[63, 63].A));
        // Integer division gives the ten alphas allowed, 0, 28, 56, 85 and so on to 255; any other
        // edge value fails.
        int[] ninths = [.. Enumerable.Range(0, 10).Select(inside => 255 * inside / 9)];
        Assert.All(star.Pixels, pixel => Assert.Contains((int)pixel.A, ninths));
    }
}
