using System.Runtime.InteropServices;

namespace Tavik.Platform.Physics.Geometry;

internal static class SolidListExtensions
{
    /// <summary>The first of the solids that a moving capsule touches, and after what share of its motion.</summary>
    public static bool FirstInTheWay(
        this List<Solid> solids,
        in Capsule probe,
        Vector3 motion,
        out float share,
        out Gap gap
    )
    {
        (share, gap) = (float.PositiveInfinity, default);
        foreach (ref readonly var solid in CollectionsMarshal.AsSpan(solids))
        {
            if (solid.Stops(probe, motion, out var after, out var touch) && after < share)
                (share, gap) = (after, touch);
        }
        return share <= 1f;
    }
}
