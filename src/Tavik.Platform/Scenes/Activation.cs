namespace Tavik.Platform.Scenes;

/// <summary>Wakes, switches on and switches off the components of trees whose activity has changed.</summary>
internal static class Activation
{
    // Callbacks activate further objects, so every level of nesting needs a list of its own.
    private static readonly Stack<List<Component>> SpareLists = [];

    public static void Refresh(ReadOnlySpan<SceneObject> trees)
    {
        var changed = SpareLists.TryPop(out var spare) ? spare : [];
        foreach (var tree in trees)
            tree.CollectLiveChanges(changed);
        Scheduler.StopRoutinesOfInactiveObjects();

        changed.Sort(Scheduler.InOrder);
        foreach (var component in changed)
            component.FollowOwner();
        changed.Clear();
        SpareLists.Push(changed);
    }
}
