using Tavik.Game.State.Hud;

namespace Tavik.Game.Races.Street;

/// <summary>The gates that have to be passed in order, if a race has any. Only the next one is shown.</summary>
internal sealed class CheckpointGates(StreetGate[] gates)
{
    private const float GateRadius = 8.5f;
    private const float GateHeight = 6f;
    private const float MissNoticeSeconds = 3f;

    private float _nextMissNotice;

    public int Count => gates.Length;

    public int Passed { get; private set; }

    public StreetGate? Next => Passed < Count ? gates[Passed] : null;

    public void Reset() => MoveOnTo(0);

    /// <summary>Call it every frame of the race.</summary>
    public void Advance(Vector3 player)
    {
        if (Next is not { } gate)
            return;
        gate.Pulse();
        var away = player - gate.Pos;
        if (away.Flat.Length() >= GateRadius || MathF.Abs(away.Y) >= GateHeight)
            return;
        MoveOnTo(Passed + 1);
        HudNotif.Show(Next is null ? "Semua gerbang dilewati! Menuju finis" : $"Gerbang {Passed}/{Count}");
    }

    /// <summary>For a player who has reached the finish with a gate left.</summary>
    public void ReportMissed()
    {
        if (Clock.Time < _nextMissNotice)
            return;
        _nextMissNotice = Clock.Time + MissNoticeSeconds;
        HudNotif.Show($"Ada gerbang terlewat! Kembali ke gerbang {Passed + 1} ({Passed}/{Count})");
    }

    private void MoveOnTo(int gate)
    {
        Passed = gate;
        for (var i = 0; i < Count; i++)
            gates[i].Shown = i == gate;
    }
}
