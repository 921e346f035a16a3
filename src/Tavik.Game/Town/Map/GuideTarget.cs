namespace Tavik.Game.Town.Map;

/// <summary>A guide that gets a button on the full map. It belongs to the feature that registers it.</summary>
public sealed record GuideTarget(string Name, Func<bool> IsOn, Action Toggle)
{
    /// <summary>The button's colour while the guide is off.</summary>
    public Color Color { get; init; } = new(0.72f, 0.92f, 0.22f);
}
