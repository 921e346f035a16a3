using System.Runtime.InteropServices;

namespace Tavik.Platform.Ui;

/// <summary>How a quad gets its coverage. The shader knows these numbers.</summary>
internal enum Ink
{
    Solid,

    /// <summary>Solid with smooth edges where a texture coordinate passes -1 or 1.</summary>
    Feathered,
    Picture,

    /// <summary>The texture coordinate is in texels of the glyph atlas.</summary>
    Glyph,
}

/// <summary>A corner of a quad, in the units of its canvas. The clip is left, bottom, right, top.</summary>
[StructLayout(LayoutKind.Sequential)]
internal record struct UiVertex(Vector2 Position, Vector2 Uv, Vector4 Clip, Pixel Color, float Ink);
