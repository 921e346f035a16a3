namespace Tavik.Content.Town.Layout;

/// <summary>
/// A rectangle of level ground and what stands on it. In its own space the origin is on the ground in the middle, +z
/// points at the street, and it spans <see cref="Width"/> along x and <see cref="Depth"/> along z. Off the town's level
/// the ground under it may be some centimetres out, so walls should reach half a metre down.
/// </summary>
/// <param name="Seed">For everything that makes it differ from its neighbours.</param>
internal sealed record Plot(PlotKind Kind, Footprint Area, float Level, int Seed)
{
    /// <summary>The name on the sign, for the sellers that the courier calls at.</summary>
    public string? Name { get; init; }

    /// <summary>False inside the blocks and out in the fields, where it is seen only from a distance.</summary>
    public bool FacesStreet { get; init; } = true;

    public bool IsTrade =>
        Kind
            is >= PlotKind.Shophouse
                and <= PlotKind.Office
                or PlotKind.Warehouse
                or PlotKind.Market
                or PlotKind.FuelStation;

    public Vector3 Position => Area.Centre.AtHeight(Level);

    public float Yaw => Area.Facing.Yaw;

    public float Width => Area.Size.X;

    public float Depth => Area.Size.Y;

    /// <summary>The middle of the front edge, facing the street.</summary>
    public Place Front => new(Area.At(0f, 0.5f).AtHeight(Level), Yaw);
}
