namespace Tavik.Content.Bikes;

public enum BikeDetail
{
    /// <summary>Stands up to the garage's camera, and turns light by itself from afar and on low graphics levels.</summary>
    Full,

    /// <summary>The same outlines in a fraction of the triangles, for rivals.</summary>
    Light,
}
