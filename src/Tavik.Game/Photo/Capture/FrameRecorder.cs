using Tavik.Platform.Graphics;
using Tavik.Platform.Storage;

namespace Tavik.Game.Photo.Capture;

/// <summary>
/// A developer's tool that plays scripted shots into numbered image files, a folder for each shot. Game time advances
/// one fixed step a frame, however long that takes to draw. Whatever a run changes is put back however it ends.
/// </summary>
/// <param name="folder">The name of the output root, which lies beside the data folder.</param>
public abstract class FrameRecorder(string folder) : Component
{
    private const int JpgQuality = 95;
    private const int Msaa = 4;

    private readonly Stack<Action> _undo = [];
    private DiskFileStore _output = null!;
    private RenderTarget _target = null!;

    /// <summary>Frames for each second of game time.</summary>
    public int Fps { get; set; } = 30;

    /// <summary>Plays the shots and checks the camera, but draws and writes nothing.</summary>
    public bool DryRun { get; set; }

    /// <summary>Otherwise the frames are PNG: lossless, but larger and slower.</summary>
    public bool SaveJpg { get; set; } = true;

    /// <summary>Above 1, only one frame in so many is drawn: a quick preview of the same motion.</summary>
    public int DrawEvery { get; set; } = 1;

    /// <summary>Where the shots' folders go, in place of the usual root.</summary>
    public string? OutputRoot { get; set; }

    public string Folder { get; } = folder;

    public bool IsRecording { get; private set; }

    /// <summary>The frame that was recorded last; null until a run has reached its first.</summary>
    public ShotFrame? Progress { get; private set; }

    /// <summary>Lines for the developer to read. Those of earlier runs stay.</summary>
    public List<string> Report { get; } = [];

    private protected abstract string LogTag { get; }

    private protected string Extension => SaveJpg ? ".jpg" : ".png";

    private protected string Root => _output.Folder;

    public void StartCapture()
    {
        if (IsRecording)
            return;
        if (!IsRunning)
        {
            Log.Warning($"{LogTag} Harus di Play Mode.");
            return;
        }
        (IsRecording, Progress) = (true, null);
        Run(RecordAndRestore());
    }

    protected override void SwitchedOff()
    {
        StopRoutines();
        Restore();
    }

    private protected abstract IEnumerable<Wait> Record();

    /// <summary>Done before the first change to the game, since it refuses a name that leads out of the root.</summary>
    private protected void MakeFolders(IEnumerable<string> shotNames)
    {
        var dataFolder = (Engine.Files as DiskFileStore)?.Folder;
        _output = new(OutputRoot ?? (dataFolder is null ? Folder : Path.Combine(dataFolder, "..", Folder)));
        foreach (var name in shotNames)
            _output.MakeFolder(name);
    }

    private protected void LoadFilm(int width, int height)
    {
        Clock.CaptureFrameRate = Fps;
        Afterwards(static () => Clock.CaptureFrameRate = 0);
        _target = new(Folder, width, height) { Msaa = Msaa };
        Afterwards(_target.Destroy);
    }

    /// <summary>Every shot has at least one frame.</summary>
    private protected IEnumerable<ShotFrame> FramesOf(string shotName, float duration)
    {
        var count = Math.Max(1, Scalar.RoundToInt(duration * Fps));
        return Enumerable.Range(0, count).Select(index => new ShotFrame(shotName, index, count, (float)index / Fps));
    }

    private protected void Expose(Camera camera, ShotFrame frame)
    {
        Progress = frame;
        if (DryRun || frame.Index % DrawEvery != 0)
            return;
        AboutToDraw(camera);
        camera.Render(_target);
        var picture = _target.Read();
        _output.Write(
            Path.Combine(frame.Shot, $"f_{frame.Index:00000}{Extension}"),
            SaveJpg ? ImageCodec.EncodeJpeg(picture, JpgQuality) : ImageCodec.EncodePng(picture)
        );
    }

    private protected virtual void AboutToDraw(Camera camera) { }

    /// <summary>Notes how to undo a change. The last change is undone first.</summary>
    private protected void Afterwards(Action undo) => _undo.Push(undo);

    private protected void SwitchOff(Component? component)
    {
        if (component is not { Enabled: true })
            return;
        component.Enabled = false;
        Afterwards(() => component.Enabled = true);
    }

    private IEnumerable<Wait> RecordAndRestore()
    {
        try
        {
            using var steps = Record().GetEnumerator();
            while (Advance(steps))
                yield return steps.Current;
        }
        finally
        {
            Restore();
        }
    }

    private bool Advance(IEnumerator<Wait> steps)
    {
        try
        {
            return steps.MoveNext();
        }
        catch (IOException exception)
        {
            Log.Error($"{LogTag} Gagal menulis frame: {exception.Message}");
            return false;
        }
    }

    // One step's failure must not keep the next from giving the player's save back.
    private void Restore()
    {
        while (_undo.TryPop(out var undo))
        {
            try
            {
                undo();
            }
            catch (Exception exception)
            {
                Log.Error($"{LogTag} Gagal memulihkan: {exception}");
            }
        }
        IsRecording = false;
    }
}
