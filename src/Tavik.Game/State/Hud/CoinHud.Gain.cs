using Tavik.Game.Garage;
using Tavik.Game.State.Progress;
using Tavik.Platform.Graphics;
using Tavik.Platform.Ui;

namespace Tavik.Game.State.Hud;

// The gain animation: coins fly into the icon, and each adds its share to the shown balance as it lands.
public sealed partial class CoinHud
{
    private const float PunchDecay = 5f;
    private const float GainTextSeconds = 1.1f;

    /// <summary>A coin grows over this share of its flight, so that it never sits whole on the text it rises from.</summary>
    private const float GrowingShare = 0.25f;

    private readonly int _flyCoins = 10;
    private readonly float _flyDuration = 0.8f;
    private readonly float _flyStagger = 0.07f;
    private readonly float _startDelay = 0.5f;

    private readonly List<Image> _flyingCoins = [];
    private Canvas? _flyingArea;
    private Label _gainText = null!;
    private Routine? _animation;

    private bool IsAnimating => _animation is { IsRunning: true };

    /// <summary>Shows coins that have already been paid arriving from a widget, or from the middle of the screen.</summary>
    public void AnimateGain(int amount, Widget? from = null)
    {
        if (amount <= 0 || !IsRunning || !IsBuilt)
            return;
        if (IsAnimating)
            EndAnimation();
        _animation = Run(Gain(amount, from));
    }

    private static void PlaceFlyingCoin(Image coin, int index, float progress, Vector2 start, Vector2 end)
    {
        var eased = Scalar.Smooth(progress);
        var bend = (start + end) * 0.5f + new Vector2((index % 3 - 1) * 70f, index % 4 * 18f + 90f);
        coin.Offset = Vector2.Bezier(start, bend, end, eased);
        var size = (1.1f - 0.4f * eased) * Scalar.Smooth(MathF.Min(1f, progress / GrowingShare));
        var spin = MathF.Max(0.15f, MathF.Abs(MathF.Cos(14f * progress + index)));
        coin.LocalScale = new(spin * size, size, 1f);
    }

    private IEnumerable<Wait> Gain(int amount, Widget? from)
    {
        var target = PlayerWallet.Coins;
        var before = Math.Max(0, target - amount);
        ShowCoins(before);
        (_amount.Color, _canvas.SortOrder) = (Gold, CanvasOrder.CoinsCounting);
        var area = _flyingArea ??= BuildFlyingArea();
        yield return Wait.RealSeconds(_startDelay);

        var end = area.ScreenToLocal(_icon.ScreenPosition);
        var start = area.ScreenToLocal(from.Exists() ? Spout(from.ScreenRect) : Screen.Size * 0.5f);
        var (began, landed, punch) = (Clock.RealTime, 0, 0f);
        while (landed < _flyCoins || punch > 0.01f || _gainText.Active)
        {
            var elapsed = Clock.RealTime - began;
            if (Fly(elapsed, start, end) is var landedNow && landedNow > landed)
            {
                (landed, punch) = (landedNow, 1f);
                var arrived = landed == _flyCoins ? amount : landed * (amount / _flyCoins);
                ShowCoins(Math.Min(before + arrived, target));
            }
            punch = Scalar.MoveTowards(punch, 0f, PunchDecay * Clock.RealDelta);
            Punch(punch);
            PlaceGainText((elapsed - _flyDuration) / GainTextSeconds, end);
            yield return Wait.NextFrame;
        }
        EndAnimation();
    }

    /// <summary>
    /// Where on the paying widget the coins spring from: its point nearest the icon, a corner of it for a widget out in
    /// the screen. From its middle they would rise across whatever stands above the reward, the result's title first.
    /// </summary>
    private Vector2 Spout(Rect paying) => Vector2.Clamp(_icon.ScreenPosition, paying.Min, paying.Max);

    /// <summary>Returns how many coins have landed.</summary>
    private int Fly(float elapsed, Vector2 start, Vector2 end)
    {
        var landed = 0;
        for (var i = 0; i < _flyCoins; i++)
        {
            var progress = (elapsed - _flyStagger * i) / _flyDuration;
            _flyingCoins[i].Active = progress is >= 0f and < 1f;
            PlaceFlyingCoin(_flyingCoins[i], i, progress, start, end);
            if (progress >= 1f)
                landed++;
        }
        return landed;
    }

    /// <summary>
    /// It has no text: the balance counts up as each coin lands, and a second number beside it would be one more thing
    /// to read. It still times the end of the gain, so that the punch settles as it always did.
    /// </summary>
    private void PlaceGainText(float progress, Vector2 icon)
    {
        _gainText.Active = progress is >= 0f and < 1f;
        _gainText.Offset = icon + new Vector2(60f, -74f - 34f * progress);
        _gainText.Alpha = Scalar.InverseLerp(1f, 0.7f, progress);
    }

    private void Punch(float strength) => (_icon.Scale, _amount.Scale) = (1f + 0.28f * strength, 1f + 0.12f * strength);

    private void EndAnimation()
    {
        _animation?.Stop();
        _animation = null;
        (_amount.Color, _canvas.SortOrder, _gainText.Active) = (Color.White, CanvasOrder.Coins, false);
        Punch(0f);
        foreach (var coin in _flyingCoins)
            coin.Active = false;
        Refresh();
    }

    private Canvas BuildFlyingArea()
    {
        var area = new Canvas("KoinTerbang", Owner, CanvasOrder.FlyingCoins);
        var icon = GarageUI.Icon(CoinIcon);
        for (var i = 1; i <= _flyCoins; i++)
            _flyingCoins.Add(
                new Image($"Koin {i}", area, icon is null ? Gold : Color.White, icon) { Active = false }.Centered(
                    34f,
                    34f
                )
            );
        _gainText = Number("Tambah", area, 24, Align.MiddleLeft, Gold).Centered(220f, 34f);
        (_gainText.Pivot, _gainText.Active) = (new(0f, 0.5f), false);
        return area;
    }
}
