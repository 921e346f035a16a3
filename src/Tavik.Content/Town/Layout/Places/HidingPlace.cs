namespace Tavik.Content.Town.Layout;

/// <summary>Open ground at a landmark, where a ghost hides. The hints in "AnomalyCategories" describe these places, in order.</summary>
/// <param name="Name">The landmark, as the townspeople call it.</param>
/// <param name="Radius">How much ground round it is kept clear.</param>
internal sealed record HidingPlace(string Name, Vector2 Point, float Yaw, float Radius = 2.5f)
{
    /// <summary>The fourth has the most room, and is the one that is filmed.</summary>
    public static HidingPlace[] At(IReadOnlyList<Plot> plots)
    {
        // csharpier-ignore
        return
        [
            In(PlotKind.Square, 0.09f, -0.07f, "Beringin Alun-alun"),
            In(PlotKind.Cemetery, 0f, -0.3f, "Makam Tua"),
            new("Jembatan Kali", new(27f, 98f), 340f),
            In(PlotKind.FootballField, 0.3f, -0.1f, "Lapangan Bola") with { Radius = 6.5f, Yaw = 200f },
            new("Pantai Nelayan", Geography.Coast.At(Geography.Coast.Nearest(new(-590f, -250f)).Along, -17f), 40f),
            new("Saung Sawah", Landmarks.RoadsideHut + new Vector2(5f, 0f), 0f),
            In(PlotKind.School, -0.3f, 0.3f, "Halaman SMA"),
            In(PlotKind.PlantationShed, 0.7f, 0f, "Gudang Sawit"),
            In(PlotKind.Lookout, -0.85f, 0.1f, "Gardu Pandang"),
            In(PlotKind.WaterTower, 0.25f, 0.33f, "Menara Air") with { Radius = 1.6f },
        ];

        HidingPlace In(PlotKind kind, float across, float ahead, string name)
        {
            var plot = plots.First(plot => plot.Kind == kind);
            return new(name, plot.Area.At(across, ahead), plot.Yaw);
        }
    }
}
