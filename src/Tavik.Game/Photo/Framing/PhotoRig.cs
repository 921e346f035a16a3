using Tavik.Platform.Cameras;
using Tavik.Platform.Graphics;
using Tavik.Platform.Physics;
using static Tavik.Game.Photo.Framing.PhotoShots;

namespace Tavik.Game.Photo.Framing;

/// <summary>Photo mode's camera. It orbits a subject or flies freely, and glides towards what the player asks for.</summary>
internal sealed partial class PhotoRig
{
    public const int Priority = 200;
    public const float NarrowestFov = 20f;
    public const float WidestFov = 100f;

    private const float LowestOrbitPitch = -15f;
    private const float SteepestPitch = 85f;
    private const float PivotFollowRate = 12f;
    private const float ClearanceRadius = 0.2f;
    private const float NearestWhenBlocked = 0.4f;
    private const float GroundProbeFrom = 2f;
    private const float GroundProbeLength = 60f;
    private const float GroundClearance = 0.15f;

    /// <summary>The share of the framed picture's width or height that a subject framed whole may fill.</summary>
    private const float WholeSubjectShare = 0.8f;

    private readonly float _minDistance = 0.6f;
    private readonly float _maxDistance = 18f;

    private readonly VirtualCamera _rig;
    private readonly Func<SceneObject, bool> _isSubject;
    private readonly Hit[] _hits = new Hit[24];
    private Vector3 _pivot;
    private View _start;
    private View _target;
    private View _current;

    /// <param name="isSubject">Whether an object is a part of the bike or the player, which are never in the way.</param>
    public PhotoRig(Camera main, Func<SceneObject, bool> isSubject)
    {
        _isSubject = isSubject;
        _rig = new SceneObject("CM_FotoMode").Add(
            new VirtualCamera
            {
                Priority = Priority,
                NearClip = main.NearClip,
                FarClip = main.FarClip,
                Enabled = false,
            }
        );
    }

    public PhotoMode.Aim Aim { get; private set; }

    public float Fov
    {
        get => _target.Fov;
        set => _target.Fov = value;
    }

    public float Roll
    {
        get => _target.Roll;
        set => _target.Roll = value;
    }

    public float SubjectDistance => Vector3.Distance(_rig.Owner.Position, _pivot);

    private bool Flies => Aim == PhotoMode.Aim.Bebas;

    private Vector3 OrbitPosition => OrbitPos(_pivot, _current.Yaw, _current.Pitch, _current.Dist);

    /// <summary>Takes the picture over, orbiting the subject from the eye's place.</summary>
    /// <param name="ahead">Where to look if the camera stands in the subject.</param>
    public void Begin(Vector3 eye, float fov, Vector3 subject, Vector3 ahead)
    {
        (_pivot, Aim, _rig.Enabled) = (subject, PhotoMode.Aim.Fokus, true);
        var view = new View { Pos = eye, Fov = Scalar.Clamp(fov, NarrowestFov, WidestFov) };
        _start = _target = _current = WithinOrbit(FacingPivot(view, ahead));
    }

    /// <summary>
    /// Stands back from the subject, if need be, until it shows whole in the framed part of the screen with room round it:
    /// a tall window's picture is narrow, and the eye that the camera took over stood near enough only for a wide one.
    /// It stays the framing that the camera resets to.
    /// </summary>
    /// <param name="framed">In pixels.</param>
    public void StandBackToShow(Bounds subject, Rect framed, Vector2 screen)
    {
        if (Flies || framed.Width < 1f || framed.Height < 1f)
            return;
        var yaw = _target.Yaw * Scalar.DegToRad;
        var size = subject.Size;
        var across = MathF.Abs(MathF.Cos(yaw)) * size.X + MathF.Abs(MathF.Sin(yaw)) * size.Z;
        var metresPerPixelAtAMetre = 2f * MathF.Tan(_target.Fov * 0.5f * Scalar.DegToRad) / screen.Y;
        var needed =
            MathF.Max(across / framed.Width, size.Y / framed.Height) / (metresPerPixelAtAMetre * WholeSubjectShare)
            + size.Length() / 2f;
        if (needed <= _target.Dist)
            return;
        _current.Dist = _target.Dist = Scalar.Clamp(needed, _minDistance, _maxDistance);
        _start = _start with { Dist = _target.Dist };
    }

    public void End() => _rig.Enabled = false;

    public void Destroy() => _rig.Owner.Destroy();

    /// <summary>Changes between orbit and free flight, from where the camera is.</summary>
    public void SetAim(PhotoMode.Aim aim)
    {
        if (aim == Aim)
            return;
        Aim = aim;
        if (Flies)
        {
            // Not the orbit's own position, which may lie behind a wall that holds the camera back.
            _target.Pos = _current.Pos = ClearOfWalls(OrbitPosition);
            return;
        }
        _current = WithinOrbit(FacingPivot(_current, Vector3.Forward));
        (_target.Yaw, _target.Pitch, _target.Dist) = (_current.Yaw, _current.Pitch, _current.Dist);
    }

    public void ResetCamera()
    {
        // Whole turns that the player has made since are not unwound.
        _current.Yaw = _start.Yaw + Scalar.DeltaAngle(_start.Yaw, _current.Yaw);
        _target = _start;
    }

    public void FollowSubject(Vector3 subject, float dt) =>
        _pivot = Vector3.Mix(_pivot, subject, Scalar.Damping(PivotFollowRate, dt));

    /// <summary>Moves on towards the player's framing.</summary>
    public void Glide(float smoothTime, float dt)
    {
        _current = View.Mix(_current, _target, Scalar.Damping(1f / smoothTime, dt));
        var position = Flies ? _current.Pos : ClearOfWalls(OrbitPosition);
        Show(new(position, _current.Yaw, _current.Pitch, _current.Fov, _current.Roll));
    }

    /// <summary>The present framing as an orbit, for a move to start from.</summary>
    public Start ShotStart()
    {
        var view = Flies ? FacingPivot(_current, Vector3.Forward) : _current;
        return new(_pivot, view.Yaw, view.Pitch, view.Dist, view.Fov, view.Roll);
    }

    /// <summary>Shows a moment of a move, about the subject as it stands now. The player's framing is kept for afterwards.</summary>
    public void ShowShot(Shot shot, float t, float dir, Start start) =>
        Show(Evaluate(shot, t, dir, start with { Pivot = _pivot }));

    private static View WithinOrbit(View view) =>
        view with
        {
            Pitch = Scalar.Clamp(view.Pitch, LowestOrbitPitch, SteepestPitch),
        };

    private View FacingPivot(View view, Vector3 ahead)
    {
        var line = _pivot - view.Pos;
        (view.Yaw, view.Pitch) = AnglesAlong(line.Length() > 0.01f ? line : ahead);
        return view with { Dist = Scalar.Clamp(line.Length(), _minDistance, _maxDistance) };
    }

    private void Show(Pose pose)
    {
        _rig.Owner.SetPose(AboveGround(pose.Pos), Quaternion.Euler(pose.Pitch, pose.Yaw, pose.Roll));
        _rig.FieldOfView = pose.Fov;
    }

    private Vector3 ClearOfWalls(Vector3 position)
    {
        var line = position - _pivot;
        return
            FirstObstacle(Casts.SphereAll(_pivot, ClearanceRadius, line.Normalized, line.Length(), _hits)) is { } wall
            ? _pivot + line.Normalized * MathF.Max(wall.Distance, NearestWhenBlocked)
            : position;
    }

    private Vector3 AboveGround(Vector3 position)
    {
        var from = position + Vector3.Up * GroundProbeFrom;
        return FirstObstacle(Casts.RayAll(from, Vector3.Down, GroundProbeLength, _hits)) is { } ground
            ? position.WithY(MathF.Max(position.Y, ground.Point.Y + GroundClearance))
            : position;
    }

    private Hit? FirstObstacle(int count)
    {
        foreach (var hit in _hits.AsSpan(0, count))
        {
            if (!_isSubject(hit.Owner))
                return hit;
        }
        return null;
    }

    /// <summary>A framing. <paramref name="Pos"/> counts in free flight, <paramref name="Dist"/> in orbit.</summary>
    private record struct View(Vector3 Pos, float Yaw, float Pitch, float Dist, float Fov, float Roll)
    {
        public static View Mix(View from, View to, float t) =>
            new(
                Vector3.Mix(from.Pos, to.Pos, t),
                Scalar.Lerp(from.Yaw, to.Yaw, t),
                Scalar.Lerp(from.Pitch, to.Pitch, t),
                Scalar.Lerp(from.Dist, to.Dist, t),
                Scalar.Lerp(from.Fov, to.Fov, t),
                Scalar.Lerp(from.Roll, to.Roll, t)
            );
    }
}
