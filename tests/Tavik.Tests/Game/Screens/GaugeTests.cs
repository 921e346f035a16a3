/*
 * Checks the riding gauges and the respawn button on a running world, in which a bike is ridden
 * with held keys and its position read from Root. The respawn tests call RespawnButton.Init first
 * and need a free cursor before they click. LendingCard stands in the scene as a small dialog that
 * borrows the cursor through a CursorLoan and gives it back when its button is pressed.
 */
using Tavik.Game.Races.Screens;
using Tavik.Game.Screens.Hud;
using Tavik.Game.State.Hud;
using Tavik.Lab.Ui;
using Tavik.Platform.Graphics;
using Tavik.Platform.Input;
using Tavik.Platform.Ui;
using Tavik.Tests.Game.Player;
using static Tavik.Tests.Game.Screens.Shown;

namespace Tavik.Tests.Game.Screens;

public sealed class GaugeTests : OnFootTest
{
    [Fact]
    public void A_drop_in_stamina_brings_the_arc_back_with_a_trail_and_a_mark()
    {
        var arc = (ArcGraphic)Stage.First<StaminaBar>()!.Owner.FindBelow("Arc")!;
        // Full stamina for two seconds hides the gauge, which gives the drop below a known start:
        // value 1, opacity 0.
        Seconds(2f);
        Assert.Equal((1f, 0f), (arc.Value, arc.Canvas!.Opacity));

        Bike.ForceStamina(0f, exhausted: true);
        Seconds(0.35f);
        Assert.Equal((1f, Bike.StaminaRecoverThreshold), (arc.Canvas.Opacity, arc.Threshold));
        // The arc slides down instead of jumping to 0: it has lost 0.525 in 0.35 seconds, about
        // 1.5 a second. The ghost has lost a mere 0.1, and the gap between them is the trail.
        Assert.Equal(0.475f, arc.Value, 0.03f);
        Assert.Equal(0.9f, arc.Ghost, 0.03f);
    }

    [Fact]
    public void A_second_respawn_within_the_cooldown_is_ignored()
    {
        RespawnButton.Init();
        Hold(6f, Key.W);
        CursorLock.SetLocked(false);
        var farthest = Root.Position.Z;
        Click("Respawn");
        Assert.True(Root.Position.Z < farthest - 5f);

        // The ride is shorter than the cooldown. An ignored click leaves the bike rolling, so it
        // ends beyond the place noted just before; a respawn would have thrown it back.
        Hold(1.2f, Key.W);
        var ridden = Root.Position.Z;
        Click("Respawn");
        Assert.True(Root.Position.Z > ridden);
    }

    /// <summary>
    /// A card that lends the captured cursor to its button, as the tutorial's do: the player who clicks it goes on
    /// pointing, and his next click, at the respawn diamond, puts the bike back on the road.
    /// </summary>
    [Fact]
    public void After_a_click_on_a_card_the_cursor_stays_free_for_the_respawn_diamond()
    {
        RespawnButton.Init();
        Hold(6f, Key.W);
        Assert.True(Devices.Mouse.CursorLocked);
        var card = new SceneObject("Kartu").Add<LendingCard>();
        // Gives the card time to start and to take its loan, which frees the cursor the ride had
        // captured.
        Frames();
        Assert.False(Devices.Mouse.CursorLocked);

        Click("OKE");
        Assert.False(card.Shown || Devices.Mouse.CursorLocked);
        var farthest = Root.Position.Z;
        Click("Respawn");
        Assert.True(Root.Position.Z < farthest - 5f, $"the bike stayed at {Root.Position.Z}, ridden to {farthest}");

        // A click on the world captures the cursor again.
        ClickAt(new(Screen.Width / 2f, Screen.Height / 2f));
        Assert.True(Devices.Mouse.CursorLocked);
    }

    private sealed class LendingCard : Component
    {
        /// <summary>
        /// Starts as a loan not yet taken. It must not be made readonly, since calls on a readonly
        /// struct field work on a copy.
        /// </summary>
        private CursorLoan _loan;

        public bool Shown { get; private set; } = true;

        protected override void Start()
        {
            var area = HudStyle.MakeCanvas(Owner, "KartuCanvas", CanvasOrder.Tutorial, takesPointer: true);
            new Button("Oke", area, Color.White, "OKE", 20, () => Shown = false).Anchor(0.5f, 0.3f, 200f, 60f);
        }

        protected override void Frame(float dt)
        {
            // The canvas made in Start is the first child, so it has to exist before this runs.
            // Take and GiveBack are called anew each frame, and so must bear being repeated.
            Owner.Children[0].Active = Shown;
            if (Shown)
                _loan.Take();
            else
                _loan.GiveBack();
        }
    }

    [Fact]
    public void The_respawn_button_is_away_while_paused_and_on_foot()
    {
        RespawnButton.Init();
        Frames();
        Assert.True(RespawnButton.Visible);
        Press(Key.Escape);
        Assert.False(RespawnButton.Visible);
        // Looks for the widget itself too, so that the flag and what is on show cannot drift
        // apart.
        Assert.DoesNotContain("Respawn", VisibleWidgets.All.Select(widget => widget.Name));

        Press(Key.Escape);
        Assert.True(RespawnButton.Visible);
        StandAt(3f);
        Frames();
        Assert.False(RespawnButton.Visible);
    }
}
