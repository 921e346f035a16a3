namespace Tavik.Content.Bikes;

public enum BikeDetail
{
    /// <summary>Stands up to the garage's camera.</summary>
    Full,

    /// <summary>The same outlines in a fraction of the triangles, for rivals and the lowest graphics level.</summary>
    Light,
}
