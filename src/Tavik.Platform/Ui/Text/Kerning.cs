/*
 * Looks up the kerning of two glyphs in raw big-endian font data. The constructor walks the
 * lookups once and keeps where each readable pair subtable starts. Between then tries these in
 * table order: a null coverage index or place sends it to the next, and the first place found
 * supplies the value. Offsets stored in the table are relative, so each is added to the start of
 * its own structure before it is read.
 */
using System.Buffers.Binary;
using SkiaSharp;

namespace Tavik.Platform.Ui;

/// <summary>Reads how much closer two glyphs stand from the pair adjustments in a typeface's OpenType GPOS table.</summary>
internal sealed class Kerning
{
    private const int PairLookup = 2;
    private const int ExtensionLookup = 9;
    private const int OnlyAdvance = 4;

    private readonly byte[] _table;
    private readonly float _unitsPerEm;
    private readonly List<int> _subtables = [];

    public Kerning(SKTypeface typeface)
    {
        _table = typeface.GetTableData(BinaryPrimitives.ReadUInt32BigEndian("GPOS"u8));
        _unitsPerEm = typeface.UnitsPerEm;
        var lookups = Word(8);
        for (var i = 0; i < Word(lookups); i++)
            AddSubtablesOf(lookups + Word(lookups + 2 + 2 * i));
    }

    /// <summary>What to add to the first glyph's advance, in ems.</summary>
    public float Between(int first, int second)
    {
        foreach (var subtable in _subtables)
        {
            if (CoverageIndex(subtable + Word(subtable + 2), first) is not { } index)
                continue;
            // A class subtable yields a place for any covered first glyph, so the search ends
            // there even if the value is zero.
            var place = Word(subtable) == 1 ? InPairs(subtable, index, second) : InClasses(subtable, first, second);
            // The cast restores the sign: 0xFFCE is -50, or -0.05 em at 1000 units.
            if (place is { } found)
                return (short)Word(found) / _unitsPerEm;
        }
        return 0f;
    }

    private void AddSubtablesOf(int lookup)
    {
        for (var i = 0; i < Word(lookup + 4); i++)
        {
            var (kind, subtable) = (Word(lookup), lookup + Word(lookup + 6 + 2 * i));
            // An extension wraps the real subtable, giving its kind and a 32-bit offset from
            // itself.
            if (kind == ExtensionLookup)
                (kind, subtable) = (Word(subtable + 2), subtable + (Word(subtable + 4) << 16 | Word(subtable + 6)));
            // InPairs and InClasses count on a single two-byte value per pair; other formats would
            // shift their records.
            if (kind == PairLookup && (Word(subtable + 4), Word(subtable + 6)) == (OnlyAdvance, 0))
                _subtables.Add(subtable);
        }
    }

    private int? InPairs(int subtable, int index, int second)
    {
        var pairs = subtable + Word(subtable + 10 + 2 * index);
        // Skips the second glyph's number to reach the value; a miss stays null through the
        // addition.
        return Find(pairs, second, words: 2, isRange: false) + 2;
    }

    private int InClasses(int subtable, int first, int second)
    {
        var row = ClassOf(subtable + Word(subtable + 8), first);
        var column = ClassOf(subtable + Word(subtable + 10), second);
        return subtable + 16 + 2 * (row * Word(subtable + 14) + column);
    }

    private int? CoverageIndex(int coverage, int glyph)
    {
        // The index comes from the position: a match at coverage + 8 gives (8 - 4) / 2 = 2.
        if (Word(coverage) == 1)
            return (Find(coverage + 2, glyph, words: 1, isRange: false) - coverage - 4) / 2;
        // In a range 10 to 20 whose first index is 5, glyph 12 gets 7.
        return Find(coverage + 2, glyph, words: 3, isRange: true) is { } range
            ? Word(range + 4) + glyph - Word(range)
            : null;
    }

    /// <summary>
    /// A glyph that is not listed belongs to class 0.
    /// </summary>
    private int ClassOf(int classes, int glyph)
    {
        if (Word(classes) == 2)
            return Find(classes + 2, glyph, words: 3, isRange: true) is { } range ? Word(range + 4) : 0;
        var index = glyph - Word(classes + 2);
        return index >= 0 && index < Word(classes + 4) ? Word(classes + 6 + 2 * index) : 0;
    }

    /// <summary>In a counted list of records, the one that begins with the glyph or with a range round it.</summary>
    private int? Find(int list, int glyph, int words, bool isRange)
    {
        for (var i = 0; i < Word(list); i++)
        {
            var record = list + 2 + 2 * words * i;
            if (Word(record) <= glyph && glyph <= Word(isRange ? record + 2 : record))
                return record;
        }
        return null;
    }

    private int Word(int offset) => BinaryPrimitives.ReadUInt16BigEndian(_table.AsSpan(offset));
}
