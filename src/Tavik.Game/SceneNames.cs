/*
 * Holds the scene names as compile-time constants, usable in constant patterns.
 */
namespace Tavik.Game;

public static class SceneNames
{
    public const string Garage = "Garasi";
    public const string Town = "KotaMini";
    public const string Downhill = "Downhill1";
}
