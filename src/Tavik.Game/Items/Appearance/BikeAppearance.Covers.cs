using Tavik.Game.Items.Loadouts;
using Tavik.Game.Items.Styles;
using Tavik.Platform.Graphics;

namespace Tavik.Game.Items.Appearance;

// Wheel covers: flat rings on both sides of the spokes, made to the size of the rim.
public sealed partial class BikeAppearance
{
    private const string DopName = "Wheeldop";
    private const float DopPlaneX = 0.03f;
    private const float DopOuterExtra = 0.004f;
    private const int DopSegments = 48;

    private readonly Dictionary<CustomSlot, MeshRenderer> _dops = [];
    private readonly Dictionary<CustomSlot, (int Radius, int Size, int PlaneX)> _dopBuiltSize = [];

    private static Mesh BuildDop(float inner, float outer, float planeX)
    {
        ReadOnlySpan<float> bothWays = [-1f, 1f];
        var (positions, normals, triangles) = (new List<Vector3>(), new List<Vector3>(), new List<int>());
        for (var segment = 0; segment < DopSegments; segment++)
        {
            foreach (var plane in bothWays)
            {
                foreach (var facing in bothWays)
                    Quad(segment, plane * planeX, facing);
            }
        }

        return new(DopName)
        {
            Positions = [.. positions],
            Normals = [.. normals],
            Uvs = [.. positions.Select(_ => new Vector2(0.5f))],
            SubMeshes =
            [
                [.. triangles],
            ],
        };

        void Quad(int segment, float x, float facing)
        {
            var first = positions.Count;
            positions.AddRange(
                Radial(segment, inner, x),
                Radial(segment, outer, x),
                Radial(segment + 1, outer, x),
                Radial(segment + 1, inner, x)
            );
            normals.AddRange(Enumerable.Repeat(Vector3.Right * facing, 4));

            // In the order given, the corners face the bike's left.
            int[] corners = facing < 0f ? [0, 1, 2, 0, 2, 3] : [0, 2, 1, 0, 3, 2];
            triangles.AddRange(corners.Select(corner => first + corner));
        }

        static Vector3 Radial(int segment, float radius, float x)
        {
            var (sin, cos) = MathF.SinCos(segment % DopSegments * MathF.Tau / DopSegments);
            return new(x, sin * radius, cos * radius);
        }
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
        cover ??= _dops[slot] = new SceneObject(DopName, rim.Owner.Parent).Add(
            new MeshRenderer(null, material) { CastsShadows = false }
        );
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
        UpdateHubCap(slot, cover, inner, planeX, style);
    }

    private void DestroyDops()
    {
        foreach (var cover in _dops.Values)
            cover.Mesh?.Destroy();
        DestroyHubCaps();
    }
}
