namespace Tavik.Platform.Animation;

/// <summary>What an <see cref="Animator"/> does while no camera has its figure in view.</summary>
public enum WhileUnseen
{
    Animate,

    /// <summary>States play on, but the bones stay as they are.</summary>
    SkipPosing,
}
