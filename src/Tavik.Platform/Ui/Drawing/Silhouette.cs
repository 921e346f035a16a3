namespace Tavik.Platform.Ui;

/// <summary>A copy of a graphic in one colour, shifted by some canvas units.</summary>
public readonly record struct Silhouette(Color Color, float X, float Y);
