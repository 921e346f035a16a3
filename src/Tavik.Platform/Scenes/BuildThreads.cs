using System.Diagnostics;

namespace Tavik.Platform.Scenes;

/// <summary>
/// The threads that a scene built in the background runs its parallel work on, so that it leaves most of the machine
/// to the scene that is playing. <see cref="Work"/> and the parallel loops follow it from the building thread into
/// every task that it starts.
/// </summary>
/// <remarks>
/// A task that is waited on before a thread has taken it runs on the waiting thread, so a wait on a task never needs a
/// free thread. What waits in other ways, say on the end of an async method whose next step is queued, cannot starve
/// either: when queued work has lain untaken for a moment while every thread is busy, another thread joins in.
/// </remarks>
internal sealed class BuildThreads : TaskScheduler
{
    private static readonly TimeSpan Starving = TimeSpan.FromMilliseconds(100);

    private readonly LinkedList<Task> _queue = [];
    private readonly List<Thread> _threads = [];
    private readonly string _name;
    private readonly Timer _watch;
    private int _wanted;
    private int _running;
    private long _lastTaken = Stopwatch.GetTimestamp();
    private bool _hurried;
    private bool _retired;

    /// <param name="threads">How many threads take queued work, besides those that run what they wait on.</param>
    public BuildThreads(string name, int threads)
    {
        (_name, _wanted) = (name, Math.Max(1, threads));
        _watch = new(_ => JoinInIfStarving(), null, Starving, Starving);
    }

    /// <summary>With the building thread, about a third of the cores.</summary>
    public static int BackgroundShare => Math.Max(1, Environment.ProcessorCount / 3 - 1);

    /// <summary>Loops split their work this finely whether or not all threads are taking part.</summary>
    public override int MaximumConcurrencyLevel => Environment.ProcessorCount;

    /// <summary>Someone is waiting for the work: every core may take part, at normal priority.</summary>
    public void Hurry()
    {
        lock (_queue)
        {
            (_hurried, _wanted) = (true, Environment.ProcessorCount);
            foreach (var thread in _threads)
                SetPriority(thread, ThreadPriority.Normal);
            StartThreadsFor(_queue.Count);
        }
    }

    /// <summary>The building is over: the threads finish what is queued and end.</summary>
    public void Retire()
    {
        lock (_queue)
        {
            _retired = true;
            Monitor.PulseAll(_queue);
            if (_threads.Count == 0)
                _watch.Dispose();
        }
    }

    protected override void QueueTask(Task task)
    {
        lock (_queue)
        {
            _queue.AddLast(task);
            StartThreadsFor(_queue.Count);
            Monitor.Pulse(_queue);
        }
    }

    protected override bool TryExecuteTaskInline(Task task, bool taskWasPreviouslyQueued) =>
        (!taskWasPreviouslyQueued || TryDequeue(task)) && TryExecuteTask(task);

    protected override bool TryDequeue(Task task)
    {
        lock (_queue)
            return _queue.Remove(task);
    }

    protected override IEnumerable<Task> GetScheduledTasks()
    {
        lock (_queue)
            return [.. _queue];
    }

    /// <summary>An idle thread takes the next task before any new one would.</summary>
    private void StartThreadsFor(int queued)
    {
        for (var more = queued - (_threads.Count - _running); more > 0 && _threads.Count < _wanted; more--)
            StartThread();
    }

    private void JoinInIfStarving()
    {
        lock (_queue)
        {
            if (_queue.Count > 0 && _running == _threads.Count && Stopwatch.GetElapsedTime(_lastTaken) > Starving)
                StartThread();
        }
    }

    private void StartThread()
    {
        Thread thread = new(TakeWork) { IsBackground = true, Name = $"{_name} {_threads.Count + 1}" };
        SetPriority(thread, _hurried ? ThreadPriority.Normal : ThreadPriority.BelowNormal);
        _threads.Add(thread);
        _lastTaken = Stopwatch.GetTimestamp();
        thread.Start();
    }

    private void TakeWork()
    {
        while (NextTask() is { } task)
        {
            TryExecuteTask(task);
            lock (_queue)
                _running--;
        }
    }

    private Task? NextTask()
    {
        lock (_queue)
        {
            while (_queue.First is null)
            {
                if (_retired)
                {
                    _threads.Remove(Thread.CurrentThread);
                    if (_threads.Count == 0)
                        _watch.Dispose();
                    return null;
                }
                Monitor.Wait(_queue);
            }
            var task = _queue.First.Value;
            _queue.RemoveFirst();
            (_running, _lastTaken) = (_running + 1, Stopwatch.GetTimestamp());
            return task;
        }
    }

    private static void SetPriority(Thread thread, ThreadPriority priority)
    {
        try
        {
            thread.Priority = priority;
        }
        catch (ThreadStateException)
        {
            // The thread has just ended, with nothing left for it to do.
        }
    }
}
