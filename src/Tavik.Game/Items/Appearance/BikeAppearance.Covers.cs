using Tavik.Game.Items.Loadouts;
using Tavik.Game.Items.Styles;
using Tavik.Platform.Graphics;

namespace Tavik.Game.Items.Appearance;

// Wheel covers: dished rings on both sides of the spokes, made to the size of the rim.
public sealed partial class BikeAppearance
{
    private const string DopName = "Wheeldop";
    private const float DopPlaneX = 0.03f;
    private const float DopOuterExtra = 0.004f;
    private const int DopSegments = 48;

    private readonly Dictionary<CustomSlot, MeshRenderer> _dops = [];
    private readonly Dictionary<CustomSlot, (int Radius, int Size, int PlaneX)> _dopBuiltSize = [];

    /// <summary>
    /// A moulded cover is dished: it stands out towards the hub as the spokes do, and turns in at its edge in a rolled
    /// lip that catches the light as a bright ring. Both are shown in the cover's shading, not in its outline, which
    /// stays the ring from the inner radius to the rim.
    /// </summary>
    private const float DopDish = 0.012f;

    private const float DopLipWidth = 0.012f;
    private const float DopLipRise = 0.005f;

    /// <summary>How far the very edge tucks in behind the cover's plane, towards the tyre's bead.</summary>
    private const float DopEdgeTuck = 0.003f;

    private const int DopDishRings = 6;

    /// <summary>
    /// The cover's vertex colours where it tucks in behind its lip and where it dips towards the hub, as painted (about
    /// half and three fifths of the light once lit): a flat paint has no highlight to show the moulding by, and these
    /// creases are what shape it.
    /// </summary>
    private const float DopTuckShade = 0.75f;

    private const float DopHubShade = 0.8f;

    /// <summary>The share of the radius from the axle over which the cover darkens towards the hub.</summary>
    private const float DopHubReach = 0.7f;

    /// <summary>
    /// The shading takes the dish this many times as deep as it is built. A nearly flat cover would mirror one patch of
    /// the street like a plate of glass; bent more in its shading, a chrome one mirrors the sky, the horizon and the
    /// ground in bands, as a domed cover does, while its outline stays clear of the frame and the fork.
    /// </summary>
    private const float DopShadedDish = 5f;

    /// <summary>How far a face of the cover stands out from its plane at a distance from the axle.</summary>
    private static float DopRise(float radius, float outer)
    {
        var share = radius / outer;
        return DopDish * (1f - share * share);
    }

    private static Mesh BuildDop(float inner, float outer, float planeX)
    {
        // The profile from the inner edge to the rim: (distance from the axle, height above the cover's plane).
        var lipStart = MathF.Max(inner, outer - DopLipWidth);
        var profile = new List<Vector2>();
        for (var ring = 0; ring <= DopDishRings; ring++)
        {
            var radius = Scalar.Lerp(inner, lipStart, (float)ring / DopDishRings);
            profile.Add(new(radius, DopRise(radius, outer)));
        }
        var crest = Scalar.Lerp(lipStart, outer, 0.55f);
        profile.Add(new(crest, DopRise(crest, outer) + DopLipRise));
        profile.Add(new(outer, -DopEdgeTuck));

        var (positions, normals, triangles) = (new List<Vector3>(), new List<Vector3>(), new List<int>());
        var colors = new List<Pixel>();
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            foreach (var facing in (ReadOnlySpan<float>)[-1f, 1f])
                Face(side, facing);
        }

        return new(DopName)
        {
            Positions = [.. positions],
            Normals = [.. normals],
            Colors = [.. colors],
            Uvs = [.. positions.Select(_ => new Vector2(0.5f))],
            SubMeshes =
            [
                [.. triangles],
            ],
        };

        // One face of one side: facing 1 looks away from the spokes, -1 towards them.
        void Face(float side, float facing)
        {
            var first = positions.Count;
            for (var ring = 0; ring < profile.Count; ring++)
            {
                var slope = ProfileSlope(profile, ring);
                if (ring <= DopDishRings)
                    slope = new Vector2(slope.X, slope.Y * DopShadedDish).Normalized;
                // Away from the spokes, the profile's normal: along the axle, and tilted out where the face falls.
                var away = new Vector2(-slope.Y, slope.X);
                if (away.Y < 0f)
                    away = -away;
                var shade = (Pixel)
                    Color.Grey(
                        ring == profile.Count - 1
                            ? DopTuckShade
                            : Scalar.Lerp(DopHubShade, 1f, Scalar.SmoothStep(0f, DopHubReach, profile[ring].X / outer))
                    );
                for (var segment = 0; segment <= DopSegments; segment++)
                {
                    var (sin, cos) = MathF.SinCos(segment % DopSegments * MathF.Tau / DopSegments);
                    var point = profile[ring];
                    colors.Add(shade);
                    positions.Add(new(side * (planeX + point.Y), sin * point.X, cos * point.X));
                    normals.Add(new Vector3(side * away.Y, sin * away.X, cos * away.X).Normalized * facing);
                }
            }

            var across = DopSegments + 1;
            for (var ring = 0; ring + 1 < profile.Count; ring++)
            {
                for (var segment = 0; segment < DopSegments; segment++)
                {
                    var (a, b) = (first + ring * across + segment, first + (ring + 1) * across + segment);
                    // The winding that faces the way the normals do.
                    var shown = Vector3.Dot(
                        Vector3.Cross(positions[b] - positions[a], positions[a + 1] - positions[a]),
                        normals[a]
                    );
                    int[] corners = shown > 0f ? [a, b, a + 1, a + 1, b, b + 1] : [a, a + 1, b, a + 1, b + 1, b];
                    triangles.AddRange(corners);
                }
            }
        }
    }

    /// <summary>The profile's direction at a point, from the points either side of it.</summary>
    private static Vector2 ProfileSlope(List<Vector2> profile, int at)
    {
        var (before, after) = (profile[Math.Max(at - 1, 0)], profile[Math.Min(at + 1, profile.Count - 1)]);
        var along = after - before;
        return along.LengthSquared() > 1e-12f ? along.Normalized : Vector2.UnitX;
    }

    private void UpdateDop(Part part, Loadout loadout)
    {
        var slot = part.Slot;
        var size = loadout.GetDopSize(slot);
        var cover = _dops.GetValueOrDefault(slot);
        if (size <= 0)
        {
            cover?.Owner.Active = false;
            return;
        }

        var rim = ChosenVariant(part, loadout.Get(slot))?.Renderers.FirstOrDefault() ?? part.Renderers.FirstOrDefault();
        var radius = RimOuterRadius(slot);
        if (rim is null || radius <= 0f)
            return;

        var material = Array.Find(rim.Materials, PartStyleRenderer.IsPaintable) ?? rim.Material;
        // An opaque disc: it casts its shadow whole, where the spokes behind it cast a ring with thin lines across.
        cover ??= _dops[slot] = new SceneObject(DopName, rim.Owner.Parent).Add(new MeshRenderer(null, material));
        cover.Owner.Active = true;
        cover.Material = material;

        var planeX = WheelWidthFactor(slot) * DopPlaneX;
        var inner = MathF.Max(0f, (1f - size / 100f) * radius);
        var key = (Key(radius), size, Key(planeX));
        if (_dopBuiltSize.GetValueOrDefault(slot) != key)
        {
            cover.Mesh?.Destroy();
            cover.Mesh = BuildDop(inner, radius + DopOuterExtra, planeX);
            _dopBuiltSize[slot] = key;
        }

        var own = loadout.GetStyle(
            slot == CustomSlot.VelgBelakang ? CustomSlot.WheeldopBelakang : CustomSlot.WheeldopDepan
        );
        var style = own.IsDefault ? loadout.GetStyle(slot) : own;
        ApplyStyle(cover, style);
        UpdateHubCap(slot, cover, inner, planeX + DopRise(HubCapRadius, radius + DopOuterExtra), style);
    }

    private void DestroyDops()
    {
        foreach (var cover in _dops.Values)
            cover.Mesh?.Destroy();
        DestroyHubCaps();
    }
}
