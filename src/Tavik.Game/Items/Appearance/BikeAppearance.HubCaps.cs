using Tavik.Game.Items.Styles;
using Tavik.Platform.Graphics;

namespace Tavik.Game.Items.Appearance;

// A cover that reaches the hub carries a domed cap over it on both sides, with the axle's nut in its middle, so that
// the wheel keeps its hub and the fork its ends on a disc that would otherwise read as a paper plate.
public sealed partial class BikeAppearance
{
    private const string HubCapName = "Wheeldop Tutup";

    /// <summary>Metres: a little wider than the hub's flanges, so that the cap stands for them.</summary>
    private const float HubCapRadius = 0.034f;

    /// <summary>How far the dome rises from the cover's plane, and the nut from the dome.</summary>
    private const float HubCapRise = 0.014f;
    private const float AxleNutRadius = 0.009f;
    private const float AxleNutRise = 0.008f;
    private const int HubCapSegments = 24;

    private readonly Dictionary<CustomSlot, MeshRenderer> _hubCaps = [];

    private void UpdateHubCap(CustomSlot slot, MeshRenderer cover, float inner, float planeX, PartStyle style)
    {
        var cap = _hubCaps.GetValueOrDefault(slot);
        var reachesHub = inner < HubCapRadius;
        cap?.Owner.Active = reachesHub;
        if (!reachesHub)
            return;

        if (cap is null)
        {
            cap = _hubCaps[slot] = new SceneObject(HubCapName, cover.Owner).Add(
                new MeshRenderer(null, cover.Material) { CastsShadows = false }
            );
        }
        if (cap.Mesh is null || MathF.Abs(cap.Mesh.Bounds.Max.X - (planeX + HubCapRise + AxleNutRise)) > 0.0001f)
        {
            cap.Mesh?.Destroy();
            cap.Mesh = BuildHubCap(planeX);
        }
        cap.Material = cover.Material;
        ApplyStyle(cap, style);
    }

    /// <summary>A low dome on each face of the cover, in the cover's space, x along the axle.</summary>
    private static Mesh BuildHubCap(float planeX)
    {
        // From the dome's rim to the nut's top: (distance from the axle, height above the cover's plane).
        ReadOnlySpan<Vector2> profile =
        [
            new(HubCapRadius, 0f),
            new(HubCapRadius * 0.92f, HubCapRise * 0.55f),
            new(HubCapRadius * 0.7f, HubCapRise * 0.9f),
            new(AxleNutRadius * 1.15f, HubCapRise),
            new(AxleNutRadius, HubCapRise + AxleNutRise * 0.2f),
            new(AxleNutRadius, HubCapRise + AxleNutRise),
            new(0f, HubCapRise + AxleNutRise),
        ];
        var (positions, normals, triangles) = (new List<Vector3>(), new List<Vector3>(), new List<int>());
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            for (var ring = 0; ring + 1 < profile.Length; ring++)
            {
                var (from, to) = (profile[ring], profile[ring + 1]);
                var slope = (to - from).Normalized;
                // Outwards from the dome: away from the axle along the profile's normal, and away from the cover.
                var outwards = new Vector2(-slope.Y, slope.X);
                if (outwards.Y < 0f)
                    outwards = -outwards;
                for (var segment = 0; segment < HubCapSegments; segment++)
                {
                    var first = positions.Count;
                    foreach (
                        var (point, step) in (ReadOnlySpan<(Vector2, int)>)[(from, 0), (to, 0), (to, 1), (from, 1)]
                    )
                    {
                        var (sin, cos) = MathF.SinCos((segment + step) % HubCapSegments * MathF.Tau / HubCapSegments);
                        positions.Add(new(side * (planeX + point.Y), sin * point.X, cos * point.X));
                        normals.Add(new Vector3(side * outwards.Y, sin * outwards.X, cos * outwards.X).Normalized);
                    }
                    var facing = Vector3.Cross(
                        positions[first + 1] - positions[first],
                        positions[first + 2] - positions[first]
                    );
                    int[] corners = Vector3.Dot(facing, normals[first]) > 0f ? [0, 1, 2, 0, 2, 3] : [0, 2, 1, 0, 3, 2];
                    triangles.AddRange(corners.Select(corner => first + corner));
                }
            }
        }

        return new(HubCapName)
        {
            Positions = [.. positions],
            Normals = [.. normals],
            Uvs = [.. positions.Select(_ => new Vector2(0.5f))],
            SubMeshes =
            [
                [.. triangles],
            ],
        };
    }

    private void DestroyHubCaps()
    {
        foreach (var cap in _hubCaps.Values)
            cap.Mesh?.Destroy();
    }
}
