/*
 * Tests how the garage editor tries parts, paint and fit on the bike and what of that reaches the
 * save, and how its screens present it. Some tests call the controller directly through Preview,
 * Commit and Revert, while others press buttons by name, as a player would, and read the widgets
 * that result. Both work on the garage built by the base class, with the catalog defined here. The
 * line between what is tried on and what is committed runs through most of the tests on parts.
 */
using System.Globalization;
using Tavik.Content.Bikes;
using Tavik.Game.Garage.Kit;
using Tavik.Game.Garage.Styling;
using Tavik.Game.Items;
using Tavik.Game.Items.Loadouts;
using Tavik.Game.State.Progress;
using Tavik.Lab.Ui;
using Tavik.Platform.Graphics;
using Tavik.Platform.Ui;
using static Tavik.Game.Items.CustomSlot;

namespace Tavik.Tests.Game.Garage;

public sealed class GarageEditorTests : GarageTest
{
    private const string LoneRim = "Velg Tunggal";

    /// <summary>
    /// Must stay above Stock and Mini, since static fields are initialised in textual order and
    /// both are looked up in it. The added rim is given to the front wheel only, which the rear
    /// wheel test relies on.
    /// </summary>
    private static readonly ItemCatalog Catalog = new([
        .. GameCatalog.Items.Items.Where(item => item.slot.IsBikeSlot()),
        new()
        {
            id = "velg_tunggal",
            slot = VelgDepan,
            displayName = LoneRim,
        },
    ]);

    private static readonly ItemData Stock = Catalog.GetDefault(Base)!;
    private static readonly ItemData Mini = Catalog.Find("base_rangka_mini")!;
    private static readonly Color Red = new(1f, 0f, 0f);
    private static readonly Color Blue = new(0f, 0f, 1f);

    public GarageEditorTests()
        : base(Catalog) { }

    /// <summary>
    /// Reads the save afresh on each use, so assertions see what was written and not what the
    /// controller holds in memory.
    /// </summary>
    private static Loadout Stored => Loadout.FromSave(Catalog);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Paint_tried_on_a_part_that_is_not_applied_never_reaches_the_save(bool applyAnother)
    {
        // Gives the small frame a committed red style first, so the later blue one has something
        // to overwrite if it leaks.
        ItemShop.Grant(Mini);
        Garage.Preview(Mini);
        Garage.PreviewPaint(Base, Red, "krom");
        Garage.Commit(Base);
        Garage.Preview(Stock);
        Garage.Commit(Base);

        Garage.Preview(Mini);
        Garage.PreviewPaint(Base, Blue, "dof");
        if (applyAnother)
        {
            Garage.Preview(Stock);
            Garage.PreviewTexture(Base, "Base/Karat");
            Garage.Commit(Base);
        }
        Garage.Revert(Base);
        // Another save after the revert, so that anything left over from trying on would have its
        // chance to be written.
        Garage.SaveSeatHeight();

        Assert.Equal(Stock, Stored.Get(Base));
        Assert.Equal((Red, "krom"), (Stored.GetStyle(Mini).color, Stored.GetStyle(Mini).finishId));
        Assert.Equal(applyAnother, Stored.GetStyle(Stock).HasTexture);
    }

    [Fact]
    public void A_fit_stays_with_the_part_it_was_tried_on_only_until_another_is_previewed()
    {
        // Previewing the part that is already on keeps the 40; going to another part and back
        // brings it to 0.
        Garage.PreviewRearLength(40);
        Garage.Preview(Stock);
        Assert.Equal(40, Garage.RearLength);

        Garage.Preview(Mini);
        Garage.Preview(Stock);
        Assert.Equal(0, Garage.RearLength);
    }

    [Fact]
    public void A_part_that_is_not_paid_for_is_not_committed()
    {
        // One coin short is the closest case that must fail, and it must leave the part, the save
        // and the coins as they were.
        PlayerWallet.Coins = Mini.harga - 1;
        Garage.Preview(Mini);
        Garage.Commit(Base);

        Assert.False(Garage.BuyAndCommit(Base));
        Assert.Equal((Stock, Stock, Mini.harga - 1), (Garage.Committed(Base), Stored.Get(Base), PlayerWallet.Coins));
    }

    /// <summary>
    /// The button names the full price even when only one coin is missing. The widget is still
    /// found as PASANG, because the lookup goes by its name and not by its label.
    /// </summary>
    [Theory]
    [InlineData(0, "BELI  150'000")]
    [InlineData(1, "KOIN KURANG  150'000")]
    public void The_apply_button_writes_the_price_as_the_device_writes_numbers(int shortBy, string reads)
    {
        // The invariant culture is read-only, so a clone takes the unusual separator. The finally
        // block puts the old culture back, or later code on this thread would format numbers with
        // it.
        var device = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        device.NumberFormat.NumberGroupSeparator = "'";
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = device;
        try
        {
            PlayerWallet.Coins = Mini.harga - shortBy;
            Press("MODIF SEPEDA", "Base", Mini.displayName);
            Assert.Equal(reads, Shown<Button>("PASANG").Label.Text);
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void Choosing_for_the_rear_wheel_never_changes_the_front()
    {
        Press("MODIF SEPEDA", "VelgDepan", "DEPAN", LoneRim);
        Assert.Equal(LoneRim, Garage.Loadout.Get(VelgDepan)!.displayName);

        // The same rim is pressed again with the rear chosen, then textured and applied. The front
        // was only previewed, so its saved part must still be the default and its style
        // untextured.
        Press("BELAKANG", LoneRim, "Karat", "PASANG");
        Assert.Equal(Catalog.GetDefault(VelgDepan), Stored.Get(VelgDepan));
        Assert.Equal((false, true), (Stored.GetStyle(VelgDepan).HasTexture, Stored.GetStyle(VelgBelakang).HasTexture));
    }

    [Fact]
    public void Before_the_tutorial_only_the_story_is_open_and_back_works_with_no_ride_under_way()
    {
        Press("MULAI MAIN  ›");
        Assert.Equal(
            [true, false, false],
            new[] { "STORY", "RACE", "ONLINE WORLD" }.Select(mode => Shown<Button>(mode).Interactable)
        );

        Press("‹  KEMBALI");
        Assert.Contains(VisibleWidgets.All, widget => widget.Name == "MenuUtama");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(3840, 2160)]
    [InlineData(720, 1280)]
    public void The_letterbox_covers_the_same_share_of_every_screen(int width, int height)
    {
        Screen.Resize(width, height);
        Press("CINEMATIK");
        Seconds(1f);
        // The bar is measured as a share of the height: 86.4 pixels of 720, or 259.2 of 2160.
        Assert.Equal(0.12f, Shown<Image>("BarAtas").ScreenRect.Height / height, tolerance: 0.001f);
    }

    [Fact]
    public void Every_quick_colour_can_be_told_from_the_dark_panel_under_it()
    {
        Press("MODIF SEPEDA", "CAT");
        // The panel's colour is worked out over black, by laying the glass and then the section
        // colour on it.
        var panel = Over(GaragePalette.SectionColor, Over(GaragePalette.Glass, Color.Black));
        var swatches = VisibleWidgets.All.OfType<Button>().Where(button => button.Name == "Warna").ToList();
        // Without this count the loop below would pass on an empty list.
        Assert.Equal(GaragePalette.QuickColors.Count, swatches.Count);
        foreach (var swatch in swatches)
        {
            // A dark swatch may pass by its outline alone, as the brighter of the two is compared
            // with the panel.
            var edge = swatch.Outline is { } rim ? Over(rim.Color, panel) : swatch.Color;
            var standsOut = MathF.Max(swatch.Color.Luminance, edge.Luminance) - panel.Luminance;
            Assert.True(standsOut > 0.15f, $"{swatch.Color} stands out by only {standsOut:0.00}");
        }

        static Color Over(Color top, Color under) => Color.Mix(under, top with { A = 1f }, top.A);
    }

    /// <summary>
    /// The base class logs in as &lt;b&gt;Ayu&lt;/b&gt;; the tags must show as text, upper-cased
    /// with the rest, and not act as markup.
    /// </summary>
    [Fact]
    public void The_name_is_shown_as_typed() => Assert.Equal("<B>AYU</B>", Shown<Label>("Nama").PlainText);

    /// <summary>
    /// The centred scale runs from -100 to 100: 0.52 gives 4, which snaps to 0, while 0.53 gives 6
    /// and stays. Bar height runs from -100 to 0, so 0.98 gives -2 and snaps to 0. Bar size covers
    /// 55 steps from -30, so 30/55 is exactly 0, and its -1 does not snap.
    /// </summary>
    [Theory]
    [InlineData(0.52f, 0, -48, -1)]
    [InlineData(0.53f, 6, -47, -1)]
    [InlineData(30f / 55f, 9, -45, 0)]
    [InlineData(0.98f, 96, 0, 24)]
    [InlineData(0f, -100, -100, -30)]
    public void Fit_sliders_snap_to_standard(float position, int centred, int barHeight, int barSize) =>
        Assert.Equal(
            (centred, barHeight, barSize),
            (
                FitScale.Centred.ValueAt(position),
                FitScale.BarHeight.ValueAt(position),
                FitScale.BarSize.ValueAt(position)
            )
        );
}
