namespace Tavik.Platform.Scenes;

/// <summary>
/// A named node of a scene, with a transform, ordered children and <see cref="Component"/>s. A new object joins its
/// parent's scene; without a parent, the scene or template being built on this thread, or else the current scene.
/// </summary>
public partial class SceneObject
{
    private static long _lastSerial;

    private readonly List<SceneObject> _children = [];
    private readonly List<Component> _components = [];
    private bool _active = true;

    public SceneObject(string name, SceneObject? parent = null)
    {
        Name = name;
        Parent = parent;
        Scene = parent?.Scene ?? Scene.ForNewObjects;
        Layer = parent?.Layer ?? 0;
        Siblings.Add(this);
        IsLive = ShouldBeLive;
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    /// <summary>0..31, for camera and physics masks. A new child begins on its parent's layer.</summary>
    public int Layer { get; set; }

    public Scene Scene { get; private set; }

    public SceneObject? Parent { get; private set; }

    public SceneObject Root => Parent?.Root ?? this;

    /// <summary>The live list: index it when the loop adds or removes children.</summary>
    public ListView<SceneObject> Children => new(_children);

    public ListView<Component> Components => new(_components);

    public bool IsDestroyed { get; private set; }

    /// <summary>The object's own switch. It takes effect at once, for everything below as well.</summary>
    public bool Active
    {
        get => _active;
        set
        {
            _active = value;
            RefreshLive();
        }
    }

    /// <summary>The object and all its ancestors are active.</summary>
    public bool ActiveInTree => _active && !IsDestroyed && (Parent?.ActiveInTree ?? true);

    /// <summary>The place among its siblings; setting it moves the object there.</summary>
    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            if (Siblings.Remove(this))
                Siblings.Insert(Math.Clamp(value, 0, Siblings.Count), this);
        }
    }

    /// <summary>Active in a scene that is running: its components are awake.</summary>
    internal bool IsLive { get; private set; }

    internal long Serial { get; } = NextSerial();

    private List<SceneObject> Siblings => Parent?._children ?? Scene.RootList;

    private bool ShouldBeLive => _active && !IsDestroyed && (Parent?.IsLive ?? Scene.IsRunning);

    /// <summary>Makes a child at a local position.</summary>
    public SceneObject Child(string name, Vector3 localPosition = default) =>
        new(name, this) { LocalPosition = localPosition };

    public T Add<T>()
        where T : Component, new() => Add(new T());

    /// <summary>Attaches a component. On an active object of a running scene it wakes within this call.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        component.Owner = this;
        component.Serial = NextSerial();
        _components.Add(component);
        if (IsLive)
            component.FollowOwner();
        return component;
    }

    /// <summary>Moves the object under another, or with null to the top of the current scene.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = false)
    {
        if (parent is not null && parent.IsUnder(this))
            throw new ArgumentException($"\"{Name}\" cannot become a child of itself.", nameof(parent));
        MoveTo(parent, parent?.Scene ?? Scene.ForNewObjects, keepWorldPose);
    }

    /// <summary>Makes the object a root that outlives scene changes.</summary>
    public void KeepAcrossScenes() => MoveTo(null, Stage.Persistent, keepWorldPose: true);

    public void MoveToLast() => SiblingIndex = int.MaxValue;

    /// <summary>Whether this is <paramref name="ancestor"/> or lies anywhere below it.</summary>
    public bool IsUnder(SceneObject? ancestor) => this == ancestor || (Parent?.IsUnder(ancestor) ?? false);

    /// <summary>Removes the object and all below it at the end of the frame.</summary>
    public void Destroy() => Scheduler.DestroyLater(this);

    public void DestroyNow()
    {
        if (IsDestroyed)
            return;
        Active = false;
        Siblings.Remove(this);
        Retire();
    }

    /// <summary>Destroys every child at once.</summary>
    public void ClearChildren()
    {
        while (_children.Count > 0)
            _children[^1].DestroyNow();
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal void Forget(Component component) => _components.Remove(component);

    /// <summary>Updates the flags of a tree, and lists the components that have to follow.</summary>
    internal void CollectLiveChanges(List<Component> changed)
    {
        if (IsLive == ShouldBeLive)
            return;
        IsLive = !IsLive;
        changed.AddRange(_components);
        foreach (var child in _children)
            child.CollectLiveChanges(changed);
    }

    private protected virtual void ParentChanged() { }

    private static long NextSerial() => Interlocked.Increment(ref _lastSerial);

    private void MoveTo(SceneObject? parent, Scene scene, bool keepWorldPose)
    {
        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        Siblings.Remove(this);
        Parent = parent;
        JoinScene(scene);
        Siblings.Add(this);
        PoseChanged();
        if (keepWorldPose)
        {
            SetPose(position, rotation);
            var localScale = scale / (parent?.WorldScale ?? Vector3.One);
            if (localScale.AllFinite)
                LocalScale = localScale;
        }
        ParentChanged();
        RefreshLive();
    }

    private void JoinScene(Scene scene)
    {
        if (Scene == scene)
            return;
        Scene = scene;
        foreach (var child in _children)
            child.JoinScene(scene);
    }

    private void RefreshLive()
    {
        if (IsLive != ShouldBeLive)
            Activation.Refresh([this]);
    }

    private void Retire()
    {
        IsDestroyed = true;
        foreach (var component in _components.ToArray())
            component.Retire();
        foreach (var child in _children.ToArray())
            child.Retire();
    }
}
