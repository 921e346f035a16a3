using Tavik.Game.Player.Emotes;
using Tavik.Game.Races.Screens;
using Tavik.Game.State.Hud;
using Tavik.Platform.Graphics;
using Tavik.Platform.Ui;

namespace Tavik.Lab.Ui;

/// <summary>
/// Finds what a player could not see or read on the screens as they stand: the faults of <see cref="TextAudit"/>,
/// text too small to read, text of one screen showing through another's, buttons over the PC's monitor, race boards
/// cut off or covered, and markers of the minimap that hide one another or the player's arrow.
/// </summary>
internal static class LayoutAudit
{
    /// <summary>
    /// In pixels: the smallest that reads on a phone held at arm's length, and on a monitor from the chair. The dense
    /// editing panels of the garage get down to this.
    /// </summary>
    public const float SmallestText = 10f;

    /// <summary>
    /// In pixels: what the screens that every player meets keep to. The garage PC's monitor, which the player sits at,
    /// nearer than a phone is held, keeps to <see cref="SmallestText"/>.
    /// </summary>
    public const float SmallestEverydayText = 11f;

    /// <summary>The share of a monitor's width that its frame takes round the picture.</summary>
    private const float Bezel = 0.04f;

    /// <summary>A board this near is what the player is standing at.</summary>
    private const float NearBoardMetres = 25f;

    /// <summary>An image at least this opaque hides what lies under it.</summary>
    private const float Opaque = 0.95f;

    private const float CoveringAlpha = 0.4f;

    /// <summary>In pixels.</summary>
    private const float Tolerance = 1f;

    /// <summary>The garage PC's desktop.</summary>
    private const string PcDesktop = "LayarPC";

    /// <summary>The pill of a toast.</summary>
    private const string ToastName = "Notif";

    /// <param name="except">Names of widgets, or beginnings of texts, that are meant to break the rules of text.</param>
    /// <param name="withBoards">
    /// Whether the race board nearby must show whole: only where the player stands at a start, since on the way to it
    /// a board may pass behind a panel or off the screen's edge.
    /// </param>
    /// <param name="smallest">The smallest text allowed, in pixels.</param>
    /// <param name="withFigure">
    /// Whether the HUD must keep off the player's own figure: on the screens of every ride and walk, where the view
    /// follows the player, and not over a menu, which is meant to cover the game.
    /// </param>
    public static IEnumerable<string> Faults(
        string[] except,
        bool withBoards = false,
        float smallest = SmallestText,
        bool withFigure = false
    ) =>
        TextAudit
            .Faults(except)
            .Concat(SmallText(except, smallest))
            .Concat(ShowingThrough(except))
            .Concat(ToastsUnderScreens())
            .Concat(RaceTextUnderMenus())
            .Concat(OverMonitors())
            .Concat(RowsCutAtTheFoot())
            .Concat(withBoards ? Boards() : [])
            .Concat(withFigure ? OverThePlayer() : [])
            .Concat(MapMarkers());

    private static IEnumerable<(Canvas Canvas, List<Widget> Shown)> Screens() =>
        Canvas.Running.Where(canvas => canvas.Enabled).Select(canvas => (canvas, VisibleWidgets.From(canvas).ToList()));

    private static bool IsExcepted(Label label, string[] except) =>
        except.Any(name =>
            label.Name == name || label.PlainText.StartsWith(name) || label.Ancestors().Any(above => above.Name == name)
        );

    private static IEnumerable<string> SmallText(string[] except, float smallest)
    {
        foreach (var (canvas, shown) in Screens())
        {
            if (canvas.IsInWorld && !canvas.TakesPointer)
                continue;
            foreach (var label in shown.OfType<Label>().Where(VisibleWidgets.IsLegible))
            {
                if (IsExcepted(label, except) || label.Rect.Height <= 0f || !IsOnScreen(label.ScreenRect))
                    continue;
                var pixels = label.ShownSize * label.ScreenRect.Height / label.Rect.Height;
                var least = canvas.IsInWorld ? MathF.Min(smallest, SmallestText) : smallest;
                if (pixels < least - 0.05f)
                    yield return $"The text \"{label.PlainText}\" ({label}) is {pixels:F1} px high, under {least}";
            }
        }
    }

    /// <summary>Text of a lower screen that lies under the text of a higher one, with nothing opaque between.</summary>
    private static IEnumerable<string> ShowingThrough(string[] except)
    {
        // A toast slides in over whatever is there for a moment, keeping clear only of what marks itself an obstacle.
        var screens = Screens()
            .Where(screen => screen.Canvas is { IsInWorld: false, SortOrder: not CanvasOrder.Notification })
            .ToList();
        for (var lower = 0; lower < screens.Count; lower++)
        {
            for (var upper = lower + 1; upper < screens.Count; upper++)
            {
                foreach (var under in Legible(screens[lower].Shown, except))
                {
                    var ink = SeenInk(under).Grown(-Tolerance);
                    if (ink.IsEmpty)
                        continue;
                    if (screens[upper].Shown.Any(widget => widget is Image { Alpha: >= Opaque } && Covers(widget, ink)))
                        continue;
                    if (Legible(screens[upper].Shown, except).FirstOrDefault(over => Meets(over, ink)) is { } over)
                        yield return $"The text \"{under.PlainText}\" ({under}) shows under \"{over.PlainText}\" ({over})";
                }
            }
        }

        static bool Covers(Widget widget, Rect box) =>
            SeenRect(widget) is var rect && rect.Contains(box.Min) && rect.Contains(box.Max);
        static bool Meets(Label label, Rect box) => !SeenInk(label).Intersection(box).IsEmpty;
    }

    /// <summary>
    /// A toast that shows lies under nothing of a higher screen that the player works, but for a curtain or a bar that
    /// spans the whole screen and dims what is under it by design: it comes to rest beside what marks itself an obstacle.
    /// </summary>
    private static IEnumerable<string> ToastsUnderScreens()
    {
        var screens = Screens().Where(screen => !screen.Canvas.IsInWorld).ToList();
        var toasts = screens
            .Where(screen => screen.Canvas.SortOrder == CanvasOrder.Notification)
            .SelectMany(screen => screen.Shown.OfType<Image>().Where(image => image.Name == ToastName));
        foreach (var toast in toasts)
        {
            var box = toast.ScreenRect.Grown(-Tolerance);
            // Screens that the player works, which stay; coins flying past are gone in a moment.
            var above = screens.Where(screen =>
                screen.Canvas is { SortOrder: > CanvasOrder.Notification, TakesPointer: true }
            );
            foreach (var (canvas, shown) in above)
            {
                if (
                    shown.FirstOrDefault(widget => Hides(widget) && !SeenRect(widget).Intersection(box).IsEmpty) is
                    { } cover
                )
                    yield return $"The toast {toast.ScreenRect} lies under \"{cover.Name}\" {cover.ScreenRect} of {canvas.Name}";
            }
        }

        static bool Hides(Widget widget) =>
            (
                widget is Button or Image { Alpha: >= CoveringAlpha }
                || widget is Label label && VisibleWidgets.IsLegible(label)
            ) && !SpansTheScreen(widget.ScreenRect);

        static bool SpansTheScreen(Rect rect) =>
            rect.Width >= Screen.Width - Tolerance || rect.Height >= Screen.Height - Tolerance;
    }

    /// <summary>A label's letters on the screen, as far as the boxes that clip it let them show: none, scrolled away.</summary>
    private static Rect SeenInk(Label label) =>
        label
            .Ancestors()
            .Where(above => above.Clips)
            .Aggregate(TextAudit.InkOnScreen(label), (seen, mask) => seen.Intersection(mask.ScreenRect));

    private static IEnumerable<Label> Legible(List<Widget> shown, string[] except) =>
        shown.OfType<Label>().Where(label => VisibleWidgets.IsLegible(label) && !IsExcepted(label, except));

    private static bool MenuIsUp => GivesWayToMenus.MenuIsUp || Stage.First<EmoteWheel>() is { IsOpen: true };

    /// <summary>The pause menu, the phone and the emote wheel are always above race text, dimmed or not.</summary>
    private static IEnumerable<string> RaceTextUnderMenus()
    {
        if (!MenuIsUp)
            yield break;
        foreach (var (canvas, shown) in Screens())
        {
            if (canvas.SortOrder is not (CanvasOrder.Race or CanvasOrder.Letterbox))
                continue;
            foreach (var label in shown.OfType<Label>().Where(VisibleWidgets.IsLegible))
                yield return $"The race's \"{label.PlainText}\" ({label}) shows with a menu up";
        }
    }

    /// <summary>A monitor that the player works is whole on the screen, and the screen's buttons stay off it, frame and all.</summary>
    private static IEnumerable<string> OverMonitors()
    {
        var screens = Screens().ToList();
        foreach (var (monitor, _) in screens.Where(screen => screen.Canvas is { IsInWorld: true, TakesPointer: true }))
        {
            var frame = monitor.ScreenRect;
            var framed = frame.Grown(Bezel * frame.Width);
            var screen = VisibleWidgets.WholeScreen.Grown(Tolerance);
            if (!screen.Contains(frame.Min) || !screen.Contains(frame.Max))
                yield return $"The monitor {frame} is cut by the screen's edge";
            foreach (var (_, shown) in screens.Where(screen => !screen.Canvas.IsInWorld))
            {
                foreach (var button in shown.OfType<Button>())
                {
                    if (!button.ScreenRect.Intersection(framed).IsEmpty)
                        yield return $"The button \"{button.Name}\" {button.ScreenRect} lies on the monitor {framed}";
                }
            }
        }
    }

    /// <summary>
    /// A list on the garage PC's monitor, at rest, ends its view with a whole row: nothing in it is cut by the view's
    /// foot, which would read as the end of the list.
    /// </summary>
    private static IEnumerable<string> RowsCutAtTheFoot()
    {
        foreach (var (_, shown) in Screens().Where(screen => screen.Canvas is { IsInWorld: true, Name: PcDesktop }))
        {
            foreach (var list in shown.OfType<ScrollView>().Where(list => list.Range > Tolerance))
            {
                var foot = SeenRect(list.Viewport).Min.Y;
                foreach (var row in list.Content.Children.OfType<Widget>().Where(row => VisibleWidgets.From(row).Any()))
                {
                    var box = row.ScreenRect;
                    if (box.Min.Y < foot - Tolerance && box.Max.Y > foot + Tolerance)
                        yield return $"The row \"{row.Name}\" {box} of \"{list.Name}\" is cut by the list's foot at {foot:F0}";
                }
            }
        }
    }

    /// <summary>
    /// The words on the race board that the player stands at are whole on the screen, and nothing of the HUD covers
    /// them or any of the board's box. The board itself spans the road, and so may be wider than the screen close up.
    /// </summary>
    private static IEnumerable<string> Boards()
    {
        if (Camera.Main is not { } camera || MenuIsUp)
            yield break;
        var screens = Screens().ToList();
        foreach (var (board, shown) in screens.Where(screen => screen.Canvas is { IsInWorld: true, Name: "Papan" }))
        {
            var distance = Vector3.Distance(board.Position, camera.Owner.Position);
            if (distance > NearBoardMetres || camera.WorldToScreen(board.Position).Z <= 0f)
                continue;
            if (shown.OfType<Image>().FirstOrDefault(image => image.Name == "Latar") is { } box)
            {
                var seen = box.ScreenRect.Grown(-Tolerance);
                foreach (var cover in Covering(seen))
                    yield return $"The board {box.ScreenRect}, {distance:F0} m away, runs under \"{cover.Name}\" {cover.ScreenRect}";
            }
            foreach (var words in shown.OfType<Label>().Where(VisibleWidgets.IsLegible))
            {
                var ink = TextAudit.InkOnScreen(words);
                if (!Holds(ink))
                {
                    yield return $"The board's \"{words.PlainText}\" {ink}, {distance:F0} m away, is cut by the screen's edge";
                    continue;
                }
                foreach (var cover in Covering(ink.Grown(-Tolerance)))
                    yield return $"The board's \"{words.PlainText}\" is covered by \"{cover.Name}\" {cover.ScreenRect}";
            }
        }

        // What of the HUD hides the part of a board that it lies on: the first such widget of each screen.
        IEnumerable<Widget> Covering(Rect area) =>
            screens
                .Where(screen => !screen.Canvas.IsInWorld)
                .Select(screen =>
                    screen.Shown.FirstOrDefault(widget =>
                        widget is Button or Image { Alpha: >= CoveringAlpha }
                        && !SeenRect(widget).Intersection(area).IsEmpty
                    )
                )
                .OfType<Widget>();

        static bool Holds(Rect rect) =>
            VisibleWidgets.WholeScreen.Grown(Tolerance) is var screen
            && screen.Contains(rect.Min)
            && screen.Contains(rect.Max);
    }

    /// <summary>
    /// Nothing of the HUD that hides what lies under it (a box, a button) stands on the rider, the bike or the walker.
    /// Bare text, outlined as the speed is, lets the figure show between its letters.
    /// </summary>
    private static IEnumerable<string> OverThePlayer()
    {
        if (MenuIsUp)
            yield break;
        var figure = PlayerFigure.OnScreen().Grown(-FigureMargin);
        if (figure.IsEmpty)
            yield break;
        foreach (var (canvas, shown) in Screens())
        {
            if (canvas.IsInWorld || canvas.SortOrder == CanvasOrder.Notification)
                continue;
            foreach (var widget in shown.Where(widget => widget is Button or Image { Alpha: >= CoveringAlpha }))
            {
                if (!SeenRect(widget).Intersection(figure).IsEmpty)
                    yield return $"\"{widget.Name}\" {SeenRect(widget)} lies over the player's figure {figure}";
            }
        }
    }

    /// <summary>In pixels: the corners of a figure's box are mostly air round a wheel or a shoulder.</summary>
    private const float FigureMargin = 4f;

    /// <summary>
    /// Markers pinned to the minimap's edge hide no other marker, and the player's arrow draws above them all. Markers
    /// in reach stand where their places are, which may be close together.
    /// </summary>
    private static IEnumerable<string> MapMarkers()
    {
        foreach (
            var frame in VisibleWidgets.All.Where(widget =>
                widget.Name == "Peta" && widget.Canvas is { IsInWorld: false }
            )
        )
        {
            var markers = frame
                .Children.OfType<Widget>()
                .Where(child => child.Name.StartsWith("Poi_") && VisibleWidgets.From(child).Any())
                .ToList();
            for (var a = 0; a < markers.Count; a++)
            {
                for (var b = a + 1; b < markers.Count; b++)
                {
                    var both = markers[a]
                        .ScreenRect.Grown(-Tolerance)
                        .Intersection(markers[b].ScreenRect.Grown(-Tolerance));
                    if (!both.IsEmpty && (IsPinned(frame, markers[a]) || IsPinned(frame, markers[b])))
                        yield return $"The minimap's \"{markers[a].Name}\" and \"{markers[b].Name}\" hide each other";
                }
            }
            var children = frame.Children.OfType<Widget>().ToList();
            var arrow = children.FindLastIndex(child => child.Name == "Ikon");
            if (arrow >= 0 && children.FindLastIndex(child => markers.Contains(child)) > arrow)
                yield return "A marker of the minimap draws above the player's arrow";
        }
    }

    /// <summary>Out of reach, a marker stands on the square that its frame keeps this far inside its edge.</summary>
    private const float PinInset = 12f;

    private static bool IsPinned(Widget frame, Widget marker)
    {
        var offset = marker.ScreenRect.Center - frame.ScreenRect.Center;
        var edge = frame.ScreenRect.Width * (0.5f - PinInset / frame.Rect.Width) - Tolerance;
        return MathF.Max(MathF.Abs(offset.X), MathF.Abs(offset.Y)) >= edge;
    }

    /// <summary>A widget's box on the screen, as far as the boxes that clip it let it show.</summary>
    private static Rect SeenRect(Widget widget) =>
        widget
            .Ancestors()
            .Where(above => above.Clips)
            .Aggregate(widget.ScreenRect, (seen, mask) => seen.Intersection(mask.ScreenRect));

    private static bool IsOnScreen(Rect rect) => !rect.Intersection(VisibleWidgets.WholeScreen).IsEmpty;
}
