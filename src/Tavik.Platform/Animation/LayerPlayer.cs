/*
 * Keeps a stack of playing states, oldest at the bottom, and mixes them into one pose. Start puts
 * a state on top, Advance moves them all on and drops those that a finished fade hides, and Sample
 * blends from the bottom up. The animator supplies the parameter values that set each state's
 * length and blend.
 */
using System.Runtime.InteropServices;

namespace Tavik.Platform.Animation;

/// <summary>
/// Plays one layer for one animator. Each new state fades in over all that was showing, which plays on beneath it, so
/// interrupting a fade makes no jump.
/// </summary>
internal sealed class LayerPlayer
{
    private readonly Pose _incoming = new();
    private readonly Pose _scratch = new();
    private readonly Animator _animator;
    private readonly List<Track> _tracks = new(capacity: 4);

    public LayerPlayer(MotionLayer layer, Animator animator)
    {
        (Layer, _animator) = (layer, animator);
        if (layer.States.Count > 0)
            Start(layer.States[0], progress: 0f, fadeSeconds: 0f);
    }

    public MotionLayer Layer { get; }

    public float Weight { get; set; }

    public MotionState? State => _tracks.Count > 0 ? _tracks[0].State : null;

    public float Progress => _tracks.Count > 0 ? _tracks[0].Progress : 0f;

    public bool IsFading => _tracks.Count > 1;

    public void Start(MotionState state, float progress, float fadeSeconds)
    {
        if (fadeSeconds <= 0f)
            _tracks.Clear();
        _tracks.Add(new Track(state, fadeSeconds) { Progress = progress });
    }

    public void Advance(float dt)
    {
        var covered = 0;
        // The span lets the structs change in place; the list may not be resized until the loop is
        // done.
        var tracks = CollectionsMarshal.AsSpan(_tracks);
        for (var i = 0; i < tracks.Length; i++)
        {
            ref var track = ref tracks[i];
            // Progress counts passes, not seconds: 0.5 s of a 2 s state at speed 1 adds 0.25.
            track.Progress += dt * track.State.Speed / track.State.LengthAt(_animator.ParameterOf(track.State));
            track.Age += dt;
            // The topmost finished fade hides all below it, even fades still running: if track 2
            // is done, 0 and 1 go.
            if (track.Age >= track.FadeSeconds)
                covered = i;
        }
        _tracks.RemoveRange(0, covered);
    }

    public void Sample(Pose into)
    {
        for (var i = 0; i < _tracks.Count; i++)
        {
            var track = _tracks[i];
            track.State.Sample(track.Progress, _animator.ParameterOf(track.State), i == 0 ? into : _incoming, _scratch);
            // FadeSeconds is above 0 here, as a start without a fade clears the list and becomes
            // track 0.
            if (i > 0)
                into.BlendTowards(_incoming, Scalar.Smooth(track.Age / track.FadeSeconds));
        }
    }

    private record struct Track(MotionState State, float FadeSeconds)
    {
        public float Progress;
        public float Age;
    }
}
