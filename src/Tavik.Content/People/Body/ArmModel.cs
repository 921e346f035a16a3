/*
 * Builds both arms as sculpts by joining rings along the outstretched right arm, then turning the
 * result into the bind pose and mirroring it. Build picks the rows and the side count for the
 * detail, splits the rows at the wrist for a sleeved arm, and adds separate finger strands to the
 * full mesh alone. The arm runs along X while it is modelled, so a section can be laid out in Y
 * and Z. Skin takes its texture coordinate from FaceSheet, and cloth takes its own from
 * OutfitSheet.
 */
using Tavik.Platform.Animation;
using static Tavik.Platform.Animation.HumanBone;

namespace Tavik.Content.People;

/// <summary>Arms from inside the sleeve to the knuckles, and their fingers. Modelled outstretched, palm down.</summary>
internal static class ArmModel
{
    private const float SleeveRoom = 0.008f;

    /// <summary>
    /// Rows reads these three joints in its own initializer, and these run in textual order. Placed
    /// below it, they would still be zero and the arm would be built around the origin.
    /// </summary>
    private static readonly Vector3 Elbow = Skeleton.RestPosition(RightLowerArm);
    private static readonly Vector3 Wrist = Skeleton.RestPosition(RightHand);
    private static readonly Vector3 Knuckle = Skeleton.RestPosition(RightMiddle1);

    /// <param name="Squareness">1 is an oval; less is boxier.</param>
    private sealed record Row(
        Vector3 Centre,
        float HalfWidth,
        float HalfThickness,
        Influence Carrier,
        float Squareness = 1f,
        float Shade = 1f,
        bool IsFine = true
    );

    /// <summary>
    /// Ordered from shoulder to fingers, as Arm joins the rings in this order. Build finds the cuff
    /// by the row whose Centre equals Wrist exactly, so that row has to stay, and stay out of the
    /// fine ones.
    /// </summary>
    private static readonly Row[] Rows =
    [
        new(Along(Elbow, -0.14f), 0.042f, 0.042f, RightUpperArm, Shade: 0.72f, IsFine: false),
        new(Along(Elbow, -0.07f), 0.042f, 0.04f, RightUpperArm, Shade: 0.97f),
        // The rings either side of the elbow stay in the light mesh too, or a bent arm there folds flat.
        new(Along(Elbow, -0.028f), 0.039f, 0.036f, Influence.Mix(RightUpperArm, RightLowerArm, 0.15f), IsFine: false),
        new(
            Elbow.WithZ(Elbow.Z - 0.003f),
            0.039f,
            0.035f,
            Influence.Mix(RightUpperArm, RightLowerArm, 0.5f),
            IsFine: false
        ),
        new(Along(Elbow, 0.028f), 0.039f, 0.036f, Influence.Mix(RightUpperArm, RightLowerArm, 0.88f), IsFine: false),
        new(Along(Elbow, 0.07f), 0.04f, 0.036f, RightLowerArm),
        new(Along(Wrist, -0.09f), 0.033f, 0.029f, Influence.Mix(RightLowerArm, RightHand, 0.08f)),
        new(Along(Wrist, -0.025f), 0.026f, 0.02f, Influence.Mix(RightLowerArm, RightHand, 0.3f)),
        new(Wrist, 0.027f, 0.019f, Influence.Mix(RightLowerArm, RightHand, 0.65f), IsFine: false),
        new(OnPalm(0.3f), 0.037f, 0.019f, RightHand, 0.8f),
        new(OnPalm(0.75f), 0.043f, 0.016f, RightHand, 0.6f, IsFine: false),
        new(OnPalm(0.98f), 0.0415f, 0.013f, RightHand, 0.55f),
        // The palm's end stays inside the finger roots and bends nearly as they do, or its rim shows between them.
        new(OnPalm(1.16f), 0.03f, 0.004f, Influence.Mix(RightHand, RightMiddle1, 0.8f), 0.55f),
    ];

    // Far away, the fingers are one mitten that curls with the middle finger.
    private static readonly Row Mitten = new(Skeleton.RestPosition(RightMiddle3), 0.034f, 0.012f, RightMiddle2);

    /// <param name="isSleeved">Cloth takes the place of the skin, down to the wrist.</param>
    public static IEnumerable<Sculpt> Build(Detail detail, bool isSleeved)
    {
        // Light keeps six rows and adds the mitten. On half-axes a and b, four corners enclose 2ab
        // against about 2.94ab for ten; Boxed's 1.2 and 1.4 raise the four to 3.36ab.
        var (rows, sides) =
            detail == Detail.Light ? ([.. Rows.Where(row => !row.IsFine).Append(Mitten).Select(Boxed)], 4) : (Rows, 10);
        var wrist = Array.FindIndex(rows, row => row.Centre == Wrist);
        // Skin and cloth both include the wrist ring, so no gap opens at the cuff: of the 13 full
        // rows, cloth takes 0 to 8 and skin 8 to 12.
        Sculpt[] skin = [Arm(isSleeved ? rows[wrist..] : rows, sides), .. detail == Detail.Full ? Fingers() : []];
        Sculpt[] cloth = isSleeved ? [Arm([.. rows[..(wrist + 1)].Select(Loose)], sides, OutfitSheet.Material)] : [];
        // OnArm turns points about the right shoulder, so the move has to come before the
        // mirroring.
        return skin.Select(part => part.Projected(_ => FaceSheet.BareSkin))
            .Concat(cloth)
            .SelectMany(part => part.Moved(BindPose.OnArm).OnBothSides());
    }

    private static Sculpt[] Fingers() =>
        [
            Thumb(),
            Finger(RightIndex1, RightIndex2, RightIndex3, radius: 0.0102f, rootRadius: 0.0112f),
            Finger(RightMiddle1, RightMiddle2, RightMiddle3, radius: 0.0105f, rootRadius: 0.0115f),
            Finger(RightRing1, RightRing2, RightRing3, radius: 0.01f, rootRadius: 0.011f),
            Finger(RightLittle1, RightLittle2, RightLittle3, radius: 0.009f, rootRadius: 0.0102f),
        ];

    /// <summary>
    /// Centre and Carrier stay as they were, so the cloth bends with the arm. At the wrist 0.027 by
    /// 0.019 becomes 0.035 by 0.027, which stands clear of the hand's first ring.
    /// </summary>
    private static Row Loose(Row row) =>
        row with
        {
            HalfWidth = row.HalfWidth + SleeveRoom,
            HalfThickness = row.HalfThickness + SleeveRoom,
        };

    // Four sides enclose far less than ten.
    private static Row Boxed(Row row) =>
        row with
        {
            HalfWidth = row.HalfWidth * 1.2f,
            HalfThickness = row.HalfThickness * 1.4f,
        };

    private static Vector3 Along(Vector3 joint, float distance) => joint + Vector3.Right * distance;

    /// <summary>
    /// A share of 0 is the wrist and 1 the knuckles. Z aims midway between the index and little
    /// fingers, as the middle knuckle alone need not lie at the palm's centre.
    /// </summary>
    private static Vector3 OnPalm(float share)
    {
        var middle = (Skeleton.RestPosition(RightIndex1).Z + Skeleton.RestPosition(RightLittle1).Z) / 2f;
        return Vector3.Lerp(Wrist, Knuckle.WithZ(middle), share);
    }

    private static Sculpt Arm(Row[] rows, int sides, int material = FaceSheet.Material)
    {
        var arm = new Sculpt(material);
        var rings = rows.Select(row =>
            arm.Ring(
                sides,
                side =>
                {
                    var section = Oval.Point(360f * side / sides, row.Squareness);
                    var offset = new Vector3(0f, section.Y * row.HalfThickness, section.X * row.HalfWidth);
                    return new(row.Centre + offset, row.Carrier, row.Shade);
                }
            )
        );
        // Across runs from 0.58 to 0.92, which stays within the back half of the Torso panel; down
        // runs from 0.3 at the first row to 1 at the wrist.
        return arm.Solid([.. rings], (ring, side) => SleeveUv((float)side / sides, rows[ring]));
    }

    // The short sleeve's panel would be stretched threefold, so a long one is cut from the back of the shirt.
    private static Vector2 SleeveUv(float round, Row row) =>
        OutfitSheet.Uv(
            OutfitSheet.Torso,
            0.58f + 0.34f * round,
            0.3f + 0.7f * Scalar.InverseLerp(Rows[0].Centre.X, Wrist.X, row.Centre.X)
        );

    // The thumb's first bone lies in the ball of the palm, which swells from the wrist and narrows to the free thumb.
    private static Sculpt Thumb()
    {
        var (root, middle, last) = (
            Skeleton.RestPosition(RightThumb1),
            Skeleton.RestPosition(RightThumb2),
            Skeleton.RestPosition(RightThumb3)
        );
        // Back points from the thumb's root into the palm. The two rings placed along it are
        // carried by the hand alone, so the thumb's base stays buried when the thumb bends.
        var (back, ahead) = ((root - middle).Normalized, (last - middle).Normalized);
        var tip = last + ahead * 0.016f;
        (SculptPoint Point, float Radius)[] path =
        [
            (new(root + back * 0.03f, RightHand), 0.008f),
            (new(root + back * 0.012f, RightHand), 0.016f),
            (new(Vector3.Lerp(root, middle, 0.35f), Influence.Mix(RightHand, RightThumb1, 0.7f)), 0.018f),
            (new(Vector3.Lerp(root, middle, 0.8f), RightThumb1), 0.0135f),
            (new(Vector3.Lerp(middle, last, 0.45f), RightThumb2), 0.0115f),
            (new(last, Influence.Mix(RightThumb2, RightThumb3, 0.5f)), 0.011f),
            (new(tip - ahead * 0.005f, RightThumb3), 0.0095f),
            (new(tip + ahead * 0.001f, RightThumb3), 0.005f),
        ];
        return Strand(path);
    }

    private static Sculpt Finger(HumanBone first, HumanBone second, HumanBone third, float radius, float rootRadius)
    {
        var (root, middle, last) = (
            Skeleton.RestPosition(first),
            Skeleton.RestPosition(second),
            Skeleton.RestPosition(third)
        );
        var ahead = (last - middle).Normalized;
        // The last joint is not the fingertip, so the tip is set 0.021 beyond it along the last
        // bone. The two rings around it shrink from 0.84 to 0.42 of the radius to round the end.
        var tip = last + ahead * 0.021f;
        (SculptPoint Point, float Radius)[] path =
        [
            (new(root - (middle - root).Normalized * 0.014f, RightHand), rootRadius * 0.75f),
            (new(root, Influence.Mix(RightHand, first, 0.6f)), rootRadius),
            (new(Vector3.Lerp(root, middle, 0.55f), first), float.Lerp(rootRadius, radius, 0.5f)),
            (new(middle, Influence.Mix(first, second, 0.5f)), radius * 1.04f),
            (new(last, Influence.Mix(second, third, 0.5f)), radius * 0.96f),
            (new(tip - ahead * 0.005f, third), radius * 0.84f),
            (new(tip + ahead * 0.001f, third), radius * 0.42f),
        ];
        return Strand(path);
    }

    /// <summary>
    /// Radii are looked up by the step's index in the path, so the points have to be passed on in
    /// the same order and number.
    /// </summary>
    private static Sculpt Strand((SculptPoint Point, float Radius)[] path) =>
        Sculpt.Strand(
            [.. path.Select(step => step.Point)],
            8,
            step => new(path[step].Radius),
            _ => Vector3.Up,
            FaceSheet.Material
        );
}
