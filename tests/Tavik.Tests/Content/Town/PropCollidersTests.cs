using Tavik.Content;
using Tavik.Content.Town.Layout;
using Tavik.Game;
using Tavik.Platform.Graphics;
using Tavik.Platform.Physics;

namespace Tavik.Tests.Content.Town;

/// <summary>
/// Whatever is drawn standing by the streets, from a parked scooter to a shop's water jugs and a pole, stops a bike and
/// a walker: every point of it between a wheel's height and a head's has a collider near it.
/// </summary>
public sealed class PropCollidersTests : EngineTest
{
    /// <summary>
    /// Over the foot of what is drawn: lower things, such as a kerb stone or a tuft of grass, are ridden over.
    /// </summary>
    private const float LowestMet = 0.35f;

    private const float HighestMet = 1f;

    /// <summary>A collider of a thing's rough shape may leave this much of it outside, as the leaves of a bush bulge.</summary>
    private const float Leeway = 0.45f;

    /// <summary>How far past a road's side its people go: the shop fronts and yards that open onto it.</summary>
    private const float BeyondTheRoadside = 1.5f;

    /// <summary>A point walled in on every side within this reach is inside a building, where nobody goes.</summary>
    private const float EnclosedWithin = 8f;

    private const float WidestThing = 3f;

    /// <summary>A thing has corners; one stray corner of something that has a collider is no thing without one.</summary>
    private const int LeastCorners = 3;

    private static readonly Vector3[] Sides =
    [
        Vector3.Up,
        Vector3.Down,
        Vector3.Right,
        Vector3.Left,
        Vector3.Forward,
        Vector3.Back,
    ];

    public PropCollidersTests() => Boot(game: GameContent.Definition with { FirstScene = SceneNames.Town });

    [Fact]
    public void Everything_drawn_standing_where_people_go_has_a_collider()
    {
        Frames(2);
        var built = Stage.Objects(found => found.Name == "Bangunan").Single();
        var around = new Collider[32];
        var (uncovered, strays) = (new Dictionary<(int, int), string>(), new Dictionary<(int, int), int>());
        foreach (var renderer in built.AllBelow<MeshRenderer>())
        {
            if (renderer.Mesh is not { } mesh || renderer.Owner.Name == "Halaman")
                continue;
            var toWorld = renderer.Owner.LocalToWorld;
            foreach (var local in SolidVertices(mesh, renderer.Materials))
            {
                var point = toWorld.Point(local);
                var cell = ((int)MathF.Floor(point.X), (int)MathF.Floor(point.Z));
                if (local.Y is < LowestMet or > HighestMet || uncovered.ContainsKey(cell) || !IsWherePeopleGo(point))
                    continue;
                if (
                    !IsCovered(point, built, around)
                    && (strays[cell] = strays.GetValueOrDefault(cell) + 1) == LeastCorners
                )
                    uncovered[cell] = $"{Path(renderer.Owner, built)} at {point}";
            }
        }
        var kinds = uncovered.Values.GroupBy(found => found[..found.IndexOf(" at ", StringComparison.Ordinal)]);
        Assert.True(
            uncovered.Count == 0,
            $"{uncovered.Count} places with nothing to stop a rider:\n"
                + string.Join(
                    "\n",
                    kinds
                        .OrderByDescending(kind => kind.Count())
                        .Select(kind => $"{kind.Count()} {string.Join("\n    ", kind.Take(12))}")
                )
        );
    }

    /// <summary>Leaves, cloth and washing sway and are seen through: what a rider passes through is theirs to say.</summary>
    private static IEnumerable<Vector3> SolidVertices(Mesh mesh, Material[] materials)
    {
        for (var part = 0; part < mesh.SubMeshes.Length; part++)
        {
            var material = materials[Math.Min(part, materials.Length - 1)];
            if (material.Blending != Blending.Opaque || material.Shader != Material.Lit)
                continue;
            foreach (var index in mesh.SubMeshes[part])
                yield return mesh.Positions[index];
        }
    }

    private static bool IsWherePeopleGo(Vector3 point)
    {
        var (road, _, offset) = TownLayout.Shared.Network.Nearest(point.XZ);
        if (MathF.Abs(offset) > road.HalfWidth + road.Side.Width + BeyondTheRoadside)
            return false;
        for (var yaw = 0f; yaw < 360f; yaw += 45f)
        {
            if (!Casts.Ray(point, Vector3.FromYaw(yaw), EnclosedWithin, out _))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Near a collider's faces, on either side of them, or inside it: its top lies above the point, and its faces on two
    /// opposite sides. The middle of a big thing lies further than the leeway from them.
    /// </summary>
    private static bool IsCovered(Vector3 point, SceneObject built, Collider[] around)
    {
        var count = Casts.Overlap(point, Leeway, around);
        foreach (var found in around.AsSpan(0, count))
        {
            if (IsThingCollider(found, built))
                return true;
        }
        foreach (var side in Sides)
        {
            if (IsMetFrom(side, Leeway, 2f * Leeway))
                return true;
        }
        return IsMetFrom(Vector3.Up, WidestThing, WidestThing)
            && (
                (
                    IsMetFrom(Vector3.Right, WidestThing, WidestThing)
                    && IsMetFrom(Vector3.Left, WidestThing, WidestThing)
                )
                || (
                    IsMetFrom(Vector3.Forward, WidestThing, WidestThing)
                    && IsMetFrom(Vector3.Back, WidestThing, WidestThing)
                )
            );

        // A face is solid only from its front, so it is looked for by rays from outside, which may pass the point.
        bool IsMetFrom(Vector3 side, float from, float length) =>
            Casts.Ray(point + side * from, -side, length, out var hit) && IsThingCollider(hit.Collider, built);
    }

    private static bool IsThingCollider(Collider collider, SceneObject built) =>
        collider.Owner.IsUnder(built) && collider.Owner.Name != "Halaman";

    private static string Path(SceneObject thing, SceneObject built)
    {
        var names = new List<string>();
        for (var at = thing; at is not null && at != built; at = at.Parent)
            names.Add(at.Name);
        names.Reverse();
        return string.Join("/", names);
    }
}
