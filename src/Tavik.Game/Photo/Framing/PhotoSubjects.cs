using Tavik.Game.Player.Bike;
using Tavik.Game.Player.Cameras;
using Tavik.Game.Player.Mounting;
using Tavik.Game.Player.Rider;
using Tavik.Game.Player.Walker;
using Tavik.Platform.Animation;
using Tavik.Platform.Graphics;

namespace Tavik.Game.Photo.Framing;

/// <summary>The bike and the player as one visit to photo mode finds them: where to aim, and how to hide either.</summary>
internal sealed class PhotoSubjects
{
    private const float AboveHips = 0.35f;

    /// <summary>Metres from the outermost bones to the skin and hair over them: the top of the head, the hands.</summary>
    private const float FleshOverBones = 0.15f;

    private static readonly Vector3 BehindRider = new(0f, 1.8f, -3f);

    private readonly float _subjectHeight = 1f;

    private readonly PlayerWalker? _walker;
    private readonly RiderHumanoid? _rider;
    private readonly List<Component> _hiddenPlayerRenderers = [];
    private readonly List<Component> _hiddenBikeRenderers = [];

    public PhotoSubjects(BikeController bike)
    {
        Bike = bike.Owner;
        var dismount = Bike.Get<BikeDismount>();

        // The bike's own walker, since a foot race has others.
        _walker = dismount?.Walker;
        _rider = Bike.GetBelow<RiderHumanoid>() ?? Bike.GetBelow<RiderHumanoid>(includeInactive: true);
        OnFoot = dismount is { IsWalkMode: true };
    }

    public SceneObject Bike { get; }

    public bool OnFoot { get; }

    public bool PlayerIsHidden { get; private set; }

    public bool BikeIsHidden { get; private set; }

    public Vector3 SubjectPoint(PhotoMode.Focus focus) =>
        focus switch
        {
            PhotoMode.Focus.Player when OnFoot && _walker is { IsDestroyed: false } => Above(_walker.Owner),
            PhotoMode.Focus.Player when _rider is { IsDestroyed: false } => _rider
                .Animator.Bone(HumanBone.Hips)
                .Position
                + Vector3.Up * AboveHips,
            _ => Above(Bike),
        };

    /// <summary>The box round what the subject shows of itself: the bike with its rider, or the walker.</summary>
    public Bounds BoundsOf(PhotoMode.Focus focus)
    {
        var subject =
            focus == PhotoMode.Focus.Player && OnFoot && _walker is { IsDestroyed: false } ? _walker.Owner : Bike;
        Bounds? box = null;
        foreach (var renderer in subject.AllBelow<MeshRenderer>())
        {
            if (renderer.Enabled && renderer.Mesh is not null)
                box = box?.Including(Shown(renderer)) ?? Shown(renderer);
        }
        return box ?? new(subject.Position, subject.Position);
    }

    /// <summary>
    /// A body's own box is a cube that holds any pose it might take; the box round its bones, with the flesh over them,
    /// is what it shows now.
    /// </summary>
    public static Bounds Shown(MeshRenderer renderer)
    {
        if (renderer is not SkinnedRenderer body)
            return renderer.WorldBounds;
        var box = new Bounds(body.Bones[0].Position, body.Bones[0].Position);
        foreach (var bone in body.Bones)
            box = box.Including(bone.Position);
        return box.Padded(FleshOverBones);
    }

    /// <summary>Where the camera stands, unless that is in the rider's head.</summary>
    public Vector3 FirstViewpoint(Camera main) =>
        !OnFoot && Bike.Get<BikeViewToggle>() is { IsFirstPerson: true }
            ? Bike.Position + Quaternion.FromYaw(Bike.Yaw) * BehindRider
            : main.Owner.Position;

    public bool Contains(SceneObject part) => part.IsUnder(Bike) || IsOfPlayer(part);

    public void ToggleHidePlayer()
    {
        PlayerIsHidden = !PlayerIsHidden;
        SetHidden(
            _hiddenPlayerRenderers,
            PlayerIsHidden,
            [.. _walker?.Owner.Tree() ?? [], .. _rider?.Owner.Tree() ?? []]
        );
    }

    public void ToggleHideBike()
    {
        BikeIsHidden = !BikeIsHidden;
        SetHidden(_hiddenBikeRenderers, BikeIsHidden, Bike.Tree().FindAll(part => !IsOfPlayer(part)));
    }

    public void ShowAll()
    {
        if (PlayerIsHidden)
            ToggleHidePlayer();
        if (BikeIsHidden)
            ToggleHideBike();
    }

    /// <summary>Only what was switched off here is switched on again.</summary>
    private static void SetHidden(List<Component> hidden, bool hide, List<SceneObject> parts)
    {
        if (hide)
            hidden.AddRange(parts.SelectMany(part => part.Components).Where(IsDrawn));
        hidden.ForEach(drawn => drawn.Enabled = !hide);
        if (!hide)
            hidden.Clear();
    }

    private static bool IsDrawn(Component component) =>
        component is (MeshRenderer or GroundShadow or ParticleEmitter) and { Enabled: true };

    private bool IsOfPlayer(SceneObject part) =>
        (_walker is not null && part.IsUnder(_walker.Owner)) || (_rider is not null && part.IsUnder(_rider.Owner));

    private Vector3 Above(SceneObject subject) => subject.Position + Vector3.Up * _subjectHeight;
}
