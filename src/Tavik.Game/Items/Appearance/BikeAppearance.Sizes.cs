using Tavik.Game.Items.Loadouts;

namespace Tavik.Game.Items.Appearance;

// What the loadout's whole-number fit values mean in metres and factors.
public sealed partial class BikeAppearance
{
    public const float RearShrinkMax = 0.06f;
    public const float RearGrowMax = 0.08f;
    public const float GripRange = 0.03f;
    public const float GearFrontRange = 0.3f;
    public const float GearRearRange = 0.4f;

    /// <summary>A squared length below this counts as no vector at all.</summary>
    private const float Negligible = 1e-10f;

    private const float _rimShrinkLimit = 0.5f;

    private readonly float _tireSizeRange = 0.1f;
    private readonly float _rimSizeRange = 0.08f;
    private readonly float _widthShrink = 0.3f;
    private readonly float _widthGrow = 0.5f;
    private readonly float _legShorten = 0.04f;
    private readonly float _legLengthen = 0.08f;

    /// <summary>How much longer the fork's legs are than authored.</summary>
    public float ShockDeltaMeters => ShockDelta;

    private float ShockDelta => Ranged(_loadout?.ShockLeg, _legShorten, _legLengthen);

    private float RearDelta => Ranged(_loadout?.RearLength, RearShrinkMax, RearGrowMax);

    private float GripOffsetMeters =>
        Fitted(CustomSlot.Stang) is { hidesGrip: true } ? 0f : Ranged(_loadout?.GripFit, GripRange);

    /// <summary>The fraction by which a gear grows at the end of its slider.</summary>
    public static float GearRange(CustomSlot slot) => slot == CustomSlot.GearBelakang ? GearRearRange : GearFrontRange;

    /// <summary>For a rim, only its own change: it also grows with its tyre.</summary>
    public float WheelSizePercent(CustomSlot slot) =>
        ((IsTireSlot(slot) ? WheelSizeFactor(slot) : RimRelativeFactor(slot)) - 1f) * 100f;

    public float WheelWidthPercent(CustomSlot slot) => (WheelWidthFactor(slot) - 1f) * 100f;

    /// <summary>Maps a fit value of -100..100 onto -below..above.</summary>
    private static float Ranged(int? value, float below, float above) =>
        (value ?? 0) / 100f * (value < 0 ? below : above);

    private static float Ranged(int? value, float range) => Ranged(value, range, range);

    private static bool IsRimSlot(CustomSlot slot) => slot is CustomSlot.VelgDepan or CustomSlot.VelgBelakang;

    private static bool IsTireSlot(CustomSlot slot) => slot is CustomSlot.BanDepan or CustomSlot.BanBelakang;

    private static CustomSlot RimOf(CustomSlot tire) =>
        tire == CustomSlot.BanDepan ? CustomSlot.VelgDepan : CustomSlot.VelgBelakang;

    /// <summary>The rim, and not the tyre, stretches to close the gap between them.</summary>
    private bool VelgFills(CustomSlot slot) => _loadout?.WheelFill(slot) == 1;

    private float WheelSizeFactor(CustomSlot slot) =>
        IsRimSlot(slot)
            ? WheelSizeFactor(Loadout.TireOf(slot)) * RimRelativeFactor(slot)
            : 1f + Ranged(_loadout?.WheelSize(slot), _tireSizeRange);

    private float RimRelativeFactor(CustomSlot rim) =>
        1f + Ranged(_loadout?.WheelSize(rim), _rimShrinkLimit, _rimSizeRange);

    private float WheelWidthFactor(CustomSlot slot) =>
        1f + Ranged(_loadout?.WheelWidth(slot), _widthShrink, _widthGrow);

    private float GearSizeFactor(CustomSlot slot) => 1f + Ranged(_loadout?.GearSize(slot), GearRange(slot));
}
