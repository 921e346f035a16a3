/*
 * Builds the captions that tell the player what a fit setting comes to. Methods take either
 * measured lengths and percentages, or raw slider values, which Share turns into a signed share of
 * FitRange.Max before the part's own limit scales it. No state is kept between calls.
 */
using Tavik.Game.Items;
using Tavik.Game.Items.Loadouts;
using static Tavik.Game.Items.Appearance.BikeAppearance;

namespace Tavik.Game.Garage.Styling;

/// <summary>What the fit sliders' values come to on the bike. Lengths go in as metres and come out as centimetres.</summary>
internal static class FitTexts
{
    private const float Cm = 100f;
    private const float LeastTravel = 0.003f;
    /// <summary>
    /// Below this, the one decimal shown would round to 0.0 cm.
    /// </summary>
    private const float LeastLegChange = 0.0005f;
    private const string NoRange = "Fitmen belum tersedia untuk shock ini";

    /// <summary>
    /// The measured test comes first because unmeasured parts come with 0 for both lengths, which
    /// would otherwise read as a head tube that fills the fork.
    /// </summary>
    public static string ForkRange(bool measured, float down, float up) =>
        !measured ? NoRange
        : down + up < LeastTravel ? "Tabung kepala rangka ini memenuhi batang shock"
        : $"Rentang: ceper {down * Cm:0.0} cm, tinggi {up * Cm:0.0} cm";

    public static string BarRange(bool measured, float down) =>
        !measured ? NoRange
        : down < LeastTravel ? "Tabung kepala rangka ini sudah sampai klem, stang tidak bisa turun"
        : $"Rentang: bisa turun {down * Cm:0.0} cm dari ujung shock";

    /// <summary>
    /// Growing and shrinking have separate limits, so the sign picks which one the share
    /// multiplies.
    /// </summary>
    public static string Rear(int length) =>
        $"Rangka belakang {Share(length) * (length >= 0 ? RearGrowMax : RearShrinkMax) * Cm:+0.0;-0.0;+0.0} cm"
        + $" (rentang -{RearShrinkMax * Cm:0} .. +{RearGrowMax * Cm:0} cm)";

    public static string Leg(float change) =>
        MathF.Abs(change) < LeastLegChange
            ? "Panjang kaki standar"
            : $"Kaki {(change > 0f ? "lebih panjang" : "lebih pendek")} {MathF.Abs(change) * Cm:0.0} cm";

    public static string Wheel(float sizePercent, float widthPercent) =>
        $"Ukuran {sizePercent:+0.0;-0.0;+0.0}%, lebar {widthPercent:+0;-0;+0}%";

    /// <summary>
    /// Both values at half of Max give +2.0 cm and +6°, from limits of 0.04 m and 12°.
    /// </summary>
    public static string Saddle(int shift, int tilt) =>
        $"Geser {Share(shift) * SeatShiftMax * Cm:+0.0;-0.0;+0.0} cm, miring {Share(tilt) * SeatTiltMax:+0;-0;+0}°";

    public static string Gear(CustomSlot slot, int size) => $"Ukuran {Share(size) * GearRange(slot):+0%;-0%}";

    public static string Grip(int offset) =>
        $"Grip {(offset >= 0 ? "masuk" : "keluar")} {MathF.Abs(Share(offset)) * GripRange * Cm:0.0} cm"
        + $" (rentang {GripRange * Cm:0} cm ke tiap arah)";

    /// <summary>
    /// The cast comes before the division, as whole numbers would give 0 for anything short of Max.
    /// </summary>
    private static float Share(int value) => (float)value / FitRange.Max;
}
