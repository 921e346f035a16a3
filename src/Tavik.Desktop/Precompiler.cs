using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using Tavik.Content;
using Tavik.Game;

namespace Tavik.Desktop;

/// <summary>
/// The runtime compiles a method when it is first called, which can hold up a frame for a tenth of a second: at the
/// first crash, the first race, the first look at the phone. This has it done beforehand, on spare cores.
/// </summary>
internal static class Precompiler
{
    private const int CoresPerThread = 2;
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly
        | BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.Instance
        | BindingFlags.Static;

    /// <summary>The content too, or a scene that is built while the player plays on would compile it on the way.</summary>
    private static readonly Assembly[] Played =
    [
        typeof(Engine).Assembly,
        typeof(Startup).Assembly,
        typeof(Jitter2.World).Assembly,
        typeof(Precompiler).Assembly,
        typeof(GameContent).Assembly,
    ];

    /// <summary>Returns the threads that do it.</summary>
    public static Thread[] Begin()
    {
        Lazy<ConcurrentQueue<Type>> types = new(() => new(Played.SelectMany(assembly => assembly.GetTypes())));
        var threads = Enumerable
            .Range(0, Math.Max(1, Environment.ProcessorCount / CoresPerThread))
            .Select(_ => new Thread(() => CompileAll(types.Value)) { IsBackground = true, Name = "Precompiling" })
            .ToArray();
        foreach (var thread in threads)
            thread.Start();
        return threads;
    }

    /// <summary>Compiles the methods of one assembly, here and now.</summary>
    public static void CompileAll(Assembly assembly) => CompileAll(new ConcurrentQueue<Type>(assembly.GetTypes()));

    private static void CompileAll(ConcurrentQueue<Type> types)
    {
        while (types.TryDequeue(out var type))
        {
            if (type.IsSubclassOf(typeof(Delegate)))
                continue;
            foreach (var method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
            {
                if (!method.IsAbstract && !method.ContainsGenericParameters && !IsBoilerplate(method))
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
            }
        }
    }

    /// <summary>What the compiler writes for records and plain properties is either never called or inlined.</summary>
    private static bool IsBoilerplate(MethodBase method) =>
        method.IsDefined(typeof(CompilerGeneratedAttribute)) && !method.Name.StartsWith('<');
}
