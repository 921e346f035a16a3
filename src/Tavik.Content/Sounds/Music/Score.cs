using Tavik.Platform.Audio;

namespace Tavik.Content.Sounds.Music;

/// <summary>
/// A piece in four-beat bars, written section by section in cipher notation. Bars are parted by '|' and their signs
/// share the bar evenly. A digit is a degree of the scale, with ' or , for an octave up or down and # for a semitone
/// up; digits written together are a chord; '-' holds and '.' rests. A line shorter than its section repeats.
/// </summary>
/// <param name="scale">Semitones above the key note for the degrees 1 to 7.</param>
/// <param name="swing">How late, in beats, the second half of each beat comes.</param>
internal sealed class Score(float beatsPerMinute, float keyHertz, float[] scale, float swing = 0f)
{
    private const float RingOutSeconds = 4f;
    private const float StrumSeconds = 0.009f;

    private readonly List<Note> _notes = [];
    private readonly List<(float Bar, char Stroke, float Gain)> _strokes = [];
    private int _sectionStart;
    private int _end;

    public Score Section(int bars)
    {
        (_sectionStart, _end) = (_end, _end + bars);
        return this;
    }

    public Score Play(Musician musician, string line)
    {
        var sounding = _notes.Count;
        foreach (
            var (sign, bar, length) in Signs(line, bar => bar.Trim().Split(' ', StringSplitOptions.RemoveEmptyEntries))
        )
        {
            if (sign == "-")
            {
                for (var i = sounding; i < _notes.Count; i++)
                    _notes[i] = _notes[i] with { Bars = _notes[i].Bars + length };
                continue;
            }
            sounding = _notes.Count;
            foreach (var semitones in Pitches(sign))
            {
                var hertz = keyHertz * MathF.Pow(2f, semitones / 12f + musician.Octave);
                _notes.Add(new(musician, hertz, bar, length, (_notes.Count - sounding) * StrumSeconds));
            }
        }
        return this;
    }

    /// <summary>A line of <see cref="Instruments.Drum"/> strokes, one letter or '.' each.</summary>
    public Score Beat(string line, float gain)
    {
        foreach (var (stroke, bar, _) in Signs(line, bar => bar.Trim().ToCharArray()).Where(sign => sign.Sign != '.'))
            _strokes.Add((bar, stroke, gain));
        return this;
    }

    public Sound ToSound(string name)
    {
        var seconds = SecondsAt(_end) + RingOutSeconds;
        return new(name, seconds, () => Perform(seconds), channels: 2);
    }

    private IEnumerable<(T Sign, float Bar, float Length)> Signs<T>(string line, Func<string, T[]> split)
    {
        var bars = line.Split('|');
        for (var bar = _sectionStart; bar < _end; bar++)
        {
            var signs = split(bars[(bar - _sectionStart) % bars.Length]);
            for (var i = 0; i < signs.Length; i++)
                yield return (signs[i], bar + (float)i / signs.Length, 1f / signs.Length);
        }
    }

    private List<float> Pitches(string sign)
    {
        List<float> pitches = [];
        foreach (var mark in sign.TrimStart('.'))
        {
            if (char.IsDigit(mark))
                pitches.Add(scale[mark - '1']);
            else
                pitches[^1] += mark switch
                {
                    '\'' => 12f,
                    ',' => -12f,
                    '#' => 1f,
                    _ => throw new FormatException($"Not a note: {sign}"),
                };
        }
        return pitches;
    }

    private float SecondsAt(float bar) =>
        (bar * 4f + swing * 2f * Scalar.PingPong(bar * 4f, 0.5f)) * 60f / beatsPerMinute;

    // No two strokes by a hand are equally hard or exactly on time.
    private float[] Perform(float seconds)
    {
        var (studio, hand) = (new Studio(seconds), new Random(1));
        foreach (var alike in _notes.GroupBy(note => (note.Musician, note.Hertz, note.Bars)))
        {
            var (musician, hertz, bars) = alike.Key;
            var wave = musician.Instrument(hertz, bars * 240f / beatsPerMinute);
            foreach (var note in alike)
            {
                var start = SecondsAt(note.Bar) + note.Delay + hand.Range(0f, 0.007f);
                studio.Record(wave, start, musician.Gain * hand.Range(0.82f, 1f), musician.Pan, musician.Room);
            }
        }
        foreach (var alike in _strokes.GroupBy(stroke => stroke.Stroke))
        {
            var wave = Instruments.Drum(alike.Key);
            var pan = char.IsLower(alike.Key) ? 0.3f : 0f;
            foreach (var (bar, _, gain) in alike)
                studio.Record(wave, SecondsAt(bar) + hand.Range(0f, 0.004f), gain * hand.Range(0.75f, 1f), pan, 0.08f);
        }
        return studio.Master();
    }

    private readonly record struct Note(Musician Musician, float Hertz, float Bar, float Bars, float Delay);
}
