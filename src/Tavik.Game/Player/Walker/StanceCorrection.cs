namespace Tavik.Game.Player.Walker;

/// <summary>What a walker's IK adds to its clips to make them fit the body, in metres.</summary>
/// <param name="SoleHeight">The ankle above the sole of the shoe.</param>
/// <param name="AnimAnkleHeight">The ankle above the ground in the clips, with the foot flat.</param>
/// <param name="RunSoleLift">More ankle height at a full run.</param>
/// <param name="IdleFootSpread">Each foot's step outwards while standing.</param>
/// <param name="IdleLegStretch">The rise of the hips over pinned soles while standing.</param>
/// <param name="RunFootSpread">Each foot's step outwards at a full run.</param>
public sealed record StanceCorrection(
    float SoleHeight = 0.1f,
    float AnimAnkleHeight = 0.064f,
    float RunSoleLift = 0.04f,
    float IdleFootSpread = -0.035f,
    float IdleLegStretch = 0.05f,
    float RunFootSpread = 0.045f
);
