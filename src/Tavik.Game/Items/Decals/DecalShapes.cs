namespace Tavik.Game.Items.Decals;

// PENDING
public static class DecalShapes
{
    public const int Count = 8;
}
