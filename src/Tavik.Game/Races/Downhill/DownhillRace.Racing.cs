/*
 * Runs the race frame by frame while the state is Racing. UpdateRacing first settles the player's
 * track index, because the fall check, the rank, the distance left and the street finish test read
 * it. A fall puts the player back and ends the frame's work early. Crossing the line ends the race
 * only when no gate is left, and Finish then pays the reward, submits the time and hands the
 * standings to the result screen.
 */
using Tavik.Game.State.Hud;
using Tavik.Game.State.Progress;
using Tavik.Game.State.Racing;
using Tavik.Game.State.Saving;

namespace Tavik.Game.Races.Downhill;

// From "GO!" to the finish line.
public sealed partial class DownhillRace
{
    private const float GoShownSeconds = 1f;
    private readonly float _fallDepth = 7.5f;
    private readonly float _finishLateral = 14f;
    private const float FinishHeight = 12f;

    /// <summary>Streets pass beyond the finish line long before the end, so there it counts only within these last points.</summary>
    private const int FinishingPoints = 24;

    private const float RunUpAfterFall = 40f;
    private const float RunUpOnRequest = 14f;
    private const float EarliestRespawn = 6f;
    private const float GapZoneBefore = 12f;
    private const float GapZoneAfter = 25f;
    private const float RespawnSpeed = 5f;

    /// <summary>
    /// Index of the track point nearest the player. It has to be looked up afresh after each jump
    /// of the bike, as LineUp and RespawnOnTrack do.
    /// </summary>
    private int _playerIdx;
    private float _raceStart;
    private float _time;

    /// <summary>The metres that the player has come.</summary>
    public float Progress => _playerIdx * DownhillTrack.Spacing;

    public void RespawnPlayer()
    {
        if (State == RaceState.Racing)
            RespawnOnTrack(fell: false);
    }

    private void UpdateRacing()
    {
        _time = Clock.Time - _raceStart;
        if (_time > GoShownSeconds)
            _countdown.Hide();
        else
            _countdown.Ease(Clock.Delta);

        var position = _rb.Position;
        _playerIdx = _track.Nearest(position, _playerIdx);
        // With the nearest track point at height 50, the player has fallen once below 42.5. The
        // early return also skips TimeRivals, so a rival crossing in this frame gets the next
        // frame's time.
        if (!Street && position.Y < _track.Points[_playerIdx].Y - _fallDepth)
        {
            RespawnOnTrack(fell: true);
            return;
        }

        // Rivals are timed first, so one that crosses in the player's frame is ahead.
        TimeRivals();
        // The gates come before the finish test, so that a last gate reached in the same frame as
        // the line still counts.
        _gates.Advance(position);
        ShowProgress();
        if (!HasCrossedFinish(position, _playerIdx))
            return;
        if (_gates.Next is null)
            Finish();
        else
            _gates.ReportMissed();
    }

    private void TimeRivals()
    {
        foreach (var rival in _rivals)
        {
            // The null check keeps the first crossing time. Clearing Racing makes the rival drop
            // its steering and throttle.
            if (rival.FinishTime is null && HasCrossedFinish(rival.Position, rival.Index))
                (rival.FinishTime, rival.Racing) = (_time, false);
            rival.PlayerProgress = Progress;
        }
    }

    private bool HasCrossedFinish(Vector3 position, int index)
    {
        // In the finish object's own space, Z runs past the line, X sideways and Y up. Z has no
        // upper limit, so a bike that leaps over the line between two frames is still caught. On a
        // street track of 500 points the index must also be at least 476.
        var beyond = _finish.PointToLocal(position);
        return beyond.Z > 0f
            && MathF.Abs(beyond.X) < _finishLateral
            && MathF.Abs(beyond.Y) < FinishHeight
            && (!Street || index >= _track.Count - FinishingPoints);
    }

    private void ShowProgress()
    {
        var (minutes, seconds) = RaceRecords.Split(_time);
        _hud.Time!.Write($"{minutes}:{seconds:00.00}");
        _hud.ShowRank(CurrentRank(), _rivals.Count + 1);
        var metresLeft = _track.Length - Progress;
        if (_gates.Count > 0)
            _hud.Distance.Write($"SISA {metresLeft:0} M   GERBANG {_gates.Passed}/{_gates.Count}");
        else
            _hud.ShowDistance(metresLeft);
        _map?.Guide(_playerIdx);
    }

    private int CurrentRank()
    {
        // Finished rivals count as ahead, and a rival on the player's own index does not. With the
        // player at 100 and rivals finished, at 120 and at 100, the rank is 3.
        var rank = 1;
        foreach (var rival in _rivals)
        {
            if (rival.FinishTime is not null || rival.Index > _playerIdx)
                rank++;
        }
        return rank;
    }

    /// <summary>
    /// Neither the clock nor the gates are reset, so a respawn costs time but keeps the gates
    /// already passed.
    /// </summary>
    private void RespawnOnTrack(bool fell)
    {
        // Near a gap the run-up is measured from gap.X, not from the player: with X at 300, a
        // player at 310 goes back to 260 even on request. Elsewhere a request at 200 leads to 186
        // and a fall there to 160.
        var target = _track.GapAround(Progress, GapZoneBefore, GapZoneAfter) is { } gap
            ? gap.X - RunUpAfterFall
            : Progress - (fell ? RunUpAfterFall : RunUpOnRequest);

        // Going back from just beyond a gap's zone would otherwise end over the pit, or on the ramp with no speed.
        if (_track.GapAround(target, GapZoneBefore, DownhillTrack.Spacing) is { } behind)
            target = behind.X - RunUpAfterFall;

        // A fall at 30 would give -10, which is raised to 6.
        target = MathF.Max(EarliestRespawn, target);
        _ctrl.CarryTo(_track.PointAt(target) + Vector3.Up * GridLift, _track.ForwardAt(target), RespawnSpeed);
        _playerIdx = _track.Nearest(_rb.Position);
        HudNotif.Show(fell ? "Jatuh ke lembah! Coba lompat lagi" : "Dikembalikan ke jalur");
    }

    private void Finish()
    {
        (State, _hud.Active) = (RaceState.Finished, false);
        _countdown.Hide();
        _map?.Show(false);
        var place = 1 + _rivals.Count(rival => rival.FinishTime is not null);
        _rivals.ForEach(rival => rival.Racing = false);

        // A lone rider is placed first too, but without rivals there is no win, and so no coins
        // and no use of the daily quota.
        var won = place == 1 && _rivals.Count > 0;
        var coins = won ? DownhillCatalog.RewardFor(place) : 0;
        // XP and coins come first, so that no file holds the record or the spent quota without its reward.
        if (_rivals.Count > 0)
            Progression.ReportRace(_info.reward, won);
        if (won)
        {
            PlayerWallet.AddCoins(coins);
            RaceLimits.AddWin(_info.length);
        }

        // The old best is read before Submit, which may replace it. A null passed to the result
        // screen means that this race set the record.
        var previousBest = RaceRecords.Get(_info.bestKey);
        var isRecord = RaceRecords.Submit(_info.bestKey, _time);
        SaveManager.Flush();
        _result.Show(new(_time, won, coins, isRecord ? null : previousBest), Standings());
    }

    private IEnumerable<Standing> Standings() =>
        [
            Standing.OfPlayer(_time),
            .. _rivals.Select(
                (rival, i) =>
                    Standing.OfRival(i + 1, rival.FinishTime, _time, _track.Length - rival.Progress, rival.Bike.Speed)
            ),
        ];
}
