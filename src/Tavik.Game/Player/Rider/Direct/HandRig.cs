namespace Tavik.Game.Player.Rider.Direct;

/// <summary>Lays a hand on the handlebar.</summary>
internal abstract class HandRig(SceneObject hand, SceneObject bar)
{
    /// <summary>The share of its curl that a hand keeps when it lets go.</summary>
    protected const float RelaxedFingerFraction = 0.3f;

    /// <summary>Degrees about the bar's forward axis, to tune the fist.</summary>
    public float Roll { get; set; }

    protected SceneObject Hand { get; } = hand;

    protected SceneObject Bar { get; } = bar;

    /// <param name="release">0 grips the bar; 1 has let go.</param>
    public abstract void Pose(float release);

    /// <summary>The hand's rotation once a frame of its own lies as wanted.</summary>
    protected Quaternion Aligned(Quaternion current, Quaternion wanted) =>
        Quaternion.AngleAxis(Roll, Bar.Forward) * wanted * current.Inverted * Hand.Rotation;
}
