using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tessaro.Engine.Platform;

public static partial class CodeWarmer
{
    /// <summary>
    /// One warm-up's walk: the methods of each type it is given, then the closed generic types and calls that those
    /// types keep or use, each compiled once.
    /// </summary>
    private sealed class Pass
    {
        // The runtime's helpers behind an array read through a list interface (its count, items and enumerator).
        private static readonly Type? ArrayHelpers = typeof(object).Assembly.GetType("System.SZArrayHelper");

        // The enumerator of an array of a class, which an empty list of that class hands out through its interface.
        private static readonly Type? ArrayEnumerator = typeof(object).Assembly.GetType(
            "System.SZGenericArrayEnumerator`1"
        );

        private readonly HashSet<Type> generics = [];
        private readonly List<Type> pendingGenerics = [];
        private readonly HashSet<Type> arrayElements = [];
        private readonly HashSet<Type> classElements = [];
        private readonly HashSet<Type> enums = [];
        private readonly HashSet<MethodInfo> genericCalls = [];
        private int warmedGenerics;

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
            // Static initialisers too: preparing one compiles it, and it still runs at the type's first use.
            foreach (var constructor in type.GetConstructors(Declared))
                Prepare(constructor, null);
        }

        // Nested generic types (a dictionary's enumerators and key collections) share the outer type's arguments.
        public void WarmGenerics()
        {
            for (; warmedGenerics < pendingGenerics.Count; warmedGenerics++)
            {
                var type = pendingGenerics[warmedGenerics];
                var arguments = type.GetGenericArguments();
                var handles = Array.ConvertAll(arguments, a => a.TypeHandle);
                foreach (var method in type.GetMethods(Declared))
                {
                    if (!method.IsAbstract && !method.IsGenericMethodDefinition)
                        Prepare(method, handles);
                }
                foreach (var constructor in type.GetConstructors(Declared))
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

        /// <summary>
        /// Some generic code exists only once the framework makes it as the game runs: the helpers behind an array
        /// read through a list interface, the comparer a table, a set or a sort makes for an enum, and the generic
        /// methods the types' bodies call with types of their own (a query over the game's records). Each was a
        /// first-run stop in a level's frames; it is compiled here for the element types, enums and calls met. Making
        /// the comparers runs framework code only (the shared default comparer of each enum, made once either way).
        /// </summary>
        public void WarmMadeAtRunTime()
        {
            foreach (var element in arrayElements)
                WarmArrayHelpers(element);
            foreach (var kind in enums)
            {
                Note(DefaultComparer(typeof(EqualityComparer<>), kind));
                Note(DefaultComparer(typeof(Comparer<>), kind));
            }
            foreach (var called in genericCalls)
                Prepare(called, Instantiation(called));
            WarmGenerics();
            foreach (var element in classElements)
                LoadEnumerators(element);
        }

        /// <summary>
        /// Loading a type stops its first user too, though nothing is compiled: walking an array or an empty list of
        /// a class through its interface loads the enumerator types of that class, which a level's first rocket met
        /// in the middle of a frame, and a list's first item loads the array type that holds it. Loaded here for the
        /// classes that the types' arrays and collections hold.
        /// </summary>
        private static void LoadEnumerators(Type element)
        {
            try
            {
                _ = element.MakeArrayType().TypeHandle;
                _ = Close(typeof(IEnumerator<>), [element])?.TypeHandle;
                if (ArrayEnumerator is not null)
                    _ = Close(ArrayEnumerator, [element])?.TypeHandle;
            }
            catch (Exception e) when (CannotCompileAhead(e))
            {
                // Left to be loaded at first use, as without the warm-up.
            }
        }

        // The type's arguments, then the method's, as the runtime takes them.
        private static RuntimeTypeHandle[] Instantiation(MethodInfo method)
        {
            var ofType = method.DeclaringType is { IsGenericType: true } type ? type.GetGenericArguments() : [];
            return [.. ofType.Concat(method.GetGenericArguments()).Select(a => a.TypeHandle)];
        }

        private void WarmArrayHelpers(Type element)
        {
            if (ArrayHelpers is null)
                return;
            foreach (var method in ArrayHelpers.GetMethods(Declared))
            {
                if (method.IsGenericMethodDefinition && method.GetGenericArguments().Length == 1)
                {
                    if (Instantiate(method, element) is { } made)
                        Prepare(made, null);
                }
            }
        }

        private static MethodInfo? Instantiate(MethodInfo definition, Type argument)
        {
            try
            {
                return definition.MakeGenericMethod(argument);
            }
            catch (ArgumentException)
            {
                return null;
            }
        }

        private static Type DefaultComparer(Type comparer, Type kind) =>
            comparer.MakeGenericType(kind).GetProperty("Default")!.GetValue(null)!.GetType();

        private void Prepare(MethodBase method, RuntimeTypeHandle[]? instantiation)
        {
            if ((method.MethodImplementationFlags & MethodImplAttributes.InternalCall) != 0)
                return;
            var body = Body(method);
            if (body is null)
                return;
            foreach (var local in body.LocalVariables)
                Note(local.LocalType);
            // The types' own bodies only: a generic method's calls stay as the runtime meets them.
            if (instantiation is null && body.GetILAsByteArray() is { } il)
                genericCalls.UnionWith(GenericCalls.Of(method, il));
            try
            {
                // The runtime prepares a virtual method (an override, an interface's member, an iterator's step)
                // only once it has an entry point: until something asks for it, preparing it does nothing at all,
                // and its first call then binds or compiles it on the caller's thread.
                if (method.IsVirtual)
                    method.MethodHandle.GetFunctionPointer();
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
        public void Note(Type type)
        {
            if (type.HasElementType)
            {
                var element = type.GetElementType()!;
                // Reference elements share one body of the helpers.
                if (type.IsSZArray && !element.ContainsGenericParameters && !element.IsByRefLike)
                    arrayElements.Add(element.IsValueType ? element : typeof(object));
                NoteClassElement(element);
                if (element.IsEnum)
                    enums.Add(element);
                Note(element);
                return;
            }
            if (!type.IsConstructedGenericType || type.ContainsGenericParameters)
                return;
            var arguments = type.GetGenericArguments();
            if (Array.Exists(arguments, a => a.IsValueType) && generics.Add(type))
                pendingGenerics.Add(type);
            foreach (var argument in arguments)
            {
                NoteClassElement(argument);
                if (argument.IsEnum)
                    enums.Add(argument);
                Note(argument);
            }
        }

        private void NoteClassElement(Type type)
        {
            if (
                type is
                {
                    IsValueType: false,
                    IsPointer: false,
                    IsByRef: false,
                    IsFunctionPointer: false,
                    ContainsGenericParameters: false,
                }
            )
                classElements.Add(type);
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
