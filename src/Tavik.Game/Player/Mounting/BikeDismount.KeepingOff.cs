namespace Tavik.Game.Player.Mounting;

// The parked bike's frame, which the walker may bump into but never stands on.
public sealed partial class BikeDismount
{
    /// <summary>
    /// Out from the bike's middle line to where the walker's body is clear of the frame, its pedals and its bars: a
    /// walker that a jump carries over the bike lands on the slim top tube as if on a gentle slope, and would stand
    /// there astride it.
    /// </summary>
    private const float FrameClearance = 0.3f;

    /// <summary>Along the bike from its middle to the tyres' ends: over this length the frame and the wheels stand.</summary>
    private const float FrameHalfLength = 0.8f;

    /// <summary>
    /// Feet higher than this over the bike's ground stand on the bike, not beside it: above the step that a walker
    /// climbs without a jump, below the top tube.
    /// </summary>
    private const float PerchedAbove = 0.35f;

    /// <summary>Slides a walker perched on the standing bike off it sideways, on the side nearer to his body.</summary>
    private void KeepWalkerOffTheFrame()
    {
        if (_bike.IsDown || Walker is not { Enabled: true, IsScripted: false } walker)
            return;
        var feet = walker.Owner.Position;
        var local = Owner.PointToLocal(feet);
        if (MathF.Abs(local.X) >= FrameClearance || MathF.Abs(local.Z) >= FrameHalfLength)
            return;
        if (feet.Y - Owner.Position.Y < PerchedAbove)
            return;
        var side = local.X > 0f ? 1f : -1f;
        walker.Controller.Move(Owner.Right.Flat.Normalized * (side * FrameClearance - local.X));
    }
}
