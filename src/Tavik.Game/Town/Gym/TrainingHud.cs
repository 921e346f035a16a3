/*
 * Builds the panel of a treadmill session once, then keeps it in step with TrainingStats. The
 * constructor lays out the widgets and leaves them hidden; Show switches them on with fresh
 * numbers, Update rewrites them and moves the rising points, and Hide switches them off. No
 * training state is kept here: level, cap, progress and rate are read anew on each write.
 */
using Tavik.Game.State.Hud;
using Tavik.Game.State.Progress;
using Tavik.Game.Town.Prompts;
using Tavik.Platform.Ui;

namespace Tavik.Game.Town.Gym;

/// <summary>What a treadmill session shows: the level, its bar and the stop button, and the points rising.</summary>
internal sealed class TrainingHud
{
    private readonly Widget _sessionRoot;
    private readonly Widget _stopRoot;
    private readonly Label _levelText;
    private readonly Label _barText;
    private readonly Label _rateText;
    private readonly Label _bonusText;
    private readonly Image _barFill;
    private readonly PointPops _pops;

    public TrainingHud(Widget area, Action stop)
    {
        var lime = GymTrainer.Lime;
        // Must be set before the first Text call, which parents its label to this root.
        _sessionRoot = Image
            .Box("LatihanSesi", area, new(0.04f, 0.06f, 0.1f, 0.82f))
            .Anchor(0.5f, 1f, 440f, 204f, y: -24f);
        _sessionRoot.Add<ToastObstacle>();
        Text("Judul", 17, lime).At(10f, 8f, 420f, 24f).Text = "LATIHAN TREADMILL";
        _levelText = Text("Level", 26, Color.White).At(10f, 34f, 420f, 36f);
        var bar = Image.Box("BarLatar", _sessionRoot, Color.White.WithAlpha(0.18f)).At(30f, 78f, 380f, 14f);
        _barFill = Image.Box("Isi", bar, lime);
        _barText = Text("BarTeks", 13, Color.White.WithAlpha(0.85f)).At(30f, 96f, 380f, 18f);
        _rateText = Text("Laju", 15, lime, Align.MiddleLeft).At(30f, 120f, 190f, 22f);
        _bonusText = Text("Bonus", 15, Color.White, Align.MiddleRight).At(220f, 120f, 190f, 22f);

        // The stop button closes the panel, so that neither it nor a toast under the panel hides the runner.
        _stopRoot = new Widget("Berhenti", _sessionRoot).At(60f, 152f, 220f, 42f);
        WorldPrompt.MakeButton(_stopRoot, "BERHENTI", new(0.85f, 0.2f, 0.18f), Color.White, stop);
        var keyHint = Text("Petunjuk", 15, Color.White.WithAlpha(0.85f), Align.MiddleLeft).At(296f, 152f, 120f, 42f);
        (keyHint.Text, keyHint.Active) = (WorldPrompt.KeyHint("ENTER", lime), !Engine.Host.IsPhone);
        // The pops get the outer area, not the session root, so Hide clears them itself as well as
        // switching the root off. They must therefore exist before the Hide call below.
        _pops = new(area);
        Hide();
    }

    public void Show()
    {
        _sessionRoot.Active = _stopRoot.Active = true;
        WriteProgress();
    }

    public void Hide()
    {
        _sessionRoot.Active = _stopRoot.Active = false;
        _pops.Clear();
    }

    public void Update(float dt)
    {
        WriteProgress();
        _pops.Update(dt, TrainingStats.Rate);
    }

    private Label Text(string name, int size, Color color, Align align = Align.MiddleCenter) =>
        new(name, _sessionRoot, size, align, color);

    private void WriteProgress()
    {
        var (level, cap) = (TrainingStats.Level, TrainingStats.Cap);
        if (cap < TrainingStats.MaxLevel)
            _levelText.Write($"Lv latihan {level} / {cap}  (maks {TrainingStats.MaxLevel})");
        else
            _levelText.Write($"Lv latihan {level} / {cap}");

        var (progress, cost) = (TrainingStats.Progress, TrainingStats.CostNext);
        // The fill runs from the left edge to the share reached: 30 of 120 points gives 0.25. The
        // clamp keeps it inside the bar when progress passes the cost.
        _barFill.Span(0f, 0f, Scalar.Clamp01(progress / cost), 1f);
        // Below the cap, progress rounds down and cost up, so 59.7 of 60.2 reads 59 / 61 and does
        // not look complete too early.
        if (TrainingStats.AtCap)
            _barText.Text = "MENTOK";
        else
            _barText.Write($"{Scalar.FloorToInt(progress)} / {Scalar.CeilToInt(cost)} poin");

        _rateText.Write($"+{TrainingStats.Rate:0.#} poin/dtk");
        _bonusText.Write($"Stamina +{TrainingStats.BonusPercent:0.#}%");
    }
}
