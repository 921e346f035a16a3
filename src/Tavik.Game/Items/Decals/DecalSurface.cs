namespace Tavik.Game.Items.Decals;

// PENDING
public sealed class DecalSurface : Component
{
    public const int MaxStamps = 30;
    public const float MinSize = 0.005f;

    public void MarkDirty() { }
}
