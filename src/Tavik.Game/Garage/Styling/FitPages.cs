/*
 * Builds one fit page per kind of part and maps the edited slot to it, with slots that are fitted
 * alike sharing a page. The controls keep no values: they read from the garage controller and send
 * each change back to it as a preview. SetShown decides which page is visible and Refresh makes it
 * read again. Neither does the other's work, so a change of slot needs both.
 */
using Tavik.Game.Garage.Editor;
using Tavik.Game.Garage.Kit;
using Tavik.Game.Items;
using Tavik.Platform.Ui;

namespace Tavik.Game.Garage.Styling;

/// <summary>The fit page of every part that has one, and the seat height, which shows beside all the saddle's pages.</summary>
internal sealed class FitPages
{
    private readonly Widget _section;
    private readonly GarageController _garage;
    private readonly EditedSlot _edited;
    private readonly Action _changed;
    /// <summary>
    /// Two keys may hold the same page, so a walk over the values can meet a page twice.
    /// </summary>
    private readonly Dictionary<CustomSlot, FitPage> _pages = [];
    private readonly Widget _seatSection;
    private readonly FitPage _seatHeight;

    public FitPages(Widget section, Widget column, GarageController garage, EditedSlot edited, Action changed)
    {
        (_section, _garage, _edited, _changed) = (section, garage, edited, changed);
        // The fields must be set before this, as NewPage reads the section and the callback, and
        // the preview methods are bound to the garage while the pages are built.
        _pages[CustomSlot.Stang] = Handlebar();
        _pages[CustomSlot.Base] = Frame();
        _pages[CustomSlot.Shock] = Fork();
        _pages[CustomSlot.VelgDepan] = _pages[CustomSlot.BanDepan] = Wheel();
        _pages[CustomSlot.Jok] = Saddle();
        _pages[CustomSlot.Gear] = _pages[CustomSlot.GearBelakang] = Gear();
        _pages[CustomSlot.Grip] = Grip();

        // Kept out of the page map and in a section of its own, so SetShown leaves it alone and
        // Refresh shows or hides it by slot.
        _seatSection = GarageKit.MakeSection(column, "TINGGI JOK");
        _seatHeight = new FitPage("TinggiJok", _seatSection, changed).Slider(
            "PENDEK",
            "TINGGI",
            () => garage.SeatHeight,
            garage.PreviewSeatHeight
        );
    }

    /// <summary>
    /// Null for a slot without a fit page; SetShown then hides every page.
    /// </summary>
    private FitPage? Current => _pages.GetValueOrDefault(_edited.Slot);

    /// <summary>
    /// Compares pages and not slots, because of the shared ones. With VelgDepan edited, the wheel
    /// page is met under VelgDepan and BanDepan and gets the same answer both times; by slot, the
    /// second meeting would switch it off again.
    /// </summary>
    public void SetShown(bool shown)
    {
        foreach (var page in _pages.Values)
            page.Active = shown && page == Current;
    }

    /// <summary>
    /// Only the current page reads again, so a hidden one may hold old values until its slot is
    /// edited and this runs.
    /// </summary>
    public void Refresh()
    {
        _seatSection.Active = _edited.Slot == CustomSlot.Jok;
        _seatHeight.Refresh();
        Current?.Refresh();
    }

    private FitPage NewPage(string name) => new(name, _section, _changed);

    /// <summary>
    /// Arguments are evaluated from left to right, so the range call has filled its out value
    /// before that is passed on. The text also gets the call's result, which tells whether there is
    /// a range.
    /// </summary>
    private FitPage Handlebar() =>
        NewPage("HalamanFitmen")
            .Heading("KETINGGIAN (di batang shock)")
            .Slider("BAWAH", "ATAS", () => _garage.StangFit, _garage.PreviewStangFit, FitScale.BarHeight)
            .Readout(() => FitTexts.BarRange(_garage.TryGetStangFitRange(out var down), down))
            .Heading("ROTASI (berputar di stem)")
            .Slider("BELAKANG", "DEPAN", () => _garage.StangTilt, _garage.PreviewStangTilt)
            .Heading("UKURAN (titik stem tetap)")
            .Slider("KECIL", "BESAR", () => _garage.StangScale, _garage.PreviewStangScale, FitScale.BarSize);

    private FitPage Frame() =>
        NewPage("HalamanFitmenRangka")
            .Heading("FITMEN SHOCK (tabung kepala di batang shock)")
            .Slider("CEPER", "TINGGI", () => _garage.ForkFit, _garage.PreviewForkFit)
            .Readout(() => FitTexts.ForkRange(_garage.TryGetForkFitRange(out var down, out var up), down, up))
            .Heading("PANJANG RANGKA BELAKANG (tempat ban belakang)")
            .Slider("PENDEK", "PANJANG", () => _garage.RearLength, _garage.PreviewRearLength)
            .Readout(() => FitTexts.Rear(_garage.RearLength));

    private FitPage Fork() =>
        NewPage("HalamanFitmenShock")
            .Heading("PANJANG KAKI SHOCK (besi cabang dua)")
            .Slider("PENDEK", "PANJANG", () => _garage.ShockLeg, _garage.PreviewShockLeg)
            .Readout(() => FitTexts.Leg(_garage.ShockLegMeters));

    /// <summary>
    /// One page serves both wheel slots, so its controls go through the edited targets and are not
    /// tied to a slot when built.
    /// </summary>
    private FitPage Wheel() =>
        NewPage("HalamanFitmenRoda")
            .Heading("UKURAN (diameter)")
            .Slider("KECIL", "BESAR", OfTarget(_garage.WheelSize), OnTargets(_garage.PreviewWheelSize))
            .Heading("LEBAR")
            .Slider("SEMPIT", "LEBAR", OfTarget(_garage.WheelWidth), OnTargets(_garage.PreviewWheelWidth))
            .Heading("YANG MENGISI CELAH BAN-VELG")
            .Choice(
                "PengisiCelah",
                ["BAN MENYESUAIKAN", "VELG MENYESUAIKAN"],
                OfTarget(_garage.WheelFill),
                OnTargets(_garage.PreviewWheelFill)
            )
            .Readout(() =>
                FitTexts.Wheel(
                    _garage.WheelSizePercent(_edited.PrimaryTarget),
                    _garage.WheelWidthPercent(_edited.PrimaryTarget)
                )
            );

    /// <summary>
    /// The readout combines both values, and a move of either slider updates it, as they are on one
    /// page.
    /// </summary>
    private FitPage Saddle() =>
        NewPage("HalamanFitmenJok")
            .Heading("MAJU - MUNDUR (di rel jok)")
            .Slider("MUNDUR", "MAJU", () => _garage.SeatShift, _garage.PreviewSeatShift)
            .Heading("KEMIRINGAN")
            .Slider("TURUN", "NAIK", () => _garage.SeatTilt, _garage.PreviewSeatTilt)
            .Readout(() => FitTexts.Saddle(_garage.SeatShift, _garage.SeatTilt));

    private FitPage Gear() =>
        NewPage("HalamanFitmenGear")
            .Heading("UKURAN GEAR (rantai ikut)")
            .Slider("KECIL", "BESAR", OfTarget(_garage.GearSize), OnTargets(_garage.PreviewGearSize))
            .Readout(() => FitTexts.Gear(_edited.Slot, _garage.GearSize(_edited.Slot)));

    private FitPage Grip() =>
        NewPage("HalamanFitmenGrip")
            .Heading("POSISI GRIP DI BESI STANG")
            .Slider("KELUAR", "MASUK", () => _garage.GripFit, _garage.PreviewGripFit)
            .Readout(() => FitTexts.Grip(_garage.GripFit));

    /// <summary>
    /// The target is looked up at each read, so the page follows the edited slot without being
    /// rebuilt.
    /// </summary>
    private Func<int> OfTarget(Func<CustomSlot, int> read) => () => read(_edited.PrimaryTarget);

    /// <summary>
    /// Every target gets the same value, though the control shows only the primary one's: with two
    /// targets at 3 and 5, choosing 4 sets both to 4.
    /// </summary>
    private Action<int> OnTargets(Action<CustomSlot, int> preview) =>
        value => Array.ForEach(_edited.Targets, target => preview(target, value));
}
