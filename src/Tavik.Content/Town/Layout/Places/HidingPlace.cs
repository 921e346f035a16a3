namespace Tavik.Content.Town.Layout;

/// <summary>Open ground at a landmark, where something can be hidden and found from a hint.</summary>
/// <param name="Name">The landmark, as the townspeople call it.</param>
/// <param name="Hint">Where to look, in the townspeople's words.</param>
/// <param name="Radius">How much ground round it is kept clear.</param>
internal sealed record HidingPlace(string Name, string Hint, Vector2 Point, float Yaw, float Radius = 2.5f)
{
    /// <summary>The fourth has the most room, and is the one that is filmed.</summary>
    public static HidingPlace[] At(IReadOnlyList<Plot> plots)
    {
        // csharpier-ignore
        return
        [
            In(PlotKind.Square, 0.09f, -0.07f, "Beringin Alun-alun", "Di bawah pohon beringin besar di tengah alun-alun."),
            In(PlotKind.Cemetery, 0f, -0.3f, "Makam Tua", "Di antara nisan makam tua, di jalan tanah selatan pasar."),
            new("Jembatan Kali", "Di tepi sungai, di samping jembatan Jalan Raya.", new(11f, 94f), 20f),
            In(PlotKind.FootballField, 0.3f, -0.1f, "Lapangan Bola", "Dekat gawang lapangan bola di selatan kota.") with { Radius = 6.5f, Yaw = 200f },
            new("Pantai Nelayan", "Di pasir pantai, di antara perahu-perahu nelayan.", Geography.Coast.At(Geography.Coast.Nearest(new(-590f, -250f)).Along, -17f), 40f),
            new("Saung Sawah", "Di samping saung di tengah sawah, tak jauh dari jalan besar.", Landmarks.RoadsideHut + new Vector2(5f, 0f), 0f),
            In(PlotKind.School, -0.3f, 0.3f, "Halaman SMA", "Di sudut halaman depan SMA."),
            In(PlotKind.PlantationShed, 0.7f, 0f, "Gudang Sawit", "Di samping gudang di tengah kebun sawit."),
            In(PlotKind.Lookout, -0.85f, 0.1f, "Gardu Pandang", "Di sebelah gardu pandang di jalan ke puncak bukit."),
            In(PlotKind.WaterTower, 0.25f, 0.33f, "Menara Air", "Di kaki menara air perumahan.") with { Radius = 1.6f },
        ];

        HidingPlace In(PlotKind kind, float across, float ahead, string name, string hint)
        {
            var plot = plots.First(plot => plot.Kind == kind);
            return new(name, hint, plot.Area.At(across, ahead), plot.Yaw);
        }
    }
}
