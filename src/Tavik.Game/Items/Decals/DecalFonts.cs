namespace Tavik.Game.Items.Decals;

// PENDING
public static class DecalFonts
{
    public const int Count = 3;
}
