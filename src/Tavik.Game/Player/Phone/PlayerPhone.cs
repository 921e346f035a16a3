using Tavik.Game.Player.Walker;
using Tavik.Platform.Animation;
using Tavik.Platform.Graphics;

namespace Tavik.Game.Player.Phone;

/// <summary>The walker's phone. The player can walk with it open, but not jump.</summary>
public sealed class PlayerPhone(Template? phonePrefab, Texture? wallpaper) : HeldPhone(phonePrefab, wallpaper)
{
    // In the walker's own frame.
    private readonly Vector3 _handFromHead = new(0.118f, -0.345f, 0.272f);
    private readonly Vector3 _handEuler = new(320f, 342f, 181.8f);
    private readonly Vector3 _elbowFromHead = new(0.348f, -0.545f, -0.088f);

    private PlayerWalker _walker = null!;
    private SceneObject _handTarget = null!;
    private SceneObject _elbowHint = null!;

    /// <summary>The one that is switched on.</summary>
    public static PlayerPhone? Current { get; private set; }

    public override bool Ready => IsRunning && _walker.IsAtLeisure;

    protected override void Wake()
    {
        _walker = Owner.Require<PlayerWalker>();
        _walker.PhoneHandTarget = _handTarget = Owner.Child("PhoneHandTarget");
        _walker.PhoneElbowHint = _elbowHint = Owner.Child("PhoneElbowHint");
        _handTarget.LocalRotation = Quaternion.Euler(_handEuler);
        PutInHandOf(_walker.Animator);
    }

    protected override void SwitchedOn() => Current = this;

    protected override void LateFrame(float dt) => PhoneHold.OpenFingers(_walker.Animator, _walker.PhoneHandWeight);

    protected override void SwitchedOff()
    {
        base.SwitchedOff();
        if (Current == this)
            Current = null;
    }

    protected override void LockControls(bool locked) => _walker.JumpLocked = locked;

    protected override void Raise(float weight)
    {
        _walker.PhoneHandWeight = weight;
        if (weight <= 0f)
            return;
        var head = _walker.Animator.Bone(HumanBone.Head).Position;
        _handTarget.Position = head + Owner.DirectionToWorld(_handFromHead);
        _elbowHint.Position = head + Owner.DirectionToWorld(_elbowFromHead);
    }
}
