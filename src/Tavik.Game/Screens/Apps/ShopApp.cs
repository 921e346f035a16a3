using Tavik.Game.Screens.Kit;
using Tavik.Game.Screens.Phone;
using Tavik.Platform.Ui;
using static Tavik.Game.Screens.Kit.Palette;
using static Tavik.Platform.Ui.Align;

namespace Tavik.Game.Screens.Apps;

/// <summary>The shop is announced, and not yet open.</summary>
internal sealed class ShopApp : PhoneApp
{
    private const string Notice =
        "App Toko belum tersedia. Untuk sementara belanja item lewat Garasi. Tunggu di update mendatang ya!";

    protected override void Build()
    {
        var banner = Page.Box("Spanduk", PhoneUI.TokoColor).AlongTop(96);
        banner.Bold("Logo", 30, MiddleCenter, White, "Toko Tavik").Span(0f, 0.3f, 1f, 1f);
        var slogan = banner.Text("Slogan", 12, MiddleCenter, White.WithAlpha(0.9f), "Belanja item langsung dari HP");
        slogan.Span(0f, 0f, 1f, 0.3f, bottom: 6);
        Page.Bold("Judul", 19, MiddleCenter, White, "Segera Hadir").AlongTop(44, gap: 124, inset: 16);
        Page.Text("Isi", 14, UpperCenter, Dim, Notice).AlongTop(90, gap: 176, inset: 20);
        Page.Button("TUNGGU UPDATE", 15, Tile).AlongTop(44, gap: 290, inset: 24).Offer(false);
    }
}
