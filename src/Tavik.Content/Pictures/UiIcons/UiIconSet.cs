using Tavik.Game.Garage;
using Tavik.Platform.Storage;

namespace Tavik.Content.Pictures.UiIcons;

/// <summary>The screens' icons. All but the coin and the diamond are white, to be tinted.</summary>
internal static class UiIconSet
{
    public static void AddTo(AssetLibrary library)
    {
        foreach (var (name, draw) in ControlIcons.All.Concat(AppIcons.All).Concat(TabIcons.All))
            library.Add(GarageUI.IconFolder + name, () => IconPen.Paint(name, draw));
        library.Add(GarageUI.IconFolder + "koin", CurrencyIcons.Coin);
        library.Add(GarageUI.IconFolder + "diamond", CurrencyIcons.Diamond);
        library.Add(GarageUI.IconFolder + "watermark", Watermark.Paint);
    }
}
