using Tavik.Game.State.Hud;
using Tavik.Platform.Ui;

namespace Tavik.Game.Races.Screens;

/// <summary>
/// The darkened screen after a race: a title, the lines that the race adds, and the buttons to go again or leave.
/// The mouse is free for as long as it shows.
/// </summary>
internal sealed class ResultScreen : Component
{
    private const float ButtonHeight = 60f;
    private const float Margin = 30f;
    private const float MakeWayRate = 14f;

    private readonly Image _box;
    private readonly Widget _column;
    private readonly Button _rematchButton;
    private CursorLoan _cursor;

    /// <summary>Builds the screen, hidden, over the whole canvas that <paramref name="area"/> belongs to.</summary>
    public ResultScreen(
        string name,
        Widget area,
        Vector2 size,
        Color accent,
        Action rematch,
        Action close,
        string closeCaption = "SELESAI"
    )
    {
        var backdrop = new Image(name, area.Canvas, RaceStyle.Overlay) { Active = false };

        // The rider's shirt is right behind the small print, and on a short screen the speed and the toasts are too:
        // the box is solid, so that none of them shows through.
        _box = Image
            .Box("Latar", backdrop, RaceStyle.PillBg.WithAlpha(1f))
            .Centered(size.X + 2f * Margin, size.Y + Margin);
        _box.Add<ToastObstacle>();
        _column = new Widget("Isi", backdrop).Centered(size.X, size.Y);
        _column.Layout = new ColumnLayout
        {
            Spacing = 14f,
            Align = Align.MiddleCenter,
            ExpandWidth = true,
        };
        Title = RaceStyle.NewHeading(_column, "Judul", 56, Color.White).Shrinking(28).FixedHeight(90f);
        _rematchButton = RaceStyle
            .NewMenuButton(_column, "ULANGI", accent, HudStyle.Dark, rematch)
            .FixedHeight(ButtonHeight);
        RaceStyle.NewMenuButton(_column, closeCaption, RaceStyle.Glass, Color.White, close).FixedHeight(ButtonHeight);
        backdrop.Add(this);
    }

    public Label Title { get; }

    /// <summary>Adds a centred text above the buttons.</summary>
    public Label AddLine(string name, int size, float alpha, float height) =>
        AboveButtons(RaceStyle.NewText(_column, name, size, Color.White.WithAlpha(alpha)), height);

    /// <summary>Adds an empty row above the buttons.</summary>
    public Widget AddRow(string name, float height) => AboveButtons(new Widget(name, _column), height);

    public void Show(bool offersRematch)
    {
        (_rematchButton.Active, Owner.Active) = (offersRematch, true);
        _column.LayOut();
        KeepClearOfToasts();
        _cursor.Take();
    }

    public void Hide()
    {
        Owner.Active = false;
        _cursor.GiveBack();
    }

    // Whatever else had the cursor, such as the phone or the map, captures it again as it closes.
    protected override void LateFrame(float dt)
    {
        _cursor.Take();
        KeepClearOfToasts(Scalar.Damping(MakeWayRate, Clock.RealDelta));
    }

    /// <summary>
    /// A race pays its XP with a toast as this screen comes up, so a tall panel sits lower than the middle, as far as it
    /// must to leave the toasts' lane along the top free and no further than the bottom of the screen. It makes way for
    /// a toast of two lines as briskly as toasts make way for it.
    /// </summary>
    private void KeepClearOfToasts(float share = 1f)
    {
        var room = (((Widget)Owner).Height - _box.Height) * 0.5f;
        var drop = Scalar.Clamp(HudNotif.LaneDepth - room, 0f, MathF.Max(room, 0f));
        _box.Offset = _column.Offset = Vector2.Lerp(_box.Offset, new(0f, -drop), share);
    }

    private T AboveButtons<T>(T widget, float height)
        where T : Widget
    {
        widget.SiblingIndex = _rematchButton.SiblingIndex;
        return widget.FixedHeight(height);
    }
}
