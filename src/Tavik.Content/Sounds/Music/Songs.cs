/*
 * Writes three pieces as Score notation and hands them out as sounds. Each builder makes its
 * musicians, spells the parts as strings, then adds sections in playing order: Section opens new
 * bars at the end of the score, and the Play and Beat calls after it fill those same bars. The
 * local functions bundle the parts that recur, and work on the captured score, so the order of
 * calls is the form of the song. Notes are parsed while the score is built, but the audio is
 * rendered only when the Sound runs the callback given by ToSound.
 */
using Tavik.Platform.Audio;
using static Tavik.Content.Sounds.Music.Instruments;

namespace Tavik.Content.Sounds.Music;

/// <summary>The game's music.</summary>
internal static class Songs
{
    /// <summary>The chosen track is stored by its index, so new ones go last.</summary>
    public static Sound[] All() =>
        [
            LoFi().ToSound("Senja Kala - Gowes Sore"),
            Gamelan().ToSound("Sanggar Larasati - Pagi di Pematang"),
            Dangdut().ToSound("Orkes Roda Jaya - Goyang Pedal"),
        ];

    /// <summary>
    /// Runs for 39 bars: four of intro, four sections of eight and three to close. At 78 beats a
    /// minute that makes 120 seconds, and ToSound adds 4 for the last notes to ring out.
    /// </summary>
    private static Score LoFi()
    {
        var keys = new Musician(ElectricPiano, 0.17f, Pan: -0.2f, Room: 0.35f);
        var lead = new Musician(Guitar, 0.5f, Octave: 1, Pan: 0.2f, Room: 0.45f);
        var bells = new Musician(Saron, 0.3f, Octave: 1, Pan: 0.35f, Room: 0.6f);
        var bass = new Musician(Bass, 0.5f, Octave: -2, Room: 0f);

        // Four bars, so an eight-bar verse hears them twice. In 461'3' each mark alters the digit
        // before it, giving 5, 9, 12 and 16 semitones above the key note, and Play starts each
        // pitch 9 ms after the one before.
        const string verseChords =
            "461'3' - - 461'3' - - - . | 3572' - - 3572' - - - . | 2461' - - 2461' - - 4572' - | 3572' - - 1357 - - - .";
        const string verseBass = "4 - - 4 . . 1' . | 3 - - 3 . . 7 . | 2 - - 2 . . 5 - | 1 - - 1 . 2 3 .";
        // The line break falls at the start of the next bar, where Trim removes it. The '|' that
        // closes the first row is still needed, or its last bar would merge with the first bar of
        // the second row.
        const string verse = """
            . 3 5 6 - 5 3 - | 2 - - 3 7, - - . | . 6, 1 2 - 4 3 2 | 3 - - - - - . . |
            . 3 5 6 - 1' 6 - | 7 - 5 3 - - 2 3 | 4 - 3 1 - 6, 7, 2 | 1 - - - - - . .
            """;
        // The last bar holds two signs, so its chords get half a bar each, where the others last a
        // whole one.
        const string chorusChords = "461'3' | 572'4' | 3572' | 3561' | 2461' | 3572' | 461'3' | 4561' 4572'";
        const string chorusBass = "4 - . 4 | 5 - . 5 | 3 - . 3 | 6 - . 3 | 2 - . 2 | 3 - . 3 | 4 - . 4 | 5 - 5 7";
        const string chorus = """
            1' - - 6 - 5 6 1' | 2' - - 7 - 5 - . | 7 - - 5 - 3 5 7 | 1' - 7 6 - - - . |
            . 4 6 1' - 6 4 - | 5 - - 3 - 2 3 5 | 6 - - 5 - 3 1 - | 2 - - - - - . .
            """;
        // Strokes are single characters, so spaces may stand only next to a '|'. One inside a bar
        // would count as a stroke, and Drum would throw on it when the piece is performed.
        const string groove = "K.S..KS. | K.SK.KS.";

        // The swing delays the second half of each beat by 0.09 beats, about 69 ms at this tempo.
        var score = new Score(78f, 174.61f, [0, 2, 4, 5, 7, 9, 11], swing: 0.09f);
        score.Section(4).Play(keys, verseChords).Beat(". | . | hhhhhhhh | hhhhhhSS", 0.4f);
        Verse(lead);
        Chorus();
        Verse(bells);
        Chorus();
        score
            .Section(3)
            .Play(keys, "461'3' | 4572' | 13572'")
            .Play(bass, "4 | 5 | 1")
            .Play(lead, "6 - 5 3 | 2 - 7, - | 1");
        return score;

        void Verse(Musician tune) =>
            score
                .Section(8)
                .Play(keys, verseChords)
                .Play(bass, verseBass)
                .Play(tune, verse)
                .Beat(groove, 0.6f)
                .Beat("hhhhhhhh", 0.45f);

        // The with expression copies the musician, so bells keeps its own gain of 0.3 for the
        // verse it leads.
        void Chorus() =>
            score
                .Section(8)
                .Play(keys, chorusChords)
                .Play(bass, chorusBass)
                .Play(lead, chorus)
                .Play(bells with { Gain = 0.12f }, chorus)
                .Beat(groove, 0.65f)
                .Beat("hhjhhhjh", 0.45f);
    }

    private static Score Gamelan()
    {
        var saron = new Musician(Saron, 0.36f, Octave: 0, Pan: -0.15f, Room: 0.4f);
        var slenthem = new Musician(Saron, 0.3f, Octave: -1);
        var bonang = new Musician(Bonang, 0.2f, Octave: 1, Pan: 0.45f, Room: 0.4f);
        var suling = new Musician(Suling, 0.27f, Octave: 1, Pan: -0.35f, Room: 0.6f);
        var gong = new Musician(Gong, 0.55f, Octave: -2);

        // The saron has the bare tune; the bonang weaves each pair of its notes, and the gongs mark the cycle.
        const string tune = "1 2 3 2 | 5 6 5 3 | 2 3 5 6 | 5 3 2 1 | 6, 1 2 3 | 5 3 6 5 | 3 2 1 6, | 2 3 2 2";
        const string weave = """
            1 2 1 . 3 2 3 2 | 5 6 5 . 5 3 5 3 | 2 3 2 . 5 6 5 6 | 5 3 5 . 2 1 2 1 |
            6, 1 6, . 2 3 2 3 | 5 3 5 . 6 5 6 5 | 3 2 3 . 1 6, 1 6, | 2 3 2 . 2 3 2 .
            """;
        const string ground = "1 3 | 5 5 | 2 5 | 5 2 | 6, 2 | 5 6 | 3 1 | 2 2";
        // A rest adds no note but does not damp the last one: a gong lasts 6 seconds, and a bar
        // here about 2.6, so the strokes overlap.
        const string gongs = "1 | . | 5 | . | 6 | . | 3 | 5";
        const string song = """
            . . 1 2 3 - - - | 5 - 6 5 - - 3 - | - - 2 3 5 - 6 - | 5 - 3 2 - 1 - - |
            . . 1 2 3 - 5 - | - - 6 1' 6 5 - - | 3 - 2 3 1 - 6, 1 | 2 - - - - - . .
            """;
        const string highTune = "5 6 1' 6 | 1' 2' 1' 6 | 5 3 5 6 | 5 3 2 3 | 5 6 1' 6 | 5 3 6 5 | 3 2 1 6, | 2 3 2 2";
        const string highWeave = "5 6 5 . 5 6 5 6 | 1 6, 1 . 1 6, 1 6, | 5 3 5 . 5 6 5 6 | 5 3 5 . 2 3 2 3";
        const string kendang = "D.tt.Tt. | D.t.DTtt | D.tt.Tt. | DtTt.DTT";

        // Degrees may be fractions of a semitone: the fifth, at 6.9, sounds at about 437 Hz. No
        // line uses degrees 4 and 7, but they must keep their places, because Pitches finds a
        // degree by its digit and 5 and 6 would shift.
        var score = new Score(92f, 293.66f, [0, 1.2f, 2.9f, 5.4f, 6.9f, 8f, 9.6f]);
        score.Section(2).Play(bonang, ". 5 5 6 5 3 2 3 | 5 3 2 . 1 6, 2 .").Beat(". | ....TtDt", 0.5f);
        Cycle(tune, weave, ground);
        // Cycle leaves its section open, so a part chained to it sounds over the same eight bars.
        Cycle(tune, weave, ground).Play(suling, song);
        Cycle(highTune, highWeave, "5 6 | 1 6, | 5 5 | 5 2 | 5 6 | 5 6 | 3 1 | 2 2").Beat("hjhj", 0.25f);
        Cycle(tune, weave, ground).Play(suling, song).Beat("hjhj", 0.25f);
        score
            .Section(3)
            .Play(saron, "5 3 2 3 | 2 6, | 1")
            .Play(suling, "5 - 6 5 | 3 2 | 1")
            .Play(gong, "5 | . | 1")
            .Beat("D.tT | D.T. | D", 0.5f);
        return score;

        Score Cycle(string melody, string ornament, string low) =>
            score
                .Section(8)
                .Play(saron, melody)
                .Play(bonang, ornament)
                .Play(slenthem, low)
                .Play(gong, gongs)
                .Beat(kendang, 0.45f);
    }

    private static Score Dangdut()
    {
        var suling = new Musician(Suling, 0.36f, Octave: 1, Pan: 0.15f, Room: 0.45f);
        var mandolin = new Musician(Guitar, 0.5f, Octave: 1, Pan: -0.15f, Room: 0.35f);
        var rhythm = new Musician(Guitar, 0.17f, Pan: -0.5f);
        var strings = new Musician(Strings, 0.09f, Pan: 0.45f, Room: 0.5f);
        var bass = new Musician(Bass, 0.5f, Octave: -2, Room: 0f);

        // Each chord with the two notes that the bass rocks between.
        (string Chord, string Root, string Fifth) am = ("135", "1", "5"),
            dm = ("146", "4", "1'"),
            g = ("7,24", "7", "4"),
            c = ("357", "3", "7"),
            f = ("136", "6", "3"),
            e = ("7,#25", "5", "2");
        // In 7,# the marks add up: 10 - 12 + 1 puts the note one semitone below the key note. The
        // scale itself holds the plain seventh, so each raised one has to be marked.
        const string call = "5 - 6 5 4 3 4 5 | 6 - - 5 4 - - . | 4 - 5 4 3 2 3 2 | 7,# - 2 - 5, - . .";
        const string verse = """
            . 5, 1 2 3 - 3 - | 3 2 4 3 1 - - . | . 1 4 5 6 - 6 - | 5 4 6 5 3 - - . |
            . 2 2 3 4 - 2 - | 3 - 5 4 3 - 1 - | 2 - 3 2 7,# - 2 - | 1 - - - - - . .
            """;
        const string chorus = """
            1' - - 1' 7 6 5 6 | 7 - - - 4 - - . | 7 - - 7 6 5 4 5 | 6 - - - 3 - - . |
            6 - 6 6 5 4 3 4 | 5 - 3 - 1 - 2 3 | 2 - 5 4 3 2 7,# 2 | 1 - - - - - . .
            """;

        var score = new Score(118f, 220f, [0, 2, 3, 5, 7, 8, 10]);
        score.Section(1).Beat("T.TtT.ttD.U.TTU.", 0.6f);
        Band(am, dm, dm, e).Play(suling, call);
        Verse().Play(mandolin, verse);
        Verse().Play(suling, verse);
        Chorus();
        Band(am, dm, dm, e).Play(mandolin, call);
        Verse().Play(suling, verse).Play(mandolin with { Octave = 0, Gain = 0.3f }, verse);
        Chorus();
        score
            .Section(2)
            .Play(suling, "5 4 3 2 3 2 7,# 2 | 1")
            .Play(rhythm, "7,#25 . 7,#25 . | 1351'")
            .Play(bass, "5 5 | 1")
            .Beat("TtTtD.U. | D", 0.6f);
        return score;

        Score Verse() => Band(am, am, dm, am, g, c, e, am);

        void Chorus() =>
            Band(dm, g, c, f, dm, am, e, am)
                .Play(suling, chorus)
                .Play(mandolin with { Gain = 0.25f }, chorus)
                .Beat("K.S.K.S.", 0.3f);

        // The number of chords sets the section's length, so a tune played over it needs as many
        // bars. For am the bass line becomes "1 - . 1 5 - 1 .", while the rhythm guitar strikes
        // between the beats. The drum line is four bars long with a denser last bar, so that fill
        // closes each group of four.
        Score Band(params (string Chord, string Root, string Fifth)[] bars) =>
            score
                .Section(bars.Length)
                .Play(
                    rhythm,
                    string.Join('|', bars.Select(bar => $". {bar.Chord} . {bar.Chord} . {bar.Chord} . {bar.Chord}"))
                )
                .Play(strings, string.Join('|', bars.Select(bar => bar.Chord)))
                .Play(
                    bass,
                    string.Join('|', bars.Select(bar => $"{bar.Root} - . {bar.Root} {bar.Fifth} - {bar.Root} ."))
                )
                .Beat("U.tTt.D. | U.tTttD. | U.tTt.D. | U.tTTTtDtD.UT.D.", 0.6f)
                .Beat("hjhjhjhj", 0.3f);
    }
}
