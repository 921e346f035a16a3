namespace Tavik.Game.Races.Foot;

/// <summary>A runner's pace: taps build up effort, effort gives speed and costs stamina. Player and rival share it.</summary>
internal sealed class Effort
{
    /// <summary>An easy run, in metres a second.</summary>
    public const float MinSpeed = 3.8f;

    private const float MaxSpeed = 6.2f;
    private const float ExhaustedSpeed = 3.2f;
    private const float MashPerTap = 0.2f;
    private const float MashDecay = 0.35f;
    private const float HoldMash = 0.3f;

    /// <summary>Up to this effort a runner regains stamina.</summary>
    private const float RestingMash = 0.15f;

    private const float Drain = 0.12f;
    private const float Recover = 0.22f;
    private const float RecoverThreshold = 0.35f;
    private const float StumbleStamina = 0.12f;

    private float _mash;

    public float Stamina { get; private set; } = 1f;

    /// <summary>From running dry until enough stamina is back; taps count for nothing meanwhile.</summary>
    public bool Exhausted { get; private set; }

    /// <summary>Returns the speed to run at.</summary>
    /// <param name="hold">The run control is held, which keeps up a little effort.</param>
    /// <param name="fitness">Divides the drain of stamina and multiplies its recovery.</param>
    public float Step(int taps, bool hold, float fitness, float dt)
    {
        var tapped = MathF.Min(1f, _mash + MashPerTap * taps);
        _mash = Exhausted ? 0f : MathF.Max(tapped - MashDecay * dt, hold ? HoldMash : 0f);
        Stamina = Scalar.Clamp01(Stamina + dt * (_mash > RestingMash ? -_mash * Drain / fitness : fitness * Recover));
        Exhausted = Stamina <= 0f || (Exhausted && Stamina < RecoverThreshold);
        return Exhausted ? ExhaustedSpeed : Scalar.Lerp(MinSpeed, MaxSpeed, _mash);
    }

    public void Stumble() => (_mash, Stamina) = (0f, MathF.Max(0f, Stamina - StumbleStamina));
}
