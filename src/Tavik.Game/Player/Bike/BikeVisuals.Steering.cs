namespace Tavik.Game.Player.Bike;

public sealed partial class BikeVisuals
{
    private readonly SceneObject? _handlebarPivot;

    // The line through the head tube, in the model's space.
    private readonly Vector3 _steerAxisPoint = new(0f, 0.564f, 0.394f);
    private readonly Vector3 _steerAxis = new(0f, 1f, -0.325f);

    private readonly Steering _steeringOriginal;
    private Steering _steering;
    private Smoothed _steerAngle;

    /// <summary>
    /// Moves the handlebar and its steering axis with a fork that is turned about the front axle and then shifted.
    /// Each call starts from the model as authored.
    /// </summary>
    public void SetForkCorrection(Vector3 axle, Quaternion rotation, Vector3 shift)
    {
        _steering = new Steering(
            axle + shift + rotation * (_steeringOriginal.PivotPosition - axle),
            rotation * _steeringOriginal.PivotRotation,
            axle + shift + rotation * (_steeringOriginal.AxisPoint - axle),
            rotation * _steeringOriginal.Axis
        );
        PlaceHandlebar(_steerAngle);
    }

    private Steering SteeringAsAuthored() =>
        new(
            _handlebarPivot?.LocalPosition ?? Vector3.Zero,
            _handlebarPivot?.LocalRotation ?? Quaternion.Identity,
            _steerAxisPoint,
            _steerAxis
        );

    private void PlaceHandlebar(float degrees)
    {
        var turn = Quaternion.AngleAxis(degrees, _steering.Axis);
        _handlebarPivot?.SetLocalPose(
            _steering.AxisPoint + turn * (_steering.PivotPosition - _steering.AxisPoint),
            turn * _steering.PivotRotation
        );
    }

    /// <summary>The handlebar pivot when it points straight ahead, and the axis that it turns about.</summary>
    private readonly record struct Steering(
        Vector3 PivotPosition,
        Quaternion PivotRotation,
        Vector3 AxisPoint,
        Vector3 Axis
    );
}
