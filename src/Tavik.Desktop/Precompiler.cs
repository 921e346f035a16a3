using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using Tavik.Content;
using Tavik.Game;

namespace Tavik.Desktop;

/// <summary>
/// The runtime compiles a method when it is first called, which can hold up a frame for a tenth of a second: at the
/// first crash, the first race, the first look at the phone. This has it done beforehand, on spare cores. Code that is
/// reached only through an interface or a virtual method of generic code is still compiled on first use.
/// </summary>
internal static class Precompiler
{
    private const int CoresPerThread = 2;

    /// <summary>How far calls into generic code are followed: far enough to reach the heart of a sort.</summary>
    private const int GenericCallDepth = 8;

    internal const BindingFlags Declared =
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

    /// <summary>The generic code compiled so far, by method and the type that it belongs to.</summary>
    private static readonly ConcurrentDictionary<(IntPtr Method, IntPtr Type), byte> Seen = new();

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

    /// <summary>Compiles the methods of these types, and the generic code that they call, here and now.</summary>
    public static void CompileAll(IEnumerable<Type> types) => CompileAll(new ConcurrentQueue<Type>(types));

    private static void CompileAll(ConcurrentQueue<Type> types)
    {
        while (types.TryDequeue(out var type))
        {
            if (type.IsSubclassOf(typeof(Delegate)))
                continue;
            foreach (var method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
            {
                if (method.IsAbstract || method.ContainsGenericParameters)
                    continue;
                Compile(method);
                CompileGenericCallees(method, 1);
            }
        }
    }

    /// <summary>
    /// Generic code is compiled anew for each value type that it is used with, and for each use of a generic type of
    /// the game's or the solver's. What the game calls of such code is compiled here too, and what that calls in turn.
    /// </summary>
    private static void CompileGenericCallees(MethodBase caller, int depth)
    {
        if (depth > GenericCallDepth)
            return;
        foreach (var callee in CalledMethods.Of(caller))
        {
            if (
                !NeedsCodeOfItsOwn(callee)
                || !Seen.TryAdd((callee.MethodHandle.Value, callee.DeclaringType!.TypeHandle.Value), 0)
            )
                continue;
            Compile(callee);
            CompileGenericCallees(callee, depth + 1);
            if (
                callee.DeclaringType.TypeInitializer is { } initializer
                && Seen.TryAdd((initializer.MethodHandle.Value, callee.DeclaringType.TypeHandle.Value), 0)
            )
                Compile(initializer);
        }
    }

    private static bool NeedsCodeOfItsOwn(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters || method.DeclaringType is not { } type)
            return false;
        var arguments = GenericArguments(method);
        return arguments.Length > 0
            && (arguments.Any(argument => argument.IsValueType) || Played.Contains(type.Assembly));
    }

    private static Type[] GenericArguments(MethodBase method) =>
        [
            .. method.DeclaringType is { IsConstructedGenericType: true } type ? type.GetGenericArguments() : [],
            .. method.IsGenericMethod ? method.GetGenericArguments() : [],
        ];

    private static void Compile(MethodBase method)
    {
        try
        {
            // A method that nothing has pointed at yet has no entry point, and would be passed over when prepared:
            // the methods of iterators and of interfaces, mostly.
            _ = method.MethodHandle.GetFunctionPointer();
            RuntimeHelpers.PrepareMethod(method.MethodHandle, Instantiation(method));
        }
        catch (Exception exception)
            when (exception
                    is ArgumentException
                        or NotSupportedException
                        or InvalidProgramException
                        or TypeLoadException
            )
        {
            // It is compiled when it is called, or it was never meant to be called this way.
        }
    }

    private static RuntimeTypeHandle[]? Instantiation(MethodBase method) =>
        GenericArguments(method) is { Length: > 0 } arguments
            ? Array.ConvertAll(arguments, argument => argument.TypeHandle)
            : null;
}
