/*
 * Runs a treadmill session from start to end. StartSession locks mounting, sets the walker running
 * and lowers the frame rate cap; UpdateSession, called from Frame, turns time into training points
 * and watches for the end; LateFrame puts the walker back on the belt. EndSession undoes what the
 * start changed and saves, so a session has to end through it.
 */
using Tavik.Game.Player.Walker;
using Tavik.Game.State.Hud;
using Tavik.Game.State.Progress;
using Tavik.Game.State.Saving;
using Tavik.Game.Town.Prompts;

namespace Tavik.Game.Town.Gym;

public sealed partial class GymTrainer
{
    private const float RunAcceleration = 14f;
    private const float CooldownSeconds = 1.5f;

    private readonly float _runSpeed = 3.8f;
    private readonly float _spawnHeight = 0.02f;

    /// <summary>A session may be left running unattended, which should not drain a battery.</summary>
    private readonly int _afkFrameRate = 30;

    private float _cooldownUntil;
    private int _prevFrameRate;

    private static string CapMessage =>
        TrainingStats.Maxed
            ? $"Latihan maksimal! Stamina +{TrainingStats.BonusPercent:0.#}%"
            : $"Latihan mentok di Lv {TrainingStats.Level}. Naikkan level pemain lewat balapan untuk lanjut";

    protected override void LateFrame(float dt)
    {
        // The drive makes the walker run, so without this it would leave the belt.
        if (IsTraining && _active.Exists() && WalkerNow is { } walker)
            HoldOnBelt(walker, _active);
    }

    protected override void SwitchedOff() => StopSession();

    private static Vector3 Facing(SceneObject station) => station.Right.Flat.Normalized;

    private void HoldOnBelt(PlayerWalker walker, SceneObject station) =>
        walker.Teleport(station.Position + Vector3.Up * _spawnHeight, Quaternion.Look(Facing(station)));

    private void StartSession()
    {
        // Checked here as well as in Offer, because the station, the walker or the cap can change
        // between offer and press.
        if (IsTraining || WalkerNow is not { } walker || !_active.Exists() || TrainingStats.AtCap)
            return;

        IsTraining = true;
        TrainingStats.CountSession();
        _prompt.Active = false;
        _hud.Show();
        _dismount!.MountLocked = true;
        HoldOnBelt(walker, _active);
        walker.SetDrive(Facing(_active), _runSpeed, RunAcceleration);

        _prevFrameRate = Clock.FrameRateCap;
        // A cap of 60 becomes 30 and a cap of 20 stays 20. Zero or less is not taken as a low cap,
        // and becomes 30.
        Clock.FrameRateCap = _prevFrameRate > 0 ? Math.Min(_prevFrameRate, _afkFrameRate) : _afkFrameRate;
    }

    private void UpdateSession(float dt)
    {
        if (WalkerNow is not { } walker || !_active.Exists())
        {
            StopSession();
            return;
        }

        walker.SetDrive(Facing(_active), _runSpeed, RunAcceleration);
        _active.Get<TreadmillBelt>()?.Roll(_runSpeed * dt);
        // Points go by elapsed time, so the lowered frame rate does not slow training.
        if (TrainingStats.Add(TrainingStats.Rate * dt) > 0)
            HudNotif.Show($"LEVEL LATIHAN {TrainingStats.Level}!  Stamina +{TrainingStats.BonusPercent:0.#}%");
        _hud.Update(dt);

        if (WorldPrompt.EnterPressed)
            StopSession();
        else if (TrainingStats.AtCap)
            EndSession(CapMessage);
    }

    private void StopSession()
    {
        // SwitchedOff comes here without a session too, and EndSession would then restore a frame
        // rate cap that was never stored.
        if (IsTraining)
            EndSession("Latihan dihentikan");
    }

    private void EndSession(string message)
    {
        IsTraining = false;
        // Holds the prompt back for 1.5 seconds, so the press that ends a session does not start
        // the next.
        _cooldownUntil = Clock.RealTime + CooldownSeconds;
        _hud.Hide();
        _dismount!.MountLocked = false;
        // The walker may be gone, which is one of the ways a session ends; the rest of the
        // clean-up runs regardless.
        WalkerNow?.ClearDrive();
        Clock.FrameRateCap = _prevFrameRate;
        SaveManager.Save();
        HudNotif.Show(message);
    }
}
