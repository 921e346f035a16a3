namespace Tavik.Platform.Ui;

/// <summary>The least room that a widget needs, the room it would like, and its weight in sharing what is left.</summary>
internal readonly record struct SizeWish(float Min, float Preferred, float Flexible);
