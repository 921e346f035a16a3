using Tavik.Game.Player.Bike;
using Tavik.Game.Player.Rider;
using Tavik.Platform.Animation;

namespace Tavik.Lab.Scenarios.Player;

/// <summary>Notes, on every frame, how far a rider's fists are from the grips and the feet from the pedals.</summary>
internal sealed class RiderWatch : Component
{
    /// <summary>The ball of the foot is this far above the pedal's axle.</summary>
    private const float BallOverAxle = 0.04f;

    /// <summary>An elbow that hangs less than this below its shoulder juts out behind the back.</summary>
    public const float LeastElbowDrop = 0.05f;

    /// <summary>A grip less far than this ahead of the spine lies in the rider's belly.</summary>
    public const float LeastGripLead = 0.03f;

    private static readonly HumanBone[] Trunk = [HumanBone.Spine, HumanBone.Chest];

    private RiderHumanoid _rider = null!;

    /// <summary>The worst since <see cref="Reset"/>, in metres.</summary>
    public float HandGap { get; private set; }

    /// <summary>The worst since <see cref="Reset"/>, while both feet belonged on the pedals.</summary>
    public float FootGap { get; private set; }

    /// <summary>The least, since <see cref="Reset"/>, by which an elbow hung below its shoulder, in metres.</summary>
    public float ElbowDrop { get; private set; } = float.MaxValue;

    /// <summary>The least, since <see cref="Reset"/>, by which a grip lay ahead of the spine along the bike.</summary>
    public float GripLead { get; private set; } = float.MaxValue;

    public void Reset() => (HandGap, FootGap, ElbowDrop, GripLead) = (0f, 0f, float.MaxValue, float.MaxValue);

    /// <summary>The whole bike and rider from a bearing: 0 is ahead of the bike, 90 on its right.</summary>
    public Viewpoint From(float bearing)
    {
        var middle = Owner.PointToWorld(new(0f, 0.85f, 0f));
        return new(middle + Vector3.FromYaw(Owner.Yaw + bearing) * 4.2f + Vector3.Up * 0.3f, middle, 27f);
    }

    protected override void Wake() => _rider = Owner.GetBelow<RiderHumanoid>()!;

    protected override void BeforeDraw()
    {
        Note(-1, "tangan kiri", "PedalL");
        Note(1, "tangan kanan", "PedalR");
    }

    private void Note(int side, string grip, string pedal)
    {
        var gripAt = Owner.FindBelow(grip)!.Position;
        HandGap = MathF.Max(HandGap, Vector3.Distance(_rider.FistCenter(side), gripAt));
        foreach (var bone in Trunk)
            GripLead = MathF.Min(GripLead, Vector3.Dot(gripAt - _rider.Animator.Bone(bone).Position, Owner.Forward));
        var (shoulder, elbow) = (
            _rider.Animator.Bone(Skeleton.OnSide(HumanBone.RightUpperArm, side)).Position,
            _rider.Animator.Bone(Skeleton.OnSide(HumanBone.RightLowerArm, side)).Position
        );
        ElbowDrop = MathF.Min(ElbowDrop, Vector3.Dot(shoulder - elbow, _rider.Owner.Up));
        if (_rider.StopStandAmount > 0.005f || Owner.Require<BikeController>().Speed < 1f)
            return;
        var ball = _rider.Animator.Bone(Skeleton.OnSide(HumanBone.RightToes, side)).Position;
        var tread = Owner.FindBelow(pedal)!.Position + _rider.Owner.Up * BallOverAxle;
        FootGap = MathF.Max(FootGap, Vector3.Distance(ball, tread));
    }
}
