using Tavik.Game.State.Hud;
using Tavik.Platform.Ui;

namespace Tavik.Game.Screens.Hud;

/// <summary>A diamond with an icon, at one of the places along the top right of the screen.</summary>
internal sealed class CornerButton : Button
{
    private const float Across = TopRow.Across;

    private static readonly Color EdgeColor = Color.White.WithAlpha(0.6f);
    private static readonly Color FillColor = new(0.86f, 0.88f, 0.92f, 0.28f);

    public CornerButton(string name, Widget parent, string icon, int place, Action onClick)
        : base(name, parent, Color.Clear)
    {
        CatchesPointer = false;
        this.CenterOn(1f, 1f, Across, Across);
        Add(new KeptInPlace(place));
        Target = HudStyle.MakeDiamond(this, Across, EdgeColor, FillColor).Edge;

        // The row lies in the sky, where a white icon would be lost in the clouds.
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
