using System.Globalization;

namespace Tavik.Game.State;

/// <summary>The "id-ID" way of writing things, made by hand because a machine may have no culture data.</summary>
internal static class Indonesian
{
    public static NumberFormatInfo Numbers { get; } =
        NumberFormatInfo.ReadOnly(new() { NumberGroupSeparator = ".", NumberDecimalSeparator = "," });

    public static DateTimeFormatInfo Dates { get; } =
        DateTimeFormatInfo.ReadOnly(
            new()
            {
                DayNames = ["Minggu", "Senin", "Selasa", "Rabu", "Kamis", "Jumat", "Sabtu"],
                AbbreviatedMonthNames = Months,
                AbbreviatedMonthGenitiveNames = Months,
            }
        );

    // The format wants a thirteenth month, for other calendars.
    private static string[] Months =>
        ["Jan", "Feb", "Mar", "Apr", "Mei", "Jun", "Jul", "Agu", "Sep", "Okt", "Nov", "Des", ""];
}
