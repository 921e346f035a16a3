namespace Tavik.Game.Races.Foot;

/// <summary>A runner's pace: taps build up effort, effort gives speed and costs stamina. Player and rival share it.</summary>
internal sealed class Effort
{
    /// <summary>An easy run, in metres a second.</summary>
    public const float MinSpeed = 3.8f;

    private readonly float _maxSpeed = 6.2f;
    private readonly float _exhaustedSpeed = 3.2f;
    private readonly float _mashPerTap = 0.2f;
    private readonly float _mashDecay = 0.35f;
    private readonly float _holdMash = 0.3f;

    /// <summary>Up to this effort a runner regains stamina.</summary>
    private const float RestingMash = 0.15f;

    private readonly float _drain = 0.12f;
    private readonly float _recover = 0.22f;
    private readonly float _recoverThreshold = 0.35f;
    private readonly float _stumbleStamina = 0.12f;

    private float _mash;

    public float Stamina { get; private set; } = 1f;

    /// <summary>From running dry until enough stamina is back; taps count for nothing meanwhile.</summary>
    public bool Exhausted { get; private set; }

    /// <summary>Returns the speed to run at.</summary>
    /// <param name="hold">The run control is held, which keeps up a little effort.</param>
    /// <param name="fitness">Divides the drain of stamina and multiplies its recovery.</param>
    public float Step(int taps, bool hold, float fitness, float dt)
    {
        var tapped = MathF.Min(1f, _mash + _mashPerTap * taps);
        _mash = Exhausted ? 0f : MathF.Max(tapped - _mashDecay * dt, hold ? _holdMash : 0f);
        Stamina = Scalar.Clamp01(Stamina + dt * (_mash > RestingMash ? -_mash * _drain / fitness : fitness * _recover));
        Exhausted = Stamina <= 0f || (Exhausted && Stamina < _recoverThreshold);
        return Exhausted ? _exhaustedSpeed : Scalar.Lerp(MinSpeed, _maxSpeed, _mash);
    }

    public void Stumble() => (_mash, Stamina) = (0f, MathF.Max(0f, Stamina - _stumbleStamina));
}
