/*
 * Turns a description of a vehicle into models once, and then into as many scene objects as the
 * template is asked for. The constructor runs the description for a near and a far workshop and
 * keeps the built panels, trim and wheels. Assemble places those models under a new root, where
 * the renderers swap near for far by distance, and hands the moving parts to a KendaraanVisual.
 */
using Tavik.Content.Modelling;
using Tavik.Game.Town.Traffic;
using Tavik.Platform.Graphics;

namespace Tavik.Content.Vehicles.Kit;

/// <summary>One kind of vehicle, modelled once for near by and once for afar.</summary>
internal sealed class VehicleDesign
{
    /// <summary>
    /// The distance at which the far meshes take over; the wheels' draw distance is reckoned from
    /// it as well.
    /// </summary>
    private const float FarFrom = 38f;

    private readonly string _name;
    private readonly Vector3 _size;
    private readonly Chassis _chassis;
    private readonly (Model Near, Model Far) _panels;
    private readonly (Model Near, Model Far) _trim;
    private readonly (Vector3 Hub, Model Model)[] _wheels;

    /// <param name="size">Width, height and length.</param>
    public VehicleDesign(string name, Vector3 size, Chassis chassis, Action<Workshop, Chassis> describe)
    {
        (_name, _size, _chassis) = (name, size, chassis);
        Workshop near = new(isNear: true);
        Workshop far = new(isNear: false);
        // Both runs get the same chassis and must not depend on each other; only IsNear tells them
        // apart.
        describe(near, chassis);
        describe(far, chassis);
        // The far model needs wheels of its own, because the turning ones stop being drawn further
        // off.
        chassis.AddStillWheels(far);

        _panels = (near.Panels.Tint(RoadDust).Build("Bodi"), far.Panels.Tint(RoadDust).Build("Bodi"));
        _trim = (near.BuildTrim("Kelengkapan"), far.BuildTrim("Kelengkapan"));
        // The sign is -1 or 1 for a wheel on one side, and 0 on a motorbike, which gives it a rim
        // on both faces.
        _wheels = [.. chassis.Hubs.Select(hub => (hub, chassis.Wheel(MathF.Sign(hub.X))))];

        // With the same bounds, both change their detail on the same frame.
        _panels.Near.Mesh.Bounds = _trim.Near.Mesh.Bounds = Bounds.Around([
            .. _panels.Near.Mesh.Positions,
            .. _trim.Near.Mesh.Positions,
        ]);
    }

    /// <summary>Adds a rider to a fresh vehicle, and gives what of the rider takes the vehicle's colour.</summary>
    public Func<SceneObject, MeshRenderer>? AddRider { get; init; }

    /// <inheritdoc cref="KendaraanVisual.LeanMax"/>
    public float LeanMax { get; init; }

    public Template Template => new(Assemble);

    /// <summary>
    /// Darkens the paint towards the ground: 0.74 at a height of 0.2, 0.87 at 0.475 and full at
    /// 0.75. The direction of the surface plays no part.
    /// </summary>
    private static Color RoadDust(Vector3 position, Vector3 normal) =>
        Color.Grey(Scalar.Lerp(0.74f, 1f, Scalar.InverseLerp(0.2f, 0.75f, position.Y)));

    private static MeshRenderer Show((Model Near, Model Far) part, SceneObject root)
    {
        var renderer = part.Near.Place(root);
        renderer.DetailLevels = [new(FarFrom, part.Far.Mesh, part.Far.Materials)];
        return renderer;
    }

    private SceneObject Assemble()
    {
        SceneObject root = new(_name) { Layer = Layers.Props };
        var panels = Show(_panels, root);
        Show(_trim, root);
        var wheels = Array.ConvertAll(_wheels, wheel => AddWheel(root, wheel.Hub, wheel.Model));
        root.Add(new GroundShadow(new Vector2(_size.X, _size.Z) * 1.5f));
        // Wheels hang under pivots placed at the hubs, so a pivot with a z above 0 is a front one
        // and steers. This relies on the vehicle's origin lying between its axles.
        root.Add(
            new KendaraanVisual
            {
                BodyRenderers = AddRider is null ? [panels] : [panels, AddRider(root)],
                Wheels = wheels,
                SteerPivots = [.. wheels.Select(wheel => wheel.Parent!).Where(pivot => pivot.LocalPosition.Z > 0f)],
                WheelRadius = _chassis.WheelRadius,
                WheelBase = _chassis.FrontAxle - _chassis.RearAxle,
                Size = new(_size.Z, _size.X),
                Height = _size.Y,
                LeanMax = LeanMax,
            }
        );
        return root;
    }

    /// <summary>
    /// Makes two nested objects, a pivot at the hub and the wheel inside it, so that steering and
    /// rolling stay separate turns. It returns the inner one, and Assemble reaches the pivot as its
    /// parent.
    /// </summary>
    private SceneObject AddWheel(SceneObject root, Vector3 hub, Model model)
    {
        var wheel = model.Place(root.Child("Poros", hub));

        // Its own distance is longer than the body's, and on low levels metres count threefold.
        wheel.DrawDistance = FarFrom + 3f * _size.Z;
        wheel.CastsShadows = false;
        return wheel.Owner;
    }
}
