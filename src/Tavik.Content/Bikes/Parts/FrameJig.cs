using Tavik.Content.Bikes.Shaping;
using Tavik.Content.Modelling;
using static Tavik.Content.Bikes.BikeGeometry;

namespace Tavik.Content.Bikes.Parts;

/// <summary>Holds a frame's fixed points, and builds the tubes that all frames have in common.</summary>
internal sealed class FrameJig(PartPen pen, FrameGeometry geometry)
{
    public const float HeadRadius = 0.0235f;
    public const float SeatRadius = 0.0175f;
    public const float ShellRadius = 0.025f;

    private const float DropoutX = 0.074f;

    /// <summary>Where the right seat stay meets its dropout.</summary>
    public static readonly Vector3 StayFoot = RearAxle + new Vector3(DropoutX, 0.016f, 0.012f);

    public PartPen Pen => pen;

    public Vector3 Crank => geometry.Crank;

    /// <summary>A point as read off a side view.</summary>
    public static Vector3 At(float z, float y, float x = 0f) => new(x, y, z);

    public Vector3 Head(float share) => geometry.OnHead(share);

    /// <summary>A point on the seat tube, so far below its top.</summary>
    public Vector3 Seat(float metresDown) => geometry.OnSeatTube(geometry.SeatLength - metresDown);

    /// <summary>Head tube, seat tube, bottom bracket, chain stays and dropouts.</summary>
    public void Core()
    {
        pen.Pipe(Head(0f), Head(1f), HeadRadius, sides: 18);
        pen.Barrel(Head(0f), Head(0.12f), HeadRadius + 0.0035f, sides: 18);
        pen.Barrel(Head(0.88f), Head(1.01f), HeadRadius + 0.0035f, sides: 18);

        pen.Welded([Crank, Seat(0f)], SeatRadius, ShellRadius, 0f);
        pen.Barrel(Seat(0.014f), Seat(-0.001f), SeatRadius + 0.004f);
        pen.Barrel(Crank.WithX(-0.042f), Crank.WithX(0.042f), ShellRadius);

        pen.BothSides(ChainStay);
        using (pen.Shaded(PartPen.Dark))
            pen.Pipe(RearAxle.WithX(-DropoutX), RearAxle.WithX(DropoutX), 0.007f, sides: 8);
    }

    /// <summary>A tube from the head tube to the seat tube.</summary>
    public void TopTube(float radius, params Vector3[] points) =>
        pen.Welded(Run(points), radius, HeadRadius, SeatRadius);

    /// <summary>A tube from the head tube to the bottom bracket.</summary>
    public void DownTube(float radius, params Vector3[] points) =>
        pen.Welded(Run([.. points, Crank]), radius, HeadRadius, ShellRadius);

    /// <summary>Straight seat stays with a bridge over the tyre.</summary>
    public void SeatStays(float metresDown, float radius = 0.0095f)
    {
        var top = Seat(metresDown).WithX(0.01f);
        var shoulder = Vector3.Lerp(top, StayFoot, 0.24f).WithX(0.047f);
        var knee = Vector3.Lerp(top, StayFoot, 0.62f).WithX(0.063f);
        pen.BothSides(() => pen.Taper(pen.Curve(top, shoulder, knee, StayFoot), new(radius), new(radius * 0.8f)));
        var bridge = Vector3.Lerp(top, StayFoot, 0.16f).WithX(0.036f);
        pen.Pipe(bridge, bridge.WithX(-bridge.X), 0.007f, sides: 10);
    }

    /// <summary>A sheet in the centre plane, with corners given as points of the frame.</summary>
    public void Web(float thickness, params Vector3[] corners) =>
        pen.Plate(0f, thickness, Array.ConvertAll(corners, corner => new Vector2(corner.Z, corner.Y)));

    /// <summary>Steel stunt pegs on the rear axle, which no paint covers.</summary>
    public void Pegs()
    {
        const float Length = 0.076f;
        const float Radius = 0.017f;

        using (pen.Shaded(PartPen.Dark))
        {
            pen.BothSides(() =>
                pen.Turned(
                    RearAxle.WithX(DropoutX + 0.003f),
                    14,
                    new(0f, 0f),
                    new(Radius, 0f),
                    new(Radius, Length - 0.004f),
                    new(Radius - 0.004f, Length),
                    new(0f, Length)
                )
            );
        }
    }

    private Vector3[] Run(Vector3[] points) => points.Length > 2 ? pen.Curve(points) : points;

    private void ChainStay()
    {
        var end = RearAxle + new Vector3(DropoutX, 0f, 0.025f);
        var pastChainring = Vector3.Lerp(Crank, end, 0.25f).WithX(0.04f);
        var pastTire = Vector3.Lerp(Crank, end, 0.6f).WithX(0.06f);
        pen.Taper(
            pen.Curve(Crank.WithX(0.022f), pastChainring, pastTire, end),
            new(0.01f, 0.014f),
            new(0.008f, 0.009f)
        );

        using var atAxle = pen.Mesh.At(RearAxle);
        var heel = Curves.Sample(pen.Steps(7), t => new Vector2(0f, -0.017f).Rotated(-160f * t));
        pen.Plate(DropoutX, 0.007f, [.. heel, new(0.008f, 0.03f), new(0.03f, 0.022f), new(0.03f, -0.011f)]);
        if (pen.IsFine)
            pen.Mesh.Tube(Vector3.Right * DropoutX, Vector3.Right * (DropoutX + 0.014f), 0.0105f, sides: 6);
    }
}
