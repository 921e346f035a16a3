using System.Diagnostics.CodeAnalysis;

namespace Tavik.Platform.Scenes;

/// <summary>A kept reference outlives what it points to; these tell whether it is still worth anything.</summary>
public static class Existence
{
    public static bool Exists([NotNullWhen(true)] this SceneObject? target) => target is { IsDestroyed: false };

    public static bool Exists([NotNullWhen(true)] this Component? target) => target is { IsDestroyed: false };
}
