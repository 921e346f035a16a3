namespace Tavik.Platform.Graphics;

/// <summary>What drawing remembers apart from components, and must forget when a game boots.</summary>
internal static class GraphicsState
{
    public static void Reset()
    {
        RenderQuality.Reset();
        ShaderValues.Global.Clear();
        InstancedDraws.Clear();
        Camera.ForgetListeners();
    }
}
