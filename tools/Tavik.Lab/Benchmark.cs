using System.Diagnostics;
using System.Text.Json;
using Silk.NET.OpenGL;
using Tavik.Game.State.Settings;

namespace Tavik.Lab;

/// <summary>Steps frames and measures them. What the scenario itself does between frames is not counted.</summary>
/// <param name="drawEvery">Above 1, only some frames are drawn and timed whole, which shortens a run on a slow renderer.</param>
/// <param name="memoryEvery">Above 0, where the memory is gets printed after the first frames and then every so many.</param>
internal sealed class Benchmark(int drawEvery, int memoryEvery = 0)
{
    private const int WarmUpFrames = 60;

    /// <summary>The renderer settles into a scene over so many frames, which are therefore always drawn.</summary>
    private const int SettlingFrames = 2;

    private readonly List<double> _frameMs = [];
    private readonly List<double> _simMs = [];
    private double _worstPauseMs;
    private double _pausedMs;
    private long _lastStart;
    private int _framesSeen;
    private long _allocatedBytes;
    private int _youngCollections;
    private int _gen2Collections;
    private int _gen2Blocking;
    private long _lastBlockingIndex = LastBlockingIndex();
    private int _drawCalls;
    private int _triangles;
    private GraphicsLevel? _drawnAt;
    private TimeSpan? _load;
    private bool _stopped;

    public void Loaded(TimeSpan time) => _load ??= time;

    public void Restart()
    {
        _frameMs.Clear();
        _simMs.Clear();
        (_framesSeen, _allocatedBytes, _gen2Collections, _gen2Blocking, _drawCalls, _triangles) = (0, 0, 0, 0, 0, 0);
        _lastBlockingIndex = LastBlockingIndex();
        (_worstPauseMs, _pausedMs, _youngCollections) = (0, 0, 0);
    }

    public void Stop() => _stopped = true;

    public void Step(float seconds, GL? gl)
    {
        var drawn = gl is null || (!_stopped && (_framesSeen < SettlingFrames || _framesSeen % drawEvery == 0));
        KeepToRealTime(seconds);
        var (bytes, collections, young) = (
            GC.GetAllocatedBytesForCurrentThread(),
            GC.CollectionCount(2),
            GC.CollectionCount(0)
        );
        var paused = GC.GetTotalPauseDuration();
        var start = _lastStart = Stopwatch.GetTimestamp();
        Engine.Simulate(seconds);
        var simulated = Stopwatch.GetTimestamp();
        if (drawn)
        {
            Engine.Draw();
            gl?.Finish();
        }
        var finished = Stopwatch.GetTimestamp();
        Engine.EndFrame();
        ProbeMemory();
        if (++_framesSeen <= WarmUpFrames || _stopped)
            return;

        var whole = Stopwatch.GetElapsedTime(start);
        _allocatedBytes += GC.GetAllocatedBytesForCurrentThread() - bytes;
        if (GC.CollectionCount(2) > collections)
            CountGen2(GC.CollectionCount(2) - collections);
        var pausedMs = (GC.GetTotalPauseDuration() - paused).TotalMilliseconds;
        (_worstPauseMs, _pausedMs) = (Math.Max(_worstPauseMs, pausedMs), _pausedMs + pausedMs);
        _youngCollections += GC.CollectionCount(0) - young;
        _simMs.Add((whole - Stopwatch.GetElapsedTime(simulated, finished)).TotalMilliseconds);
        if (drawn)
            _frameMs.Add(whole.TotalMilliseconds);
        var stats = Engine.Host.Renderer?.Stats ?? default;
        (_drawCalls, _triangles) = (Math.Max(_drawCalls, stats.DrawCalls), Math.Max(_triangles, stats.Triangles));
        _drawnAt = gl is null ? null : GraphicsQuality.Level;
    }

    /// <summary>A scene's first frames make most of what it keeps, so each of them is followed.</summary>
    private void ProbeMemory()
    {
        const int FirstFrames = 8;
        const int MappingsEvery = 4;
        if (memoryEvery <= 0 || (_framesSeen >= FirstFrames && _framesSeen % memoryEvery != 0))
            return;
        MemoryProbe.Print($"after frame {_framesSeen}");
        if (_framesSeen % (memoryEvery * MappingsEvery) != 0)
            return;
        MemoryProbe.PrintMappings(count: 14);
        MemoryProbe.PrintMeshes();
    }

    public BenchCounts Counts =>
        new(
            _allocatedBytes / Math.Max(1, _simMs.Count),
            _gen2Collections,
            _drawCalls,
            _triangles,
            Process.GetCurrentProcess().PeakWorkingSet64 >> 20
        );

    /// <summary>The counts past their limits, with the drawing held to those of the level that it was drawn at.</summary>
    public List<string> Excesses() => CountLimits.Excesses(Counts, _drawnAt);

    public string ToJson() =>
        JsonSerializer.Serialize(
            new
            {
                frames = _simMs.Count,
                loadMs = Math.Round(_load?.TotalMilliseconds ?? 0),
                frameMsMedian = Percentile(_frameMs, 0.5),
                frameMsP99 = Percentile(_frameMs, 0.99),
                frameMsMax = Math.Round(_frameMs.DefaultIfEmpty().Max(), 3),
                simMsMean = Math.Round(_simMs.DefaultIfEmpty().Average(), 3),
                simMsP99 = Percentile(_simMs, 0.99),
                drawCalls = Counts.DrawCalls,
                triangles = Counts.Triangles,
                allocBytesPerFrame = Counts.AllocBytesPerFrame,
                gen2Collections = Counts.Gen2Collections,
                gen2BlockingCollections = _gen2Blocking,
                gcPauseMsMax = Math.Round(_worstPauseMs, 3),
                gcPauseMsTotal = Math.Round(_pausedMs, 3),
                collections = _youngCollections,
                peakRssMb = Counts.PeakResidentMb,
            }
        );

    /// <summary>A full collection in the background stops the frames only briefly; a blocking one for all its work.</summary>
    private void CountGen2(int collections)
    {
        _gen2Collections += collections;
        var blocking = LastBlockingIndex();
        if (blocking != _lastBlockingIndex)
            (_gen2Blocking, _lastBlockingIndex) = (_gen2Blocking + 1, blocking);
    }

    private static long LastBlockingIndex() => GC.GetGCMemoryInfo(GCKind.FullBlocking).Index;

    /// <summary>While a scene is built in the background, frames come no faster than the program's would.</summary>
    private void KeepToRealTime(float seconds)
    {
        if (!Stage.IsBuilding)
            return;
        var left = TimeSpan.FromSeconds(seconds) - Stopwatch.GetElapsedTime(_lastStart);
        if (left > TimeSpan.Zero)
            Thread.Sleep(left);
    }

    private static double Percentile(List<double> values, double share) =>
        Math.Round(values.Order().ElementAtOrDefault((int)(values.Count * share)), 3);
}
