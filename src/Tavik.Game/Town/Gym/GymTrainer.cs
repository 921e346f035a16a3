/*
 * Decides from frame to frame between offering a treadmill and running a session on it. While
 * idle, Frame looks for the nearest station and either offers it through the prompt or, for a
 * player still on the bike, asks them to get off. The prompt's action is StartSession, which
 * relies on the station that Offer left in _active; from then on Frame passes its time to
 * UpdateSession until IsTraining is false again.
 */
using Tavik.Game.Player.Mounting;
using Tavik.Game.Player.Walker;
using Tavik.Game.State.Hud;
using Tavik.Game.State.Progress;
using Tavik.Game.Town.Prompts;

namespace Tavik.Game.Town.Gym;

/// <summary>Offers a run at the gym's treadmills, and keeps the walker on the belt while training points accrue.</summary>
public sealed partial class GymTrainer : Component
{
    private const float HeightReach = 2.5f;

    private readonly float _triggerRadius = 2.4f;

    private BikeDismount? _dismount;
    private WorldPrompt _prompt = null!;
    private TrainingHud _hud = null!;
    /// <summary>
    /// The station last offered. It stays set after the player walks away, so it does not by itself
    /// mean that someone is at a treadmill.
    /// </summary>
    private SceneObject? _active;
    private bool _bikeHintShown;

    /// <summary>The gym's colour, on the maps and the screens.</summary>
    public static Color Lime { get; } = new(0.72f, 0.92f, 0.22f);

    public static bool IsTraining { get; private set; }

    /// <summary>After the walker has moved, so that it is drawn where the belt holds it.</summary>
    public override int Order => 1000;

    /// <summary>A point on each belt, whose local +x is the direction of the run.</summary>
    public IReadOnlyList<SceneObject> Stations { get; init; } = [];

    private static bool Blocked => !FreeRoam.IsOpen;

    /// <summary>
    /// Turns a destroyed walker into null, so callers need a single check.
    /// </summary>
    private PlayerWalker? WalkerNow => _dismount?.Walker is { IsDestroyed: false } walker ? walker : null;

    /// <summary>
    /// A walker that is scripted, down, in the air or already driven from elsewhere is not to be
    /// taken over by a session.
    /// </summary>
    private bool PlayerStandsReady =>
        _dismount is { IsWalkMode: true }
        && WalkerNow is { IsScripted: false, IsDown: false, IsAirborne: false, ExternalDrive: false };

    protected override void Start()
    {
        _dismount = Stage.First<BikeDismount>();
        var area = HudStyle.MakeCanvas(Owner, "LatihanCanvas", CanvasOrder.WorldPrompt, takesPointer: true);
        _prompt = new(
            "LatihanPrompt",
            area,
            "LATIHAN LARI",
            Lime,
            WorldPrompt.DarkInk,
            Lime,
            StartSession,
            width: 420f
        );
        _hud = new(area, StopSession);
    }

    protected override void Frame(float dt)
    {
        if (_dismount is null)
            return;
        // Returns before the prompt code, so nothing is offered during a session.
        if (IsTraining)
        {
            UpdateSession(dt);
            return;
        }

        var station = NearestStation(_dismount.Avatar.Position);
        // All conditions are tested afresh each frame, so the prompt goes as soon as one of them
        // fails, and comes back when the cooldown has run out.
        _prompt.Active = station is not null && PlayerStandsReady && !Blocked && Clock.RealTime >= _cooldownUntil;
        if (_prompt.Active)
            Offer(station!);
        else
            AskToGetOff(isAtTreadmill: station is not null);
    }

    private SceneObject? NearestStation(Vector3 player)
    {
        SceneObject? nearest = null;
        // Starts at the trigger radius and shrinks with each match. With belts 2.0 and 1.5 away,
        // the first lowers it to 2.0 and the second wins; one at 2.5 never passes 2.4. At equal
        // distance the later station wins.
        var best = _triggerRadius;
        for (var i = 0; i < Stations.Count; i++)
        {
            var offset = Stations[i].Position - player;
            if (Stations[i].Exists() && MathF.Abs(offset.Y) <= HeightReach && offset.XZ.Length() <= best)
                (nearest, best) = (Stations[i], offset.XZ.Length());
        }
        return nearest;
    }

    private void Offer(SceneObject station)
    {
        // Has to come before PressOnEnter below, whose action starts the session on this station.
        _active = station;
        var label = _prompt.Button.Label;
        if (TrainingStats.AtCap)
            label.Text = TrainingStats.Maxed ? "LATIHAN SUDAH MAKSIMAL" : "MENTOK  (naikkan level pemain)";
        else
            label.Write($"LATIHAN LARI  Lv {TrainingStats.Level}/{TrainingStats.Cap}");

        // At the cap the prompt stays visible to explain why, but cannot be used.
        _prompt.Interactable = !TrainingStats.AtCap;
        _prompt.PressOnEnter();
    }

    private void AskToGetOff(bool isAtTreadmill)
    {
        // Stepping away from the treadmills rearms the hint, so it appears once per visit rather
        // than on each frame.
        if (!isAtTreadmill)
            _bikeHintShown = false;
        else if (_dismount is { IsWalkMode: false } && !Blocked && !_bikeHintShown)
        {
            _bikeHintShown = true;
            HudNotif.Show("Turun dari sepeda (E) untuk latihan treadmill");
        }
    }
}
