using Tavik.Game.Player.Bike;

namespace Tavik.Game.Player.Rider;

// When the feet leave the pedals: one down at a stop, the push that starts the ride, and both to walk backwards.
public sealed partial class RiderHumanoid
{
    private const float ClearSteer = 0.3f;
    private const float PreviewBlendTime = 0.1f;

    private readonly float _stopSpeed = 0.3f;
    private readonly float _stopDelay = 0.25f;
    private readonly float _footDownLean = 9f;
    private readonly float _footDownBlendTime = 0.3f;

    /// <summary>How far the bike travels while the foot still pushes on the ground.</summary>
    private readonly float _pushStride = 0.5f;
    private readonly float _pushReleaseTime = 0.55f;
    private readonly float _pushMaxStartSpeed = 1.2f;
    private readonly float _pushMaxTime = 1.2f;
    private readonly float _pushMinTime = 0.45f;

    /// <summary>Above this speed the push hurries, so that the foot is not dragged.</summary>
    private readonly float _pushFastSpeed = 2.5f;

    private readonly float _reverseStepLength = 0.8f;
    private readonly float _lookBackBlendTime = 0.4f;

    private int _footSide = Left;
    private int _lookSide = Left;
    private float _stoppedTimer;

    // 0 is a foot on its pedal, 1 on the ground.
    private Smoothed _groundL;
    private Smoothed _groundR;

    private Smoothed _reverseBlend;
    private float _reversePhase;
    private bool _pushing;
    private float _pushDistance;
    private float _pushTimer;

    /// <summary>How much of the push has been shown, 0..1.</summary>
    private float _pushVisual;

    /// <summary>How far the planted foot has fallen behind.</summary>
    private float _pushZ;

    /// <summary>The effort of the push, which peaks halfway.</summary>
    private float _pushBell;

    /// <summary>How far the foot has rolled on to its toes.</summary>
    private float _pushToe;

    public float PushReleaseTime
    {
        init => _pushReleaseTime = value;
    }

    public float ReverseStepLength
    {
        init => _reverseStepLength = value;
    }

    public float BikeRollOffset => (_groundL - _groundR) * _footDownLean * (1f - _reverseBlend);

    public float ReversePhase => _reversePhase;

    /// <summary>How far the rider stands on one leg beside the stopped bike, 0..1.</summary>
    public float StopStandAmount => FootOnGround * (1f - _reverseBlend);

    private float FootOnGround => MathF.Max(_groundL, _groundR);

    private bool IsRollingBack => _bike?.IsRollingBack == true;

    private void UpdateGroundState(float dt)
    {
        if (_bike is null || _input is null)
            return;
        if (_style._previewBerdiri)
        {
            KeepFeetUp(dt);
            return;
        }

        ChooseSides(_input);
        var slow = MathF.Abs(Speed) < _stopSpeed;
        _stoppedTimer = slow && !IsRollingBack && _input.Throttle <= 0f ? _stoppedTimer + dt : 0f;
        var standsStill = _stoppedTimer >= _stopDelay || _bike.IsTaunting;
        var asksReverse = _input.Reverse > 0f && _input.ReverseHeldTime >= (_bike.Stats?.reverseHoldDelay ?? 0f);
        var walksBack = IsRollingBack || (asksReverse && slow && !_bike.IsTaunting);

        if (!_pushing && !walksBack && _input.Throttle > 0f && FootOnGround > 0.5f && Speed < _pushMaxStartSpeed)
            (_pushing, _pushDistance, _pushTimer, _pushVisual) = (true, 0f, 0f, 0f);
        if (_pushing)
            AdvancePush(_input, dt);
        ShapePush(dt);

        var oneFootDown = standsStill || _pushing;
        MoveFoot(ref _groundL, walksBack || (oneFootDown && _footSide == Left), dt);
        MoveFoot(ref _groundR, walksBack || (oneFootDown && _footSide == Right), dt);

        _reverseBlend.Follow(IsRollingBack, _lookBackBlendTime, dt);
        if (IsRollingBack)
            _reversePhase = (_reversePhase - Speed / _reverseStepLength * dt) % 1f;
    }

    private void KeepFeetUp(float dt)
    {
        (_pushing, _pushBell, _pushToe, _pushZ, _pushVisual, _stoppedTimer) = (false, 0f, 0f, 0f, 0f, 0f);
        _groundL.Follow(0f, PreviewBlendTime, dt);
        _groundR.Follow(0f, PreviewBlendTime, dt);
        _reverseBlend.Follow(0f, PreviewBlendTime, dt);
    }

    // The foot goes down, and the head turns back, on the side last steered towards.
    private void ChooseSides(BikeInput input)
    {
        if (MathF.Abs(input.Steer) <= ClearSteer)
            return;
        var side = input.Steer < 0f ? Left : Right;
        if (Speed > 0.5f)
            _footSide = side;
        if (IsRollingBack || input.Reverse > 0f)
            _lookSide = side;
    }

    private void AdvancePush(BikeInput input, float dt)
    {
        _pushTimer += dt;
        _pushDistance += MathF.Max(Speed, 0f) * dt;
        var progress = Scalar.Clamp01(MathF.Max(_pushDistance / _pushStride, _pushTimer / _pushMaxTime));
        var hurry = 1f + MathF.Max(Speed - _pushFastSpeed, 0f) / _pushFastSpeed;
        _pushVisual = Scalar.MoveTowards(_pushVisual, progress, dt / _pushMinTime * hurry);
        _pushing = _pushVisual < 1f && input.Brake <= 0f && !IsRollingBack;
    }

    private void ShapePush(float dt)
    {
        if (_pushing)
        {
            _pushZ = -_pushStride * (1f - (1f - _pushVisual) * (1f - _pushVisual));
            _pushToe = Scalar.Smooth(2f * (_pushVisual - 0.5f));
        }
        else
        {
            if (FootOnGround < 0.02f)
                _pushZ = 0f;
            _pushToe = Scalar.MoveTowards(_pushToe, 0f, 2.5f * dt);
        }
        _pushBell = Scalar.MoveTowards(_pushBell, _pushing ? MathF.Sin(MathF.PI * _pushVisual) : 0f, 5f * dt);
    }

    private void MoveFoot(ref Smoothed ground, bool down, float dt)
    {
        var swingsBack = !down && _pushZ < -0.01f;
        ground.Follow(down, swingsBack ? _pushReleaseTime : _footDownBlendTime, dt);
    }
}
