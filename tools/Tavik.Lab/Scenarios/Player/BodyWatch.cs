using Tavik.Game.Player.Mounting;
using Tavik.Game.Player.Rider;
using Tavik.Platform.Animation;

namespace Tavik.Lab.Scenarios.Player;

/// <summary>Watches whichever body shows the player, rider or walker, for jumps between frames and for sliding feet.</summary>
internal sealed class BodyWatch : Component
{
    private static readonly HumanBone[] Watched =
    [
        HumanBone.Hips,
        HumanBone.Head,
        HumanBone.LeftHand,
        HumanBone.RightHand,
        HumanBone.LeftToes,
        HumanBone.RightToes,
    ];

    private readonly Vector3[] _last = new Vector3[Watched.Length];
    private BikeDismount _dismount = null!;
    private RiderHumanoid _rider = null!;
    private bool _hasLast;
    private int _frames;
    private int _plantedFrames;

    /// <summary>The furthest that any part has moved in one frame since <see cref="Reset"/>, in metres.</summary>
    public float LongestMove { get; private set; }

    /// <summary>The share of the frames since <see cref="Reset"/> in which a foot stood still.</summary>
    public float PlantedShare => (float)_plantedFrames / _frames;

    public Animator Body => _dismount.Walker?.Animator ?? _rider.Animator;

    public Vector3 Hips => Body.Bone(HumanBone.Hips).Position;

    public void Reset() => (LongestMove, _frames, _plantedFrames) = (0f, 0, 0);

    protected override void Wake() =>
        (_dismount, _rider) = (Owner.Require<BikeDismount>(), Owner.GetBelow<RiderHumanoid>()!);

    protected override void BeforeDraw()
    {
        var planted = false;
        for (var i = 0; i < Watched.Length; i++)
        {
            var position = Body.Bone(Watched[i]).Position;
            var moved = _hasLast ? Vector3.Distance(position, _last[i]) : 0f;
            LongestMove = MathF.Max(LongestMove, moved);
            planted |= Watched[i] is HumanBone.LeftToes or HumanBone.RightToes && moved < 0.25f * Clock.Delta;
            _last[i] = position;
        }
        (_hasLast, _frames, _plantedFrames) = (true, _frames + 1, _plantedFrames + (planted ? 1 : 0));
    }
}
