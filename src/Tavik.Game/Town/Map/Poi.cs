using Tavik.Platform.Ui;

namespace Tavik.Game.Town.Map;

/// <summary>A point of interest, with its icon on each of the two maps until it is removed.</summary>
internal sealed record Poi(string Label, string Icon, Color Color, bool Clamp, float Size)
{
    public Vector3 World { get; set; }

    public bool Visible { get; set; }

    /// <summary>The yaw that the icon shows; null for one that never turns.</summary>
    public float? Heading { get; set; }

    public Widget? Mini { get; set; }

    public Widget? Full { get; set; }

    /// <summary>The label under <see cref="Full"/>, if it has one.</summary>
    public Label? FullName { get; set; }
}
