namespace Tavik.Game.Garage.Editor;

/// <summary>Which wheels an edit on the rim or tyre tab goes to.</summary>
internal enum WheelSide
{
    Front,
    Rear,
    Both,
}
