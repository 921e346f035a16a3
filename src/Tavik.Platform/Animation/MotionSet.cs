namespace Tavik.Platform.Animation;

/// <summary>
/// All that one kind of figure can play: a base layer for the whole body, and layers that override it by a weight
/// which starts at 0. Shared between figures; code makes every transition.
/// </summary>
public sealed class MotionSet(MotionState[] states, params MotionLayer[] overrides)
{
    /// <summary>The base layer is the first.</summary>
    public IReadOnlyList<MotionLayer> Layers { get; } = [new MotionLayer("Base", BoneMask.All, states), .. overrides];
}
