using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tessaro.Engine.Platform;

/// <summary>
/// Compiles code ahead on a worker thread. The runtime compiles each method the first time it runs, on the thread
/// that calls it: a level's first swaps, clears and falls meet hundreds of such methods, and each of those frames
/// paid several milliseconds for them. Compiled here first, the main thread finds them ready. Compiling runs no game
/// code (static initialisers still run at first use), so what the game does is unchanged.
/// </summary>
public static class CodeWarmer
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly
        | BindingFlags.Instance
        | BindingFlags.Static
        | BindingFlags.Public
        | BindingFlags.NonPublic;

    // Compiled code belongs to the process, not to a world: a process that makes several worlds warms up once.
    private static int started;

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
        var thread = new Thread(() => WarmOrReport(assemblies, namespaces, failed))
        {
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
            Name = "Code warm-up",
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

    private sealed class Pass
    {
        private readonly HashSet<Type> generics = [];
        private readonly List<Type> pendingGenerics = [];

        public int Count { get; private set; }

        public void Warm(Type type)
        {
            foreach (var field in type.GetFields(Declared))
                Note(field.FieldType);
            foreach (var method in type.GetMethods(Declared))
            {
                if (!method.IsAbstract && !method.ContainsGenericParameters)
                    Prepare(method, null);
            }
            foreach (var constructor in type.GetConstructors(Declared & ~BindingFlags.Static))
                Prepare(constructor, null);
        }

        // Nested generic types (a dictionary's enumerators and key collections) share the outer type's arguments.
        public void WarmGenerics()
        {
            for (var i = 0; i < pendingGenerics.Count; i++)
            {
                var type = pendingGenerics[i];
                var arguments = type.GetGenericArguments();
                var handles = Array.ConvertAll(arguments, a => a.TypeHandle);
                foreach (var method in type.GetMethods(Declared))
                {
                    if (!method.IsAbstract && !method.IsGenericMethodDefinition)
                        Prepare(method, handles);
                }
                foreach (var constructor in type.GetConstructors(Declared & ~BindingFlags.Static))
                    Prepare(constructor, handles);
                foreach (var nested in type.GetGenericTypeDefinition().GetNestedTypes(Declared))
                {
                    if (nested.IsGenericTypeDefinition && nested.GetGenericArguments().Length == arguments.Length)
                    {
                        if (Close(nested, arguments) is { } closed)
                            Note(closed);
                    }
                }
            }
        }

        private void Prepare(MethodBase method, RuntimeTypeHandle[]? instantiation)
        {
            if ((method.MethodImplementationFlags & MethodImplAttributes.InternalCall) != 0)
                return;
            var body = Body(method);
            if (body is null)
                return;
            foreach (var local in body.LocalVariables)
                Note(local.LocalType);
            try
            {
                if (instantiation is null)
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
                else
                    RuntimeHelpers.PrepareMethod(method.MethodHandle, instantiation);
                Count++;
            }
            catch (Exception e) when (CannotCompileAhead(e))
            {
                // Left to be compiled when it is first called, as without the warm-up.
            }
        }

        // Only pairings with a value type need code of their own: the rest share one compiled body.
        private void Note(Type type)
        {
            if (type.HasElementType)
            {
                Note(type.GetElementType()!);
                return;
            }
            if (!type.IsConstructedGenericType || type.ContainsGenericParameters)
                return;
            var arguments = type.GetGenericArguments();
            if (Array.Exists(arguments, a => a.IsValueType) && generics.Add(type))
                pendingGenerics.Add(type);
            foreach (var argument in arguments)
                Note(argument);
        }

        private static MethodBody? Body(MethodBase method)
        {
            try
            {
                return method.GetMethodBody();
            }
            catch (Exception e) when (CannotCompileAhead(e))
            {
                return null;
            }
        }

        private static Type? Close(Type definition, Type[] arguments)
        {
            try
            {
                return definition.MakeGenericType(arguments);
            }
            catch (ArgumentException)
            {
                return null;
            }
        }

        private static bool CannotCompileAhead(Exception e) =>
            e
                is ArgumentException
                    or NotSupportedException
                    or TypeLoadException
                    or BadImageFormatException
                    or MissingMemberException
                    or InvalidOperationException
                    or FileNotFoundException;
    }
}
