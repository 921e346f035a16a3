/*
 * Puts a garage marker on the minimap and shows a prompt in front of the house door that takes the
 * player back to the garage. Start looks up the scene's components and builds the prompt; Frame
 * waits for the door to be found, adds the marker once, then decides anew whether the prompt
 * shows. Both the prompt's button and its key lead to Enter.
 */
using Tavik.Game.Player.Mounting;
using Tavik.Game.State.Hud;
using Tavik.Game.State.Loading;
using Tavik.Game.Town.Map;
using Tavik.Game.Town.Prompts;

namespace Tavik.Game.Town.Doors;

/// <summary>Marks the player's house on the maps, and offers the way back into the garage before its door.</summary>
public sealed class GarageEntrance : Component
{
    private const float ArmHeight = 8f;

    private readonly string _label = "GARASI";
    private readonly Color _color = new(1f, 0.62f, 0.1f);
    private readonly float _radius = 5.5f;
    private readonly float _frontOffset = 3.4f;
    private readonly float _armDistance = 14f;

    private MiniMap? _mini;
    private BikeDismount? _dismount;
    private ReturnToGarage? _back;
    private WorldPrompt _prompt = null!;
    private Doorway? _door;
    /// <summary>
    /// Negative until the marker is on the minimap, which keeps Frame from adding a second one.
    /// </summary>
    private int _poi = -1;

    /// <summary>The player arrives in town right before the door, and has to leave once before it is offered.</summary>
    private bool _armed;

    public static bool Blocked => !FreeRoam.IsUndisturbed;

    public void Enter()
    {
        // A load already under way is left alone, so a repeated press does not ask for the return
        // twice.
        if (_back is null || SceneLoader.IsLoading)
            return;
        _prompt.Active = false;
        _back.Back();
    }

    protected override void Start()
    {
        (_mini, _dismount, _back) = (
            Stage.First<MiniMap>(),
            Stage.First<BikeDismount>(),
            Stage.First<ReturnToGarage>()
        );
        var area = HudStyle.MakeCanvas(Owner, "GarasiCanvas", CanvasOrder.WorldPrompt, takesPointer: true);
        _prompt = new(
            "MasukGarasi",
            area,
            "MASUK GARASI",
            HudStyle.Accent,
            WorldPrompt.DarkInk,
            HudStyle.Accent,
            Enter
        );
    }

    protected override void Frame(float dt)
    {
        // The search is repeated until the door turns up, and its result is kept from then on.
        if ((_door ??= Doorway.Find(Doorway.GarageHouse)) is not { } door)
            return;
        if (_poi < 0 && _mini is not null)
            _poi = _mini.AddPoi(door.Inside(1.5f), _label, "garasi", _color, clampToEdge: false, size: 26f);

        _prompt.Active = PlayerHasComeBackTo(door.Outside(_frontOffset));
        _prompt.PressOnEnter();
    }

    private bool PlayerHasComeBackTo(Vector3 zone)
    {
        // Returning here also skips the arming below, so distance covered while blocked does not
        // count unless the player is still far off afterwards.
        if (_dismount is null || _back is null || Blocked)
            return false;

        var offset = _dismount.Avatar.Position - zone;
        var (distance, height) = (offset.XZ.Length(), MathF.Abs(offset.Y));
        // Arming lasts once set. A player who starts 3 m from the zone gets no prompt; going
        // beyond 14 m arms it, and coming back within 5.5 m shows it. A height difference above 8
        // arms it too.
        _armed |= distance > _armDistance || height > ArmHeight;
        return _armed && height < WorldPrompt.HeightReach && distance <= _radius;
    }
}
