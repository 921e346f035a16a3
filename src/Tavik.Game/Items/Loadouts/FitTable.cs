namespace Tavik.Game.Items.Loadouts;

/// <summary>One kind of adjustment, by item id. Values are held to their range, and zero is never stored.</summary>
public sealed class FitTable<T>(Func<T, T> clamp)
    where T : struct, IEquatable<T>
{
    private readonly Dictionary<string, T> _values = [];

    public IReadOnlyDictionary<string, T> Entries => _values;

    public T this[string itemId] => _values.GetValueOrDefault(itemId);

    /// <returns>Whether that changed anything.</returns>
    public bool Set(string itemId, T value)
    {
        value = clamp(value);
        if (value.Equals(this[itemId]))
            return false;
        if (value.Equals(default))
            _values.Remove(itemId);
        else
            _values[itemId] = value;
        return true;
    }

    /// <returns>Whether that changed anything.</returns>
    public bool CopyFrom(FitTable<T> source)
    {
        if (_values.Count == source._values.Count && _values.Keys.All(id => this[id].Equals(source[id])))
            return false;
        _values.Clear();
        foreach (var (itemId, value) in source._values)
            _values[itemId] = value;
        return true;
    }
}
