/*
 * Turns a scripted shot, and the share of it that is over, into a camera pose. Evaluate eases the
 * share and gives the starting framing to the arm for that shot. Moves that circle the subject or
 * change the distance alter a copy of Start and pass it to Orbit, which sets the camera back from
 * the pivot along its own view; Slide and FlyBy choose a position first and let LookAt find the
 * angles. No state is kept between calls, so a move can be sampled at any t, in any order.
 */
namespace Tavik.Game.Photo.Framing;

/// <summary>The scripted camera moves, and the geometry of an orbit. Angles are degrees; a positive pitch looks down.</summary>
internal static class PhotoShots
{
    /// <summary>
    /// The weight of the smooth curve in Ease; the other 0.3 is linear. At t = 0.1 the curve alone
    /// gives about 0.009, the blend about 0.036.
    /// </summary>
    private const float EasedShare = 0.7f;
    private const float WidestVertigo = 115f;

    /// <summary>
    /// Names and Hints list their texts in this order, so a shot that is added or moved here needs
    /// the same change in both.
    /// </summary>
    public enum Shot
    {
        /// <summary>
        /// Has no arm of its own in Evaluate, so it falls to the default one, which holds the
        /// starting framing.
        /// </summary>
        Manual,
        Orbit,
        PushIn,
        PushOut,
        FlyBy,
        Crane,
        Slide,
        Spiral,
        Reveal,
        Vertigo,
    }

    public static IReadOnlyList<string> Names { get; } =
    ["MANUAL", "ORBIT", "PUSH IN", "PUSH OUT", "FLY BY", "CRANE", "SLIDE", "SPIRAL", "REVEAL", "VERTIGO"];

    public static IReadOnlyList<string> Hints { get; } =
    [
        "Atur kamera sendiri, rekam bebas",
        "Mengelilingi subjek 360 derajat",
        "Mendekat pelan ke subjek",
        "Menjauh pelan dari subjek",
        "Melintas dekat subjek, kamera menoleh",
        "Naik dari bawah sambil menunduk",
        "Geser menyamping, subjek tetap di tengah",
        "Memutar sambil mendekat dan menurun",
        "Dari dekat dan rendah, mundur ke bingkai",
        "Dolly zoom: latar melebar, subjek tetap",
    ];

    public static Vector3 ViewDirection(float yaw, float pitch) => Quaternion.Euler(pitch, yaw, 0f) * Vector3.Forward;

    public static Vector3 RightOf(float yaw) => Vector3.FromYaw(yaw + 90f);

    /// <summary>
    /// Stepping back against the view puts the camera above the pivot when the pitch is positive:
    /// at pitch 30 and distance 4 it stands 2 higher.
    /// </summary>
    public static Vector3 OrbitPos(Vector3 pivot, float yaw, float pitch, float distance) =>
        pivot - ViewDirection(yaw, pitch) * distance;

    /// <summary>The angles that look along a line; both are 0 for one without length.</summary>
    public static (float Yaw, float Pitch) AnglesAlong(Vector3 line) =>
        (line.Normalized.Yaw, MathF.Asin(Scalar.Clamp(-line.Normalized.Y, -1f, 1f)) * Scalar.RadToDeg);

    /// <param name="t">The share of the move that is over; the pose holds before 0 and after 1.</param>
    /// <param name="dir">1 for right or up, -1 for left or down.</param>
    public static Pose Evaluate(Shot shot, float t, float dir, Start start)
    {
        var (done, dist) = (Ease(Scalar.Clamp01(t)), start.Dist);
        // Not every move begins at the starting framing. Slide reaches it halfway: from distance 5
        // it runs from 4 on one side to 4 on the other. Reveal is given the share still left, so
        // it arrives there at the end. Crane runs backwards for a negative dir. PushOut stops at
        // 25, so from 12 it ends there and not at 28.8.
        return shot switch
        {
            Shot.Orbit => Orbit(start with { Yaw = start.Yaw + 360f * dir * done }),
            Shot.PushIn => Orbit(start with { Dist = Scalar.Lerp(dist, MathF.Max(0.3f * dist, 0.8f), done) }),
            Shot.PushOut => Orbit(start with { Dist = Scalar.Lerp(dist, MathF.Min(2.4f * dist, 25f), done) }),
            Shot.FlyBy => FlyBy(start, done, dir),
            Shot.Crane => Crane(start, dir >= 0f ? done : 1f - done),
            Shot.Slide => LookAt(start, Orbit(start).Pos + RightOf(start.Yaw) * ((2f * done - 1f) * dir * 0.8f * dist)),
            Shot.Spiral => Spiral(start, done, dir),
            Shot.Reveal => Reveal(start, 1f - done, dir),
            Shot.Vertigo => Vertigo(start, done),
            _ => Orbit(start),
        };
    }

    // A linear share keeps the ends from crawling.
    private static float Ease(float t) => float.Lerp(t, t * t * t * (t * (6f * t - 15f) + 10f), EasedShare);

    private static Pose Orbit(Start at) =>
        new(OrbitPos(at.Pivot, at.Yaw, at.Pitch, at.Dist), at.Yaw, at.Pitch, at.Fov, at.Roll);

    /// <summary>
    /// Takes only the pivot, lens and roll from start; the angles come from the line to the pivot,
    /// which keeps the subject centred wherever the camera is.
    /// </summary>
    private static Pose LookAt(Start start, Vector3 from)
    {
        var (yaw, pitch) = AnglesAlong(start.Pivot - from);
        return new(from, yaw, pitch, start.Fov, start.Roll);
    }

    private static Pose FlyBy(Start start, float done, float dir)
    {
        var across = 2f * done - 1f;
        var side = across * dir * MathF.Max(1.8f * start.Dist, 3f);
        // The path bows towards the subject: from distance 4 the camera is 3 back at both ends and
        // 2.1 back in the middle, where across is 0.
        var back = (0.7f + 0.3f * across * across) * MathF.Max(0.75f * start.Dist, 1.5f);
        var offset = RightOf(start.Yaw) * side - Vector3.FromYaw(start.Yaw) * back + Vector3.Up * (0.9f * done - 0.5f);
        return LookAt(start with { Fov = 0.9f * start.Fov }, start.Pivot + offset);
    }

    /// <summary>
    /// The pitch is absolute, so the starting pitch has no effect: -4 puts the camera a little
    /// below the pivot, 52 well above it.
    /// </summary>
    private static Pose Crane(Start start, float raised) =>
        Orbit(
            start with
            {
                Pitch = Scalar.Lerp(-4f, 52f, raised),
                Dist = start.Dist * Scalar.Lerp(0.9f, 1.5f, raised),
            }
        );

    private static Pose Spiral(Start start, float done, float dir) =>
        Orbit(
            start with
            {
                Yaw = start.Yaw + 200f * dir * done,
                Pitch = start.Pitch + Scalar.Lerp(25f, -3f, done),
                Dist = start.Dist * Scalar.Lerp(1.25f, 0.45f, done),
            }
        );

    private static Pose Reveal(Start start, float left, float dir) =>
        Orbit(
            start with
            {
                Yaw = start.Yaw - 35f * dir * left,
                Pitch = Scalar.Lerp(start.Pitch, -6f, left),
                Dist = start.Dist * Scalar.Lerp(1f, 0.35f, left),
                Fov = start.Fov * Scalar.Lerp(1f, 0.85f, left),
            }
        );

    /// <summary>The lens widens as the camera closes in, so that the subject keeps its size.</summary>
    private static Pose Vertigo(Start start, float done)
    {
        var share = Scalar.Lerp(1f, 0.45f, done);
        // At the end the share is 0.45 and the scale about 2.2. Once the cap holds, the distance
        // still shrinks, so from there on the subject does grow.
        var fov = MathF.Min(PhotoFrame.ScaledFov(start.Fov, 1f / share), WidestVertigo);
        return Orbit(start with { Dist = start.Dist * share, Fov = fov });
    }

    /// <summary>The framing from which a move is worked out.</summary>
    public readonly record struct Start(Vector3 Pivot, float Yaw, float Pitch, float Dist, float Fov, float Roll);

    public readonly record struct Pose(Vector3 Pos, float Yaw, float Pitch, float Fov, float Roll);
}
