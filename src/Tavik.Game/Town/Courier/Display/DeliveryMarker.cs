/*
 * Builds and animates the sign at a delivery stop. Create turns two profiles into meshes through
 * Revolve and hangs them under a hidden root; Place sets that root on the ground, and
 * DeliveryManager switches it on. Frame makes both parts pulse and fades the beam by the camera's
 * distance. Colour and falloff sit in the vertices, which leaves the beam material's tint free for
 * that fade.
 */
using Tavik.Platform.Graphics;
using Tavik.Platform.Physics;

namespace Tavik.Game.Town.Courier.Display;

/// <summary>The glowing ring on the ground at a stop, and the beam that shows it from afar.</summary>
internal sealed class DeliveryMarker(SceneObject ring, SceneObject beam, Material beamGlow) : Component
{
    private const float RingInner = 1.25f;
    private const float RingOuter = 1.75f;
    private const float BeamRadius = 0.55f;
    private const float BeamTopRadius = 0.33f;
    private const float BeamHeight = 22f;
    private const int BeamSteps = 6;
    private const int Segments = 40;
    private const float AboveGround = 0.06f;
    private const float TallestKerb = 0.3f;
    private const float PulseSpeed = 2.2f;

    /// <summary>The beam thins out from this far from the camera, or it would veil the person who waits there.</summary>
    private const float BeamFullFrom = 18f;

    /// <summary>Within this, where the ring is in plain view, the beam is gone: close up it would read as a pane of glass.</summary>
    private const float BeamGoneWithin = 7f;

    /// <summary>
    /// Circles from the centre outwards, all level: a faint disc of 0.16, a climb to 0.95 at radius
    /// 1.5, then a fade to nothing at 1.75.
    /// </summary>
    private static readonly Circle[] RingProfile =
    [
        new(0f, 0f, 0.16f),
        new(1.13f, 0f, 0.16f),
        new(RingInner, 0f, 0.55f),
        new((RingInner + RingOuter) / 2f, 0f, 0.95f),
        new(RingOuter, 0f, 0f),
    ];

    /// <summary>
    /// Seven circles from foot to top. Squaring 1 - t makes the alpha drop fast: 0.5 at the ground,
    /// 0.125 halfway up at 11 m, 0 at 22 m.
    /// </summary>
    private static readonly Circle[] BeamProfile =
    [
        .. Enumerable
            .Range(0, BeamSteps + 1)
            .Select(step => (float)step / BeamSteps)
            .Select(t => new Circle(
                Scalar.Lerp(BeamRadius, BeamTopRadius, t),
                BeamHeight * t,
                0.5f * (1f - t) * (1f - t)
            )),
    ];

    private float _phase;

    /// <summary>The marker starts hidden.</summary>
    public static DeliveryMarker Create(SceneObject parent, string name, Color color, Material material)
    {
        var root = new SceneObject(name, parent) { Active = false };
        // Frame changes this material's alpha, so the beam needs its own copy; a shared one would
        // fade the ring as well.
        var beamGlow = material.Copy();
        var ring = AddPart("Cincin", Revolve("PenandaCincin", RingProfile, Segments, color), material);
        var beam = AddPart("Sinar", Revolve("PenandaSinar", BeamProfile, Segments / 2, color), beamGlow);
        return root.Add(new DeliveryMarker(ring, beam, beamGlow));

        SceneObject AddPart(string part, Mesh mesh, Material glow) =>
            root.Child(part).Add(new MeshRenderer(mesh, glow) { CastsShadows = false, ReceivesShadows = false }).Owner;
    }

    /// <summary>The ring lies level, over the highest kerb or ramp under it, so that none of it is buried.</summary>
    public void Place(Vector3 point)
    {
        var height = point.Y;
        for (var step = 0; step < Segments; step++)
        {
            // Each ray starts 0.3 above the point and is 0.3 long, so lower ground is not found. A
            // kerb 0.12 high puts the ring 0.18 above the point.
            var rim = point + Vector3.FromYaw(360f * step / Segments) * RingOuter + Vector3.Up * TallestKerb;
            if (Casts.Ray(rim, Vector3.Down, TallestKerb, out var hit) && hit.Body is null)
                height = MathF.Max(height, hit.Point.Y);
        }
        Owner.Position = point.WithY(height + AboveGround);
    }

    protected override void Frame(float dt)
    {
        _phase += PulseSpeed * dt;
        ring.LocalScale = new(1f + 0.06f * MathF.Sin(_phase));
        // The beam swings at 0.8 of the ring's pace, so the two drift out of step; its height
        // stays the same.
        var girth = 1f + 0.18f * MathF.Sin(0.8f * _phase);
        beam.LocalScale = new(girth, 1f, girth);

        var distance = Vector3.Distance(Camera.Main?.Owner.Position ?? default, Owner.Position);
        // Gives 0 at 7 m, 0.5 at 12.5 m and 1 at 18 m.
        var strength = Scalar.InverseLerp(BeamGoneWithin, BeamFullFrom, distance);
        beamGlow.BaseColor = Color.White.WithAlpha(strength);
        beam.Active = strength > 0f;
    }

    private static Mesh Revolve(string name, Circle[] profile, int segments, Color color)
    {
        // Each circle repeats its first point at its end, so that v + 1 closes the last segment
        // instead of running into the next circle. With 40 segments the stride is 41, and vertex
        // 42 is circle 1, step 1.
        var stride = segments + 1;
        List<Vector3> positions = [];
        List<Pixel> colors = [];
        List<int> triangles = [];
        for (var v = 0; v < profile.Length * stride; v++)
        {
            var (circle, step) = Math.DivRem(v, stride);
            var (sin, cos) = MathF.SinCos(MathF.Tau * step / segments);
            var (radius, height, alpha) = profile[circle];
            positions.Add(new(radius * cos, height, radius * sin));
            colors.Add(color.WithAlpha(alpha));
            if (circle < profile.Length - 1 && step < segments)
                triangles.AddRange(v, v + stride, v + 1, v + 1, v + stride, v + stride + 1);
        }

        return new(name)
        {
            Positions = [.. positions],
            Colors = [.. colors],
            SubMeshes =
            [
                [.. triangles],
            ],
        };
    }

    private readonly record struct Circle(float Radius, float Height, float Alpha);
}
