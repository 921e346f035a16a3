using Tavik.Platform.Graphics;

namespace Tavik.Platform.Scenes;

/// <summary>
/// What is playing: the current scene and the persistent objects. Its searches walk every object, so keep them off
/// the per-frame path; they answer in creation order, which puts the player's things before any rival's.
/// </summary>
public static class Stage
{
    private static IReadOnlyDictionary<string, Action> _builders = new Dictionary<string, Action>();
    private static SceneLoad? _load;

    /// <summary>A new scene has woken, and none of its components has started yet.</summary>
    public static event Action<Scene>? SceneLoaded;

    public static Scene Current { get; private set; } = new("");

    public static Scene Persistent { get; private set; } = new("");

    /// <summary>A scene is being built in the background.</summary>
    internal static bool IsBuilding => _load is { IsBuilding: true };

    /// <summary>Builds a scene in the background, in place of any load under way; null for an unknown name.</summary>
    public static SceneLoad? Load(string name) =>
        _builders.TryGetValue(name, out var build) ? _load = new SceneLoad(name, build) : null;

    /// <summary>Makes a component on an object of its own that outlives scene changes.</summary>
    public static T AddPersistent<T>(string name)
        where T : Component, new()
    {
        var owner = new SceneObject(name);
        owner.KeepAcrossScenes();
        return owner.Add<T>();
    }

    public static T? First<T>(bool includeInactive = false)
        where T : Component => All<T>(includeInactive) is [var first, ..] ? first : null;

    public static List<T> All<T>(bool includeInactive = false)
        where T : Component
    {
        List<T> found = [];
        foreach (var root in Roots())
        {
            if (includeInactive || root.Active)
                root.AllBelow(includeInactive, found);
        }
        found.Sort(static (a, b) => a.Serial.CompareTo(b.Serial));
        return found;
    }

    /// <summary>The first active object of that name. Screens' widgets are left out.</summary>
    public static SceneObject? Find(string name) =>
        Objects(found => found.Name == name && found.Layer != Layers.Ui).FirstOrDefault();

    public static SceneObject? FindByTag(string tag) => Objects(found => found.Tag == tag).FirstOrDefault();

    public static IEnumerable<SceneObject> Objects(Func<SceneObject, bool> match, bool includeInactive = false)
    {
        List<SceneObject> all = [];
        foreach (var root in Roots())
            root.Tree(all);
        return all.Where(found => (includeInactive || found.IsLive) && match(found)).OrderBy(found => found.Serial);
    }

    internal static void Open(IReadOnlyDictionary<string, Action> builders)
    {
        _builders = builders;
        (Current, Persistent) = (new(""), new(""));
        Current.Run();
        Persistent.Run();
    }

    internal static void Close()
    {
        _load?.Abandon();
        Current.Unload();
        Persistent.Unload();
        (_load, SceneLoaded) = (null, null);
    }

    internal static void LoadNow(string name)
    {
        var scene = Scene.Build(name, _builders[name]);
        StillScenery.Pack(scene.RootList);
        SwitchTo(scene);
    }

    /// <summary>Scenes change between frames, so that no component is unloaded from under its own callback.</summary>
    internal static void AdvanceLoad()
    {
        if (_load is { } load && load.Advance() && _load == load)
            _load = null;
    }

    internal static void SwitchTo(Scene scene)
    {
        Current.Unload();
        Current = scene;
        Clock.OwePhysicsStep();
        scene.Run();
        Log.Info($"Scene: {scene.Name}");
        SceneLoaded?.Invoke(scene);
    }

    private static IEnumerable<SceneObject> Roots() => Current.RootList.Concat(Persistent.RootList);
}
