/*
 * Turns a few key stances into a stance for any moment. At finds the keys on either side of the
 * time, adds one neighbour beyond each, and gives the four to a Span, whose overloads of Of bring
 * floats, feet and hands down to one vector curve. The trunk comes first, because the hands are
 * measured against it. Keys must be in rising order of time, at least two of them.
 */
using Tavik.Platform.Animation;

namespace Tavik.Content.Motions;

/// <summary>
/// Stances at times, from 0 seconds on. Each value flows through its keys without stopping, eases into those where it
/// turns round or rests, and never overshoots them.
/// </summary>
internal sealed class Timeline(params (float Time, Stance Stance)[] keys)
{
    public float Length => keys[^1].Time;

    public Clip Once(string name) => new(name, Length, loops: false, time => At(time).Solve());

    public Stance At(float time)
    {
        // The cap at Length lets a late time find the last key and hold it; the floor of 1 leaves
        // a key to start from at time 0.
        var next = Math.Max(1, Array.FindIndex(keys, key => key.Time >= MathF.Min(time, Length)));
        // Clamping repeats the end keys: with two keys, the indices -1, 0, 1, 2 become 0, 0, 1, 1.
        var span = new Span(
            [.. Enumerable.Range(next - 2, 4).Select(i => keys[Math.Clamp(i, 0, keys.Length - 1)])],
            time
        );
        var body = new Stance
        {
            Hips = span.Of(stance => stance.Hips),
            Pelvis = span.Of(stance => stance.Pelvis),
            Torso = span.Of(stance => stance.Torso),
            Gaze = span.Of(stance => stance.Gaze),
            LeftFoot = span.Of(stance => stance.LeftFoot),
            RightFoot = span.Of(stance => stance.RightFoot),
        };
        var trunk = body.Trunk();
        // All four keys are pinned to this moment's trunk, so that free and pinned hands mix in
        // one space.
        return body with
        {
            LeftHand = span.Of(stance => stance.LeftHand.PinnedTo(trunk, Limb.LeftArm)),
            RightHand = span.Of(stance => stance.RightHand.PinnedTo(trunk, Limb.RightArm)),
        };
    }

    /// <summary>A moment between the middle two of four keys.</summary>
    private sealed class Span((float Time, Stance Stance)[] keys, float time)
    {
        public Foot Of(Func<Stance, Foot> foot) =>
            new(Of(s => foot(s).Place), Of(s => foot(s).Pitch), Of(s => foot(s).Splay))
            {
                Knee = Of(s => foot(s).Knee),
            };

        public Hand Of(Func<Stance, Hand> hand) =>
            new(Of(s => hand(s).Wrist), IsPinned: true)
            {
                Elbow = Of(s => hand(s).Elbow),
                Palm = Of(s => hand(s).Palm),
                Fingers = Of(s => hand(s).Fingers),
                Curl = Of(s => hand(s).Curl),
                ThumbCurl = Of(s => hand(s).ThumbCurl),
            };

        public Vector3 Of(Func<Stance, Vector3> valueOf)
        {
            var values = Array.ConvertAll(keys, key => valueOf(key.Stance));
            var seconds = keys[2].Time - keys[1].Time;
            var t = Scalar.Clamp01((time - keys[1].Time) / seconds);
            var result = Vector3.Zero;
            // Slopes are per second; times the span's length, they suit t, which runs from 0 to 1.
            for (var axis = 0; axis < 3; axis++)
                result[axis] = Easing.Hermite(
                    values[1][axis],
                    Tangent(1, axis) * seconds,
                    values[2][axis],
                    Tangent(2, axis) * seconds,
                    t
                );
            return result;

            // The harmonic mean of the slopes on either side keeps the curve between its keys.
            float Tangent(int key, int axis)
            {
                // Slopes of 1 and 3 give 1.5. Where the sign turns or one side is flat, the result
                // is 0 and the curve rests.
                var (before, after) = (Slope(key - 1, axis), Slope(key, axis));
                return before * after > 0f ? 2f * before * after / (before + after) : 0f;
            }

            // A repeated end key has no gap, and its slope of 0 makes the timeline start and stop
            // gently.
            float Slope(int from, int axis) =>
                keys[from + 1].Time - keys[from].Time is var gap and > 0f
                    ? (values[from + 1][axis] - values[from][axis]) / gap
                    : 0f;
        }

        private float Of(Func<Stance, float> valueOf) => Of(stance => new Vector3(valueOf(stance))).X;
    }
}
