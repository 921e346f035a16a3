using Tavik.Game.State.Hud;
using Tavik.Platform.Ui;

namespace Tavik.Game.Races.Screens;

/// <summary>
/// "3", "2", "1", "GO!" at the top of the screen, or under the panels there where it is too narrow for the count
/// beside them; on game time.
/// </summary>
internal sealed class Countdown
{
    private readonly float _countStep = 1f;
    private const float PopScale = 1.4f;
    private const float EaseRate = 8f;

    private static readonly string[] Steps = ["3", "2", "1", "GO!"];

    /// <summary>About what "GO!" covers, which the count keeps clear of the panels along the top.</summary>
    private static readonly Vector2 WidestStep = new(320f, 140f);

    private const float TopMargin = 16f;

    private readonly Widget _area;
    private readonly Label _countText;
    private readonly Color _accent;
    private float _countdownStart;
    private int _lastShown;

    public Countdown(Widget area, Color accent)
    {
        (_area, _accent) = (area, accent);
        _countText = RaceStyle
            .NewHeading(area, "Hitung", 120, Color.White, align: Align.UpperCenter)
            .Anchor(0.5f, 1f, 500f, 160f, y: -TopMargin);
        _countText.Shadow = new(Color.Black.WithAlpha(0.55f), 3f, -3f);
        _countText.Outline = new(Color.Black.WithAlpha(0.45f), 1.5f, -1.5f);
        _countText.Add<ToastObstacle>();
        Hide();
    }

    public void Begin()
    {
        (_countdownStart, _lastShown, _countText.Active) = (Clock.Time, -1, true);
        Advance(0f);
    }

    /// <summary>Call it every frame of the countdown; true once it says "GO!".</summary>
    public bool Advance(float dt)
    {
        var step = Math.Min(Scalar.FloorToInt((Clock.Time - _countdownStart) / _countStep), Steps.Length - 1);
        var go = step == Steps.Length - 1;
        if (step != _lastShown)
        {
            _lastShown = step;
            (_countText.Text, _countText.Color, _countText.Scale) = (Steps[step], go ? _accent : Color.White, PopScale);
        }
        Ease(dt);
        return go;
    }

    /// <summary>Lets the text shrink back after its pop, and keeps it clear of the panels that have come up.</summary>
    public void Ease(float dt)
    {
        if (!_countText.Active)
            return;
        _countText.Scale = Scalar.Lerp(_countText.Scale, 1f, EaseRate * dt);
        _countText.Offset = ToastObstacle.FreePlace(_area, WidestStep, TopMargin, asking: _countText);
    }

    public void Hide() => _countText.Active = false;
}
