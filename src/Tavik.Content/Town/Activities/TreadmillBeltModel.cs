/*
 * Lays a flat textured quad on a treadmill and hands its material to a TreadmillBelt. The mesh and
 * the painted picture are made once and shared, while each station gets a material of its own, so
 * a change to one belt's surface leaves the others alone. U is counted in metres, so one picture
 * covers one metre of belt.
 */
using Tavik.Game.Town.Gym;
using Tavik.Platform.Graphics;

namespace Tavik.Content.Town.Activities;

/// <summary>The moving face of a treadmill: ribbed rubber, with a lime chevron every metre to show its speed.</summary>
internal static class TreadmillBeltModel
{
    private const float HalfLength = 1.04f;
    private const float HalfWidth = 0.38f;
    private const float AboveDeck = 0.006f;
    private const int Pixels = 128;

    private static readonly Texture Rubber = Paint();

    private static readonly Mesh Face = new("Sabuk")
    {
        Positions =
        [
            new(-HalfLength, AboveDeck, -HalfWidth),
            new(-HalfLength, AboveDeck, HalfWidth),
            new(HalfLength, AboveDeck, HalfWidth),
            new(HalfLength, AboveDeck, -HalfWidth),
        ],
        Normals = [Vector3.Up, Vector3.Up, Vector3.Up, Vector3.Up],
        Uvs = [new(-HalfLength, 0f), new(-HalfLength, 1f), new(HalfLength, 1f), new(HalfLength, 0f)],
        SubMeshes =
        [
            [0, 1, 2, 0, 2, 3],
        ],
    };

    /// <param name="station">In the middle of the deck, with +x the way of the run.</param>
    public static void LayOn(SceneObject station)
    {
        Material surface = new("Sabuk") { BaseMap = Rubber };
        station.Add(new MeshRenderer(Face, surface) { CastsShadows = false });
        station.Add(new TreadmillBelt(surface));
    }

    private static Texture Paint()
    {
        Texture picture = new("Karet Sabuk", Pixels, Pixels);
        for (var y = 0; y < Pixels; y++)
        {
            var aside = MathF.Abs(y - (Pixels - 1) / 2f);
            for (var x = 0; x < Pixels; x++)
            {
                // The arrow's tip is near x = 80 on the middle row and its arms trail back by half
                // a pixel per row: 20.5 rows aside, the centre is at 69.75. It is solid lime
                // within 4 pixels of that centre and gone at 5.
                var chevron = aside < 40f ? Scalar.Clamp01(5f - MathF.Abs(x + aside / 2f - 80f)) : 0f;
                picture[x, y] = Color.Mix(Color.Grey(x % 16 < 3 ? 0.13f : 0.21f), GymTrainer.Lime, chevron);
            }
        }
        return picture;
    }
}
