using Tavik.Platform.Ui;

namespace Tavik.Game.Screens.Kit;

/// <summary>A track that fills from the left.</summary>
internal sealed class ProgressBar : Image
{
    private readonly Image _fill;

    public ProgressBar(string name, Widget parent, Color track, Color fill, float fraction = 0f)
        : base(name, parent, track)
    {
        CatchesPointer = false;
        _fill = Box("Isi", this, fill);
        Fraction = fraction;
    }

    /// <summary>Up to this fraction the bar shows as empty, and not as a sliver.</summary>
    public float EmptyUpTo { get; init; }

    public float Fraction
    {
        get => _fill.Fill;
        set => _fill.Fill = value > EmptyUpTo ? Scalar.Clamp01(value) : 0f;
    }
}
