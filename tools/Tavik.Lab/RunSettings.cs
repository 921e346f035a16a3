using Tavik.Game.State.Settings;

namespace Tavik.Lab;

/// <summary>What the command line chooses for one <see cref="Playthrough"/>.</summary>
internal sealed record RunSettings
{
    public int Seed { get; init; } = 1;

    public (int Width, int Height) Size { get; init; } = (1280, 720);

    /// <summary>The graphics level that every boot begins on; null leaves the game to choose.</summary>
    public GraphicsLevel? Level { get; init; }

    /// <summary>Where named moments are written; without it they are not drawn.</summary>
    public string? PicturesFolder { get; init; }

    /// <summary>Only the pictures whose names hold this text.</summary>
    public string PictureFilter { get; init; } = "";

    public bool WithRenderer { get; init; }

    /// <summary>The mixed sound is listened to for faults, which fail the run.</summary>
    public bool ChecksSound { get; init; }

    /// <summary>Where the mixed sound is written as WAV; it is then listened to as well.</summary>
    public string? SoundFile { get; init; }

    /// <summary>When set, every frame is measured, and drawn if there is a renderer.</summary>
    public Benchmark? Benchmark { get; init; }
}
