namespace Tavik.Platform;

/// <summary>
/// Starts work on other threads: on the threads of the scene being built when a background build starts it, and on
/// the shared pool otherwise. Use it in place of <c>Task.Run</c> and of the runtime's parallel loops,
/// which always take the shared pool. A background build that spilled onto every core would slow the frames of the
/// scene that is playing to a crawl, however few threads of its own it kept.
/// </summary>
public static class Work
{
    public static Task Start(Action work) =>
        Task.Factory.StartNew(work, CancellationToken.None, TaskCreationOptions.DenyChildAttach, TaskScheduler.Current);

    public static Task<T> Start<T>(Func<T> work) =>
        Task.Factory.StartNew(work, CancellationToken.None, TaskCreationOptions.DenyChildAttach, TaskScheduler.Current);

    public static Task<T> Start<T>(Func<Task<T>> work) =>
        Task
            .Factory.StartNew(work, CancellationToken.None, TaskCreationOptions.DenyChildAttach, TaskScheduler.Current)
            .Unwrap();

#pragma warning disable RS0030 // These are the loops' one way in.
    /// <summary>Calls it for each number from <paramref name="from"/> up to, and not including, <paramref name="to"/>.</summary>
    public static void For(int from, int to, Action<int> body) => Parallel.For(from, to, Here, body);

    public static void ForEach<T>(IEnumerable<T> items, Action<T> body) => Parallel.ForEach(items, Here, body);

    public static void Invoke(params Action[] actions) => Parallel.Invoke(Here, actions);
#pragma warning restore RS0030

    /// <summary>What each item makes, in the items' order.</summary>
    public static TResult[] Map<T, TResult>(IReadOnlyList<T> items, Func<T, TResult> make)
    {
        var made = new TResult[items.Count];
        For(0, made.Length, i => made[i] = make(items[i]));
        return made;
    }

    private static ParallelOptions Here => new() { TaskScheduler = TaskScheduler.Current };
}
