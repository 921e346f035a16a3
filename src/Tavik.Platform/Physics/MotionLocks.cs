namespace Tavik.Platform.Physics;

/// <summary>Motions that gravity and contacts cannot give a body.</summary>
[Flags]
public enum MotionLocks
{
    None = 0,

    /// <summary>Travel along the world's x and z axes; the body still settles vertically.</summary>
    Horizontal = 1,

    /// <summary>Turning about the body's own forward axis.</summary>
    Roll = 2,
}
