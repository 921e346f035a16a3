using Tavik.Platform.Ui;

namespace Tavik.Game.Photo;

// PENDING
public sealed partial class PhotoMode : Component
{
    public static bool IsActive => false;

    public Font? LabelFont { get; set; }

    public void Toggle() { }
}
