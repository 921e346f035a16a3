/*
 * Runs the player's side of the anomaly hunt. Start gathers the scene's spots once and builds the
 * prompt; each frame then animates the nearby spots, picks the nearest one in reach as the target
 * and shows the prompt for it. The prompt calls Collect, which acts on the target of the latest
 * frame and leaves the bookkeeping and rewards to AnomalyHunt.
 */
using Tavik.Game.Player.Mounting;
using Tavik.Game.Races.Drag;
using Tavik.Game.Screens.Phone;
using Tavik.Game.State.Hud;
using Tavik.Game.Town.Prompts;

namespace Tavik.Game.Town.Anomalies;

/// <summary>Stirs the anomalies near the player, and offers to collect the one in reach.</summary>
public sealed class AnomalyFinder : Component
{
    private readonly float _radius = 3.5f;
    private readonly float _animRadius = 40f;

    private List<AnomalySpot> _spots = [];
    private BikeDismount? _dismount;
    private WorldPrompt _prompt = null!;
    private AnomalySpot? _target;

    public static bool Blocked => !FreeRoam.IsUndisturbed;

    public void Collect()
    {
        if (_target is not { } spot)
            return;

        (_target, _prompt.Active) = (null, false);
        // Collect returns false for a spot already found or in a category that is not ready, and
        // the figure then stays visible.
        if (AnomalyHunt.Collect(spot.id))
            spot.Refresh();
    }

    protected override void Start()
    {
        _spots = Stage.All<AnomalySpot>(includeInactive: true);
        _dismount = Stage.First<BikeDismount>();
        var area = HudStyle.MakeCanvas(Owner, "AnomaliCanvas", CanvasOrder.WorldPrompt, takesPointer: true);
        _prompt = new("AmbilAnomali", area, "AMBIL", PhoneUI.AnomaliColor, Color.White, Color.Hex(0xC79BFF), Collect);
        // A reward claimed while the item catalog was not loaded is handed over here.
        AnomalyHunt.GrantPendingItems();
    }

    protected override void Frame(float dt)
    {
        if (_dismount is null)
            return;

        var player = _dismount.Avatar.Position;
        AnimateSpotsNear(player);
        // While free roam is disturbed there is no target, so Collect does nothing.
        _target = Blocked ? null : SpotInReachOf(player);

        // A drag race's prompt takes the same place and the same key.
        _prompt.Active = _target is not null && DragRace.Instance?.PromptRect is null;
        _prompt.PressOnEnter();
    }

    private void AnimateSpotsNear(Vector3 player)
    {
        foreach (var spot in _spots)
        {
            if (spot.Exists() && Vector2.Distance(spot.Owner.Position.XZ, player.XZ) <= _animRadius)
                spot.Animate(player);
        }
    }

    private AnomalySpot? SpotInReachOf(Vector3 player)
    {
        AnomalySpot? nearest = null;
        // The limit shrinks with each match: with spots at 3 m and then 2 m, the first passes 3.5
        // and the second passes 3, so the nearest wins.
        var best = _radius;
        foreach (var spot in _spots)
        {
            var offset = spot.Owner.Position - player;
            if (
                spot.Exists()
                && offset.XZ.Length() <= best
                && MathF.Abs(offset.Y) < WorldPrompt.HeightReach
                && !spot.Found
            )
                (nearest, best) = (spot, offset.XZ.Length());
        }
        return nearest;
    }
}
