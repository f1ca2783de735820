using System.Reflection;
using System.Reflection.Emit;

namespace Tessaro.Engine.Platform;

/// <summary>
/// Reads a method's body for the generic methods it calls with types of its own (a query's <c>Select</c> over the
/// game's records, a pick over a table of slots): code the runtime makes for each such pairing when the call first
/// runs, which a warm-up over the game's own types does not otherwise meet.
/// </summary>
internal static class GenericCalls
{
    private const int MethodSpecTable = 0x2B;
    private const int TableShift = 24;

    // The opcodes by their one byte, and the two-byte ones by their second byte.
    private static readonly OpCode?[] OneByte = Codes(size: 1);
    private static readonly OpCode?[] TwoByte = Codes(size: 2);

    private static OpCode?[] Codes(int size)
    {
        var codes = new OpCode?[0x100];
        foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            if (field.GetValue(null) is OpCode code && code.Size == size)
                codes[(ushort)code.Value & 0xFF] = code;
        }
        return codes;
    }

    /// <summary>
    /// The closed generic methods that <paramref name="method"/>'s body (<paramref name="il"/>) calls or takes,
    /// resolved in its own module; what cannot be resolved is left out.
    /// </summary>
    public static IEnumerable<MethodInfo> Of(MethodBase method, byte[] il)
    {
        var found = new List<MethodInfo>();
        var at = 0;
        while (at < il.Length)
        {
            if (Read(il, ref at) is not { } code)
                return found;
            var operand = OperandSize(code, il, at);
            if (code.OperandType == OperandType.InlineMethod && at + 4 <= il.Length)
            {
                var token = BitConverter.ToInt32(il, at);
                if (token >> TableShift == MethodSpecTable && Resolve(method, token) is { } called)
                    found.Add(called);
            }
            at += operand;
        }
        return found;
    }

    private static OpCode? Read(byte[] il, ref int at)
    {
        var first = il[at++];
        if (first != 0xFE)
            return OneByte[first];
        return at < il.Length ? TwoByte[il[at++]] : null;
    }

    private static int OperandSize(OpCode code, byte[] il, int at) =>
        code.OperandType switch
        {
            OperandType.InlineNone => 0,
            OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
            OperandType.InlineVar => 2,
            OperandType.InlineI8 or OperandType.InlineR => 8,
            OperandType.InlineSwitch => at + 4 <= il.Length ? 4 + 4 * BitConverter.ToInt32(il, at) : il.Length,
            _ => 4,
        };

    private static MethodInfo? Resolve(MethodBase method, int token)
    {
        try
        {
            var typeArguments = method.DeclaringType is { IsGenericType: true } t ? t.GetGenericArguments() : null;
            var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
            return
                method.Module.ResolveMethod(token, typeArguments, methodArguments)
                    is MethodInfo { IsGenericMethod: true, ContainsGenericParameters: false } called
                ? called
                : null;
        }
        catch (Exception e) when (e is ArgumentException or TypeLoadException or BadImageFormatException)
        {
            return null;
        }
    }
}
