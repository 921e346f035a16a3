using Tavik.Game.Garage;
using Tavik.Game.Screens.Kit;
using Tavik.Platform.Graphics;
using Tavik.Platform.Ui;
using static Tavik.Game.Screens.Phone.PhoneUI;

namespace Tavik.Game.Screens.Apps;

/// <summary>An app as the phone's home screen and the PC's desktop offer it.</summary>
internal sealed record AppInfo(Page Page, Color Color, string IconName, Func<PhoneApp> Create)
{
    /// <summary>In the order of the home screen.</summary>
    public static IReadOnlyList<AppInfo> All { get; } =
    [
        new(Page.Akun, Palette.Tile, "orang", () => new AccountApp()),
        new(Page.Vaverov, VaverovColor, "vaverov", () => new CourierApp()),
        new(Page.Musik, MusikColor, "musik", () => new MusicApp()),
        new(Page.Toko, TokoColor, "toko", () => new ShopApp()),
        new(Page.Race, RaceColor, "race", () => new RaceApp()),
        new(Page.Anomali, AnomaliColor, "anomali", () => new AnomalyApp()),
        new(Page.News, NewsColor, "news", () => new NewsApp()),
        new(Page.Misi, MisiColor, "misi", () => new MissionsApp()),
        new(Page.Redeem, RedeemColor, "redeem", () => new RedeemApp()),
        new(Page.Gym, GymColor, "gym", () => new GymApp()),
        new(Page.Sepeda, SepedaColor, "base", () => new BikesApp()),
    ];

    public string Name => Page.ToString();

    public Texture? Icon => GarageUI.Icon(IconName);

    public static AppInfo Of(Page page) => All.First(app => app.Page == page);

    /// <summary>Gives the app a page that fills the parent. The page is hidden, and is built when it first shows.</summary>
    public Widget Install(Widget parent, FontSet fonts)
    {
        var page = new Widget($"Halaman {Name}", parent) { Active = false };
        page.Add(Create()).Fonts = fonts;
        return page;
    }
}
