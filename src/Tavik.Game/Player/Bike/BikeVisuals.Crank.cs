using Tavik.Platform.Graphics;

namespace Tavik.Game.Player.Bike;

public sealed partial class BikeVisuals
{
    private readonly SceneObject? _crank;
    private readonly List<PedalNode> _pedals = [];
    private float _crankAngle;
    private float _pedalShift;
    private bool _tauntSpinning;
    private bool _tauntFollow;
    private float _tauntT;
    private float _tauntStartAngle;
    private int _lastTauntCount;

    public SceneObject? Crank => _crank;

    /// <summary>The crank is being flicked round once, backwards, while the feet wait for it.</summary>
    public bool TauntSpinning => _tauntSpinning;

    /// <summary>How much of that spin is left.</summary>
    public float TauntSpin01 => _tauntSpinning ? 1f - _tauntT : 0f;

    /// <summary>The crank angle, in degrees, at which the feet are during a spin.</summary>
    public float TauntFootAngle { get; private set; }

    /// <summary>How far the feet are off the pedals during a spin, 0..1.</summary>
    public float TauntFootLift { get; private set; }

    /// <summary>Moves the pedals outwards along the crank arms, from where they were authored.</summary>
    public void SetPedalRadiusShift(float delta)
    {
        CollectPedals();
        _pedalShift = delta;
        foreach (var pedal in _pedals)
            pedal.Node.LocalPosition = pedal.BasePosition + pedal.Direction * delta;
    }

    private void CollectPedals()
    {
        if (_crank is null || _pedals.Count > 0)
            return;
        foreach (var node in _crank.Children)
        {
            if (!node.Name.StartsWith("step") || node.Get<MeshRenderer>() is not { } renderer)
                continue;
            var pivot = _crank.PointToLocal(renderer.WorldBounds.Center);
            _pedals.Add(
                new PedalNode(node, node.LocalPosition, node.LocalRotation, pivot, node.Name.EndsWith("kanan"))
            );
        }
    }

    private void TurnCrank(BikeStats stats, float dt)
    {
        if (_rider is { IsPedaling: false })
            return;
        var cadence = MathF.Abs(_bike.Speed) * stats.crankRevPerMeter;
        if (stats.maxCadence > 0f)
            cadence = MathF.Min(cadence, stats.maxCadence);
        _crankAngle = Scalar.Repeat(_crankAngle + dt * 360f * cadence, 360f);
    }

    private void UpdateTauntSpin(BikeStats stats, float dt)
    {
        if (_bike.TauntCount != _lastTauntCount)
        {
            _lastTauntCount = _bike.TauntCount;
            (_tauntSpinning, _tauntT, _tauntStartAngle, _tauntFollow) = (true, 0f, _crankAngle, _bike.TauntFollow);
        }

        _tauntSpinning &= _bike.IsTaunting && !_bike.TauntContinuous;
        if (_tauntSpinning)
        {
            FlickCrank(stats, dt);
        }
        else if (_bike.IsTaunting && _bike.TauntContinuous)
        {
            _crankAngle = Scalar.Repeat(_crankAngle - stats.tauntContinuousSpeed * dt, 360f);
            (TauntFootAngle, TauntFootLift) = (_crankAngle, 0f);
        }
    }

    // The foot pushes the pedal through an arc, lifts, and swings back to wait while the crank comes round.
    private void FlickCrank(BikeStats stats, float dt)
    {
        _tauntT = MathF.Min(1f, _tauntT + dt / MathF.Max(stats.tauntSpinDuration, 0.1f));
        var turned = (1f - (1f - _tauntT) * (1f - _tauntT)) * 360f;
        var pushArc = Scalar.Clamp(stats.tauntPushArc, 1f, 300f);
        var swingEnd = Scalar.Clamp(stats.tauntSwingEnd, pushArc + 1f, 359f);
        var swing = Scalar.SmoothStep(pushArc, swingEnd, turned);
        var pushing = _tauntFollow || turned <= pushArc;

        TauntFootAngle = _tauntStartAngle - (pushing ? turned : pushArc * (1f - swing));
        TauntFootLift = pushing || swing >= 1f ? 0f : MathF.Sin(MathF.PI * swing);
        _tauntSpinning = _tauntT < 1f;
        _crankAngle = _tauntSpinning ? Scalar.Repeat(_tauntStartAngle - turned, 360f) : _tauntStartAngle;
    }

    // Each pedal turns about its own axle against the crank, and so stays under the sole.
    private void PlaceCrankAndPedals()
    {
        _crank?.LocalRotation = AboutAxle(_crankAngle);
        foreach (var pedal in _pedals)
        {
            var turn = AboutAxle((_riderPose?.PedalPitch(pedal.Right) ?? 0f) - _crankAngle);
            pedal.Node.SetLocalPose(
                pedal.Pivot + pedal.Direction * _pedalShift + turn * (pedal.BasePosition - pedal.Pivot),
                turn * pedal.BaseRotation
            );
        }
    }

    /// <summary>A pedal as authored, in the crank's space; <paramref name="Pivot"/> is its own axle.</summary>
    private readonly record struct PedalNode(
        SceneObject Node,
        Vector3 BasePosition,
        Quaternion BaseRotation,
        Vector3 Pivot,
        bool Right
    )
    {
        public Vector3 Direction { get; } = Pivot.WithX(0f).Normalized;
    }
}
