using Tavik.Content.Motions;
using Tavik.Game.Player.Rider;
using Tavik.Platform.Animation;

namespace Tavik.Content.People;

/// <summary>The person on a bike, and how they ride.</summary>
internal static class RiderModel
{
    private static readonly MotionSet Motions = RiderMotions.Set(RiderEmotes.States);

    // A teenager on a small bike, with short arms and a short saddle: the body moves less far than a grown-up's would.
    private static readonly RiderPoseProfile Style = new()
    {
        _hipBack = 0.03f,
        _standAfterSeconds = 1.2f,
        _standHeight = 0.125f,
        _standForward = 0.03f,
        _standLean = 16f,
        _kneeHint = new(0.09f, 0.12f, 0.5f),
        _footPitch = 10f,
        _lookDown = 0.9f,
        _sprintLean = 12f,
        _sprintHipBack = 0.05f,
        _sprintDip = 18f,
        _sprintDipSustain = 9f,
        _turnHipShift = 0.05f,
        _turnBodyRoll = 5f,
    };

    /// <summary>Seats a rider under a socket that lies at the bike's origin.</summary>
    public static SceneObject Build(SceneObject socket)
    {
        var rider = socket.Child("Rider");
        PersonModel.Build(rider, Motions);
        rider.Add(
            new RiderHumanoid
            {
                Profile = Style,
                LagPerAccel = 0.01f,
                PushBodyLag = 0.04f,
                GroundFootZ = -0.18f,
                ReverseStepLength = 0.7f,
                PushReleaseTime = 0.28f,
                LegReachSlack = 0.965f,
            }
        );
        return rider;
    }
}
