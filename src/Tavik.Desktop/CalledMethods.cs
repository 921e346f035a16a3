/*
 * Walks a method's IL one instruction at a time and collects the methods its operands name. Of
 * looks up each opcode, resolves the token if the operand is a method, and uses OperandSize to
 * reach the next instruction; one wrong size would throw off all that follows. Callees come in
 * code order, repeats included, and a method without a body gives an empty list.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Tavik.Desktop;

/// <summary>Reads from a method's code which methods it calls, creates objects with, or takes the address of.</summary>
internal static class CalledMethods
{
    private static readonly Dictionary<short, OpCode> Codes = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    public static List<MethodBase> Of(MethodBase method)
    {
        List<MethodBase> called = [];
        if (method.GetMethodBody()?.GetILAsByteArray() is not { } code)
            return called;
        // Tokens inside generic code may refer to type parameters, which can only be resolved with
        // these arguments.
        var typeArguments = method.DeclaringType is { IsGenericType: true } type ? type.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        var at = 0;
        while (at < code.Length)
        {
            // Two-byte opcodes start with 0xFE and are keyed by a negative short: FE 06 becomes
            // -506. The increment leaves at on the second byte, so the step below reaches the
            // operand either way.
            var value = code[at] == 0xFE && at + 1 < code.Length ? (short)(0xFE00 | code[++at]) : code[at];
            if (!Codes.TryGetValue(value, out var opCode))
                break; // Not code that this reader understands; what was read so far stands.
            at++;
            if (opCode.OperandType == OperandType.InlineMethod && at + 4 <= code.Length)
            {
                var token = BitConverter.ToInt32(code, at);
                if (Resolve(method.Module, token, typeArguments, methodArguments) is { } callee)
                    called.Add(callee);
            }
            at += OperandSize(opCode.OperandType, code, at);
        }
        return called;
    }

    private static MethodBase? Resolve(Module module, int token, Type[]? typeArguments, Type[]? methodArguments)
    {
        try
        {
            return module.ResolveMethod(token, typeArguments, methodArguments);
        }
        catch (Exception exception)
            when (exception is ArgumentException or BadImageFormatException or TypeLoadException)
        {
            // An unresolvable token costs only that one callee; the scan goes on.
            return null;
        }
    }

    /// <summary>
    /// A switch holds a count and then four bytes per target, so three targets take 16 bytes.
    /// </summary>
    private static int OperandSize(OperandType type, byte[] code, int at) =>
        type switch
        {
            OperandType.InlineNone => 0,
            OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
            OperandType.InlineVar => 2,
            OperandType.InlineI8 or OperandType.InlineR => 8,
            OperandType.InlineSwitch when at + 4 <= code.Length => 4 + 4 * BitConverter.ToInt32(code, at),
            _ => 4,
        };
}
