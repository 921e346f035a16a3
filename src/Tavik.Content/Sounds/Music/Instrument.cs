namespace Tavik.Content.Sounds.Music;

/// <summary>Makes the sound of one note, which may ring on past its written length.</summary>
internal delegate Wave Instrument(float hertz, float seconds);

/// <summary>An instrument's seat in the band.</summary>
/// <param name="Octave">Where its scale begins, in octaves from the key note.</param>
/// <param name="Pan">From -1, left, to 1.</param>
/// <param name="Room">How much of it reaches the reverberation.</param>
internal sealed record Musician(Instrument Instrument, float Gain, int Octave = 0, float Pan = 0f, float Room = 0.25f);
