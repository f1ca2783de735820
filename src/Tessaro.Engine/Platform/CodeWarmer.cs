using System.Reflection;

namespace Tessaro.Engine.Platform;

/// <summary>
/// Compiles code ahead on a worker thread. The runtime compiles each method the first time it runs, on the thread
/// that calls it: a level's first swaps, clears and falls meet hundreds of such methods, and each of those frames
/// paid several milliseconds for them. Compiled here first, the main thread finds them ready. Compiling runs no game
/// code (static initialisers still run at first use), so what the game does is unchanged.
/// </summary>
public static partial class CodeWarmer
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly
        | BindingFlags.Instance
        | BindingFlags.Static
        | BindingFlags.Public
        | BindingFlags.NonPublic;

    // Compiled code belongs to the process, not to a world: a process that makes several worlds warms up once.
    private static int started;

    // How many warm-up threads of the process are compiling now.
    private static int running;

    /// <summary>Whether a warm-up thread of this process is still compiling.</summary>
    public static bool IsWarming => Volatile.Read(ref running) > 0;

    /// <summary>
    /// Starts compiling, on a background thread of low priority, the methods of the types in
    /// <paramref name="assemblies"/> whose namespace is one of <paramref name="namespaces"/> or lies below one, the
    /// first namespace first. Only the first call of a process starts it; a failure of the warm-up itself goes to
    /// <paramref name="failed"/>, and the code left is compiled when first called, as without it.
    /// </summary>
    public static void Start(
        IReadOnlyList<Assembly> assemblies,
        IReadOnlyList<string> namespaces,
        Action<Exception> failed
    )
    {
        if (Interlocked.Exchange(ref started, 1) == 1)
            return;
        StartThread("Code warm-up", assemblies, namespaces, failed);
    }

    /// <summary>
    /// Starts compiling as <see cref="Start"/> does, on a thread of its own, whether or not a warm-up ran before: for
    /// code that the first warm-up leaves out.
    /// </summary>
    public static void StartThread(
        string name,
        IReadOnlyList<Assembly> assemblies,
        IReadOnlyList<string> namespaces,
        Action<Exception> failed
    )
    {
        // Counted from here, so that a warm-up reads as running before its thread has begun.
        Interlocked.Increment(ref running);
        var thread = new Thread(() => WarmOrReport(assemblies, namespaces, failed))
        {
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
            Name = name,
        };
        thread.Start();
    }

    // An exception escaping a thread of its own would end the program.
    private static void WarmOrReport(
        IReadOnlyList<Assembly> assemblies,
        IReadOnlyList<string> namespaces,
        Action<Exception> failed
    )
    {
        try
        {
            Warm(assemblies, namespaces);
        }
        catch (Exception e)
        {
            failed(e);
        }
        finally
        {
            Interlocked.Decrement(ref running);
        }
    }

    /// <summary>
    /// Compiles the methods on the calling thread, namespace by namespace in the order given, and then the generic
    /// collections those types keep or use with types of their own (each such pairing is compiled apart).
    /// </summary>
    /// <returns>How many methods it compiled.</returns>
    public static int Warm(IReadOnlyList<Assembly> assemblies, IReadOnlyList<string> namespaces)
    {
        var pass = new Pass();
        var types = assemblies.SelectMany(TypesOf).Where(t => !t.ContainsGenericParameters).ToList();
        foreach (var root in namespaces)
        {
            foreach (var type in types)
            {
                if (InNamespace(type.Namespace, root))
                    pass.Warm(type);
            }
        }
        pass.WarmGenerics();
        pass.WarmMadeAtRunTime();
        return pass.Count;
    }

    /// <summary>
    /// Compiles, on the calling thread, the code of closed generic types that the framework makes for the game's own
    /// value types as it runs (a converter of a game enum), with their generic base types and nested types: code the
    /// images compiled ahead do not hold, since nothing in them names those pairings.
    /// </summary>
    /// <returns>How many methods it compiled.</returns>
    public static int WarmMade(IEnumerable<Type> types)
    {
        var pass = new Pass();
        foreach (var type in types)
        {
            for (var level = type; level is not null && level != typeof(object); level = level.BaseType)
                pass.Note(level);
        }
        pass.WarmGenerics();
        return pass.Count;
    }

    private static bool InNamespace(string? name, string root) =>
        name is not null
        && name.StartsWith(root, StringComparison.Ordinal)
        && (name.Length == root.Length || name[root.Length] == '.');

    private static IEnumerable<Type> TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.OfType<Type>();
        }
    }
}
