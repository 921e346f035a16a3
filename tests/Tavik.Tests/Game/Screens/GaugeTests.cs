using Tavik.Game.Screens.Hud;
using Tavik.Game.State.Hud;
using Tavik.Lab.Ui;
using Tavik.Platform.Input;
using Tavik.Tests.Game.Player;
using static Tavik.Tests.Game.Screens.Shown;

namespace Tavik.Tests.Game.Screens;

public sealed class GaugeTests : OnFootTest
{
    [Fact]
    public void A_drop_in_stamina_brings_the_arc_back_with_a_trail_and_a_mark()
    {
        var arc = (ArcGraphic)Stage.First<StaminaBar>()!.Owner.FindBelow("Arc")!;
        Seconds(2f);
        Assert.Equal((1f, 0f), (arc.Value, arc.Canvas!.Opacity));

        Bike.ForceStamina(0f, exhausted: true);
        Seconds(0.35f);
        Assert.Equal((1f, Bike.StaminaRecoverThreshold), (arc.Canvas.Opacity, arc.Threshold));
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

        Hold(1.2f, Key.W);
        var ridden = Root.Position.Z;
        Click("Respawn");
        Assert.True(Root.Position.Z > ridden);
    }

    [Fact]
    public void The_respawn_button_is_away_while_paused_and_on_foot()
    {
        RespawnButton.Init();
        Frames();
        Assert.True(RespawnButton.Visible);
        Press(Key.Escape);
        Assert.False(RespawnButton.Visible);
        Assert.DoesNotContain("Respawn", VisibleWidgets.All.Select(widget => widget.Name));

        Press(Key.Escape);
        Assert.True(RespawnButton.Visible);
        StandAt(3f);
        Frames();
        Assert.False(RespawnButton.Visible);
    }
}
