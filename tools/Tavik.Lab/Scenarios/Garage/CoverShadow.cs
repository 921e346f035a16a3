using Tavik.Game.Items;
using Tavik.Game.Items.Appearance;
using Tavik.Game.Items.Loadouts;
using Tavik.Game.Player.Bike;
using Tavik.Game.State.Settings;
using Tavik.Platform.Graphics;

namespace Tavik.Lab.Scenarios.Garage;

/// <summary>
/// A wheel cover is an opaque disc, so in the sun a covered wheel's shadow on the paving is a solid ellipse where an
/// open wheel casts a ring with a few thin spokes across it. Seen from above, the middle of the rear wheel's shadow
/// must be as dark with covers as the shadow of the frame, and clearly darker than the open wheel's.
/// </summary>
internal sealed class CoverShadow : Scenario
{
    /// <summary>
    /// The middle of a covered wheel's shadow, against the same spot under the open wheel, may keep at most this share of
    /// its light: an open wheel leaves it sunlit, a solid disc puts it in the shade of the frame's shadow, which in the
    /// town's bright sky keeps about three quarters of the sun's light on the paving.
    /// </summary>
    private const float MostCoveredLight = 0.9f;

    /// <summary>Metres above the paving that the camera looks down on the shadow from.</summary>
    private const float EyeHeight = 2f;

    /// <summary>Metres the camera stands back from the shadow, away from the bike, so the bike never hides it.</summary>
    private const float EyeBack = 0.6f;

    /// <summary>Half the side of the box measured round the middle of the shadow, as a share of the picture's height.</summary>
    private const float MiddleHalf = 0.05f;

    public override string Name => "cover-shadow";

    public override bool NeedsRenderer => true;

    public override void Play(Playthrough play)
    {
        var (bike, look) = BikeInTown.Arrange(play);
        var sun = play.Find<Atmosphere>().Sun!.Owner.Forward;

        // The lower levels give things that move no shadow of their own.
        GraphicsQuality.BeginTemporary(GraphicsLevel.High);
        var shadow = WheelShadow(bike, sun);
        var open = Middle(play, look, shadow, 0, "cover-shadow-open");
        var covered = Middle(play, look, shadow, 100, "cover-shadow-covered");
        Console.WriteLine($"wheel shadow's middle: open {open:0.000}, covered {covered:0.000}");
        play.ExpectBetween(
            0f,
            MostCoveredLight,
            covered / MathF.Max(open, 1e-4f),
            "the light in the middle of a covered wheel's shadow against an open wheel's"
        );
        GraphicsQuality.EndTemporary();
    }

    /// <summary>Where the sun casts the rear axle's shadow on the paving the bike stands on.</summary>
    private static Vector3 WheelShadow(BikeAppearance bike, Vector3 sun)
    {
        bike.TryGetBounds(CustomSlot.VelgBelakang, out var rim);
        var ground = bike.Owner.Position.Y;
        return rim.Center + sun * ((rim.Center.Y - ground) / MathF.Max(-sun.Y, 0.05f));
    }

    /// <summary>The mean light round the middle of the shadow, with covers of the given size on both wheels.</summary>
    private static float Middle(Playthrough play, Loadout look, Vector3 shadow, int coverSize, string picture)
    {
        look.SetDopSize(CustomSlot.VelgDepan, coverSize);
        look.SetDopSize(CustomSlot.VelgBelakang, coverSize);
        play.Frames(3);
        var bike = play.Find<BikeController>().Owner;
        var away = shadow - bike.Position;
        away = new Vector3(away.X, 0f, away.Z).Normalized;
        var view = new Viewpoint(shadow + Vector3.Up * EyeHeight + away * EyeBack, shadow, 30f);
        play.Picture(picture, view);
        var shot = play.Shoot(view);
        var (sum, count) = (0f, 0);
        var half = (int)(MiddleHalf * shot.Height);
        for (var y = shot.Height / 2 - half; y < shot.Height / 2 + half; y++)
        {
            for (var x = shot.Width / 2 - half; x < shot.Width / 2 + half; x++)
            {
                var linear = ((Color)shot[x, y]).ToLinear().AsVector3();
                sum += 0.2126f * linear.X + 0.7152f * linear.Y + 0.0722f * linear.Z;
                count++;
            }
        }
        return sum / Math.Max(count, 1);
    }
}
