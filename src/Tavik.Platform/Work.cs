namespace Tavik.Platform;

/// <summary>
/// Starts work on another thread: on the threads of the scene being built when a background build starts it, and on
/// the shared pool otherwise. Use it in place of <see cref="Work.Start(Action)"/>, which always takes the shared pool.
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
}
