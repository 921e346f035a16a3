namespace Tavik.Game.Town.Courier;

public sealed partial class DeliveryManager
{
    /// <summary>What a delivery earned, and why, as the result panel shows it.</summary>
    /// <param name="condition">Of the food as it arrived, in per cent.</param>
    /// <param name="timeLeft">Seconds, negative when late.</param>
    /// <param name="timeScore">0..1: how pleased the customer was with the time; half of the stars.</param>
    /// <param name="conditionScore">0..1: the same for the food; the other half.</param>
    /// <param name="level">The courier level after the delivery.</param>
    public readonly record struct Result(
        int fare,
        int timeBonus,
        int conditionBonus,
        int total,
        int stars,
        float condition,
        float timeLeft,
        float timeScore,
        float conditionScore,
        bool late,
        bool levelUp,
        int level
    );
}
