/*
 * Runs before each draw, counts the bikes and running bodies on the stage, and compares the limbs
 * with those of the frame before whenever the body has changed. The last body and its limbs carry
 * over between frames, and Swaps and Head expose the result to a scenario.
 */
using Tavik.Game.Items.Appearance;
using Tavik.Platform.Animation;
using Tavik.Platform.Graphics;

namespace Tavik.Lab.Scenarios.Garage;

/// <summary>Sees to it, in every frame, that one body and one bike show, and that no limb jumps when bodies are swapped.</summary>
internal sealed class SwapWatch(Playthrough play) : Component
{
    private const float LargestJump = 0.04f;

    /// <summary>
    /// Head has to stay first, since the Head property reads entry 0 of the positions taken in this
    /// order.
    /// </summary>
    private static readonly HumanBone[] Watched =
    [
        HumanBone.Head,
        HumanBone.Hips,
        HumanBone.LeftHand,
        HumanBone.RightHand,
        HumanBone.LeftFoot,
        HumanBone.RightFoot,
    ];

    private Animator? _body;
    private Vector3[] _limbs = [];

    public int Swaps { get; private set; }

    public Vector3 Head => _limbs[0];

    protected override void BeforeDraw()
    {
        play.ExpectEqual(1, Stage.All<BikeAppearance>().Count, "the bikes shown");
        var shown = Stage.All<SkinnedRenderer>().FindAll(skin => skin.IsRunning);
        play.ExpectEqual(1, shown.Count, "the bodies shown");
        // Without exactly one body there is nothing to compare, so the last good body and limbs
        // are kept for the next frame that has one.
        if (shown is not [var skin])
            return;

        var body = skin.Owner.GetAbove<Animator>()!;
        var limbs = Array.ConvertAll(Watched, bone => body.Bone(bone).Position);
        // The first body seen has no predecessor and does not count as a swap.
        if (_body is not null && body != _body)
        {
            Swaps++;
            play.ExpectBetween(
                0f,
                LargestJump,
                limbs.Zip(_limbs, Vector3.Distance).Max(),
                $"the jump to {body.Owner.Name}"
            );
        }
        (_body, _limbs) = (body, limbs);
    }
}
