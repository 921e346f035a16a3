namespace Tavik.Content.Town.Layout;

/// <summary>A seller or a customer, who waits just in front of the middle of a plot and faces the street.</summary>
internal sealed record CourierStop(string Name, Plot Plot, bool IsSeller)
{
    private const float CustomerSpacing = 75f;

    // csharpier-ignore
    private static readonly string[] Customers =
    [
        "Pak Budi", "Bu Siti", "Mas Agus", "Mbak Dewi", "Pak Slamet", "Bu Wati", "Mas Rizki", "Mbak Putri", "Pak Harto",
        "Bu Endang", "Mas Bayu", "Mbak Ayu", "Pak Yanto", "Bu Rina", "Mas Dimas", "Mbak Lestari", "Pak Bambang",
        "Bu Ningsih", "Mas Fajar", "Mbak Wulan", "Pak Darmo", "Bu Yuni", "Mas Eko", "Mbak Intan", "Pak Sugeng",
        "Bu Marni", "Mas Galih", "Mbak Ratna", "Pak Wahyu", "Bu Tutik", "Mas Hendra", "Mbak Sari", "Pak Parjo",
        "Bu Lilis", "Mas Tono", "Mbak Fitri", "Pak Kardi", "Bu Asih", "Mas Ilham", "Mbak Nanda",
    ];

    public Vector2 Point => Plot.Front.Ahead(0.35f).Position.XZ;

    /// <summary>The figure, and the ring in front of it that the courier walks into.</summary>
    public Footprint ClearArea => Footprint.Strip(Point, Plot.Area.Facing, 1.9f, 1.9f, 0.3f, 3.4f);

    /// <summary>Every named seller, and customers from homes all over the town.</summary>
    public static CourierStop[] Among(IReadOnlyList<Plot> plots, FootprintSet keptClear)
    {
        List<Plot> homes = [];
        var candidates = plots.Where(plot => plot is { FacesStreet: true, Kind: <= PlotKind.StiltHouse });
        foreach (var home in candidates.OrderBy(plot => plot.Seed))
        {
            var isApart = homes.All(other => Vector3.Distance(other.Position, home.Position) > CustomerSpacing);
            if (isApart && keptClear.DistanceTo(home.Front.Position.XZ) > 5f)
                homes.Add(home);
        }

        return
        [
            .. plots
                .Where(plot => plot.Name is not null)
                .Select(plot => new CourierStop(plot.Name!, plot, IsSeller: true)),
            .. homes.Zip(Customers, (home, name) => new CourierStop("Rumah " + name, home, IsSeller: false)),
        ];
    }
}
