using Tavik.Game.Items;
using Tavik.Game.Items.Appearance;
using static Tavik.Content.Bikes.BikeGeometry;

namespace Tavik.Content.Bikes.Parts;

/// <summary>
/// How a frame differs from the stock one. Both its tubes and its item's measures come from here, so the fork, the
/// post and the crank always meet it.
/// </summary>
internal sealed record FrameGeometry
{
    public float ForkShift { get; init; }

    /// <summary>Degrees further back than the stock fork.</summary>
    public float ExtraForkAngle { get; init; }

    public float HeadLength { get; init; } = 0.12f;

    /// <summary>Degrees further back than the stock seat tube.</summary>
    public float ExtraSeatAngle { get; init; }

    public float SeatLength { get; init; } = SeatTubeLength;

    public Vector3 CrankOffset { get; init; }

    public Vector3 Crank => BottomBracket + CrankOffset;

    public Vector3 SeatTop => OnSeatTube(SeatLength);

    /// <summary>A point on the head tube, by the share of its length from the bottom.</summary>
    public Vector3 OnHead(float share) =>
        FrontAxle
        + Vector3.Forward * ForkShift
        + LeanBack(ForkAngle + ExtraForkAngle) * Vector3.Up * (HeadBottom + HeadLength * share);

    public Vector3 OnSeatTube(float metresUp) =>
        Crank + LeanBack(ExtraSeatAngle) * BikeAppearance.SeatTubeDirection * metresUp;

    public void Measure(ItemData item)
    {
        item.forkShift = ForkShift;
        item.forkAngle = ExtraForkAngle;
        item.headTubeLength = HeadLength;
        item.seatAngle = ExtraSeatAngle;
        item.seatOffset = SeatTop - SeatPivot;
        item.bottomBracketOffset = CrankOffset;

        // As the frame tilts about the rear axle, the fork turns with it and the front axle rolls along the ground.
        var wheelbase = FrontAxle.Z + ForkShift - RearAxle.Z;
        var rake = (ForkAngle + ExtraForkAngle) * Scalar.DegToRad;
        item.tiltPerMeter = Scalar.RadToDeg * MathF.Cos(rake) / wheelbase;
        item.forkAnglePerTilt = 1f;
        item.forkShiftPerTilt = wheelbase * MathF.Tan(rake) * Scalar.DegToRad;
    }
}
