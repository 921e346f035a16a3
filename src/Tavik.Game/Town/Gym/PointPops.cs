using Tavik.Game.State.Hud;
using Tavik.Platform.Ui;

namespace Tavik.Game.Town.Gym;

/// <summary>The points of each second of training, as numbers that rise and fade.</summary>
internal sealed class PointPops(Widget area)
{
    private const float LifeSeconds = 1.1f;

    /// <summary>How far to either side of the screen's centre a number is born, clear of the runner's body.</summary>
    private const float NearestSide = 100f;
    private const float FarthestSide = 180f;
    private const float StartHeight = 260f;
    private const float Rise = 140f;

    private readonly Widget _popLayer = new Widget("PopLayer", area).Anchor(0.5f, 0f, 0f, 0f);
    private readonly List<Pop> _pops = [];
    private float _popTimer;
    private bool _onLeft;

    /// <summary>Pops are born on game time, but rise on real time, so that none hangs over a paused game.</summary>
    public void Update(float dt, float pointsPerSecond)
    {
        _popTimer -= dt;
        if (_popTimer <= 0f)
        {
            _popTimer = 1f;
            Spawn(pointsPerSecond);
        }

        foreach (var pop in _pops)
        {
            var t = (Clock.RealTime - pop.BornAt) / LifeSeconds;
            pop.Text.Active &= t < 1f;
            pop.Text.Offset = new(pop.X, StartHeight + Rise * t);
            pop.Text.Opacity = Scalar.Clamp01(1f - t * t);
        }
    }

    public void Clear()
    {
        _popTimer = 0f;
        foreach (var pop in _pops)
            pop.Text.Active = false;
    }

    private void Spawn(float points)
    {
        var pop = _pops.Find(static pop => !pop.Text.Active) ?? AddPop();
        (pop.BornAt, pop.X, pop.Text.Active) = (Clock.RealTime, Side(), true);
        pop.Text.Write($"+{points:0.#}");
    }

    /// <summary>Each number is born on the other side of the runner from the last.</summary>
    private float Side() => Dice.Range(NearestSide, FarthestSide) * ((_onLeft = !_onLeft) ? -1f : 1f);

    private Pop AddPop()
    {
        var text = new Label("Pop", _popLayer, 30, Align.MiddleCenter, GymTrainer.Lime) { Bold = true };
        _pops.Add(new(text.Anchor(0.5f, 0f, 160f, 40f).AddShadow()));
        return _pops[^1];
    }

    private sealed class Pop(Label text)
    {
        public Label Text => text;

        public float BornAt { get; set; }

        public float X { get; set; }
    }
}
