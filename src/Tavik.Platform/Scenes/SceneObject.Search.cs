namespace Tavik.Platform.Scenes;

// Searches go depth first, parent before children. T may be an interface.
public partial class SceneObject
{
    public T? Get<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T found)
                return found;
        }
        return null;
    }

    /// <summary>For a component that the object cannot do without.</summary>
    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"\"{this}\" has no {typeof(T).Name}.");

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>The first on this object or its nearest ancestor that has one.</summary>
    public T? GetAbove<T>()
        where T : class => Get<T>() ?? Parent?.GetAbove<T>();

    /// <summary>The first on this object or below it.</summary>
    public T? GetBelow<T>(bool includeInactive = false)
        where T : class
    {
        if (Get<T>() is { } own)
            return own;
        foreach (var child in _children)
        {
            if ((includeInactive || child._active) && child.GetBelow<T>(includeInactive) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>All on this object and below it, added to <paramref name="into"/> or to a new list.</summary>
    public List<T> AllBelow<T>(bool includeInactive = false, List<T>? into = null)
        where T : class
    {
        into ??= [];
        foreach (var component in _components)
        {
            if (component is T found)
                into.Add(found);
        }
        foreach (var child in _children)
        {
            if (includeInactive || child._active)
                child.AllBelow(includeInactive, into);
        }
        return into;
    }

    /// <summary>The direct child of that name, active or not.</summary>
    public SceneObject? FindChild(string name)
    {
        foreach (var child in _children)
        {
            if (child.Name == name)
                return child;
        }
        return null;
    }

    /// <summary>The first object of that name, from this one down, active or not.</summary>
    public SceneObject? FindBelow(string name)
    {
        if (Name == name)
            return this;
        foreach (var child in _children)
        {
            if (child.FindBelow(name) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>This object and everything below it, active or not.</summary>
    public List<SceneObject> Tree(List<SceneObject>? into = null)
    {
        into ??= [];
        into.Add(this);
        foreach (var child in _children)
            child.Tree(into);
        return into;
    }
}
