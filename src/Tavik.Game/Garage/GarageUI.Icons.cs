/*
 * Supplies the interface's symbols: the gear is drawn from a formula by GearAlpha, the others are
 * loaded by name from the icon folder.
 */
using Tavik.Game.State.Hud;
using Tavik.Platform.Graphics;
using Tavik.Platform.Storage;

namespace Tavik.Game.Garage;

public sealed partial class GarageUI
{
    public const string IconFolder = "IkonUI/";

    private const int GearTeeth = 8;

    /// <summary>The symbol of the settings buttons.</summary>
    public static Texture GearSprite { get; } = HudStyle.WhiteSprite(nameof(GearSprite), GearAlpha);

    /// <summary>The shared icon of that name, or null with a warning.</summary>
    public static Texture? Icon(string name)
    {
        var icon = Assets.Load<Texture>(IconFolder + name);
        if (icon is null)
            Log.Warning($"[Garasi] Ikon tidak ditemukan: {IconFolder}{name}");
        return icon;
    }

    private static float GearAlpha(Vector2 point)
    {
        const float ToothRadius = 0.95f,
            GapRadius = 0.76f,
            HoleRadius = 0.3f,
            PixelsPerUnit = 64f;
        // Eight teeth make sixteen equal sectors of 22.5 degrees, tooth and gap in turn. Repeat
        // also wraps the negative angles that Atan2 gives below the x axis.
        var onTooth = Scalar.Repeat(MathF.Atan2(point.Y, point.X) * GearTeeth / MathF.Tau, 1f) < 0.5f;
        // Distance to the nearer edge, positive inside the ring: at radius 0.5 in a gap it is
        // min(0.26, 0.2) = 0.2, which is opaque.
        var depth = MathF.Min((onTooth ? ToothRadius : GapRadius) - point.Length(), point.Length() - HoleRadius);
        // The edge fades over 1/64 of a unit, with half opacity exactly on it.
        return Scalar.Clamp01(depth * PixelsPerUnit + 0.5f);
    }
}
