/*
 * Lays a canvas over the board's flat face and draws two frames on it, the rider's card and the
 * statistics. Start builds the widgets once and hands them to a ProfileView; from then on Refresh
 * measures the stats and writes them in. The stats source and the fonts may be set before or after
 * Start, because both are kept in fields and Start applies them at its end. Without a board
 * nothing is built, and Refresh does nothing.
 */
using Tavik.Game.Items;
using Tavik.Game.Player.Bike;
using Tavik.Game.Screens.Kit;
using Tavik.Game.State.Hud;
using Tavik.Platform.Graphics;
using Tavik.Platform.Ui;
using static Tavik.Platform.Ui.Align;

namespace Tavik.Game.Screens.Profile;

/// <summary>The player's profile, written in marker pen on the garage's whiteboard. Its object must be unscaled.</summary>
/// <param name="board">The white face alone: axis-aligned, under 2 cm thick, and about 2 by 1.2 m or more.</param>
public sealed class GarageProfileBoard(MeshRenderer? board) : Component
{
    private const float Line = 4f;
    private const float Margin = 22f;
    private const float Lift = 0.012f;

    private static readonly Color Ink = new(0.08f, 0.14f, 0.45f);
    private static readonly Color InkSoft = Ink.WithAlpha(0.35f);
    private static readonly Color Red = new(0.75f, 0.1f, 0.1f);
    private static readonly Color Note = new(1f, 0.9f, 0.45f);
    private static readonly Color Green = new(0.1f, 0.6f, 0.25f);

    private readonly float _pixelsPerMeter = 500f;
    private readonly FontSet _fonts = new();

    private Canvas? _canvasRoot;
    private ProfileView? _view;
    private BikeStats? _bikeStats;
    private Func<CustomSlot, ItemData?>? _committed;

    /// <summary>
    /// Worked out from the renderer's bounds at each read, whereas the canvas is placed only once,
    /// in Start.
    /// </summary>
    private FlatFace? Face => board is null ? null : FlatFace.Through(board.WorldBounds);

    /// <summary>Where the board is, for a camera to frame it. The normal points into the room.</summary>
    public bool TryGetFrame(out Vector3 center, out Vector3 normal, out Vector2 size)
    {
        (center, normal, size) = Face ?? new(default, Vector3.Forward, default);
        // When this is false, the centre and size are zero and the normal is merely forward, so a
        // caller must test the result before framing.
        return board is not null;
    }

    /// <summary>
    /// Values are copied into the widgets only here, so a change of profile or equipment shows
    /// after the next call. Before Start there is no view, and the call is dropped.
    /// </summary>
    public void Refresh() => _view?.Show(ProfileStat.Measure(_bikeStats, _committed));

    public void SetStatsSource(BikeStats? bikeStats, Func<CustomSlot, ItemData?>? committed)
    {
        (_bikeStats, _committed) = (bikeStats, committed);
        Refresh();
    }

    public void SetFonts(Font? heading, Font? body, Font? bodyBold)
    {
        _fonts.Set(heading, body, bodyBold);
        _fonts.ApplyTo(_canvasRoot);
    }

    protected override void Start()
    {
        if (Face is not { } face)
            return;
        _canvasRoot = face.AddCanvas("KartuProfil", Owner, _pixelsPerMeter, Lift);
        var (w, h) = (_canvasRoot.Width, _canvasRoot.Height);
        _canvasRoot.Bold("Judul", 50, MiddleLeft, Red, "PROFIL PEMBALAP").At(0.07f * w, 0.06f * h, 0.6f * w, 0.1f * h);
        _canvasRoot.Box("Garis", Red).At(0.07f * w, 0.18f * h, 0.86f * w, Line);
        // Both frames keep to the edges of the red rule: 0.07 + 0.328 = 0.398, a gap of 0.04, then
        // 0.438 + 0.492 = 0.93, which is also 0.07 + 0.86.
        _view = BuildProfile(
            MakeFrame(_canvasRoot, "Profil").At(0.07f * w, 0.25f * h, 0.328f * w, 0.65f * h),
            BuildStats(MakeFrame(_canvasRoot, "Statistik").At(0.438f * w, 0.25f * h, 0.492f * w, 0.65f * h))
        );
        _fonts.ApplyTo(_canvasRoot);
        Refresh();
    }

    private static Widget MakeFrame(Widget parent, string name) => new Widget(name, parent).AddEdges(Line, Ink);

    /// <summary>
    /// The inset equals the edge's thickness, which keeps the fill inside the drawn outline.
    /// </summary>
    private static ProgressBar BarIn(Widget frame) =>
        new ProgressBar("Bar", frame, Color.Clear, Ink) { EmptyUpTo = 0.02f }.Inset(Line);

    private static ProfileView BuildProfile(Widget frame, (Label, ProgressBar)[] stats)
    {
        // Offsets in this frame are fixed pixels, and the status line ends at 278 + 34 = 312. A
        // canvas 600 high gives a frame of 390, so they fit.
        var sticky = frame.Box("Sticky", Note).At(Margin, 18, 100, 100);
        sticky.Angle = -3f;
        frame.Box("Garis", InkSoft).AlongTop(2, gap: 262, inset: Margin);
        return new()
        {
            Initial = sticky.Bold("Huruf", 66, MiddleCenter, Ink),
            Name = frame.Bold("Nama", 40, MiddleLeft, Ink).At(138, 16, frame.Width - 154, 60),
            Title = frame.Text("Julukan", 22, MiddleLeft, Red).At(138, 76, frame.Width - 154, 32),
            Level = frame.Box("Level", Red).At(Margin, 134, 110, 38).Bold("Teks", 26, MiddleCenter, Color.White),
            XpBar = BarIn(MakeFrame(frame, "BarXp").AlongTop(24, gap: 190, inset: Margin)),
            Xp = frame.Text("Xp", 20, MiddleLeft, Ink).AlongTop(28, gap: 220, inset: Margin),
            Dot = frame.Box("Titik", Palette.Grey).At(26, 286, 18, 18),
            Status = frame.Bold("Status", 24, MiddleLeft, Ink).At(56, 278, frame.Width - 80, 34),
            SignedIn = ("PLAY GAMES", Green),
            Stats = stats,
        };
    }

    private static (Label, ProgressBar)[] BuildStats(Widget frame)
    {
        // The 142 is 76 above the first row, 40 for the two group gaps and 26 below the last row.
        // A frame 390 high with five rows gives (390 - 142) / 5 = 49.6 each. A third group gap
        // would need 20 more.
        var (inner, height) = (frame.Width - 2f * Margin, (frame.Height - 142f) / ProfileStat.Rows.Count);
        var (barX, barWidth) = (0.34f * inner + 34f, 0.46f * inner - 24f);
        frame.Bold("Judul", 26, MiddleLeft, Red, "STATISTIK").At(Margin, 14, inner, 40);
        // The order must stay that of ProfileStat.Rows, since the view pairs widgets with measured
        // values by position.
        return [.. Enumerable.Range(0, ProfileStat.Rows.Count).Select(AddRow)];

        (Label, ProgressBar) AddRow(int row)
        {
            var (label, group) = ProfileStat.Rows[row];
            var y = 76f + height * row + 20f * group;
            if (ProfileStat.BeginsGroup(row))
                frame.Box("Pemisah", InkSoft).At(Margin, y - 11, inner, 3);
            frame.Bold($"Label {label}", 24, MiddleLeft, Red, label).At(Margin, y, 0.34f * inner, height);
            // The value's column starts at Margin + 0.8 * inner and is 0.2 * inner wide, so it
            // ends exactly at the right margin.
            return (
                frame.Bold($"Nilai {label}", 30, MiddleRight, Ink).At(barX + barWidth + 12, y, 0.2f * inner, height),
                BarIn(MakeFrame(frame, $"Slider {label}").At(barX, y + height / 2 - 16, barWidth, 32))
            );
        }
    }
}
