using System.Globalization;

namespace Tavik.Game.State;

/// <summary>The "id-ID" way of writing things, made by hand because a machine may have no culture data.</summary>
public static class Indonesian
{
    public static NumberFormatInfo Numbers { get; } =
        NumberFormatInfo.ReadOnly(new() { NumberGroupSeparator = ".", NumberDecimalSeparator = "," });
}
