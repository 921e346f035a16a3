namespace Tavik.Game.Town.Traffic;

/// <summary>One kind of vehicle in the traffic.</summary>
/// <param name="Template">Its root carries a <see cref="KendaraanVisual"/>.</param>
/// <param name="Weight">Its chance against the other cars, or the other motorbikes.</param>
/// <param name="MainRoadOnly">Too large for any other road.</param>
public sealed record Variant(Template Template, float Weight = 1f, bool MainRoadOnly = false, float SpeedFactor = 1f);
