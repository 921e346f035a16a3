using Tavik.Game.Races.Screens;
using Tavik.Platform.Graphics;
using Tavik.Platform.Ui;

namespace Tavik.Game.Races.Markers;

/// <summary>Two beams of light at the road's edges and a name board between them, which both look after themselves.</summary>
internal sealed class RaceMarker(Material beam, bool pulses) : Component
{
    private const float SteadyAlpha = 0.6f;
    private const float PulseRate = 2.5f;

    /// <summary>
    /// Metres from the view within which a beam fades away, and beyond which it shines in full: at the start line,
    /// where a teleport puts the player, a beam beside the view would otherwise fill a quarter of the screen.
    /// </summary>
    private const float NearestSeen = 3f;

    private const float FullySeen = 9f;

    /// <summary>The share of the board's height that the second line takes.</summary>
    private const float SubtitleShare = 0.42f;

    private static readonly Vector2 BoardSize = new(520f, 150f);

    /// <param name="right">Across the road.</param>
    public static SceneObject Create(
        string name,
        SceneObject? parent,
        Vector3 position,
        Vector3 right,
        MarkerStyle style,
        RaceProps props
    )
    {
        var marker = new SceneObject(name, parent) { Position = position };
        var beam = props.BeamMaterial.Copy();
        beam.BaseColor = style.Color.WithAlpha(SteadyAlpha);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var shaft = marker.Child("Sinar", right * side * style.GateHalf);
            shaft.LocalScale = new(style.BeamWidth, style.BeamHeight, style.BeamWidth);
            shaft.Add(new MeshRenderer(props.Beam, beam) { CastsShadows = false, ReceivesShadows = false });
        }
        BuildBoard(marker, style);
        marker.Add(new RaceMarker(beam, style.Pulses));
        return marker;
    }

    protected override void LateFrame(float dt)
    {
        var alpha = pulses ? 0.5f + 0.2f * MathF.Sin(PulseRate * Clock.Time) : SteadyAlpha;
        beam.BaseColor = beam.BaseColor.WithAlpha(alpha * NearFade());
    }

    /// <summary>Both beams share one material, so the nearer of the two decides.</summary>
    private float NearFade()
    {
        if (Camera.Main is not { } camera)
            return 1f;
        var nearest = float.MaxValue;
        foreach (var shaft in Owner.Children)
        {
            if (shaft.Name == "Sinar")
                nearest = MathF.Min(nearest, (shaft.Position - camera.Owner.Position).Flat.Length());
        }
        return Scalar.SmoothStep(NearestSeen, FullySeen, nearest);
    }

    private static void BuildBoard(SceneObject marker, MarkerStyle style)
    {
        var board = Canvas.InWorld("Papan", marker, BoardSize, MarkerBillboard.LabelScale);
        board.Position = marker.Position + Vector3.Up * style.BoardHeight;
        board.Add(new MarkerBillboard(style.MaxDistance));

        Image.Box("Latar", board, RaceStyle.PillBg);
        Image.Box("Tepi", board, style.Color).AlongBottom(7f);
        RaceStyle
            .NewHeading(board, "Judul", style.TitleSize, style.Color, style.Title)
            .Shrinking(30)
            .Span(0f, SubtitleShare, 1f, 1f, left: 10f, right: 10f);
        RaceStyle.NewText(board, "Keterangan", 28, Color.White.WithAlpha(0.85f)).Span(0f, 0f, 1f, SubtitleShare).Text =
            style.Subtitle;
    }
}
