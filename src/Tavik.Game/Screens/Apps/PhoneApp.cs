using Tavik.Game.Screens.Kit;
using Tavik.Platform.Ui;
using static Tavik.Game.Screens.Kit.Palette;

namespace Tavik.Game.Screens.Apps;

/// <summary>
/// An app, living on its page in the phone or in a window of the garage PC. Pages are 448 units high and of any width.
/// It refreshes whenever the page comes into view and ticks while it stays there, so neither host has to drive it.
/// </summary>
internal abstract class PhoneApp : Component
{
    private float _nextTick;

    public FontSet Fonts { get; set; } = new();

    protected Widget Page => (Widget)Owner;

    protected float Width => Page.Width;

    /// <summary>The width of a card that keeps the usual margin on both sides.</summary>
    protected float CardWidth => Width - 20f;

    /// <summary>Real seconds between two calls of <see cref="Tick"/>.</summary>
    protected virtual float TickSeconds => 0.5f;

    /// <summary>Makes what stays, once.</summary>
    protected abstract void Build();

    /// <summary>Writes the state of the moment; it may throw rows away and make new ones.</summary>
    protected virtual void Fill() { }

    protected virtual void Tick() { }

    protected void Refresh()
    {
        Fill();
        Fonts.ApplyTo(Page);
    }

    protected Image Banner(Color color, string title, float height = 46f, int size = 22)
    {
        var banner = Page.Box("Spanduk", color).AlongTop(height);
        banner.Bold("Logo", size, Align.MiddleCenter, White, title);
        return banner;
    }

    /// <summary>A banner with its title at the left. Returns a small text at its right, empty so far.</summary>
    protected Label SplitBanner(Color color, string title, Color ink)
    {
        var banner = Page.Box("Spanduk", color).AlongTop(46);
        banner.Bold("Logo", 20, Align.MiddleLeft, ink, title).Stretch(left: 14);
        return banner.Text("Ringkasan", 12, Align.MiddleRight, ink.WithAlpha(0.9f)).Stretch(right: 12);
    }

    protected sealed override void Wake() => Build();

    protected sealed override void SwitchedOn() => Refresh();

    protected sealed override void Frame(float dt)
    {
        if (Clock.RealTime < _nextTick)
            return;
        _nextTick = Clock.RealTime + TickSeconds;
        Tick();
    }
}
