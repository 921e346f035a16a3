using Tavik.Platform.Graphics;
using Tavik.Platform.Services;
using Tavik.Platform.Storage;

namespace Tavik.Platform;

/// <summary>Everything outside the game, handed in at boot. The defaults are a machine with no window and no disk.</summary>
public sealed record Host
{
    public IFileStore Files { get; init; } = new MemoryFileStore();

    public TimeProvider Calendar { get; init; } = TimeProvider.System;

    public int Seed { get; init; }

    /// <summary>Null when nothing is drawn.</summary>
    public IRenderer? Renderer { get; init; }

    public IShell Shell { get; init; } = new ScriptedShell();

    public IAdNetwork Ads { get; init; } = new LocalAds();

    public IAccountService Account { get; init; } = new LocalAccount(new MemoryFileStore());

    public IGallery Gallery { get; init; } = new LocalGallery(new MemoryFileStore());

    /// <summary>Null where no video can be saved, as on a desktop.</summary>
    public IVideoRecorder? VideoRecorder { get; init; }

    /// <summary>Background work is waited for, so that one seed and input give one run, frame for frame.</summary>
    public bool Repeatable { get; init; } = true;

    /// <summary>Something calls the mixer for samples; otherwise sounds pass in silence.</summary>
    public bool HasAudioDevice { get; init; }

    public bool HasTouchscreen { get; init; }

    /// <summary>Governs the typing overlay, the default graphics level and the frame cap; not the touch controls.</summary>
    public bool IsPhone { get; init; }
}
