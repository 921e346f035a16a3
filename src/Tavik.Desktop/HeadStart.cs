using Tavik.Desktop.Rendering.Sky;
using Tavik.Game.State.Saving;

namespace Tavik.Desktop;

/// <summary>What any first scene will wait for, begun on other cores while the main thread opens the window.</summary>
internal static class HeadStart
{
    public static void Begin()
    {
        // The first save to be read pays for the serialiser's reflection and for loading the hash library.
        Work.Start(() => SaveManager.TryParseBytes([.. "{}"u8], out _));
        Work.Start(() => CloudPanorama.Texture);
    }
}
