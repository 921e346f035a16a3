using Tavik.Platform.Graphics;
using Tavik.Platform.Physics;

namespace Tavik.Game.Items.Decals;

// What the decal editor asks. Points and normals are on the decal mesh, in the part's own space.
public sealed partial class DecalSurface
{
    private const float PickReach = 100f;
    private const float RingStepPixels = 8f;
    private const int RaysInRing = 12;
    private const int AnchorRows = 6;
    private const int AnchorColumns = 12;

    private static readonly Vector2 AnchorStepPixels = new(24f, 16f);

    /// <summary>The decal mesh, or a copy of it that a fit has stretched.</summary>
    private Mesh ShownMesh => Active ? Plain.Renderer.Mesh! : decalMesh();

    public bool TryRaycast(Ray ray, out Vector3 localPos, out Vector3 localNormal)
    {
        (localPos, localNormal) = (Vector3.Zero, Vector3.Up);
        var local = new Ray(Owner.PointToLocal(ray.Origin), Owner.VectorToLocal(ray.Direction));
        if (!Active || !ShownMesh.Raycast(local, PickReach / PartScale, out localPos, out localNormal))
            return false;
        localPos = Carry(localPos, from: ShownMesh, to: decalMesh());
        return true;
    }

    /// <summary>Tries the pixel itself, then widening rings round it: a tube is a thin thing to hit.</summary>
    public bool TryRaycastNear(
        Camera camera,
        Vector2 pixel,
        float radius,
        out Vector3 localPos,
        out Vector3 localNormal
    )
    {
        if (TryRaycast(camera.ScreenRay(pixel), out localPos, out localNormal))
            return true;
        for (var distance = RingStepPixels; distance <= radius; distance += RingStepPixels)
        {
            for (var ray = 0; ray < RaysInRing; ray++)
            {
                var aside = new Vector2(distance, 0f).Rotated(360f * ray / RaysInRing);
                if (TryRaycast(camera.ScreenRay(pixel + aside), out localPos, out localNormal))
                    return true;
            }
        }
        return false;
    }

    /// <summary>A place for a new stamp: where the part shows nearest to its middle on the screen.</summary>
    public bool TryFindAnchor(Camera camera, out Vector3 localPos, out Vector3 localNormal)
    {
        (localPos, localNormal) = (Vector3.Zero, Vector3.Up);
        var middle = camera.WorldToScreen(Plain.Renderer.WorldBounds.Center).AsVector2();
        var nearest = float.PositiveInfinity;
        for (var row = -AnchorRows; row <= AnchorRows; row++)
        {
            for (var column = -AnchorColumns; column <= AnchorColumns; column++)
            {
                var aside = new Vector2(column, row) * AnchorStepPixels;
                if (
                    aside.Length() < nearest
                    && TryRaycast(camera.ScreenRay(middle + aside), out var point, out var normal)
                )
                    (nearest, localPos, localNormal) = (aside.Length(), point, normal);
            }
        }
        return float.IsFinite(nearest);
    }

    /// <summary>The stamp's twin on the bike's other side. Texts and pictures are not flipped, so that they still read.</summary>
    public DecalStamp Mirror(DecalStamp stamp)
    {
        var (across, middle) = (Plain.BikeAxes * Vector3.Right, MeshBounds.Center);
        return stamp with
        {
            localPos = middle + Vector3.Reflect(stamp.localPos - middle, across),
            localNormal = Vector3.Reflect(stamp.localNormal, across).Normalized,
            offset = stamp.offset.WithX(-stamp.offset.X),
            rotation = stamp.rotation * new Vector3(1f, -1f, -1f),
            flipX = stamp.flipX ^ !(stamp.IsText || stamp.IsImage),
        };
    }

    public StampFrame GetWorldFrame(in DecalStamp stamp)
    {
        var (center, right, up, facing) = LocalFrame(stamp);
        var turn = Owner.Rotation;
        center = Owner.PointToWorld(Carry(center, from: decalMesh(), to: ShownMesh));
        return new(center, turn * right, turn * up, turn * facing);
    }

    /// <summary>Moves a point from one shape of a mesh to another, as its nearest vertex moves.</summary>
    private static Vector3 Carry(Vector3 point, Mesh from, Mesh to)
    {
        if (from == to)
            return point;
        var (nearest, least) = (0, float.PositiveInfinity);
        for (var i = 0; i < from.Positions.Length; i++)
        {
            var distance = Vector3.DistanceSquared(point, from.Positions[i]);
            if (distance < least)
                (nearest, least) = (i, distance);
        }
        return point + to.Positions[nearest] - from.Positions[nearest];
    }
}
