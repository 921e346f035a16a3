using Tavik.Game.Player.Bike;
using Tavik.Game.Races.Drag;
using Tavik.Game.Races.Foot;
using Tavik.Game.Races.Routes;
using Tavik.Game.Races.Teleports;
using Tavik.Game.Races.Tutorial;
using Tavik.Game.State.Hud;
using Tavik.Game.State.Progress;

namespace Tavik.Game.Races;

// Carrying the player to a start: from the phone, or on arriving from the garage with a race chosen.
public abstract partial class TownRace
{
    /// <summary>Lengths that differ by this many metres mean the same race.</summary>
    private protected const float LengthTolerance = 0.5f;

    private bool _teleporting;

    private static bool IsAnyTeleporting =>
        DragRace.Instance is TownRace { _teleporting: true } || FootRace.Instance is TownRace { _teleporting: true };

    /// <summary>Sends the player to the start of a category behind a fade; false if that cannot be done now.</summary>
    public bool TeleportToStart(int index) => index >= 0 && index < RouteCount && TeleportTo(_all[index]);

    private protected abstract bool TeleportTo(RaceVenue venue);

    /// <summary>Says why not, if there is anything that the player can do about it.</summary>
    private protected bool MayTeleport()
    {
        if (IsAnyTeleporting)
            return false;
        var refusal =
            TutorialManager.Running ? TutorialManager.FinishFirst
            : AnyRace.IsActive ? "Selesaikan balapan dulu"
            : null;
        HudNotif.Show(refusal);
        return refusal is null && Dismount.Walker is not { IsScripted: true };
    }

    /// <summary>Holds the player still behind a curtain, and calls <paramref name="move"/> while it is shut.</summary>
    private protected void Teleport(Curtain curtain, Action move) => Run(TeleportRoutine(curtain, move));

    /// <summary>The category that a menu in another scene asked for. Until the tutorial is done there is none.</summary>
    private protected RaceVenue? PendingVenue(float length, bool hasHurdles = false) =>
        length > 0f && PlayerProfile.TutorialDone
            ? _all.Find(venue =>
                MathF.Abs(venue.Route.Length - length) <= LengthTolerance && venue.Route.Def.Obstacles > 0 == hasHurdles
            )
            : null;

    /// <summary>Lets the scene settle first: the bike needs some frames to find the ground.</summary>
    private protected void AfterFrames(int frames, Action action)
    {
        Run(Steps());

        IEnumerable<Wait> Steps()
        {
            for (var frame = 0; frame < frames; frame++)
                yield return Wait.NextFrame;
            action();
        }
    }

    private IEnumerable<Wait> TeleportRoutine(Curtain curtain, Action move)
    {
        var (input, walker) = (Dismount.Owner.Require<BikeInput>(), Dismount.Walker);
        var walkerWasEnabled = walker?.Enabled ?? false;
        _teleporting = Dismount.DismountLocked = Dismount.MountLocked = true;
        walker?.Enabled = false;
        foreach (var wait in curtain.Play(move))
        {
            // Again every frame, because the phone unlocks the bike as it closes.
            input.Locked = true;
            yield return wait;
        }
        _teleporting = Dismount.DismountLocked = Dismount.MountLocked = input.Locked = false;
        walker?.Enabled = walkerWasEnabled;
    }
}
