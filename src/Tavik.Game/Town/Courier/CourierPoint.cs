using System.Globalization;

namespace Tavik.Game.Town.Courier;

/// <summary>Where a seller or a customer waits for the courier.</summary>
/// <param name="Position">The figure's feet.</param>
/// <param name="Road">The point of the road graph that routes to here end at.</param>
internal sealed record CourierPoint(bool IsSeller, string Name, Vector3 Position, float Yaw, Vector2 Road)
{
    public string ShownName { get; } = DeliveryManager.PrettyName(Name);

    /// <summary>Kept by <see cref="DeliveryManager.SpotOf"/> once it has found the ground there.</summary>
    public Vector3? Spot { get; set; }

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
}
