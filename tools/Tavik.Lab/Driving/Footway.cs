using Tavik.Game.Town.Roads;
using Tavik.Platform.Physics;

namespace Tavik.Lab.Driving;

/// <summary>Finds a way that a person can walk without jumping, by feeling over the scene's colliders on a grid.</summary>
internal static class Footway
{
    private const float Cell = 0.4f;
    private const float MostRise = 0.28f;
    private const float MostDrop = 0.6f;
    private const float Elbowroom = 0.38f;
    private const int MostCells = 60_000;

    /// <summary>The corners of the way, up to the first place within reach of the goal; null when there is none.</summary>
    public static List<Vector2>? Find(Vector3 from, Vector3 goal, float reach)
    {
        Dictionary<Vector2, (Vector2 Previous, float Height, float Walked)> reached = new()
        {
            [default] = (default, from.Y, 0f),
        };
        PriorityQueue<Vector2, float> frontier = new([(default, 0f)]);
        while (reached.Count < MostCells && frontier.TryDequeue(out var cell, out _))
        {
            var (_, height, walked) = reached[cell];
            if (Vector3.Distance(PointOf(cell).AtHeight(height), goal) <= reach)
                return WayTo(cell);

            for (var i = 0; i < 9; i++)
            {
                var step = new Vector2(i % 3 - 1, i / 3 - 1);
                var next = cell + step;
                if (reached.ContainsKey(next) || EntersWall(PointOf(cell).AtHeight(height), step * Cell))
                    continue;
                if (FootingAt(PointOf(next).AtHeight(height)) is not { } ground)
                    continue;
                reached[next] = (cell, ground, walked + step.Length() * Cell);
                frontier.Enqueue(next, reached[next].Walked + Vector2.Distance(PointOf(next), goal.XZ));
            }
        }
        return null;

        Vector2 PointOf(Vector2 cell) => from.XZ + cell * Cell;

        List<Vector2> WayTo(Vector2 cell)
        {
            List<Vector2> cells = [from.XZ];
            for (; cell != default; cell = reached[cell].Previous)
                cells.Insert(1, PointOf(cell));
            List<Vector2> corners = [];
            RoadRouter.Simplify(cells, corners, tolerance: 0.1f);
            return corners;
        }
    }

    /// <summary>Walls are hollow and have no inner faces, so there would seem to be room within one.</summary>
    private static bool EntersWall(Vector3 from, Vector2 step) =>
        Casts.RayAtScenery(from + Vector3.Up * 0.7f, step.Normalized.AtHeight(0f), step.Length()) is not null;

    /// <summary>The height of the ground that a step to here would land on, if a body has room there.</summary>
    private static float? FootingAt(Vector3 point)
    {
        var hits = new Hit[8];
        var count = Casts.RayAll(point + Vector3.Up, Vector3.Down, 1f + MostDrop, hits);
        var ground = hits.Take(count).FirstOrDefault(hit => IsSolid(hit.Collider));
        var isStep = ground.Collider is not null && ground.Point.Y - point.Y <= MostRise;
        return isStep && HasRoom(ground.Point + Vector3.Up * 0.7f) && HasRoom(ground.Point + Vector3.Up * 1.3f)
            ? ground.Point.Y
            : null;
    }

    private static bool HasRoom(Vector3 centre)
    {
        var found = new Collider[8];
        return !found.Take(Casts.Overlap(centre, Elbowroom, found)).Any(IsSolid);
    }

    private static bool IsSolid(Collider collider) => collider is not CharacterMover;
}
