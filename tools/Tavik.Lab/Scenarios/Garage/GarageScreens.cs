namespace Tavik.Lab.Scenarios.Garage;

internal static class GarageScreens
{
    private static readonly (string Name, int Width, int Height)[] Screens =
    [
        ("1080", 1920, 1080),
        ("portrait", 720, 1280),
        ("720", 1280, 720),
    ];

    /// <summary>Checks and pictures a page in each window shape, and ends in the usual one.</summary>
    public static void Look(Playthrough play, string page, float afterSeconds = 0f)
    {
        play.Seconds(afterSeconds);
        InEachScreen(
            play,
            name =>
            {
                // The desktop in the background has a scenario of its own.
                play.ExpectTidyText(except: "LayarPC");
                play.Picture($"{name}-{page}");
            }
        );
    }

    /// <summary>Runs a check in each window shape, and ends in the usual one.</summary>
    public static void InEachScreen(Playthrough play, Action<string> check)
    {
        foreach (var (name, width, height) in Screens)
        {
            play.Resize(width, height);
            check(name);
        }
    }
}
