using Tavik.Content.Bikes;
using Tavik.Game.Garage;
using Tavik.Game.Garage.Staging;
using Tavik.Game.Garage.Styling;
using Tavik.Game.Items;
using Tavik.Game.Items.Appearance;
using Tavik.Game.Items.Loadouts;
using Tavik.Game.State.Progress;
using Tavik.Lab.Ui;
using Tavik.Platform.Graphics;
using Tavik.Platform.Ui;
using static Tavik.Game.Items.CustomSlot;

namespace Tavik.Tests.Game.Garage;

/// <summary>The controller and the screens in a bare room, whose ride has no bike to mount.</summary>
public sealed class GarageEditorTests : StateTest
{
    private const string LoneRim = "Velg Tunggal";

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

    private readonly GarageController _garage;

    public GarageEditorTests()
    {
        PlayerProfile.Login("<b>Ayu</b>");
        var camera = new SceneObject("Camera") { Tag = Camera.MainTag };
        camera.Add<Camera>();
        var character = new SceneObject("Character").Add<CharacterAppearance>();
        var bike = BikeModel.Build(new("Bike")).Appearance;
        var owner = new SceneObject("Garage");
        _garage = owner.Add(
            new GarageController(Catalog, character, bike) { OrbitCamera = camera.Add<GarageOrbitCamera>() }
        );
        owner.Add(new GarageRide(_garage, null, null));
        owner.Add(new GarageUI(_garage));
        Frames();
    }

    private static Loadout Stored => Loadout.FromSave(Catalog);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Paint_tried_on_a_part_that_is_not_applied_never_reaches_the_save(bool applyAnother)
    {
        ItemShop.Grant(Mini);
        _garage.Preview(Mini);
        _garage.PreviewPaint(Base, Red, "krom");
        _garage.Commit(Base);
        _garage.Preview(Stock);
        _garage.Commit(Base);

        _garage.Preview(Mini);
        _garage.PreviewPaint(Base, Blue, "dof");
        if (applyAnother)
        {
            _garage.Preview(Stock);
            _garage.PreviewTexture(Base, "Base/Karat");
            _garage.Commit(Base);
        }
        _garage.Revert(Base);
        _garage.SaveSeatHeight();

        Assert.Equal(Stock, Stored.Get(Base));
        Assert.Equal((Red, "krom"), (Stored.GetStyle(Mini).color, Stored.GetStyle(Mini).finishId));
        Assert.Equal(applyAnother, Stored.GetStyle(Stock).HasTexture);
    }

    [Fact]
    public void A_fit_stays_with_the_part_it_was_tried_on_only_until_another_is_previewed()
    {
        _garage.PreviewRearLength(40);
        _garage.Preview(Stock);
        Assert.Equal(40, _garage.RearLength);

        _garage.Preview(Mini);
        _garage.Preview(Stock);
        Assert.Equal(0, _garage.RearLength);
    }

    [Fact]
    public void A_part_that_is_not_paid_for_is_not_committed()
    {
        PlayerWallet.Coins = Mini.harga - 1;
        _garage.Preview(Mini);
        _garage.Commit(Base);

        Assert.False(_garage.BuyAndCommit(Base));
        Assert.Equal((Stock, Stock, Mini.harga - 1), (_garage.Committed(Base), Stored.Get(Base), PlayerWallet.Coins));
    }

    [Fact]
    public void Choosing_for_the_rear_wheel_never_changes_the_front()
    {
        Press("MODIF SEPEDA", "VelgDepan", "DEPAN", LoneRim);
        Assert.Equal(LoneRim, _garage.Loadout.Get(VelgDepan)!.displayName);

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
        Assert.Equal(0.12f, Shown<Image>("BarAtas").ScreenRect.Height / height, tolerance: 0.001f);
    }

    [Fact]
    public void The_name_is_shown_as_typed() => Assert.Equal("<B>AYU</B>", Shown<Label>("Nama").PlainText);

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

    private static T Shown<T>(string name)
        where T : Widget => VisibleWidgets.All.OfType<T>().First(widget => widget.Name == name);

    private static void Press(params string[] buttons)
    {
        foreach (var name in buttons)
        {
            Shown<Button>(name).Raise(PointerEvent.Click, Pointers.Mouse);
            Frames();
        }
    }
}
