using Tavik.Platform.Input;
using Tavik.Platform.Ui;

namespace Tavik.Lab.Ui;

/// <summary>
/// Works the screens with the real pointer and keys, on the screen and in the world. A widget is asked for by a text
/// on it (whole, or else in part) or by its name; <c>within</c> narrows the search to below a widget of that name.
/// </summary>
internal static class UiActions
{
    private const int SamplesAcross = 7;

    extension(Playthrough play)
    {
        /// <summary>The texts that show, without their tags, and with a space wherever one shows.</summary>
        public List<string> Texts() =>
            [.. VisibleWidgets.Labels.Select(label => label.PlainText.Replace('\u00A0', ' '))];

        public bool Sees(string text) => play.Texts().Exists(shown => shown.Contains(text));

        public void ExpectText(string text)
        {
            if (!play.Sees(text))
                play.Fail($"Expected the text \"{text}\", but there is only: {string.Join(" | ", play.Texts())}");
        }

        public void ExpectNoText(string text) => play.Expect(!play.Sees(text), $"no text \"{text}\"");

        public void UntilText(string text, float withinSeconds = 10f) =>
            play.Until(() => play.Sees(text), withinSeconds, what: $"the text \"{text}\"");

        /// <summary>Fails for every text that is cut short, spills out of its box or the screen, or runs into another.</summary>
        /// <param name="except">Names of widgets, or beginnings of texts, that are meant to.</param>
        public void ExpectTidyText(params string[] except)
        {
            foreach (var fault in LayoutAudit.Faults(except))
                play.Fail(fault);
        }

        /// <summary>The topmost shown widget of a type that has, or lies round, that text or name.</summary>
        public T Widget<T>(string textOrName, string? within = null)
            where T : Widget =>
            Matches(textOrName, within).Select(Nearest<T>).FirstOrDefault(found => found is not null)
            ?? throw NotFound(play, typeof(T).Name, textOrName);

        /// <summary>Clicks a button that the pointer can reach, scrolling to it first.</summary>
        public void Click(string textOrName, string? within = null)
        {
            var targets = Matches(textOrName, within)
                .Select(match => match.Listener(PointerEvent.Press))
                .OfType<Widget>()
                .Distinct()
                .ToList();
            foreach (var target in targets)
            {
                if (TryReach(play, target) is not { } pixel)
                    continue;
                play.ClickAt(pixel);
                return;
            }
            throw targets is [var first, ..] ? Unreachable(first) : NotFound(play, "button", textOrName);
        }

        public void Click(Widget widget) => play.ClickAt(play.Reach(widget));

        /// <summary>Keeps a button pressed for a while.</summary>
        public void HoldDown(string textOrName, float seconds, string? within = null)
        {
            play.MoveMouse(play.Reach(play.Widget<Widget>(textOrName, within)));
            play.SetButton(down: true);
            play.Seconds(seconds);
            play.SetButton(down: false);
        }

        /// <summary>Drags the slider of that name, or the one nearest to that text, to a share of its length.</summary>
        public void Slide(string textOrName, float share, string? within = null) =>
            play.Slide(
                Beside<Slider>(play.Widget<Widget>(textOrName, within)) ?? throw NotFound(play, "slider", textOrName),
                share
            );

        public void Slide(Slider slider, float share)
        {
            var from = play.Reach(slider);
            var travel = slider.Travel.Rect;
            play.Drag(
                from,
                slider.Travel.LocalToScreen(travel.Min + travel.Size * new Vector2(share, 0.5f)),
                frames: 4
            );
        }

        /// <summary>Clicks the field of that name, or the one nearest to that text, and types over what it holds.</summary>
        public void TypeInto(string textOrName, string text, string? within = null)
        {
            play.Click(
                Beside<InputField>(play.Widget<Widget>(textOrName, within)) ?? throw NotFound(play, "field", textOrName)
            );
            play.Hold(Key.LeftCtrl);
            play.Tap(Key.A);
            play.Release(Key.LeftCtrl);
            play.Tap(Key.Backspace);
            play.Type(text);
        }

        /// <summary>Wheels a widget into view, and gives a pixel at which it takes the pointer.</summary>
        public Vector2 Reach(Widget widget) => TryReach(play, widget) ?? throw Unreachable(widget);
    }

    private static IEnumerable<Widget> Matches(string textOrName, string? within)
    {
        var shown = VisibleWidgets
            .All.Where(widget => within is null || widget.Ancestors().Any(above => above.Name == within))
            .ToList();

        // Upper canvases first, and within one the order of reading.
        shown = [.. shown.GroupBy(widget => widget.Canvas).Reverse().SelectMany(widgets => widgets)];
        var labels = shown.OfType<Label>().ToList();
        return
        [
            .. labels.Where(label => label.PlainText == textOrName),
            .. shown.Where(widget => widget.Name == textOrName),
            .. labels.Where(label => label.PlainText.Contains(textOrName)),
        ];
    }

    private static T? Nearest<T>(Widget widget)
        where T : Widget => widget.Ancestors().Prepend(widget).OfType<T>().FirstOrDefault();

    private static T? Beside<T>(Widget widget)
        where T : Widget =>
        widget
            .Ancestors()
            .Prepend(widget)
            .Select(above => VisibleWidgets.From(above).OfType<T>().MinBy(found => DistanceOnPage(widget, found)))
            .FirstOrDefault(found => found is not null);

    /// <summary>A caption stands above its control or beside it, so what lies above the caption is another's.</summary>
    private static (bool IsAbove, float Distance) DistanceOnPage(Widget caption, Widget control) =>
        (
            control.ScreenRect.Y > caption.ScreenRect.Center.Y,
            Vector2.Distance(caption.ScreenRect.Center, control.ScreenRect.Center)
        );

    private static Vector2? TryReach(Playthrough play, Widget widget)
    {
        if (Devices.Mouse.CursorLocked)
            throw new ScenarioFailure($"The cursor is locked, so it cannot reach \"{widget}\".");
        var listener = widget.Listener(PointerEvent.Press) ?? widget;
        foreach (var view in widget.Ancestors().OfType<ScrollView>().Reverse())
            WheelTo(play, view, widget);
        return PixelOn(widget, hit => (hit.Listener(PointerEvent.Press) ?? hit) == listener);
    }

    private static void WheelTo(Playthrough play, ScrollView view, Widget widget)
    {
        var centre = view.Viewport.PointToLocal(widget.PointToWorld(new(widget.Rect.Center, 0f))).AsVector2();
        var beyond = view.Forwards(view.Viewport.Rect.Center - centre);
        var slack = (view.Viewport.Size - widget.Size)[(int)view.Axis] * 0.5f;
        if (
            MathF.Abs(beyond) <= slack
            || PixelOn(view, hit => hit.Listener(PointerEvent.Scroll) == view) is not { } pixel
        )
            return;
        play.MoveMouse(pixel);
        play.Scroll(-beyond / view.WheelStep);
    }

    private static Vector2? PixelOn(Widget widget, Func<Widget, bool> isWanted) =>
        Enumerable
            .Range(0, SamplesAcross * SamplesAcross)
            .Select(i => new Vector2(i % SamplesAcross + 0.5f, i / SamplesAcross + 0.5f) / SamplesAcross)
            .OrderBy(share => Vector2.Distance(share, new(0.5f)))
            .Select(share => widget.LocalToScreen(widget.Rect.Min + widget.Size * share))
            .Where(pixel =>
                VisibleWidgets.WholeScreen.Contains(pixel) && Pointers.WidgetAt(pixel) is { } hit && isWanted(hit)
            )
            .Cast<Vector2?>()
            .FirstOrDefault();

    private static ScenarioFailure NotFound(Playthrough play, string kind, string textOrName) =>
        new($"There is no {kind} \"{textOrName}\". The texts are: {string.Join(" | ", play.Texts())}");

    private static ScenarioFailure Unreachable(Widget widget) =>
        new(
            $"The pointer cannot reach \"{widget}\"; at its centre lies \"{Pointers.WidgetAt(widget.ScreenRect.Center)}\"."
        );
}
