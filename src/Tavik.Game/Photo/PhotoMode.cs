namespace Tavik.Game.Photo;

// PENDING
public sealed partial class PhotoMode : Component
{
    public static bool IsActive => false;
}
