using Tavik.Game.Town.Map;
using Tavik.Platform.Ui;

namespace Tavik.Game.Races.Screens;

/// <summary>The position and the distance left, beside the minimap. It starts hidden.</summary>
internal sealed class RaceHud : Widget
{
    private const float LineWidth = 260f;
    private const float ClockRoom = 40f;

    private readonly string _accentHex;

    /// <param name="timed">Puts a <see cref="Time"/> line between the two.</param>
    public RaceHud(string name, Widget area, Color accent, MiniMap? map, bool timed = false)
        : base(name, area)
    {
        _accentHex = accent.ToHex();
        var corner = map is null ? new(188f, -114f) : map.FrameOffset + new Vector2(map.FrameSize + 14f, -90f);
        this.Anchor(0f, 1f, LineWidth, timed ? 96f : 60f, corner.X, corner.Y);

        Rank = RaceStyle.NewText(this, "Posisi", 22, Color.White, Align.UpperLeft).At(2f, 0f, LineWidth, 28f);
        if (timed)
        {
            Time = RaceStyle
                .NewHeading(this, "Waktu", 30, Color.White, align: Align.UpperLeft)
                .At(2f, 30f, LineWidth, 38f);
        }
        Distance = RaceStyle
            .NewText(this, "Sisa", 18, Color.White.WithAlpha(0.85f), Align.UpperLeft)
            .At(2f, timed ? 30f + ClockRoom : 30f, LineWidth, 24f);
        Active = false;
    }

    public Label Rank { get; }

    public Label? Time { get; }

    public Label Distance { get; }

    public void ShowRank(int rank, int racers) =>
        Rank.Write($"POSISI <b><color=#{_accentHex}>{rank}/{racers}</color></b>");

    public void ShowDistance(float metresLeft) => Distance.Write($"SISA {Math.Max(0, Scalar.CeilToInt(metresLeft))} M");
}
