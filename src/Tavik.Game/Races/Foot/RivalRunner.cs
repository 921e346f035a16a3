/*
 * Plays the rival by answering the questions that Runner.Race asks each frame: how fast, whether
 * to jump, and which way. Speed comes from bursts of taps fed into the same kind of Effort as the
 * player's, then scaled by the opponent's factors. Release starts the taps after a reaction time.
 * The body is a stripped copy of the walker template, which FootRace destroys with the course.
 */
using Tavik.Game.Items.Appearance;
using Tavik.Game.Player.Emotes;
using Tavik.Game.Player.Phone;
using Tavik.Game.Player.Walker;
using Tavik.Game.Races.Routes;
using Tavik.Game.State.Progress;

namespace Tavik.Game.Races.Foot;

/// <summary>The rival in a foot race: it holds its lane, taps in bursts, and now and then forgets to jump.</summary>
internal sealed class RivalRunner(Template template, float lane, RaceRoute route, Hurdles hurdles)
    : Runner(CreateNpc(template), lane, route, hurdles)
{
    private readonly float _npcHurdleMiss = 0.12f;
    private const float TakeOffSeconds = 0.26f;
    private const float NearestTakeOff = 0.9f;
    private const float LookAhead = 4f;

    private readonly TapBursts _taps = new(slowest: 2.2f, fastest: 4f, longestRest: 1.2f);

    /// <summary>The last hurdle at which it has jumped, or failed to.</summary>
    private int _attempted = -1;

    protected override Vector3 Heading => AlongLane(LookAhead);

    public void Release() => _taps.Restart(TapBursts.DrawReaction());

    protected override float Pace(float dt)
    {
        var taps = _taps.Advance(Effort.Exhausted, dt);
        // The speed factor is applied after the step, so it changes the pace but not what Effort
        // works with.
        return Effort.Step(taps, hold: false, Progression.OpponentStaminaFactor, dt) * Progression.OpponentSpeedFactor;
    }

    protected override bool WantsToJump(float speed)
    {
        // At 6 m/s it takes off 1.56 m ahead; below about 3.5 m/s the minimum of 0.9 m applies.
        // Past the last hurdle the distance is null and the comparison false. Noting the attempt
        // allows one roll per hurdle, as a new roll each frame would soon undo a miss.
        var due = _attempted != NextHurdle && MetresToHurdle <= MathF.Max(NearestTakeOff, speed * TakeOffSeconds);
        if (due)
            _attempted = NextHurdle;
        return due && Dice.Value >= _npcHurdleMiss;
    }

    private static PlayerWalker CreateNpc(Template template)
    {
        var root = template.CreateAsleep();
        (root.Name, root.Tag) = ("NPC_Lari", "Untagged");
        // The copy is still asleep, so inactive parts must be included or the search could pass
        // over them.
        foreach (var part in root.AllBelow<Component>(includeInactive: true))
        {
            if (part is PlayerPhone or WalkerEmote or WalkerAudio)
                part.DestroyNow();
        }
        NpcAppearance.PrepareBystander(root, NpcAppearance.RemoveAppliers(root));
        root.SetParent(null);
        return root.Require<PlayerWalker>();
    }
}
