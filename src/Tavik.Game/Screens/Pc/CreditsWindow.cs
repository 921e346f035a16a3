/*
 * Builds one row per credit in its constructor, with the role above the name and a link button
 * where there is a site caption, and leaves showing and scrolling them to PcWindow.
 */
using Tavik.Game.Screens.Kit;
using Tavik.Platform.Ui;
using static Tavik.Game.Screens.Kit.Palette;
using static Tavik.Platform.Ui.Align;

namespace Tavik.Game.Screens.Pc;

internal sealed class CreditsWindow : PcWindow
{
    private const float FirstRow = 84f;
    private const float RowStep = 108f;

    public CreditsWindow(Widget desktop, IReadOnlyList<Credit> credits)
        : base(desktop, "Credits")
    {
        // Three credits end at 84 + 108 * 3 = 408, which is 12 below the last row of 96.
        EndAt(FirstRow + RowStep * credits.Count);
        foreach (var (index, credit) in credits.Index())
        {
            var row = AddRow($"Baris {credit.Role}", FirstRow + RowStep * index, 96);
            // The button takes 210 and its margin 18, together 228, so the texts stop 22 short of
            // it.
            var right = credit.Site is null ? 24f : 250f;
            row.Bold("Peran", 22, LowerLeft, Dim, credit.Role).Span(0f, 0.5f, 1f, 1f, 24, bottom: 6, right);
            row.Bold("Nama", 34, UpperLeft, White, credit.Person).Span(0f, 0f, 1f, 0.5f, 24, 0, right, top: -4);
            if (credit.Site is not null)
                AddLinkButton(row, credit, credit.Site);
        }
    }

    private static void AddLinkButton(Widget row, Credit credit, string site)
    {
        var button = row.Button("BELUM DIISI", 24, Off).Paint(Off, Dim).Anchor(1f, 0.5f, 210, 60, x: -18);
        // Without a web address the button keeps its dull colours and its first caption, and takes
        // no clicks.
        if (credit.WebAddress is not { } address)
        {
            button.Interactable = false;
            return;
        }
        button.Paint(Accent, Dark).OnClick(() => Engine.Host.Shell.OpenLink(address)).Label.Text = site;
        if (credit.Logo is null)
            return;
        Icon("Logo", button, credit.Logo, Dark).Anchor(0f, 0.5f, 40, 40, x: 14);
        button.Label.Stretch(left: 52);
    }
}
