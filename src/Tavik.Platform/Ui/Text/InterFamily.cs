using System.Text;
using SkiaSharp;

namespace Tavik.Platform.Ui;

/// <summary>Unpacks the weights of the Inter typeface from the package file that this assembly carries.</summary>
internal static class InterFamily
{
    private static readonly Dictionary<string, SKData> Files = Unpack();

    public static SKTypeface Open(string weight) => SKTypeface.FromData(Files[$"/Assets/Inter-{weight}.ttf"]);

    // The archive is an index length, a version and a count, then a path, an offset and a size for each file.
    private static Dictionary<string, SKData> Unpack()
    {
        using var resource = typeof(InterFamily).Assembly.GetManifestResourceStream("Inter")!;
        var package = new byte[resource.Length];
        resource.ReadExactly(package);

        const int BytesBeforeFirstPath = 3 * sizeof(int) + 1;
        using var reader = new BinaryReader(new MemoryStream(package), Encoding.UTF8);
        reader.BaseStream.Position = package.AsSpan().IndexOf("/Assets/Inter-"u8) - BytesBeforeFirstPath;
        var contents = reader.ReadInt32() + (int)reader.BaseStream.Position;
        reader.ReadInt32();

        Dictionary<string, SKData> files = [];
        for (var left = reader.ReadInt32(); left > 0; left--)
            files[reader.ReadString()] = SKData.CreateCopy(
                package.AsSpan(contents + reader.ReadInt32(), reader.ReadInt32())
            );
        return files;
    }
}
