namespace Tavik.Game.Player.Bike;

/// <summary>A fitted part that changes how the bike handles.</summary>
public sealed class BikePartData
{
    public string displayName = "Part";
    public float gripAdd;

    /// <summary>Below 1 the bike rolls further.</summary>
    public float rollingResistanceMultiplier = 1f;

    public float massAdd;

    /// <summary>Above 1 the bike turns faster.</summary>
    public float steerAgilityMultiplier = 1f;
}
