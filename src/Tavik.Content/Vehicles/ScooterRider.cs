/*
 * Seats a person on a scooter by hanging targets for the seat, the gaze, the hands and feet, the
 * elbows and the knees on the scooter itself, then handing them to a MotorRiderPose on the rider.
 * AddTo, which the scooter designs pass as AddRider, also hides the hair and puts a helmet on the
 * head bone. Both helmet models come from ModelHelmet when the static fields are initialised, and
 * are reused for each rider.
 */
using Tavik.Content.Modelling;
using Tavik.Content.Motions;
using Tavik.Content.People;
using Tavik.Content.Vehicles.Kit;
using Tavik.Game.Items.Appearance;
using Tavik.Game.Town.Traffic;
using Tavik.Platform.Animation;
using Tavik.Platform.Graphics;

namespace Tavik.Content.Vehicles;

/// <summary>The person on a scooter, in a helmet that matches it.</summary>
internal static class ScooterRider
{
    /// <summary>The middle of the right fist.</summary>
    public static readonly Vector3 Grip = new(0.28f, 1.03f, 0.32f);

    private const float LightHelmetFrom = 20f;

    /// <summary>
    /// The arm targets are for the wrist rather than the fist, so they lie slightly above and
    /// behind the bar: on the right at (0.28, 1.06, 0.235).
    /// </summary>
    private static readonly Vector3 WristFromGrip = new(0f, 0.03f, -0.085f);
    private static readonly Vector3 SkullCentre = new(0f, 0.1f, 0.005f);
    private static readonly Vector3 HelmetRadii = new(0.135f, 0.15f, 0.15f);
    /// <summary>
    /// Static fields are set in the order written, and ModelHelmet reads SkullCentre and
    /// HelmetRadii, so both models must stay below those two.
    /// </summary>
    private static readonly Model Helmet = ModelHelmet(new(isNear: true));
    private static readonly Model LightHelmet = ModelHelmet(new(isNear: false));

    /// <summary>Gives the helmet.</summary>
    public static MeshRenderer AddTo(SceneObject scooter)
    {
        var rider = scooter.Child("Pengendara");
        var animator = PersonModel.Build(rider, BystanderMotions.MotorbikeRider);
        rider.Add(
            new MotorRiderPose
            {
                Seat = scooter.Child("Jok", new(0f, 0.87f, -0.24f)),
                Look = scooter.Child("Pandangan", new(0f, 1.2f, 12f)),
                Limbs =
                [
                    Arm(Limb.LeftArm, -1f),
                    Arm(Limb.RightArm, 1f),
                    Leg(Limb.LeftLeg, -1f),
                    Leg(Limb.RightLeg, 1f),
                ],
            }
        );

        // Whichever hair is drawn for the rider would stick through the helmet.
        foreach (var hair in rider.Require<CharacterAppearance>().MeshObjects)
            hair.Require<MeshRenderer>().Enabled = false;
        var helmet = Helmet.Place(animator.Bone(HumanBone.Head));
        helmet.DetailLevels = [new(LightHelmetFrom, LightHelmet.Mesh)];
        return helmet;

        (Limb, SceneObject, SceneObject?) Arm(Limb limb, float side) =>
            (limb, Marker("Setang", side, Grip + WristFromGrip), Marker("Siku", side, new(0.5f, 0.9f, -0.1f)));

        (Limb, SceneObject, SceneObject?) Leg(Limb limb, float side) =>
            (
                limb,
                Marker("Pijakan", side, new(0.125f, 0.31f + Skeleton.AnkleHeight, 0.13f)),
                Marker("Lutut", side, new(0.26f, 0.9f, 0.6f))
            );

        // Positions are given for the right and mirrored by the sign of side: the left wrist lands
        // at x -0.28.
        SceneObject Marker(string name, float side, Vector3 onTheRight) =>
            scooter.Child(name, onTheRight.WithX(onTheRight.X * side));
    }

    /// <summary>Open at the face, with its visor pushed up; in the head bone's frame.</summary>
    private static Model ModelHelmet(Workshop shop)
    {
        var (pen, sides) = (shop.Panels, shop.Sides(18));
        // Here u runs once round from the back of the head, and v climbs from the brim to the
        // crown, where the columns meet at elevation 90.
        pen.Surface(
            sides,
            shop.Sides(7),
            (u, v) => OnHelmet(180f - 360f * u, Scalar.Lerp(Brim(180f - 360f * u), 90f, v))
        );
        if (shop.IsNear)
        {
            // One sample more than there are sides puts the rim on the shell's own columns and
            // closes it at the back, so it needs no caps. The visor stands off the shell, scaled
            // 1.16 at its lower edge and 1.06 at its upper.
            pen.Paint(Color.Grey(0.1f))
                .Tube(
                    Curves.Sample(sides + 1, u => OnHelmet(180f - 360f * u, Brim(180f - 360f * u))),
                    0.01f,
                    4,
                    capped: false
                )
                .Surface(8, 2, (u, v) => OnHelmet(70f - 140f * u, Scalar.Lerp(14f, 48f, v), 1.16f - 0.1f * v));
        }
        return pen.Build("Helm");

        // Up to 36 degrees either side of the face the edge stays 20 degrees above the skull's
        // centre; by 80 degrees it has dropped to 42 below.
        static float Brim(float yaw) => Scalar.SmoothLerp(20f, -42f, Scalar.InverseLerp(36f, 80f, MathF.Abs(yaw)));

        static Vector3 OnHelmet(float yaw, float elevation, float scale = 1f) =>
            SkullCentre + HelmetRadii * scale * (Quaternion.Euler(-elevation, yaw, 0f) * Vector3.Forward);
    }
}
