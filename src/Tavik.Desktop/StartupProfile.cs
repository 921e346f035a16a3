using System.Runtime;
using Tavik.Content;
using Tavik.Platform.Storage;

namespace Tavik.Desktop;

/// <summary>
/// The runtime notes which code a start needs, and compiles that on other cores the next time. A very first start has
/// no notes of its own, so it begins with those that the build took by starting the garage without a window.
/// </summary>
internal static class StartupProfile
{
    public const string RecordOption = "--record-startup-profile";

    private const string FileName = "startup.profile";

    /// <summary>Enough for the garage to have drawn its first frame and settled.</summary>
    private const int RecordedFrames = 10;

    private static string Shipped => Path.Combine(AppContext.BaseDirectory, FileName);

    public static void Start(string dataFolder)
    {
        var own = Path.Combine(dataFolder, FileName);
        if (!File.Exists(own) && File.Exists(Shipped))
            TryCopy(Shipped, own);
        ProfileOptimization.SetProfileRoot(dataFolder);
        ProfileOptimization.StartProfile(FileName);
    }

    /// <summary>Plays a very first start of the garage, with no window, into the notes beside the program.</summary>
    public static int Record()
    {
        File.Delete(Shipped);
        ProfileOptimization.SetProfileRoot(AppContext.BaseDirectory);
        ProfileOptimization.StartProfile(FileName);
        var data = Directory.CreateTempSubdirectory("tavik-first-start-");
        try
        {
            HeadStart.Begin();
            GameContent.PrepareFirstScene();
            Engine.Boot(
                new Host { Files = new DiskFileStore(data.FullName), Repeatable = false },
                GameContent.Definition
            );
            for (var frame = 0; frame < RecordedFrames; frame++)
                Engine.Step(1f / 60f);
            Engine.Shutdown();
            // Nothing is drawn without a window, but what draws can still be compiled, and so noted.
            Precompiler.CompileAll(typeof(StartupProfile).Assembly.GetTypes());
        }
        finally
        {
            data.Delete(recursive: true);
        }
        return 0;
    }

    private static void TryCopy(string from, string to)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(from, to);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The first start goes without the build's notes on what to compile: {exception.Message}");
        }
    }
}
