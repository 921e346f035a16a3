using System.Globalization;

namespace Tavik.Desktop;

/// <summary>Takes options off a command line one by one. Whatever is malformed or left over is a usage error.</summary>
internal sealed class CommandLine(IEnumerable<string> arguments)
{
    private const int LargestSide = 8192;

    private readonly List<string> _left = [.. arguments];

    /// <summary>A line of nothing but a request for the usage, which is then an answer rather than an error.</summary>
    public static bool AsksForUsage(IReadOnlyList<string> arguments) => arguments is ["--help" or "-h"];

    public bool Flag(string name) => _left.Remove(name);

    public string? Text(string name)
    {
        var at = _left.IndexOf(name);
        if (at < 0)
            return null;
        if (at + 1 == _left.Count || _left[at + 1].Length == 0 || _left[at + 1].StartsWith("--"))
            throw new UsageException($"{name} needs a value.");
        var value = _left[at + 1];
        _left.RemoveRange(at, 2);
        return value;
    }

    public T? Number<T>(string name)
        where T : struct, INumber<T> =>
        Text(name) is not { } text ? null
        : T.TryParse(text, CultureInfo.InvariantCulture, out var number) && T.IsFinite(number) ? number
        : throw new UsageException($"{name} needs a number, not \"{text}\".");

    public (int Width, int Height)? Size(string name) =>
        Text(name) is not { } text ? null
        : text.Split('x') is [var left, var right] && IsSide(left, out var width) && IsSide(right, out var height)
            ? (width, height)
        : throw new UsageException($"{name} needs a size such as 1280x720, at most {LargestSide} a side.");

    /// <summary>The next word that is no option.</summary>
    public string Word(string meaning)
    {
        if (_left is not [var word, ..] || word.StartsWith("--"))
            throw new UsageException($"Expected {meaning}.");
        _left.RemoveAt(0);
        return word;
    }

    public void ExpectEnd()
    {
        if (_left.Count > 0)
            throw new UsageException($"Unknown option \"{_left[0]}\".");
    }

    private static bool IsSide(string text, out int side) =>
        int.TryParse(text, out side) && side is > 0 and <= LargestSide;
}

internal sealed class UsageException(string message) : Exception(message);
