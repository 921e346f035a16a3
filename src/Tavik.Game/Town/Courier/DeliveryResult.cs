namespace Tavik.Game.Town.Courier;

/// <summary>What a delivery earns, from how fast it was and how the food arrived.</summary>
/// <param name="TimeLeft">Seconds, negative when late.</param>
/// <param name="Condition">Of the food, in per cent.</param>
public readonly record struct DeliveryResult(int Fare, float TimeLeft, float TimeLimit, float Condition)
{
    public const float LateFactor = 0.6f;

    private const float TimeBonusMax = 0.5f;
    private const float ConditionBonusMax = 0.5f;

    /// <summary>With this share of the time to spare, the customer could not be happier.</summary>
    private const float PromptShare = 0.4f;

    /// <summary>The courier level after the delivery.</summary>
    public int Level { get; init; }

    public bool LevelUp { get; init; }

    public bool Late => TimeLeft < 0f;

    public int TimeBonus => Scalar.RoundToInt(ShareLeft * TimeBonusMax * Fare);

    public int ConditionBonus => Scalar.RoundToInt(ConditionBonusMax * Fare * Condition / 100f);

    public int Total => Scalar.RoundToInt((Late ? LateFactor : 1f) * (Fare + TimeBonus + ConditionBonus));

    public int Stars =>
        Math.Clamp(
            Scalar.RoundToInt(VaverovStats.MaxStars * (ConditionScore + TimeScore) / 2f),
            1,
            VaverovStats.MaxStars
        );

    private float ShareLeft => TimeLimit > 0f ? Scalar.Clamp01(TimeLeft / TimeLimit) : 0f;

    private float ConditionScore => Scalar.Clamp01(Condition / 100f);

    private float TimeScore =>
        Late
            ? Scalar.Lerp(0.5f, 0f, -TimeLeft / MathF.Max(0.5f * TimeLimit, 1f))
            : Scalar.Lerp(0.7f, 1f, ShareLeft / PromptShare);
}
