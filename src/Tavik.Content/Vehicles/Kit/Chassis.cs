using Tavik.Content.Modelling;

namespace Tavik.Content.Vehicles.Kit;

/// <summary>A vehicle's wheels and where they stand.</summary>
/// <param name="HalfTrack">To the middle of a tyre; 0 on a motorbike.</param>
internal sealed record Chassis(float FrontAxle, float RearAxle, float HalfTrack, float WheelRadius, float TyreWidth)
{
    private const float RimShare = 0.64f;
    private const uint Rubber = 0x232428;

    public int Spokes { get; init; } = 5;

    public float ArchRadius => WheelRadius + 0.055f;

    public float[] Axles => [FrontAxle, RearAxle];

    public IEnumerable<Vector3> Hubs =>
        from z in Axles
        from x in (float[])(HalfTrack > 0f ? [-HalfTrack, HalfTrack] : [0f])
        select new Vector3(x, WheelRadius, z);

    /// <summary>The underside of the wheel arch over a z; 0 between the arches.</summary>
    public float ArchHeight(float z)
    {
        var offset = Axles.Min(axle => MathF.Abs(z - axle));
        return offset < ArchRadius ? WheelRadius + MathF.Sqrt(ArchRadius * ArchRadius - offset * offset) : 0f;
    }

    /// <summary>A wheel about the x axis, with its face to one side, or on a motorbike to both.</summary>
    public Model Wheel(float side)
    {
        Workshop shop = new(isNear: true);
        var (radius, rim, half) = (WheelRadius, WheelRadius * RimShare, TyreWidth / 2f);
        using (shop.Trim(Rubber).At(default, Quaternion.FromTo(Vector3.Up, Vector3.Right)))
        {
            var shoulder = radius - half * 0.35f;
            shop.Trim(Rubber)
                .Lathe(
                    [
                        new(0f, -half * 0.5f),
                        new(shoulder, -half),
                        new(radius, -half * 0.55f),
                        new(radius, half * 0.55f),
                        new(shoulder, half),
                        new(0f, half * 0.5f),
                    ],
                    16
                );
        }
        foreach (var facing in (float[])(side == 0f ? [-1f, 1f] : [side]))
            AddRim(shop, facing, rim, half);
        return shop.BuildTrim("Roda");
    }

    /// <summary>Wheels that do not turn, as a part of the far model. They hide inside the real ones while both show.</summary>
    public void AddStillWheels(Workshop shop)
    {
        var axle = Vector3.Right * TyreWidth * 0.4f;
        foreach (var hub in Hubs)
        {
            shop.Trim(Rubber).Tube(hub - axle, hub + axle, WheelRadius * 0.97f, 7);
            shop.Trim(Workshop.Steel).Tube(hub - axle * 1.1f, hub + axle * 1.1f, WheelRadius * 0.5f, 5);
        }
    }

    private void AddRim(Workshop shop, float facing, float rim, float half)
    {
        var pen = shop.Trim(Workshop.Steel);
        using var face = pen.At(Vector3.Right * facing * half, Quaternion.FromTo(Vector3.Up, Vector3.Right * facing));
        pen.Lathe([new(rim * 1.06f, -0.015f), new(rim, 0.008f), new(rim * 0.86f, -0.008f)], 16);
        pen.Lathe([new(rim * 0.34f, 0f), new(0f, 0.022f)], 8);
        for (var spoke = 0; spoke < Spokes; spoke++)
        {
            using var turned = pen.At(default, yaw: 360f * spoke / Spokes);
            pen.Panel(new(0f, 0.002f, rim * 0.55f), new(rim * 1.7f / Spokes, rim * 0.8f), Vector3.Up);
        }
    }
}
