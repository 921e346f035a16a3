/*
 * Fills the panel's camera, filter, graphics and movement pages. EnsureUi calls each Build method
 * once, and these give the page's controls delegates that read and write the rig, the grade, the
 * weather or this class's own fields. Changes to the grade end in ApplyGrade, by way of Graded or
 * the small methods at the end. Chip states and texts that depend on later changes are set by
 * handlers that run on each refresh of the bindings.
 */
using Tavik.Game.Photo.Framing;
using Tavik.Game.Photo.Grading;
using Tavik.Game.Photo.Panel;
using Tavik.Game.Screens.Pc;
using Tavik.Game.Screens.Settings;
using Tavik.Game.State.Settings;
using Tavik.Game.Town.Weather;
using Tavik.Platform.Ui;

namespace Tavik.Game.Photo;

// The four pages of the panel.
public sealed partial class PhotoMode
{
    private const string GraphicsNote =
        "Mode Foto mulai di MAX. Perubahan di sini sementara: setelan pilihanmu kembali saat keluar. Mengubah rincian otomatis pindah ke KUSTOM.";

    /// <summary>
    /// In degrees, to either side.
    /// </summary>
    private const float MostRoll = 30f;
    private const float MostVignette = 0.6f;
    private const int LevelsInARow = 4;

    private static string Whole(float value) => $"{Scalar.RoundToInt(value)}";

    private static string Degrees(float value) => $"{Whole(value)}°";

    /// <summary>The zoom slider runs the other way from the field of view: each is this of the other.</summary>
    private static float Reversed(float value) => PhotoRig.NarrowestFov + PhotoRig.WidestFov - value;

    private void BuildTabCamera(PanelPage page)
    {
        page.Header("BIDANG");
        // SetAim is bound to the rig that exists now, while the lambdas look up _rig at each call.
        // The rig must therefore be set before the pages are built, and stay the same one
        // afterwards.
        page.AddChoice(() => _rig.Aim, _rig.SetAim, ("FOKUS SUBJEK", Aim.Fokus), ("TERBANG BEBAS", Aim.Bebas));

        page.Header("FOKUS KE");
        page.AddChoice(() => _focus, focus => _focus = focus, ("SEPEDA", Focus.Sepeda), ("PLAYER", Focus.Player));

        page.Header("SEMBUNYIKAN").NewRow();
        page.AddChip("PLAYER", () => _subjects.ToggleHidePlayer(), () => _subjects.PlayerIsHidden);
        page.AddChip("SEPEDA", () => _subjects.ToggleHideBike(), () => _subjects.BikeIsHidden);

        page.Header("RASIO BINGKAI");
        page.AddChoice(() => _ratio, ratio => _ratio = ratio, PhotoFrame.All.Select(frame => (frame.Name, frame)));

        AddLens(page);

        page.Header("BANTUAN").NewRow();
        page.AddChip("GARIS BANTU", () => _grid = !_grid, () => _grid);
        page.AddChip("KAMERA HALUS", () => _smooth = !_smooth, () => _smooth);
        page.NewRow().AddChip("ATUR ULANG KAMERA", _rig.ResetCamera);
    }

    private void AddLens(PanelPage page)
    {
        page.Header("LENSA");
        // Reversed maps the range onto itself, so both ends serve unchanged: the slider's lowest
        // value gives the widest view. The caption reverses the value once more, and so tells the
        // field of view, not the slider's position.
        page.AddSlider(
            "ZOOM",
            PhotoRig.NarrowestFov,
            PhotoRig.WidestFov,
            () => Reversed(_rig.Fov),
            zoom => _rig.Fov = Reversed(zoom),
            zoom => Degrees(Reversed(zoom))
        );
        page.AddSlider("MIRING", -MostRoll, MostRoll, () => _rig.Roll, roll => _rig.Roll = roll, Degrees);
        page.NewRow().AddChip("BLUR LATAR", ToggleBlur, () => _grade.Blur);
        page.AddSlider(
            "KUAT BLUR",
            PhotoGrade.LeastBlur,
            PhotoGrade.MostBlur,
            () => _grade.BlurAmount,
            Graded(v => _grade.BlurAmount = v),
            v => $"{v:0.0}"
        );
    }

    /// <summary>The rain is the town's own and stays afterwards. The rest lasts for this visit.</summary>
    private static void AddWeather(PanelPage page, WeatherSystem weather)
    {
        // The choices below write straight to the weather, with no ApplyGrade after them.
        page.Header("CUACA");
        page.AddChoice(() => weather.IsRaining, weather.SetRaining, ("CERAH", false), ("HUJAN", true));

        page.Header("LANGIT HUJAN");
        page.AddChoice(
            () => weather.BrightSky,
            bright => weather.BrightSky = bright,
            ("GELAP", false),
            ("TERANG", true)
        );

        page.Header("LAMPU");
        page.AddChoice(
            () => weather.PhotoLight,
            light => weather.PhotoLight = light,
            ("REDUP", RainLight.Dim),
            ("NORMAL", RainLight.Normal),
            ("TERANG", RainLight.Bright)
        );

        page.Header("LANTAI BASAH");
        page.AddChoice(
            () => weather.PhotoWetStyle,
            style => weather.PhotoWetStyle = style,
            ("KERING", WetStyle.Off),
            ("BASAH", WetStyle.Wet),
            ("HITAM", WetStyle.Black)
        );
    }

    private void BuildTabFilter(PanelPage page)
    {
        page.Header("PRESET");
        page.AddChoice(() => _grade.PresetIndex, SetPreset, PhotoGrade.Presets.Select((preset, i) => (preset.Name, i)));

        // Decided once, at build: _world must be set by now, and the section keeps using this
        // weather object. A world without weather gets no such section.
        if (_world!.Weather is { } weather)
            AddWeather(page, weather);

        page.Header("ATUR");
        page.AddSlider(
            "KUAT",
            0f,
            1f,
            () => _grade.Intensity,
            Graded(v => _grade.Intensity = v),
            v => $"{Whole(v * 100f)}%"
        );
        // The format has parts for above, below and at zero: 0.5 reads +0.5, -1 reads -1.0, and 0
        // or a value that rounds to it reads a bare 0.
        page.AddSlider(
            "TERANG",
            -2f,
            2f,
            () => _grade.Exposure,
            Graded(v => _grade.Exposure = v),
            v => $"{v:+0.0;-0.0;0}"
        );
        page.AddSlider("KONTRAS", -50f, 50f, () => _grade.Contrast, Graded(v => _grade.Contrast = v), Whole);
        page.AddSlider("WARNA", -100f, 100f, () => _grade.Saturation, Graded(v => _grade.Saturation = v), Whole);
        page.AddSlider("SUHU", -50f, 50f, () => _grade.Temperature, Graded(v => _grade.Temperature = v), Whole);
        // Shown as a share of the maximum: 0.3 of 0.6 reads 50.
        page.AddSlider(
            "VIGNETTE",
            0f,
            MostVignette,
            () => _grade.VignetteExtra,
            Graded(v => _grade.VignetteExtra = v),
            v => Whole(v / MostVignette * 100f)
        );
        page.NewRow().AddChip("ATUR ULANG FILTER", ResetFilter);
    }

    private void BuildTabGraphics(PanelPage page)
    {
        // Filled by MakeLevel as GraphicsButtons asks for its buttons, which has to happen before
        // the Zip below reads the list.
        List<Chip> levels = [];
        var buttons = new GraphicsButtons(MakeLevel, MakeRow);
        page.AddNote(GraphicsNote, 11, Align.UpperLeft, alpha: 0.6f, height: 58f);

        // These come after the buttons' own handlers and colours.
        _bindings.OnRefresh(buttons.Refresh);
        // Paired by position, so the level buttons must be made in the order of
        // GraphicsLevelOrder, or the wrong chip lights up. Zip stops at the shorter list.
        foreach (var (chip, level) in levels.Zip(GaragePcScreen.GraphicsLevelOrder))
            _bindings.OnRefresh(() => chip.SetOn(GraphicsQuality.Level == level));
        // Walks the page as it stands, levels and details alike, so a chip added after this loop
        // would not call ApplyGrade.
        foreach (var chip in page.Tree().OfType<Chip>())
            _bindings.Bind(chip, ApplyGrade);

        Button MakeLevel(string name, int index)
        {
            if (index == 0)
                page.Header("TINGKAT");
            // Index 0 starts the first row under the header, index 4 the second.
            if (index % LevelsInARow == 0)
                page.NewRow();
            levels.Add(page.AddChip(name));
            return levels[^1];
        }

        // Only the first detail puts the header before itself; the others go straight onto the
        // page.
        Button MakeRow(string name, int index) => (index == 0 ? page.Header("RINCIAN") : page).AddDetail(name);
    }

    private void BuildTabMove(PanelPage page)
    {
        // The enum's values index Names here and Hints below, so both need an entry for each shot,
        // in the order of the values.
        var moves = Enum.GetValues<PhotoShots.Shot>().Select(shot => (PhotoShots.Names[(int)shot], shot));
        page.Header("GERAKAN KAMERA");
        page.AddChoice(() => _shot, SetShot, ($"{PhotoShots.Names[0]} (BEBAS)", PhotoShots.Shot.Manual));
        // Manual has its own row above under a longer name, so it is skipped here; this needs it
        // to be the enum's first value. Both rows read _shot, so a pick in one unlights the other.
        page.AddChoice(() => _shot, SetShot, moves.Skip(1));
        var hint = page.AddNote("", 12, Align.MiddleLeft, alpha: 0.7f, height: 28f);

        page.Header("DURASI");
        page.AddChoice(
            () => _duration,
            seconds => _duration = seconds,
            Durations.Select(seconds => ($"{seconds} DTK", seconds))
        );
        var direction = page.NewRow().AddChip("ARAH", () => _dir = -_dir);
        // Reads as off while there is no world.
        page.AddChip("DUNIA JALAN", ToggleWorld, () => _world is { Runs: true });
        // Checked once, at build, so the chip does not come or go if Method changes later.
        if (Method == VideoMethod.SalinFrame)
            page.NewRow().AddChip("BALIK VIDEO ATAS-BAWAH", () => _flipInvert = !_flipInvert, () => _flipInvert);
        page.NewRow(30f).AddChip("PRATINJAU GERAKAN", Preview);

        // The hint is built empty and gets its text here, from the shot chosen at the time of the
        // refresh.
        _bindings.OnRefresh(() =>
        {
            hint.Text = PhotoShots.Hints[(int)_shot];
            direction.Label.Text = _dir > 0f ? "ARAH: KANAN/NAIK" : "ARAH: KIRI/TURUN";
        });
    }

    /// <summary>
    /// Combined delegates run in order, so the new value is stored before ApplyGrade uses it.
    /// </summary>
    private Action<float> Graded(Action<float> change) => change + (_ => ApplyGrade());

    private void ToggleBlur()
    {
        _grade.Blur = !_grade.Blur;
        ApplyGrade();
    }

    private void SetPreset(int index)
    {
        _grade.PresetIndex = index;
        ApplyGrade();
    }

    private void ResetFilter()
    {
        // Comes before SetPreset, whose ApplyGrade then covers both the reset adjustments and the
        // first preset.
        _grade.ResetAdjust();
        SetPreset(0);
    }
}
