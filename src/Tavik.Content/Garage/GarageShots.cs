/*
 * Lists the shots of the garage film as pairs of camera positions and targets, A and B. Bike shots
 * are written in the bike's own directions through OnBike, and the sofa and desk shots as offsets
 * from the foot of the north wall, where negative z leads into the room. They therefore follow the
 * furniture, but nothing here checks that a camera stays within the walls.
 */
using static Tavik.Content.Garage.GaragePlan;
using Shot = Tavik.Game.Photo.Capture.GarageCapture.Shot;

namespace Tavik.Content.Garage;

/// <summary>The garage as a short square film: the room, the bike from afar and near, and the corner it is lived in.</summary>
internal static class GarageShots
{
    /// <summary>
    /// Each call builds a new list. Where a shot leaves out its duration or a field of view, the
    /// default of Shot applies.
    /// </summary>
    public static List<Shot> All() =>
        [
            new(
                "g01_ruang",
                camA: new(1.9f, 1.75f, -2.8f),
                camB: new(0.7f, 1.35f, -2.4f),
                lookA: new(-1.3f, 1f, 0.5f),
                lookB: OnBike(0f, 0.85f, 0f),
                duration: 4f,
                fovA: 66f,
                fovB: 58f
            ),
            new(
                "g02_sepeda",
                camA: OnBike(2.1f, 0.6f, -1.2f),
                camB: OnBike(2.1f, 0.9f, 1.3f),
                lookA: OnBike(0f, 0.55f, -0.05f),
                lookB: OnBike(0f, 0.6f, 0.1f),
                duration: 4f
            ),
            new(
                "g03_rantai",
                camA: OnBike(0.8f, 0.4f, -0.95f),
                camB: OnBike(0.8f, 0.45f, 0.2f),
                lookA: OnBike(0f, 0.33f, -0.48f),
                lookB: OnBike(0f, 0.32f, -0.1f),
                fovA: 42f,
                fovB: 42f
            ),
            new(
                "g04_setang",
                camA: OnBike(0.75f, 1.05f, 1.35f),
                camB: OnBike(-0.3f, 1.25f, 1.4f),
                lookA: OnBike(0f, 0.8f, 0.35f),
                lookB: OnBike(0f, 0.85f, 0.3f),
                fovA: 48f,
                fovB: 44f
            ),
            new(
                "g05_sofa",
                camA: Sofa + new Vector3(1.3f, 1.15f, -2.7f),
                camB: Sofa + new Vector3(0.6f, 1f, -2.2f),
                lookA: Sofa + new Vector3(0.2f, 0.9f, -0.5f),
                lookB: Sofa + new Vector3(0.3f, 0.8f, -0.5f),
                fovB: 46f
            ),
            new(
                "g06_meja",
                camA: Desk + new Vector3(-1.3f, 1.55f, -2.1f),
                camB: Desk + new Vector3(-0.6f, 1.4f, -1.5f),
                lookA: Desk + new Vector3(0f, 1.1f, -0.3f),
                lookB: Desk + new Vector3(0f, 1.1f, -0.3f),
                fovA: 54f,
                fovB: 46f
            ),
        ];

    /// <summary>
    /// With a yaw of 90 degrees ahead is +x and right is -z, towards the door. OnBike(2.1, 0.6,
    /// -1.2) is therefore (-2.85, 0.6, -2.7), which is 0.6 inside the south wall.
    /// </summary>
    private static Vector3 OnBike(float right, float up, float ahead) =>
        Bike + Quaternion.FromYaw(BikeYaw) * new Vector3(right, up, ahead);
}
