namespace Tavik.Content.People;

/// <summary>The haircuts. Places are those of <see cref="Scalp"/>.</summary>
internal static class Hairstyles
{
    private static readonly float[] Sides = [-1f, 1f];

    /// <summary>A tousled mop with a fringe swept to one side.</summary>
    public static Hairdo Fringe()
    {
        var hair = new Hairdo(volume: 0.014f, fringe: 14f);
        var whorl = new Vector2(170f, 72f);
        for (var i = 0; i < 6; i++)
        {
            var heading = -52f + 21f * i;
            hair.Lock(
                new(-60f + 8f * i, 80f),
                new(heading - 16f, 46f),
                new(heading + 10f, i % 2 == 0 ? 13f : 17f),
                0.064f,
                0.026f,
                0.011f
            );
        }
        foreach (var side in Sides)
        {
            hair.Lock(new(side * 60f, 76f), new(side * 62f, 35f), new(side * 74f, -14f), 0.058f, 0.021f, 0.008f);
            hair.Lock(whorl, new(side * 90f, 55f), new(side * 96f, 0f), 0.074f, 0.026f, 0.019f);
            hair.Lock(whorl, new(side * 122f, 42f), new(side * 124f, -8f), 0.074f, 0.025f, 0.02f);
            hair.Lock(whorl, new(side * 162f, 36f), new(side * 160f, -12f), 0.078f, 0.025f, 0.022f);
            hair.Lock(whorl, new(side * 70f, 76f), new(side * 50f + 6f, 36f), 0.076f, 0.027f, 0.028f);
        }
        Nape(hair, length: -46f);
        hair.Tuft(Scalp.At(170f, 72f, 0.01f), Scalp.At(175f, 74f, 0.05f), Scalp.At(150f, 58f, 0.052f), 0.028f);
        hair.Tuft(Scalp.At(170f, 72f, 0.01f), Scalp.At(-160f, 76f, 0.042f), Scalp.At(-140f, 64f, 0.046f), 0.022f);
        return hair;
    }

    /// <summary>Clipped close, with a little length on top.</summary>
    public static Hairdo Crop()
    {
        var hair = new Hairdo(volume: 0.011f) { Undercoat = 0.85f };
        for (var row = 0; row < 4; row++)
        {
            for (var column = -2; column <= 2; column++)
            {
                var across = column * 0.31f + (row == 1 ? 0.06f : 0f);
                hair.Lock(
                    OnTop(across, 78f + 26f * row),
                    OnTop(across, 56f + 26f * row),
                    OnTop(across * 1.05f, 29f + 27f * row),
                    0.054f,
                    0.012f,
                    row == 0 ? 0.007f : 0.0135f
                );
            }
        }
        return hair;
    }

    /// <summary>Spikes swept up and back.</summary>
    public static Hairdo Spikes()
    {
        var hair = new Hairdo(volume: 0.014f) { Undercoat = 0.75f };
        (float Elevation, int Count, float Spread, float Length)[] rows =
        [
            (36f, 5, 104f, 0.062f),
            (54f, 6, 190f, 0.06f),
            (74f, 4, 250f, 0.054f),
        ];
        foreach (var (elevation, count, spread, length) in rows)
        {
            for (var i = 0; i < count; i++)
                Spike(spread * (i / (count - 1f) - 0.5f), elevation, length);
        }
        foreach (var side in Sides)
        {
            Spike(side * 76f, 24f, 0.052f);
            Spike(side * 108f, 26f, 0.052f);
            Spike(side * 132f, 46f, 0.054f);
            Spike(side * 140f, 20f, 0.042f);
            Spike(side * 166f, 34f, 0.046f);
        }
        Spike(180f, 60f, 0.052f);
        Nape(hair, length: -42f);
        return hair;

        void Spike(float heading, float elevation, float length)
        {
            var sway = new Vector3(0.4f * (Noise.Hash((int)heading, (int)elevation) - 0.5f), 0f, 0f);
            var direction = Scalp.Direction(heading, elevation) + new Vector3(0f, 0.6f, -0.55f) + sway;
            hair.Spike(Scalp.At(heading, elevation, 0.004f), direction.Normalized * length, width: 0.066f);
        }
    }

    /// <summary>Parted in the middle and falling to the cheeks.</summary>
    public static Hairdo Curtains()
    {
        var hair = new Hairdo(volume: 0.014f, fringe: 5f);
        foreach (var side in Sides)
        {
            hair.Lock(new(0f, 36f), new(side * 24f, 46f), new(side * 40f, 6f), 0.05f, 0.026f, 0.012f);
            hair.Lock(new(side * 2f, 54f), new(side * 46f, 54f), new(side * 60f, -6f), 0.062f, 0.029f, 0.014f);
            hair.Lock(new(side * 3f, 70f), new(side * 70f, 56f), new(side * 78f, -10f), 0.068f, 0.028f, 0.016f);
            hair.Lock(new(0f, 86f), new(side * 96f, 52f), new(side * 102f, -6f), 0.072f, 0.027f, 0.02f);
            hair.Lock(new(180f, 80f), new(side * 122f, 48f), new(side * 128f, -18f), 0.074f, 0.026f, 0.018f);
            hair.Lock(new(180f, 76f), new(side * 160f, 40f), new(side * 163f, -22f), 0.08f, 0.025f, 0.018f);
        }
        Nape(hair, length: -50f);
        return hair;
    }

    /// <summary>A round head of tight curls.</summary>
    public static Hairdo Curls()
    {
        const int Count = 66;
        const float GoldenAngle = 137.508f;
        var hair = new Hairdo(volume: 0.02f, fringe: 6f) { Undercoat = 0.5f };
        for (var i = 0; i < Count; i++)
        {
            var (heading, elevation) = (i * GoldenAngle, MathF.Asin(1f - 1.55f * (i + 0.5f) / Count) * Scalar.RadToDeg);
            if (elevation < Scalp.HairlineAt(heading) + (elevation > 20f ? 0f : 10f))
                continue;
            var fullness = Scalar.InverseLerp(-40f, 35f, elevation);
            var radius = 0.022f + 0.007f * fullness + 0.004f * Noise.Hash(i, 1);
            hair.Curl(
                Scalp.At(heading, elevation, 0.004f + 0.011f * fullness),
                radius,
                0.85f + 0.15f * Noise.Hash(i, 2)
            );
        }
        return hair;
    }

    /// <summary>Long hair tied high, with a fringe and a lock before each ear.</summary>
    public static Hairdo Ponytail()
    {
        var hair = new Hairdo(volume: 0.016f, fringe: 14f) { Undercoat = 0.75f };
        var knot = new Vector2(180f, 26f);
        for (var i = 0; i < 5; i++)
        {
            var heading = -40f + 20f * i;
            hair.Lock(
                new(10f + 0.6f * heading, 80f),
                new(heading + 8f, 44f),
                new(heading - 6f, 13f + MathF.Abs(heading) * 0.04f),
                0.056f,
                0.021f,
                0.009f
            );
        }
        foreach (var side in Sides)
        {
            hair.Tuft(
                Scalp.At(side * 40f, 52f, 0.008f),
                Scalp.At(side * 68f, 18f, 0.042f),
                new(side * 0.094f, 1.432f, 0.05f),
                0.046f,
                0.35f
            );
            hair.Lock(new(side * 20f, 58f), new(side * 100f, 74f), knot, 0.074f, 0.019f, 0.014f);
            hair.Lock(new(side * 58f, 34f), new(side * 116f, 46f), knot, 0.066f, 0.016f, 0.014f);
            hair.Lock(new(side * 80f, 6f), new(side * 126f, 14f), knot, 0.056f, 0.013f, 0.014f);
            hair.Lock(new(side * 142f, -38f), new(side * 152f, -6f), knot, 0.066f, 0.011f, 0.014f);
        }

        var tie = Scalp.At(knot.X, knot.Y, 0.014f);
        hair.Curl(tie, 0.026f, shade: 0.45f);
        Vector3[] ends =
        [
            new(0f, -0.21f, -0.035f),
            new(-0.03f, -0.16f, -0.05f),
            new(0.03f, -0.17f, -0.045f),
            new(0f, -0.12f, -0.08f),
        ];
        foreach (var end in ends)
            hair.Tuft(tie, tie + new Vector3(end.X, 0.04f, -0.095f), tie + end, 0.058f, 0.8f);
        hair.Outline(tie + Vector3.Back * 0.03f, tie + ends[0], 0.042f);
        return hair;
    }

    /// <summary>Parted at the side and falling loose to the shoulder blades.</summary>
    public static Hairdo Long()
    {
        var hair = new Hairdo(volume: 0.018f, fringe: 8f) { Undercoat = 0.85f };
        hair.Lock(new(-22f, 52f), new(12f, 40f), new(58f, 8f), 0.07f, 0.024f, 0.014f);
        hair.Lock(new(-22f, 50f), new(-42f, 38f), new(-64f, 4f), 0.056f, 0.022f, 0.014f);
        for (var heading = 72f; heading <= 288f; heading += 24f)
        {
            var (outward, behind) = (Vector3.FromYaw(heading), Scalar.InverseLerp(80f, 30f, MathF.Abs(heading - 180f)));
            var tip = outward * float.Lerp(0.115f, 0.14f, behind) + Vector3.Up * float.Lerp(1.33f, 1.2f, behind);
            hair.Tuft(Scalp.At(heading, 66f, 0.008f), Scalp.At(heading, 28f, 0.085f), tip, 0.088f, 0.3f);
        }
        foreach (var side in Sides)
            hair.Outline(Scalp.At(side * 125f, 10f, -0.035f), new(side * 0.06f, 1.25f, -0.11f), 0.08f);
        return hair;
    }

    /// <summary>Combed back into a low, heavy knot.</summary>
    public static Hairdo Bun()
    {
        var hair = new Hairdo(volume: 0.02f) { Undercoat = 0.85f };
        var knot = new Vector2(180f, -8f);
        foreach (var side in Sides)
        {
            hair.Lock(new(side * 2f, 34f), new(side * 62f, 34f), new(side * 112f, -12f), 0.066f, 0.022f, 0.012f);
            hair.Lock(new(side * 4f, 44f), new(side * 100f, 58f), knot, 0.08f, 0.026f, 0.014f);
            hair.Lock(new(side * 6f, 58f), new(side * 150f, 70f), knot, 0.08f, 0.026f, 0.014f);
        }
        var centre = Scalp.At(knot.X, knot.Y, 0.014f);
        hair.Curl(centre, 0.062f);
        hair.Outline(centre + Vector3.Forward * 0.02f, centre + Vector3.Back * 0.055f, 0.065f);
        return hair;
    }

    private static void Nape(Hairdo hair, float length)
    {
        for (var heading = 128f; heading <= 232f; heading += 26f)
            hair.Lock(
                new(heading, 16f),
                new(heading, -14f),
                new(180f + (heading - 180f) * 0.85f, length + MathF.Abs(heading - 180f) * 0.14f),
                0.062f,
                0.013f,
                0.008f
            );
    }

    // Rows over the top of the head: so far to the right, and so many degrees back from the brow.
    private static Vector2 OnTop(float across, float back)
    {
        var direction = (Quaternion.AngleAxis(-back, Vector3.Right) * Vector3.Forward).WithX(across).Normalized;
        return new(direction.Yaw, MathF.Asin(direction.Y) * Scalar.RadToDeg);
    }
}
