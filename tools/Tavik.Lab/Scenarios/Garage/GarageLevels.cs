/*
 * Boots the garage once, hides the menu and steps through the graphics levels, applying each one
 * temporarily. On each level the lamp's shadow switch is compared with the active preset and a
 * shot is taken from one fixed viewpoint. The shots are kept by level, because the last check
 * compares two of them after the loop has ended.
 */
using Tavik.Content.Garage;
using Tavik.Game;
using Tavik.Game.State.Settings;
using Tavik.Platform.Graphics;
using Tavik.Platform.Ui;

namespace Tavik.Lab.Scenarios.Garage;

/// <summary>The show bike on every graphics level: the lamp gives it a shadow only where the level's preset says so.</summary>
internal sealed class GarageLevels : Scenario
{
    /// <summary>The lamp's shadow of frame and wheels covers at least this share of the view.</summary>
    private const float LeastShadowedShare = 0.03f;

    private static readonly GraphicsLevel[] Levels =
    [
        GraphicsLevel.Potato,
        GraphicsLevel.Low,
        GraphicsLevel.Normal,
        GraphicsLevel.High,
        GraphicsLevel.Premium,
        GraphicsLevel.Max,
    ];

    public override string Name => "garage-levels";

    public override bool NeedsRenderer => true;

    public override void Play(Playthrough play)
    {
        play.Boot(SceneNames.Garage, RegularPlayer.Arrange);
        play.Seconds(1f);
        play.Widget<Widget>("MenuUtama").Active = false;
        var lamp = Stage.Objects(found => found.Name == "LampuSepeda").First().Require<Light>();
        // The eye is about 2.7 units from its target, and the view is shared by all shots so that
        // they can be compared point for point.
        var view = new Viewpoint(
            GaragePlan.Bike + new Vector3(1.9f, 1.5f, -1.4f),
            GaragePlan.Bike + Vector3.Up * 0.25f,
            50f
        );

        var shots = new Dictionary<GraphicsLevel, Texture>();
        foreach (var level in Levels)
        {
            GraphicsQuality.BeginTemporary(level);
            // The lamp is read and shot only after two frames have run on the new level.
            play.Frames(2);
            play.ExpectEqual(GraphicsQuality.Current.lightShadows, lamp.Shadows != ShadowKind.None, $"{level}");
            shots[level] = play.Shoot(view);
            play.SavePicture($"level-{level}", shots[level]);
            GraphicsQuality.EndTemporary();
        }

        // A matching switch does not prove a visible shadow, so the pictures must differ too, by
        // 3% or more.
        play.ExpectBetween(
            LeastShadowedShare,
            1f,
            Playthrough.ChangedShare(shots[GraphicsLevel.High], shots[GraphicsLevel.Max]),
            "the share of the view that the lamp's shadow darkens at Max"
        );
    }
}
