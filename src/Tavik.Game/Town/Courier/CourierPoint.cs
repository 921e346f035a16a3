using System.Globalization;
using Tavik.Platform.Physics;

namespace Tavik.Game.Town.Courier;

/// <summary>Where a seller or a customer waits for the courier.</summary>
/// <param name="Position">The figure's feet.</param>
/// <param name="Road">The point of the road graph that routes to here end at.</param>
internal sealed record CourierPoint(bool IsSeller, string Name, Vector3 Position, float Yaw, Vector2 Road)
{
    private const float SpotDistance = 1.6f;
    private const float ProbeRaise = 3f;
    private const float ProbeLength = 8f;

    private Vector3? _spot;

    public string ShownName { get; } = DeliveryManager.PrettyName(Name);

    /// <summary>The middle of the ring on the ground before the figure, in which the courier has to stand.</summary>
    public Vector3 Spot => _spot ??= OnGround(Position + Vector3.FromYaw(Yaw) * SpotDistance);

    /// <summary>
    /// Reads lines of "W" (seller) or "H" (customer), index, name, kind, x, y, z, yaw, road x, road z and distance. Other
    /// lines are skipped, and one with a broken number ends the reading.
    /// </summary>
    public static List<CourierPoint> Read(string? text)
    {
        List<CourierPoint> points = [];
        foreach (var line in (text ?? "").Split('\n', StringSplitOptions.TrimEntries))
        {
            if (line.Split(' ') is not ["W" or "H", var index, var name, _, _, _, _, _, _, _, _, ..] tokens)
                continue;

            var numbers = Array.ConvertAll(tokens[4..10], Number);
            if (!int.TryParse(index, out _) || !numbers.All(float.IsFinite))
            {
                Log.Warning("[Antar] Baris titik rusak, sisanya dilewati: " + line);
                break;
            }
            points.Add(new(tokens[0] == "W", name, new(numbers), numbers[3], new(numbers[4], numbers[5])));
        }
        return points;
    }

    private static float Number(string token) =>
        float.TryParse(token, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number : float.NaN;

    private static Vector3 OnGround(Vector3 point)
    {
        var (above, mask) = (point + Vector3.Up * ProbeRaise, ~Layers.Mask(Layers.Props));
        return Casts.RayWhere(above, Vector3.Down, ProbeLength, static hit => hit.IsScenery, mask)?.Point ?? point;
    }
}
