namespace Tavik.Game.Player.Rider.Direct;

/// <summary>A hand that was modelled open: its fingers are curled round the grip, and the forearm shares its twist.</summary>
internal sealed class CurlingHand : HandRig
{
    private const int FingerPasses = 4;
    private const int ThumbPasses = 6;
    private const float ThumbMaxCurl = 75f;
    private const float ThumbMaxStep = 30f;

    private static readonly string[] ChainNames = ["f_index", "f_middle", "f_ring", "f_pinky", "thumb"];

    private readonly float _fingerMaxCurl = 100f;
    private readonly float _gripRadius = 0.018f;
    private readonly float _forearmTwistShare = 0.5f;
    private readonly float _forearmTwistMax = 60f;

    private readonly SceneObject _grip;
    private readonly SceneObject _palmIndex;
    private readonly SceneObject _palmPinky;
    private readonly RestBone[][] _chains;
    private readonly Quaternion _restLocal;
    private readonly float _side;

    private CurlingHand(SceneObject hand, SceneObject bar, SceneObject grip, Func<string, SceneObject> boneNamed)
        : base(hand, bar)
    {
        (_grip, _palmIndex, _palmPinky) = (grip, boneNamed("palm.01"), boneNamed("palm.04"));
        _chains =
        [
            .. ChainNames.Select(chain => Joints(chain).Select(name => new RestBone(boneNamed(name))).ToArray()),
        ];
        _restLocal = hand.LocalRotation;
        _side = hand.Name.EndsWith(".L") ? -1f : 1f;
    }

    private Vector3 AcrossPalm => (_palmPinky.Position - _palmIndex.Position).Normalized;

    private RestBone[] MiddleFinger => _chains[1];

    /// <summary>Null unless every palm and finger bone is there, named with the hand's own ".L" or ".R".</summary>
    public static CurlingHand? TryBuild(SceneObject hand, SceneObject bar, SceneObject? grip)
    {
        var suffix = Path.GetExtension(hand.Name);
        string[] needed = ["palm.01", "palm.04", .. ChainNames.SelectMany(Joints)];
        return suffix.Length > 0 && needed.All(name => hand.FindBelow(name + suffix) is not null)
            ? new(hand, bar, grip ?? hand, name => hand.FindBelow(name + suffix)!)
            : null;
    }

    public override void Pose(float release)
    {
        Align();
        foreach (var chain in _chains)
            Array.ForEach(chain, static joint => joint.Reset());

        var strength = Scalar.Lerp(1f, RelaxedFingerFraction, release);
        var finger = MiddleFinger[1].Bone.Position - MiddleFinger[0].Bone.Position;
        var curlsDown = Vector3.Dot(Bar.Up, Quaternion.AngleAxis(30f, AcrossPalm) * finger - finger) <= 0f;
        foreach (var chain in _chains.AsSpan(..^1))
            CurlFinger(chain, curlsDown ? AcrossPalm : -AcrossPalm, strength * _fingerMaxCurl);
        CurlThumb(_chains[^1], strength * ThumbMaxCurl);
    }

    private static string[] Joints(string chain) => [$"{chain}.01", $"{chain}.02", $"{chain}.03"];

    private static Vector3 Tip(RestBone[] chain) =>
        (chain[^1].Bone.Children is [var tip, ..] ? tip : chain[^1].Bone).Position;

    private void Align()
    {
        var along = (MiddleFinger[0].Bone.Position - Hand.Position).Normalized;
        var wanted = Aligned(
            Quaternion.Look(along, Vector3.Cross(along, AcrossPalm)),
            Quaternion.Look(Bar.Forward, Vector3.Cross(Bar.Forward, Bar.Right * _side))
        );
        if (Hand.Parent is { } forearm)
        {
            var axis = Hand.LocalPosition.Normalized;
            var turn = forearm.Rotation.Inverted * wanted * _restLocal.Inverted;
            var twist = Scalar.DeltaAngle(
                0f,
                2f * MathF.Atan2(Vector3.Dot(axis, new(turn.X, turn.Y, turn.Z)), turn.W) * Scalar.RadToDeg
            );
            forearm.Turn(
                Scalar.Clamp(twist * _forearmTwistShare, -_forearmTwistMax, _forearmTwistMax),
                forearm.DirectionToWorld(axis)
            );
        }
        Hand.Rotation = wanted;
    }

    private void CurlFinger(RestBone[] chain, Vector3 axis, float mostCurl)
    {
        var level = _grip.Position + (chain[0].Bone.Position - _grip.Position).Along(axis);
        var target = level - Bar.Up * _gripRadius - Bar.Forward * 0.004f;
        var curls = Vector3.Zero;
        for (var pass = 0; pass < FingerPasses; pass++)
        {
            for (var i = chain.Length - 1; i >= 0; i--)
            {
                var joint = chain[i].Bone;
                var (from, to) = ((Tip(chain) - joint.Position).OnPlane(axis), (target - joint.Position).OnPlane(axis));
                var curl = Scalar.Clamp(
                    curls[i] + Vector3.SignedAngle(from.Normalized, to.Normalized, axis),
                    0f,
                    mostCurl
                );
                joint.Turn(curl - curls[i], axis);
                curls[i] = curl;
            }
        }
    }

    private void CurlThumb(RestBone[] chain, float mostCurl)
    {
        var target = _grip.Position + Bar.Forward * 0.01f - Bar.Up * 1.1f * _gripRadius - Bar.Right * _side * 0.004f;
        for (var pass = 0; pass < ThumbPasses; pass++)
        {
            for (var i = chain.Length - 1; i >= 0; i--)
            {
                var joint = chain[i].Bone;
                var turn = Quaternion.FromTo(Tip(chain) - joint.Position, target - joint.Position);
                joint.Turn(Quaternion.RotateTowards(Quaternion.Identity, turn, ThumbMaxStep));
                joint.LocalRotation = Quaternion.RotateTowards(chain[i].Rest, joint.LocalRotation, mostCurl);
            }
        }
    }
}
