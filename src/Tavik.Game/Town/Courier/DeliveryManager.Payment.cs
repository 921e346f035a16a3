using Tavik.Game.State.Hud;
using Tavik.Game.State.Progress;

namespace Tavik.Game.Town.Courier;

// What a delivery pays, and how many stars it earns.
public sealed partial class DeliveryManager
{
    private const float ResultSeconds = 5f;

    /// <summary>With this share of the limit to spare, the customer could not be happier with the time.</summary>
    private const float PromptShare = 0.4f;

    /// <summary>Shares of the fare: the most that time to spare earns, and what food in perfect condition earns.</summary>
    private readonly float _timeBonusMax = 0.5f;
    private readonly float _conditionBonusMax = 0.5f;

    /// <summary>The whole bill of a late delivery is cut to this share.</summary>
    private readonly float _lateFactor = 0.6f;

    private float _doneAt;

    public Result LastResult { get; private set; }

    /// <summary>The bill and the stars of a delivery with this much time left (negative when late) and food.</summary>
    internal Result Score(int fare, float timeLeft, float timeLimit, float condition)
    {
        var late = timeLeft < 0f;
        var ratio = timeLimit > 0f ? Scalar.Clamp01(timeLeft / timeLimit) : 0f;
        var timeBonus = late ? 0 : Scalar.RoundToInt(ratio * _timeBonusMax * fare);
        var conditionBonus = Scalar.RoundToInt(_conditionBonusMax * fare * condition / 100f);
        var total = Scalar.RoundToInt((late ? _lateFactor : 1f) * (fare + timeBonus + conditionBonus));

        // Late, the customer's patience runs out over half the limit; on time, it is full with the prompt share left.
        var timeScore = late
            ? 0.5f * (1f - Scalar.Clamp01(-timeLeft / MathF.Max(0.5f * timeLimit, 1f)))
            : 0.7f + 0.3f * Scalar.Clamp01(ratio / PromptShare);
        var conditionScore = Scalar.Clamp01(condition / 100f);
        var stars = Math.Clamp(
            Scalar.RoundToInt(VaverovStats.MaxStars * (0.5f * conditionScore + 0.5f * timeScore)),
            1,
            VaverovStats.MaxStars
        );
        return new(
            fare,
            timeBonus,
            conditionBonus,
            total,
            stars,
            condition,
            timeLeft,
            timeScore,
            conditionScore,
            late,
            levelUp: false,
            level: 0
        );
    }

    private void Deliver()
    {
        var result = LastResult = Score(Fare, TimeLeft, TimeLimit, Condition);
        PlayerWallet.AddCoins(result.total);
        var levelUp = VaverovStats.Record(CustomerName, result.total, result.stars, result.late);
        LastResult = result with { levelUp = levelUp, level = VaverovStats.Level };

        _doneAt = Clock.Time + ResultSeconds;
        Enter(DeliveryState.Done);
        ShowRoute(null);
        CoinHud.Instance?.AnimateGain(result.total, _result.Total);

        var cut = result.late ? $" x{_lateFactor}" : "";
        Log.Info(
            $"[Antar] Selesai: ongkos {Fare} + waktu {result.timeBonus} + kondisi {result.conditionBonus}{cut} = {result.total} koin, {result.stars} bintang (kondisi {Condition:0}%)"
        );
    }
}
