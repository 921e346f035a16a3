namespace Tavik.Game.Races.Markers;

/// <summary>What a <see cref="RaceMarker"/> says, and its measures in metres.</summary>
/// <param name="GateHalf">How far to either side the two beams stand.</param>
internal sealed record MarkerStyle(string Title, string Subtitle, Color Color, float GateHalf)
{
    public float BeamHeight { get; init; } = 14f;

    public float BeamWidth { get; init; } = 0.7f;

    public float BoardHeight { get; init; } = 5f;

    public int TitleSize { get; init; } = 64;

    /// <summary>The board is hidden from this distance on.</summary>
    public float MaxDistance { get; init; } = 260f;

    public bool Pulses { get; init; } = true;
}
