namespace Tavik.Platform.Graphics;

/// <summary>
/// The colours of a place as a mirror out of doors shows them, painted round it in place of a picture of the real
/// place, which would cost a frame's worth of drawing each time the rider moved.
/// </summary>
/// <param name="Underfoot">The ground round the viewer, which a mirror shows straight down.</param>
/// <param name="Road">The ground further off, towards the horizon.</param>
/// <param name="Walls">What stands along the way at eye height.</param>
/// <param name="Skyline">Tree tops and roofs against the sky.</param>
public readonly record struct MirroredLand(Color Underfoot, Color Road, Color Walls, Color Skyline)
{
    /// <summary>Pale paving by a grey road, pastel houses and dark trees: a street of the town.</summary>
    public static MirroredLand Street { get; } =
        new(Color.Hex(0xB4AFA2), Color.Hex(0x6F6C6A), Color.Hex(0xD9B48F), Color.Hex(0x2F4A26));
}
