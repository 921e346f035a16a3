namespace Tavik.Game.Town.Map;

// PENDING
public sealed class MiniMap : Component
{
    public Vector2 FrameOffset { get; } = new(24f, -24f);

    public float FrameSize { get; } = 150f;
}
