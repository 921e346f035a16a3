using Tavik.Game.State.Hud;
using Tavik.Platform.Ui;

namespace Tavik.Game.Screens.Hud;

/// <summary>A diamond with an icon, at one of the places along the top right of the screen.</summary>
internal sealed class CornerButton : Button
{
    private const float Across = TopRow.Across;

    // The row lies in the sky: a pale glass would wash out there, so the diamond is a dark glass with a bright rim,
    // and a dark line round the rim holds it apart from white clouds.
    private static readonly Color EdgeColor = Color.White.WithAlpha(0.9f);
    private static readonly Color FillColor = HudStyle.Dark.WithAlpha(0.42f);
    private static readonly Silhouette RimShade = new(Color.Black.WithAlpha(0.45f), 1.5f, -1.5f);

    public CornerButton(string name, Widget parent, string icon, int place, Action onClick)
        : base(name, parent, Color.Clear)
    {
        CatchesPointer = false;
        this.CenterOn(1f, 1f, Across, Across);
        Add(new KeptInPlace(place));
        var edge = HudStyle.MakeDiamond(this, Across, EdgeColor, FillColor).Edge;
        (Target, edge.Outline) = (edge, RimShade);
        HudStyle.MakeIcon(this, icon, Across * 0.36f)?.Outline = new(Color.Black.WithAlpha(0.3f), 1f, 1f);
        Clicked += onClick;
        Add<ToastObstacle>();
    }

    private sealed class KeptInPlace(int place) : Component
    {
        protected override void Start() => TopRow.Follow((Widget)Owner, place);

        protected override void LateFrame(float dt) => TopRow.Follow((Widget)Owner, place);
    }
}
