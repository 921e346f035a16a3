using Tavik.Content.Bikes;
using Tavik.Content.Pictures;
using Tavik.Game.Items.Decals;
using Tavik.Platform.Graphics;

namespace Tavik.Lab.Scenarios.Bikes;

/// <summary>Pictures and stamps to try decals with.</summary>
internal static class DecalSamples
{
    /// <summary>A club badge with clear corners, which shows at once when it is flipped or upside down.</summary>
    public static byte[] BadgePng() =>
        ImageCodec.EncodePng(
            Painter.Paint(
                "Lencana",
                1200,
                600,
                paint =>
                    paint
                        .Rect(0f, 0f, 200f, 100f, Color.White, 40f)
                        .Rect(6f, 6f, 188f, 88f, Color.Hex(0x14305A), 34f)
                        .Circle(52f, 42f, 24f, Color.Hex(0xFFC21A))
                        .Path("M20 82L56 44L72 62L82 54L102 82Z", Color.Hex(0x2FB36B))
                        .Text("62", 144f, 74f, 64f, Color.White),
                unitsAcross: 200f
            )
        );

    /// <summary>A small white circle on the right of the stock frame's down tube, turned to run along it.</summary>
    /// <param name="along">0 at the cranks, 1 at the head tube.</param>
    public static DecalStamp OnDownTube(float along)
    {
        var tube = new Vector3(0f, 0.661f, 0.36f) - BikeGeometry.BottomBracket;
        return new()
        {
            color = Color.White,
            localPos = (BikeGeometry.BottomBracket + tube * along).WithX(0.02f),
            localNormal = Vector3.Right,
            rotation = new(0f, 0f, MathF.Atan2(tube.Y, tube.Z) * Scalar.RadToDeg),
            scale = new(0.03f),
        };
    }
}
