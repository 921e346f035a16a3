using Tavik.Game.Items.Loadouts;
using Tavik.Platform.Graphics;

namespace Tavik.Game.Items.Appearance;

// The fit of the frame, the seat and the fork. Places on the fork are distances from the front axle along its axis.
public sealed partial class BikeAppearance
{
    public const float SeatShiftMax = 0.04f;
    public const float SeatTiltMax = 12f;

    private const float SeatMaxDown = 0.06f;

    /// <summary>The post slides this far; the rest of <see cref="SeatTotalUp"/> stretches it.</summary>
    private const float SeatMaxUp = 0.07f;
    private const float SeatTotalUp = 0.14f;
    private const float LeastTilt = 0.01f;

    /// <summary>Up the stock frame's seat tube.</summary>
    public static readonly Vector3 SeatTubeDirection = new(0f, 0.951034f, -0.30908605f);

    /// <summary>Where the stock frame's head tube begins on the fork.</summary>
    private readonly float _headBottom = 0.373f;
    private readonly float _forkAxisAngle = 18.3f;

    private Vector3 _axle;
    private float _rearDelta;
    private float _headBottomNow;
    private float _fitTilt;
    private Quaternion _tilt = Quaternion.Identity;

    /// <summary>Up the fork, in the fork node's space.</summary>
    private Vector3 ForkAxis => Pitch(-_forkAxisAngle) * Vector3.Up;

    /// <summary>How far the head tube can slide down and up the fork; false when either part is not measured.</summary>
    public bool TryGetForkFitRange(out float down, out float up)
    {
        var stops = ForkFitStops();
        (down, up) = stops is var (low, high, home) ? (home - low, high - home) : (0f, 0f);
        return stops is not null;
    }

    private (float Low, float High, float Home)? ForkFitStops()
    {
        if (Fitted(CustomSlot.Base) is not { tiltPerMeter: not 0f } frame)
            return null;
        if (Fitted(CustomSlot.Shock) is not { stemStop: > 0f } shock)
            return null;

        var high = MathF.Max(shock.crownStop, shock.stemStop - frame.headTubeLength);
        return (shock.crownStop, high, Scalar.Clamp(_headBottom, shock.crownStop, high));
    }

    /// <summary>Where a point of the frame goes when the frame tilts about the rear axle.</summary>
    private Vector3 Tilted(Vector3 point)
    {
        var pivot = _rearAxle + Vector3.Back * _rearDelta;
        return pivot + _tilt * (point - pivot);
    }

    private void ApplyRearLength()
    {
        _rearDelta = RearDelta;
        _rearNode?.Node.LocalPosition = _rearNode.Position + Vector3.Back * _rearDelta;
    }

    private void ApplyFrameTilt(Loadout loadout)
    {
        var frame = Fitted(CustomSlot.Base);
        _headBottomNow = ShockDelta + HeadBottomOnFork(loadout.ForkFit);
        _fitTilt = (_headBottomNow - _headBottom) * (frame?.tiltPerMeter ?? 0f);
        _tilt = frame is null ? Quaternion.Identity : Pitch(-(frame.frameTilt + _fitTilt));
        _frameNode?.Node.SetLocalPose(Tilted(_frameNode.Position), _tilt * _frameNode.Rotation);
    }

    private float HeadBottomOnFork(int forkFit) =>
        ForkFitStops() is var (low, high, home) ? home + Ranged(forkFit, home - low, high - home) : _headBottom;

    private void ApplySeatHeight(Loadout loadout)
    {
        var height = Ranged(loadout.SeatHeight, SeatMaxDown, SeatTotalUp);
        var slide = MathF.Min(height, SeatMaxUp);
        var stretch = height - slide;

        var frame = Fitted(CustomSlot.Base);
        var lean = Pitch(-(frame?.seatAngle ?? 0f));
        var upTube = lean * SeatTubeDirection;
        var offset = upTube * slide + (frame?.seatOffset ?? Vector3.Zero);
        var seatMove = offset + upTube * stretch + Vector3.Forward * Ranged(loadout.SeatShift, SeatShiftMax);

        if (_postNode is { } post)
        {
            RefreshPostWarp(post, stretch);
            var position = Tilted(offset + _seatPivot + lean * (post.Position - _seatPivot));
            post.Node.SetLocalPose(position, _tilt * lean * post.Rotation);
            var exposed = _seatPostTop - _seatPivot;
            seatMove += lean * exposed - exposed;
        }

        if (_seatNode is { } saddle)
            PlaceSaddle(saddle, Tilted(saddle.Position + seatMove), Ranged(loadout.SeatTilt, SeatTiltMax));
        _socketNode?.Node.LocalPosition = Tilted(_socketNode.Position + seatMove);
    }

    /// <summary>The saddle stays level when the frame tilts, and takes its own tilt about its middle.</summary>
    private void PlaceSaddle(RestPose saddle, Vector3 position, float tilt)
    {
        saddle.Node.SetLocalPose(position, saddle.Rotation);
        if (MathF.Abs(tilt) < LeastTilt)
            return;

        var shown = UnitedBounds(saddle.Node.AllBelow<MeshRenderer>().Where(renderer => renderer.Enabled));
        var middle = shown is { } bounds ? InParentSpace(saddle.Node, bounds.Center) : position;
        var turn = Pitch(-tilt);
        saddle.Node.SetLocalPose(middle + turn * (position - middle), turn * saddle.Rotation);
    }

    /// <summary>The fork turns about the front axle and rolls along the ground to stay in the head tube.</summary>
    private void ApplyFork()
    {
        if (_forkNode is not { } fork)
            return;

        var (turn, shift) = (Quaternion.Identity, Vector3.Zero);
        if (Fitted(CustomSlot.Base) is { } frame)
        {
            turn = Pitch(-(frame.forkAngle + frame.forkAnglePerTilt * _fitTilt));
            shift = Vector3.Forward * (frame.forkShift + frame.forkShiftPerTilt * _fitTilt);
        }

        if (_visuals is not null)
            _visuals.SetForkCorrection(_axle, turn, shift);
        else
            fork.Node.SetLocalPose(_axle + shift + turn * (fork.Position - _axle), turn * fork.Rotation);
    }
}
