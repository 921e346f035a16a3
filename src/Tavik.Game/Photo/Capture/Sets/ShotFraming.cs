using Tavik.Game.Player.Bike;
using Tavik.Platform.Physics;
using Shot = Tavik.Game.Photo.Capture.TrailerCapture.Shot;

namespace Tavik.Game.Photo.Capture.Sets;

/// <summary>The words in which the shot sets are written: where the bike is, how it is ridden, what the camera does.</summary>
internal static class ShotFraming
{
    private const float OrbitRise = 1.1f;
    private const float OrbitZoom = 3f;

    /// <summary>The height of the highest surface under a point that is neither the player nor a roof.</summary>
    public static float? GroundBelow(Vector3 origin, float reach, float roofsFrom = float.PositiveInfinity) =>
        Casts
            .RayWhere(
                origin,
                Vector3.Down,
                reach,
                hit => hit.Owner.Root.Tag != BikeController.PlayerTag && hit.Point.Y < roofsFrom
            )
            ?.Point.Y;

    public static Shot AddBikeAt(this TrailerCapture capture, string name, float duration, Vector3 position, float yaw)
    {
        Shot shot = new()
        {
            name = name,
            duration = duration,
            focus = TrailerCapture.Focus.Bike,
            placeBike = true,
            bikePos = position,
            bikeYaw = yaw,
        };
        capture.Shots.Add(shot);
        return shot;
    }

    extension(Shot shot)
    {
        public Shot Driven(float startSpeed, float throttle = 1f)
        {
            (shot.driveBike, shot.startSpeed, shot.throttle) = (true, startSpeed, throttle);
            return shot;
        }

        public Shot Tapping(float from = 0f)
        {
            shot.mashWindows.Add((from, shot.duration));
            return shot;
        }

        public Shot Stamina(float from, float to)
        {
            shot.staminaCurve = progress => Scalar.Lerp(from, to, progress);
            return shot;
        }

        public Shot Cue(float time, TrailerCapture.CueType type, float value = 0f)
        {
            shot.cues.Add(new(time, type, value));
            return shot;
        }

        /// <summary>The camera goes between two points of the world and keeps its eye on the bike.</summary>
        public Shot Track(Vector3 from, Vector3 to, float lookHeight, (float From, float To) fov)
        {
            (shot.camStart, shot.camEnd, shot.lookOffset) = (from, to, Vector3.Up * lookHeight);
            (shot.fovStart, shot.fovEnd) = fov;
            return shot;
        }

        /// <summary>The camera rides along, between two points in the bike's own space.</summary>
        public Shot Follow(Vector3 from, Vector3 to, float lookHeight, (float From, float To) fov)
        {
            shot.cameraFollowsBike = true;
            return shot.Track(from, to, lookHeight, fov);
        }

        /// <summary>The camera goes straight from one bearing to another, rising and closing in a little.</summary>
        public Shot Orbit(
            Vector3 center,
            (float From, float To) bearing,
            float radius,
            float height,
            float lookHeight,
            float fov
        ) =>
            shot.Track(
                center + Vector3.FromYaw(bearing.From) * radius + Vector3.Up * height,
                center + Vector3.FromYaw(bearing.To) * radius + Vector3.Up * (height * OrbitRise),
                lookHeight,
                (fov, fov - OrbitZoom)
            );

        /// <summary>The camera goes between two points of the world and keeps its eye on a third.</summary>
        public Shot Survey(Vector3 from, Vector3 to, Vector3 target, (float From, float To) fov)
        {
            (shot.camStart, shot.camEnd, shot.lookAtBike) = (from, to, false);
            shot.rotStart = Quaternion.Look(target - from).EulerAngles;
            shot.rotEnd = Quaternion.Look(target - to).EulerAngles;
            (shot.fovStart, shot.fovEnd) = fov;
            return shot;
        }
    }
}
