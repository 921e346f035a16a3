/*
 * Turns the command line into the folders, window size and optional scene of one run. Parse takes
 * the options by name from a CommandLine, fills in what was not given, and checks a chosen scene
 * against the game's own list before it returns.
 */
using Tavik.Content;

namespace Tavik.Desktop;

internal sealed record Options(
    string DataFolder,
    string CloudFolder,
    string PicturesFolder,
    (int Width, int Height) Size,
    string? Scene
)
{
    public const string Usage = "usage: ./play.sh [--data-dir DIR] [--cloud-dir DIR] [--size WxH] [--scene NAME]";

    /// <exception cref="UsageException"/>
    public static Options Parse(IEnumerable<string> arguments)
    {
        var line = new CommandLine(arguments);
        var chosenData = line.Text("--data-dir");
        var data =
            chosenData
            ?? Path.Combine(UserFolder(Environment.SpecialFolder.LocalApplicationData, ".local/share"), "TavikRaya");
        // With --data-dir the pictures go straight into that folder and the cloud into its "cloud"
        // subfolder, so one option moves all three.
        var options = new Options(
            data,
            line.Text("--cloud-dir") ?? Path.Combine(data, "cloud"),
            chosenData ?? UserFolder(Environment.SpecialFolder.MyPictures, "Pictures"),
            line.Size("--size") ?? (1280, 720),
            line.Text("--scene")
        );
        line.ExpectEnd();

        var scenes = GameContent.Definition.Scenes;
        if (options.Scene is { } scene && !scenes.ContainsKey(scene))
            throw new UsageException(
                $"There is no scene \"{scene}\". The scenes are {string.Join(", ", scenes.Keys)}."
            );
        return options;
    }

    /// <summary>
    /// GetFolderPath gives an empty string for a folder that the system doesn't know or have, hence
    /// the path below the home folder.
    /// </summary>
    private static string UserFolder(Environment.SpecialFolder folder, string belowHome) =>
        Environment.GetFolderPath(folder) is { Length: > 0 } known
            ? known
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), belowHome);
}
