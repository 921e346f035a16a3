/*
 * Lays the square icons out in a grid during boot, each large, small and with its name, and shows
 * the one wide icon on a white and a black ground. The text check and the picture follow once the
 * sheet is built.
 */
using Tavik.Game.Garage;
using Tavik.Game.State.Hud;
using Tavik.Platform.Graphics;
using Tavik.Platform.Storage;
using Tavik.Platform.Ui;

namespace Tavik.Lab.Scenarios.Engine;

/// <summary>Every icon, large and at the smallest size that a screen uses.</summary>
internal sealed class UiIconSheet : Scenario
{
    private const int Columns = 10;
    private const float CellWidth = 128f;
    private const float CellHeight = 124f;

    public override string Name => "ui-icons";

    public override void Play(Playthrough play)
    {
        play.Boot(() =>
        {
            var sheet = new Image("Sheet", new Canvas("Icons", null, 0), Color.Hex(0x27303f));
            var icons = Assets.LoadAll<Texture>(GarageUI.IconFolder).ToLookup(icon => icon.Width == icon.Height);
            foreach (var (index, icon) in icons[true].Index())
            {
                // Cells fill row by row: index 23 lands in column 3 of row 2, at x = 384, y = 248.
                var cell = new Widget(icon.Name, sheet).At(
                    index % Columns * CellWidth,
                    index / Columns * CellHeight,
                    CellWidth,
                    CellHeight
                );
                Image.Icon("Large", cell, icon).At(4f, 8f, 90f, 90f);
                Image.Icon("Small", cell, icon, HudStyle.Accent).At(98f, 72f, 24f, 24f);
                new Label("Name", cell, 13, Align.MiddleCenter, text: icon.Name).AlongBottom(22f);
            }
            // The index doubles as the horizontal anchor, 0 for white and 1 for black. Single
            // throws unless exactly one icon is not square.
            foreach (var (side, ground) in new[] { Color.White, Color.Black }.Index())
                Image.Icon(
                    "Wide",
                    new Image("Ground", sheet, ground).Anchor(side, 0f, 640f, 80f),
                    icons[false].Single()
                );
        });
        play.ExpectTidyText();
        play.Picture("icons");
    }
}
