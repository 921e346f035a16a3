using System.Diagnostics;

namespace Tavik.Platform.Services;

/// <summary>How services answer: on the main thread, in a later frame, with any slow work done elsewhere.</summary>
internal static class Replies
{
    private static readonly List<Reply> Pending = [];

    public static void Post(float delaySeconds, Action answer) => Post(delaySeconds, work: null, answer);

    /// <param name="work">Runs once the delay is over, usually on another thread, and must not throw.</param>
    public static void Post(float delaySeconds, Action? work, Action answer) =>
        Pending.Add(new(Clock.ExactRealTime + delaySeconds, work, answer));

    public static void Deliver()
    {
        // What an answer posts lands behind these, and waits for the next frame.
        for (var (index, left) = (0, Pending.Count); left > 0; left--)
        {
            if (Pending[index].DueAt <= Clock.ExactRealTime && Pending[index].Work.IsCompleted)
                Answer(index);
            else
                index++;
        }
    }

    /// <summary>For when no more frames will come: lets what is under way finish, but gives up after a time.</summary>
    public static void Finish(TimeSpan limit)
    {
        var started = Stopwatch.GetTimestamp();
        var lastDueAt = Clock.ExactRealTime + limit.TotalSeconds;
        while (Pending.FindIndex(reply => reply.DueAt <= lastDueAt) is var index and >= 0)
        {
            var left = limit - Stopwatch.GetElapsedTime(started);
            if (left <= TimeSpan.Zero || !Pending[index].Work.Wait(left))
                return;
            Answer(index);
        }
    }

    public static void Clear() => Pending.Clear();

    private static void Answer(int index)
    {
        var reply = Pending[index];
        Pending.RemoveAt(index);
        Engine.Raise(reply.Answer);
    }

    private sealed class Reply(double dueAt, Action? work, Action answer)
    {
        public double DueAt => dueAt;

        public Action Answer => answer;

        /// <summary>Begins when it is first asked for.</summary>
        public Task Work => field ??= Begin();

        private Task Begin()
        {
            if (work is not null && !Engine.Host.Repeatable)
                return Platform.Work.Start(work);
            work?.Invoke();
            return Task.CompletedTask;
        }
    }
}
