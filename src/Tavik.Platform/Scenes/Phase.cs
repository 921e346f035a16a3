namespace Tavik.Platform.Scenes;

/// <summary>The callbacks of a <see cref="Component"/>.</summary>
[Flags]
internal enum Phase
{
    Wake = 1,
    SwitchedOn = 2,
    Start = 4,
    Frame = 8,
    PhysicsStep = 16,
    LateFrame = 32,
    BeforeDraw = 64,
    SwitchedOff = 128,
    Destroyed = 256,
}
