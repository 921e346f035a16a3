using Tavik.Game.State.Hud;

namespace Tavik.Game.Photo.Video;

/// <summary>What becomes of one video take. This one is the preview, which keeps nothing and tells nothing.</summary>
internal class Recording
{
    protected const string Extension = ".mp4";
    protected const int FramesPerSecond = 30;

    /// <summary>Encoders work in blocks of this many pixels.</summary>
    protected const int Alignment = 16;

    protected const float LongestSave = 60f;

    /// <summary>Known once <see cref="AskPermission"/> has run.</summary>
    public bool IsPermitted { get; protected set; } = true;

    /// <summary>The pause between the countdown and the first frame.</summary>
    public virtual float LeadInSeconds => 0f;

    public virtual IEnumerable<Wait> AskPermission() => [];

    /// <summary>A failure is told to the player.</summary>
    public virtual bool Begin() => true;

    /// <summary>The take is over before it began.</summary>
    public virtual void Cancel() { }

    /// <summary>A frame has been drawn. False when the recording has ended by itself.</summary>
    public virtual bool Keep(float seconds) => true;

    public virtual void Stop() { }

    /// <summary>After <see cref="Stop"/>: waits for the video to be saved, and tells the player how that went.</summary>
    public virtual IEnumerable<Wait> Finish() => [];

    /// <summary>Lets go of the device at once, as nobody will wait for it.</summary>
    public virtual void Abandon() { }

    protected static IEnumerable<Wait> While(Func<bool> condition, float atMostSeconds)
    {
        var deadline = Clock.RealTime + atMostSeconds;
        while (condition() && Clock.RealTime < deadline)
            yield return Wait.NextFrame;
    }

    protected static bool TellIfNot(bool succeeded, string failure)
    {
        if (!succeeded)
            HudNotif.Show(failure);
        return succeeded;
    }

    protected static void TellOutcome(bool saved) =>
        HudNotif.Show(saved ? "Video tersimpan di Galeri" : "Gagal menyimpan video");
}
