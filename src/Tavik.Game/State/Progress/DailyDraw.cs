namespace Tavik.Game.State.Progress;

/// <summary>
/// Random numbers that depend on nothing but a date, so that all players draw the same. It is Knuth's subtractive
/// generator, written out because a library's may change from one version to the next.
/// </summary>
internal sealed class DailyDraw
{
    private const int Modulus = int.MaxValue;
    private const int Entries = 55;

    // Entry 0 is unused.
    private readonly int[] _table = new int[Entries + 1];
    private int _next;
    private int _lagged = 21;

    public DailyDraw(string date)
        : this(Hash(date) ^ 0x5EED) { }

    internal DailyDraw(int seed)
    {
        var previous = _table[Entries] = 161803398 - (seed == int.MinValue ? Modulus : Math.Abs(seed));
        var current = 1;
        for (var i = 1; i < Entries; i++)
        {
            _table[21 * i % Entries] = current;
            (previous, current) = (current, Subtract(previous, current));
        }
        for (var pass = 0; pass < 4; pass++)
        {
            for (var i = 1; i <= Entries; i++)
                _table[i] = Subtract(_table[i], _table[1 + (i + 30) % Entries]);
        }
    }

    public int IndexBelow(int count)
    {
        _next = _next % Entries + 1;
        _lagged = _lagged % Entries + 1;
        var value = _table[_next] = Math.Min(Modulus - 1, Subtract(_table[_next], _table[_lagged]));
        return (int)((double)value / Modulus * count);
    }

    private static int Subtract(int a, int b) => a - b is var difference and < 0 ? difference + Modulus : a - b;

    private static int Hash(string text)
    {
        Span<int> lanes = [5381, 5381];
        for (var i = 0; i < text.Length; i++)
            lanes[i % 2] = lanes[i % 2] * 33 ^ text[i];
        return lanes[0] + lanes[1] * 1566083941;
    }
}
