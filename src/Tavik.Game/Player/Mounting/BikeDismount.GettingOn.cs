using Tavik.Game.Player.Walker;

namespace Tavik.Game.Player.Mounting;

// The walker is lined up beside the bike, on the side where it stands, and a clip takes it into the saddle.
public sealed partial class BikeDismount
{
    private const float ClipEnd = 0.999f;

    private readonly float _mountDistance = 2.2f;
    private readonly float _alignTime = 0.3f;

    private string _mountState = "";
    private bool _mountClipStarted;
    private float _alignT;
    private Vector3 _alignFrom;
    private Quaternion _alignFromRot;
    private Vector3 _alignVia;
    private Vector3 _alignTo;

    public bool CanMountNow =>
        _state == State.Walking
        && !MountLocked
        && !_bike.IsDown
        && Walker is { IsScripted: false }
        && (Walker.Owner.Position - Owner.Position).Flat.Length() <= _mountDistance;

    /// <summary>Puts a player who is on foot back in the saddle, wherever the bike is.</summary>
    public void MountAtOnce()
    {
        if (IsWalkMode)
            SwapWalkerForRider();
    }

    private void StartMounting()
    {
        var walker = Walker!;
        _state = State.Mounting;
        _visuals?.IsParked = false;
        _mountState = Owner.PointToLocal(walker.Owner.Position).X <= 0f ? "NaikKiri" : "NaikKanan";
        PassThroughBike(true);
        PoseFade.Begin(walker.Animator, from: walker.Animator, HandoverSeconds, carrier: walker.Owner);

        var endRoot = Seat - Heading * walker.SampleHipsOffset(_mountState, ClipEnd);
        var start = endRoot + Heading * walker.SampleHipsOffset(_mountState, 0f);
        var ground = GroundHeight(start);
        (_clipRoot, _clipEndY) = (endRoot.WithY(ground), endRoot.Y);
        (_alignFrom, _alignFromRot, _alignTo) = (walker.Owner.Position, walker.Owner.Rotation, start.WithY(ground));
        _alignVia = BendRoundBike(_alignFrom, _alignTo);
        (_alignT, _mountClipStarted, walker.Enabled) = (0f, false, false);

        // The legs take the last steps, so that the body does not glide into place.
        walker.Animator.SetFloat(PlayerWalker.SpeedParameter, Vector3.Distance(_alignFrom, _alignTo) / _alignTime);
    }

    /// <summary>The point that the last steps curve towards: from before or behind the bike they go sideways first.</summary>
    private Vector3 BendRoundBike(Vector3 from, Vector3 to)
    {
        var (start, end) = (Owner.PointToLocal(from), Owner.PointToLocal(to));
        return MathF.Abs(start.X) < MathF.Abs(end.X) ? Owner.PointToWorld(start.WithX(end.X)) : (from + to) / 2f;
    }

    private void LineUp(float dt)
    {
        var walker = Walker!;
        _alignT = MathF.Min(1f, _alignT + dt / _alignTime);
        var (early, late) = (Vector3.Mix(_alignFrom, _alignVia, _alignT), Vector3.Mix(_alignVia, _alignTo, _alignT));
        walker.Teleport(Vector3.Mix(early, late, _alignT), Quaternion.Mix(_alignFromRot, Heading, _alignT));
        if (_alignT < 1f)
            return;

        PoseFade.Begin(walker.Animator, from: walker.Animator, HandoverSeconds);
        _mountClipStarted = walker.Enabled = true;
        walker.Teleport(_clipRoot, Heading);
        walker.PlayScripted(_mountState, FinishMounting);
    }

    /// <summary>The bike was knocked over meanwhile.</summary>
    private void GiveUpMounting()
    {
        var walker = Walker!;
        PoseFade.Begin(walker.Animator, from: walker.Animator, HandoverSeconds);
        walker.Enabled = true;
        StandWhereTheHipsAre();
        walker.CancelScripted();
    }

    private void FinishMounting()
    {
        PoseFade.Begin(_rider!.Animator, from: Walker!.Animator, HandoverSeconds, carrier: Owner);
        SwapWalkerForRider();
    }

    private void SwapWalkerForRider()
    {
        // Switched off first, or the two bodies would both be drawn in this frame.
        Walker!.Owner.Active = false;
        Walker.Owner.Destroy();
        Walker = null;
        _camera?.Follow = _bikeCamTarget;
        _camera?.AlsoInSight = null;
        ShowRider(true);
        _visuals?.IsParked = false;
        _state = State.Riding;
        _input.ClearOverride();
    }
}
