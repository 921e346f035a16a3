using System.Globalization;

namespace Tavik.Game.State.Progress;

/// <summary>The local date, by which missions, the login bonus and race quotas roll over.</summary>
internal static class GameDay
{
    public const string Pattern = "yyyy-MM-dd";

    // Progress is reported many times a second, and each report asks for the date.
    private static (DateOnly Date, string Text) _lastWritten = (default, Write(default));

    public static DateOnly Date => DateOnly.FromDateTime(Clock.LocalNow);

    public static string Today
    {
        get
        {
            if (Date is var date && date != _lastWritten.Date)
                _lastWritten = (date, Write(date));
            return _lastWritten.Text;
        }
    }

    public static string Yesterday => Write(Date.AddDays(-1));

    public static int SecondsLeft => (int)(TimeSpan.FromDays(1) - Clock.LocalNow.TimeOfDay).TotalSeconds;

    private static string Write(DateOnly date) => date.ToString(Pattern, CultureInfo.InvariantCulture);
}
