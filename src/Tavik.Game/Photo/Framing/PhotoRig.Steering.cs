/*
 * Turns drags, the wheel and held keys into changes of the target framing. Nothing here moves the
 * camera itself: Glide eases the current framing towards the target afterwards. Turn and ApplyZoom
 * keep the pitch and the orbit distance within their limits, and Flies chooses between moving the
 * position and changing that distance.
 */
using Tavik.Platform.Graphics;
using Tavik.Platform.Input;
using static Tavik.Game.Photo.Framing.PhotoShots;

namespace Tavik.Game.Photo.Framing;

// What the player's hands do to the framing.
internal sealed partial class PhotoRig
{
    private const float ShiftSpeedUp = 3f;
    private const float KeyZoomRate = 0.9f;
    private const float WheelZoomStep = 0.12f;
    private const float FlightZoomMetres = 3f;

    private readonly float _lookDegreesPerScreenHeight = 170f;
    private readonly float _moveSpeed = 4f;
    private readonly float _orbitKeySpeed = 80f;

    /// <param name="drag">In pixels.</param>
    public void Look(Vector2 drag)
    {
        // Dividing by the height makes a drag turn equally far at any resolution: half the height
        // is 85 degrees.
        var degrees = drag * (_lookDegreesPerScreenHeight / Screen.Height);
        Turn(degrees.X, -degrees.Y);
    }

    /// <param name="factor">Below 1 brings the camera closer, or flies it forwards.</param>
    public void ApplyZoom(float factor)
    {
        // In flight a factor of 0.9 moves 0.3 metres forwards; in orbit it takes a tenth off the
        // distance.
        if (Flies)
            _target.Pos += ViewDirection(_target.Yaw, _target.Pitch) * ((1f - factor) * FlightZoomMetres);
        else
            _target.Dist = Scalar.Clamp(_target.Dist * factor, _minDistance, _maxDistance);
    }

    public void TurnWheel(float notches)
    {
        // Only the direction counts, not the number of notches. One step scales by about 0.89 or
        // 1.13, which cancel out.
        if (MathF.Abs(notches) > 0.01f)
            ApplyZoom(MathF.Exp(-WheelZoomStep * Scalar.Sign(notches)));
    }

    /// <param name="axes">Right, up and forwards, each from -1 to 1.</param>
    public void MoveFree(Vector3 axes, float dt)
    {
        var heading = RightOf(_target.Yaw) * axes.X + Vector3.Up * axes.Y;
        _target.Pos += (heading + ViewDirection(_target.Yaw, _target.Pitch) * axes.Z) * (_moveSpeed * dt);
    }

    public void ReadKeys(Keyboard keys, float dt)
    {
        var axes = new Vector3(Axis(Key.D, Key.A), Axis(Key.E, Key.Q), Axis(Key.W, Key.S));
        // Stretching the time speeds up flight, zoom and orbit alike.
        var seconds = keys.Held(Key.LeftShift) ? dt * ShiftSpeedUp : dt;
        if (Flies)
        {
            MoveFree(axes, seconds);
            return;
        }
        // The exponential makes zooming independent of the frame rate: W held for a second leaves
        // about 0.41 of the distance, however many frames that took.
        ApplyZoom(MathF.Exp(-KeyZoomRate * axes.Z * seconds));
        Turn(-axes.X * _orbitKeySpeed * seconds, axes.Y * _orbitKeySpeed * seconds);

        float Axis(Key plus, Key minus) => (keys.Held(plus) ? 1f : 0f) - (keys.Held(minus) ? 1f : 0f);
    }

    private void Turn(float yaw, float pitch)
    {
        // Not wrapped at 360, because View.Mix blends yaw as a plain number and would swing the
        // long way round.
        _target.Yaw += yaw;
        _target.Pitch = Scalar.Clamp(_target.Pitch + pitch, Flies ? -SteepestPitch : LowestOrbitPitch, SteepestPitch);
    }
}
