using Tavik.Game.Races.Routes;

namespace Tavik.Game.Races.Intro;

/// <summary>
/// The camera's curve from ahead and to the right of a start line, past the grid, to behind the player. Its points
/// are (metres right of the centre line, metres up, metres past the line).
/// </summary>
internal readonly record struct GridSweep(Vector3 From, Vector3 Via, Vector3 To, float EndFieldOfView)
{
    private const float StartFieldOfView = 48f;

    /// <summary>The view has turned from the grid to the player after one part in this of the sweep.</summary>
    private const float TurnHaste = 2.2f;

    private static readonly Vector3 GridCentre = new(0f, 1.2f, -2f);

    /// <param name="share">How much of the sweep has passed; from 1 on it holds its last pose.</param>
    /// <param name="player">The point on the player that the view turns to.</param>
    public void Pose(RaceIntro intro, RaceRoute route, float share, Vector3 player)
    {
        var ground = route.GroundPoint(0f, 0f).Y;
        var eased = Scalar.Smooth(Scalar.Clamp01(share));
        intro.Aim(
            Vector3.Bezier(IntroPoint(From), IntroPoint(Via), IntroPoint(To), eased),
            Vector3.Lerp(IntroPoint(GridCentre), player, Scalar.Smooth(Scalar.Clamp01(TurnHaste * share))),
            float.Lerp(StartFieldOfView, EndFieldOfView, eased)
        );

        Vector3 IntroPoint(Vector3 point) => route.LanePoint(point.X, point.Z).WithY(ground + point.Y);
    }
}
