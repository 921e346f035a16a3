/*
 * Checks that Precompiler.CompileAll leaves nothing for the runtime to compile when the code first
 * runs. Fixture holds the kinds of code that are easily overlooked; it is compiled beforehand, run
 * once, and the runtime's own count of compiled methods must stand still meanwhile.
 */
using System.Runtime;
using Tavik.Desktop;

namespace Tavik.Tests.Desktop;

public sealed class PrecompilerTests
{
    [Fact]
    public void Nothing_that_was_compiled_beforehand_is_compiled_again_when_it_runs()
    {
        // The nested types are passed by themselves, since the iterator, the lambda and the two
        // record structs have code outside Fixture's own methods.
        Precompiler.CompileAll([typeof(Fixture), .. typeof(Fixture).GetNestedTypes(Precompiler.Declared)]);

        // Counts this thread alone, so compiling done in the background does not disturb the
        // result.
        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        var total = Fixture.Run();
        var compiledOnTheWay = JitInfo.GetCompiledMethodCount(currentThread: true) - before;

        Assert.Equal(81, total);
        Assert.Equal(0, compiledOnTheWay);
    }

    /// <summary>An iterator, a list of a value type that is sorted, and a dictionary keyed by another.</summary>
    private static class Fixture
    {
        public static int Run()
        {
            // Generic code over a value type needs machine code of its own for that type, so
            // List<Span> and Dictionary<Key, int> cannot lean on copies compiled for other types.
            List<Span> spans = [];
            foreach (var span in Spans(40))
                spans.Add(span);
            spans.Sort(static (a, b) => b.Length.CompareTo(a.Length));
            var byKey = new Dictionary<Key, int>();
            foreach (var span in spans)
                byKey[new Key(span.Length)] = span.Length * 2;
            // Sorted longest first, the list ends with length 1; key 40 holds 80, which makes the
            // 81 expected.
            return byKey[new Key(40)] + spans[^1].Length;
        }

        private static IEnumerable<Span> Spans(int count)
        {
            for (var i = 1; i <= count; i++)
                yield return new Span(i);
        }

        private readonly record struct Span(int Length);

        private readonly record struct Key(int Value);
    }
}
