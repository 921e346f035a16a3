using Tavik.Game.Races.Intro;

namespace Tavik.Game.Races.Downhill;

// Three shots of the waiting grid: down from a crane, along the front row, and in behind the player.
public sealed partial class DownhillRace
{
    private const float IntroSeconds = 5.4f;
    private const float CraneEnd = 0.42f * IntroSeconds;
    private const float PassEnd = 0.78f * IntroSeconds;

    /// <summary>How far over <see cref="GridCentre"/> the crane looks as it begins.</summary>
    private const float CraneLift = 2.8f;

    /// <summary>The middle of the front row at chest height, from the start.</summary>
    private static readonly Vector3 GridCentre = new(0f, 1f, -3f);

    private RaceIntro _intro = null!;

    private void BeginIntro()
    {
        var drop = Scalar.RoundToInt(_track.Points[0].Y - _track.Points[^1].Y);
        var feature = Street ? "BANYAK TIKUNGAN SIKU" : $"TURUN {drop} M";
        State = RaceState.Intro;
        _intro.Begin($"{_info.name}   -   {_track.Length:0} M   -   {feature}");
        PoseIntroCamera(0f);
    }

    private void UpdateIntro()
    {
        PoseIntroCamera(_intro.Time);
        if (!_intro.Advance(IntroSeconds, IntroSeconds))
            return;
        _intro.End(blendBack: true);
        EnterCountdown();
    }

    private void PoseIntroCamera(float time)
    {
        if (time < CraneEnd)
        {
            var k = Eased(0f, CraneEnd);
            var eye = Vector3.Lerp(new(9f, 8f, 16f), new(5f, 2f, 6.5f), k);
            // The view holds the whole start banner over the grid until the crane has come down under it.
            var lift = CraneLift * (1f - k * k * k);
            Aim(_start.Position, eye, GridCentre + Vector3.Up * lift, 46f + 6f * k);
        }
        else if (time < PassEnd)
        {
            var side = float.Lerp(-1f, 1f, Eased(CraneEnd, PassEnd));
            Aim(_start.Position, new(4.2f * side, 1.25f, 6.2f), GridCentre + Vector3.Right * (3.5f * side), 50f);
        }
        else
        {
            var k = Eased(PassEnd, IntroSeconds);
            var eye = Vector3.Lerp(new(-1.5f, 2.6f, -5.8f), new(0f, 2.2f, -4.6f), k);
            Aim(_ctrl.Owner.Position, eye, new(0f, 1.1f, 6f), 55f + 5f * k);
        }

        float Eased(float from, float to) => Scalar.SmoothStep(from, to, time);
    }

    /// <summary>The eye and the target are offsets from the origin, with z along the start's direction.</summary>
    private void Aim(Vector3 origin, Vector3 eye, Vector3 target, float fieldOfView) =>
        _intro.Aim(origin + _start.Rotation * eye, origin + _start.Rotation * target, fieldOfView);
}
