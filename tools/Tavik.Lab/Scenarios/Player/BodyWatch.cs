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

    // The stock frame's top tube, from the seat cluster to the head tube, in the bike's own space.
    private static readonly Vector3 TopTubeRear = new(0f, 0.551f, -0.208f);
    private static readonly Vector3 TopTubeFront = new(0f, 0.709f, 0.345f);

    private readonly Vector3[] _last = new Vector3[Watched.Length];
    private readonly Vector3?[] _lastFoot = new Vector3?[3];
    private BikeDismount _dismount = null!;
    private RiderHumanoid _rider = null!;
    private bool _hasLast;
    private int _frames;
    private int _plantedFrames;

    /// <summary>The furthest that any part has moved in one frame since <see cref="Reset"/>, in metres.</summary>
    public float LongestMove { get; private set; }

    /// <summary>The share of the frames since <see cref="Reset"/> in which a foot stood still.</summary>
    public float PlantedShare => (float)_plantedFrames / _frames;

    /// <summary>The walker's foot whose height over the top tube is kept in <see cref="LowestOverTopTube"/>.</summary>
    public HumanBone? SwingFoot { get; set; }

    /// <summary>
    /// The least height since <see cref="Reset"/> of the swing leg's knee, ankle or toes over the top tube's line, where
    /// they crossed the frame behind the head tube; unbounded when they never did.
    /// </summary>
    public float LowestOverTopTube { get; private set; } = float.MaxValue;

    public Animator Body => _dismount.Walker?.Animator ?? _rider.Animator;

    public Vector3 Hips => Body.Bone(HumanBone.Hips).Position;

    public void Reset() =>
        (LongestMove, _frames, _plantedFrames, LowestOverTopTube, _lastFoot[0], _lastFoot[1]) = (
            0f,
            0,
            0,
            float.MaxValue,
            null,
            null
        );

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
        if (SwingFoot is { } foot && _dismount.Walker is { } walker)
            WatchOverTopTube(walker.Animator, foot);
    }

    // Where the knee, the ankle or the toes pass through the frame's middle plane, they must be over the tube's line,
    // which runs on back under the saddle and over the back wheel.
    private void WatchOverTopTube(Animator walker, HumanBone foot)
    {
        for (var i = -1; i < 2; i++)
        {
            var now = Owner.PointToLocal(walker.Bone(foot + i).Position);
            var before = _lastFoot[i + 1] ?? now;
            _lastFoot[i + 1] = now;
            if (before.X * now.X > 0f || before.X == now.X)
                continue;
            var crossing = Vector3.Lerp(before, now, before.X / (before.X - now.X));
            var along = (crossing.Z - TopTubeRear.Z) / (TopTubeFront.Z - TopTubeRear.Z);
            if (along <= 1f)
            {
                var clearance = crossing.Y - TopTubeRear.Y - along * (TopTubeFront.Y - TopTubeRear.Y);
                LowestOverTopTube = MathF.Min(LowestOverTopTube, clearance);
            }
        }
    }
}
