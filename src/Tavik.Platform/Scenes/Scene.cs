using System.Runtime.InteropServices;

namespace Tavik.Platform.Scenes;

/// <summary>A set of object trees that are loaded and unloaded together. It is inert data until it runs.</summary>
public sealed class Scene
{
    [ThreadStatic]
    private static Scene? _beingBuilt;

    internal Scene(string name) => Name = name;

    public string Name { get; }

    internal static Scene ForNewObjects => _beingBuilt ?? Stage.Current;

    internal List<SceneObject> RootList { get; } = [];

    internal bool IsRunning { get; private set; }

    /// <summary>Gathers the objects that <paramref name="build"/> makes on this thread into a sleeping scene.</summary>
    internal static Scene Build(string name, Action build)
    {
        var outer = _beingBuilt;
        var scene = _beingBuilt = new Scene(name);
        try
        {
            build();
            return scene;
        }
        finally
        {
            _beingBuilt = outer;
        }
    }

    internal void Run()
    {
        IsRunning = true;
        Activation.Refresh(CollectionsMarshal.AsSpan(RootList));
    }

    internal void Unload()
    {
        IsRunning = false;
        Activation.Refresh(CollectionsMarshal.AsSpan(RootList));
        while (RootList.Count > 0)
            RootList[^1].DestroyNow();
    }
}
