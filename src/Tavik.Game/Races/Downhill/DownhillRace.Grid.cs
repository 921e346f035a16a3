using Tavik.Game.Player.Bike;
using Tavik.Game.Player.Effects;
using Tavik.Game.State.Progress;

namespace Tavik.Game.Races.Downhill;

// The rivals, the starting grid and the countdown.
public sealed partial class DownhillRace
{
    private const float GridLift = 0.9f;
    private const float StrongestSkill = 1.08f;
    private const float WeakestSkill = 0.97f;
    private const float SkillSpread = 0.015f;
    private const float StreetCornerAccel = 16f;

    /// <summary>A rival keeps this share of its distance from the middle of the grid.</summary>
    private const float LaneShare = 0.45f;

    /// <summary>Metres to the right of the start and behind it. The first is the player's.</summary>
    // csharpier-ignore
    private static readonly Vector2[] GridSlots =
        [new(-1.3f, 3f), new(-3.9f, 3f), new(1.3f, 3f), new(3.9f, 3f), new(-2.6f, 6f), new(2.6f, 6f)];

    private readonly List<DownhillRival> _rivals = [];

    public ListView<DownhillRival> Rivals => new(_rivals);

    private void SpawnRivals()
    {
        if (RivalTemplate is null)
            return;

        // Half of what the class adds to a rival's speed goes to its cornering as well.
        var (count, classFactor) = (_info.opponents, 1f + (Progression.OpponentSpeedFactor - 1f) / 2f);
        for (var i = 0; i < count; i++)
        {
            var bike = RaceBikes.CreateRival(RivalTemplate, $"Lawan_Downhill_{i + 1}", _ctrl);
            var talent = float.Lerp(StrongestSkill, WeakestSkill, count < 2 ? 0.5f : i / (count - 1f));
            DownhillRival rival = new(_track, classFactor * (talent + Dice.Range(-SkillSpread, SkillSpread)))
            {
                Lane = LaneShare * SlotOf(i + 1).X,
            };
            if (Street)
                rival.CornerAccel = StreetCornerAccel;
            _rivals.Add(bike.Owner.Add(rival));
        }
    }

    private void RemoveRivals()
    {
        foreach (var rival in _rivals)
        {
            rival.Owner.Active = false;
            rival.Owner.Destroy();
        }
        _rivals.Clear();
    }

    private void LineUp(bool withIntro)
    {
        _result.Hide();
        _hud.Active = false;

        // This holds under the result too, or a rematch could put the bike on the grid without its rider.
        _dismount?.DismountLocked = true;
        _input.GasLocked = true;
        PutOnGrid(_ctrl, SlotOf(0));
        foreach (var (i, rival) in _rivals.Index())
        {
            (rival.Racing, rival.FinishTime) = (false, null);
            PutOnGrid(rival.Bike, SlotOf(i + 1));
            rival.ResetIndex();
        }

        (_time, _playerIdx) = (0f, _track.Nearest(_rb.Position));
        _gates.Reset();
        _map?.Show(true);
        ShowProgress();
        if (withIntro)
            BeginIntro();
        else
            EnterCountdown();
    }

    private Vector2 SlotOf(int rider) =>
        GridSlots[Math.Min(rider, GridSlots.Length - 1)] * new Vector2(_info.gridScale, 1f);

    private void PutOnGrid(BikeController bike, Vector2 slot)
    {
        bike.CarryTo(_start.PointToWorld(new(slot.X, GridLift, -slot.Y)), _start.Forward);
        bike.HoldOnGrid();
        MuteGears(bike, true);
    }

    private void EnterCountdown()
    {
        (State, _hud.Active) = (RaceState.Countdown, true);
        _countdown.Begin();
    }

    private void Go()
    {
        (State, _raceStart) = (RaceState.Racing, Clock.Time);
        ReleasePlayer();
        foreach (var rival in _rivals)
        {
            Release(rival.Bike);
            rival.Racing = true;
        }
    }

    private void ReleasePlayer()
    {
        _input.GasLocked = false;
        Release(_ctrl);
    }

    private static void Release(BikeController bike)
    {
        bike.ReleaseFromGrid();
        MuteGears(bike, false);
    }

    private static void MuteGears(BikeController bike, bool mute) => bike.Owner.GetBelow<BikeAudio>()?.GearMuted = mute;
}
