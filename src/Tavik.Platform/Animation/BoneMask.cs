namespace Tavik.Platform.Animation;

/// <summary>A set of bones.</summary>
public readonly record struct BoneMask(ulong Bits)
{
    public static BoneMask All => new(ulong.MaxValue);

    /// <summary>The spine and all that it carries.</summary>
    public static BoneMask UpperBody { get; } = From(HumanBone.Spine);

    /// <summary>A bone and all that it carries.</summary>
    private static BoneMask From(HumanBone top) =>
        new(
            Enum.GetValues<HumanBone>()
                .Where(bone => Skeleton.IsUnder(bone, top))
                .Aggregate(0ul, (bits, bone) => bits | 1ul << (int)bone)
        );

    /// <summary>All that a bone carries, without the bone itself.</summary>
    public static BoneMask Below(HumanBone top) => new(From(top).Bits & ~(1ul << (int)top));

    public bool Has(HumanBone bone) => (Bits >> (int)bone & 1) != 0;
}
