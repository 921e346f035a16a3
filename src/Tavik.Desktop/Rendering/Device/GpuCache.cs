/*
 * Keeps one value per key and stamps it with the current frame at each lookup. EndFrame advances
 * that count and at intervals sweeps out entries with too old a stamp or a destroyed key. Clear
 * runs the same sweep with a limit above every stamp.
 */
using System.Runtime.InteropServices;

namespace Tavik.Desktop.Rendering.Device;

/// <summary>Makes GPU objects when they are first asked for, and frees them once nobody wants them.</summary>
internal sealed class GpuCache<TKey, TValue>(
    Func<TKey, TValue> create,
    Func<TKey, bool> isDestroyed,
    int idleFrames = 7200
)
    where TKey : notnull
    where TValue : class, IDisposable
{
    private const int FramesBetweenSweeps = 30;

    private readonly Dictionary<TKey, (TValue Value, int LastUsed)> _entries = [];
    private int _frame;

    public IEnumerable<TKey> Keys => _entries.Keys;

    public TValue this[TKey key]
    {
        get
        {
            ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(_entries, key, out _);
            entry = (entry.Value ?? create(key), _frame);
            return entry.Value;
        }
    }

    public void EndFrame()
    {
        // With the default of 7200, the sweep at frame 7230 frees what was last used before frame
        // 30.
        if (_frame % FramesBetweenSweeps == 0)
            FreeUsedBefore(_frame - idleFrames);
        _frame++;
    }

    public void Clear() => FreeUsedBefore(int.MaxValue);

    private void FreeUsedBefore(int frame)
    {
        foreach (var (key, entry) in _entries)
        {
            if (entry.LastUsed >= frame && !isDestroyed(key))
                continue;
            entry.Value.Dispose();
            _entries.Remove(key);
        }
    }
}
