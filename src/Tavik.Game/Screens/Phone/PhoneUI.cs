using Tavik.Platform.Graphics;

namespace Tavik.Game.Screens.Phone;

// PENDING
public sealed partial class PhoneUI : Component
{
    public static PhoneUI GetOrCreate(Texture? wallpaper) =>
        Stage.First<PhoneUI>(includeInactive: true) ?? new SceneObject("PhoneUI").Add<PhoneUI>();

    public void Show() { }

    public void Hide() { }

    public bool TryGetScreenRect(out Rect rect)
    {
        rect = default;
        return false;
    }
}
