using Tavik.Game.State.Hud;
using Tavik.Game.Town.Map;
using Tavik.Platform.Ui;

namespace Tavik.Game.Races.Screens;

/// <summary>The position and the distance left, beside the minimap, on a dark ground that shop signs cannot drown. It starts hidden.</summary>
internal sealed class RaceHud : Image
{
    /// <summary>That of the coin display, under which it hangs.</summary>
    private const float PanelWidth = 230f;

    private const float Margin = 10f;
    private const float ClockRoom = 40f;

    private readonly string _accentHex;

    /// <param name="timed">Puts a <see cref="Time"/> line between the two.</param>
    public RaceHud(string name, Widget area, Color accent, MiniMap? map, bool timed = false)
        : base(name, area, RaceStyle.PillBg)
    {
        Add<ToastObstacle>();
        _accentHex = accent.ToHex();
        var corner = map is null ? new(188f, -114f) : map.FrameOffset + new Vector2(map.FrameSize + 14f, -90f);
        this.Anchor(0f, 1f, PanelWidth, 60f + (timed ? ClockRoom : 0f), corner.X, corner.Y);
        (CatchesPointer, Active) = (false, false);

        Rank = RaceStyle.NewText(this, "Posisi", 22, Color.White, Align.UpperLeft).AlongTop(28f, gap: 4f, Margin);
        if (timed)
        {
            Time = RaceStyle
                .NewHeading(this, "Waktu", 30, Color.White, align: Align.UpperLeft)
                .AlongTop(38f, gap: 33f, Margin);
        }
        Distance = RaceStyle
            .NewText(this, "Sisa", 18, Color.White.WithAlpha(0.85f), Align.MiddleLeft)
            .Shrinking(12)
            .AlongBottom(24f, gap: 5f, Margin);
        Distance.Wraps = false;
    }

    public Label Rank { get; }

    public Label? Time { get; }

    public Label Distance { get; }

    public void ShowRank(int rank, int racers) =>
        Rank.Write($"POSISI <b><color=#{_accentHex}>{rank}/{racers}</color></b>");

    public void ShowDistance(float metresLeft) => Distance.Write($"SISA {Math.Max(0, Scalar.CeilToInt(metresLeft))} M");
}
