/*
 * Scans the compiled IL of the game's assembly for calls whose returned Routine is popped at once.
 * CallsBeforePop decodes a method body and yields the tokens of popped calls; DiscardedIn resolves
 * them and keeps those that return a Routine. The second test runs the same scan on Careless, to
 * show that an empty result doesn't come from a blind search.
 */
using System.Reflection;
using System.Reflection.Emit;
using Dorvik.Engine;
using Dorvik.Game;

namespace Dorvik.Tests;

/// <summary>A routine that is neither awaited nor started has no owner until it waits, so an early failure goes unlogged.</summary>
public sealed class DiscardedRoutineTests
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly
        | BindingFlags.Instance
        | BindingFlags.Static
        | BindingFlags.Public
        | BindingFlags.NonPublic;

    private static readonly Dictionary<short, OpCode> Codes = typeof(OpCodes)
        .GetFields()
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    [Fact]
    public void TheGameAwaitsOrStartsEveryRoutine()
    {
        var discarded = typeof(GameRun).Assembly.GetTypes().SelectMany(DiscardedIn).ToList();

        Assert.True(discarded is [], $"Await these, or hand them to Start:\n{string.Join('\n', discarded)}");
    }

    [Fact]
    public void TheSearchFindsADiscardedRoutine() =>
        Assert.Equal([$"{typeof(Careless)}.Drops: Work"], DiscardedIn(typeof(Careless)));

    /// <summary>
    /// A method without a body yields nothing, and a popped constructor call drops out because it
    /// resolves to no MethodInfo. Start is exempt: its routine is started even if the result is
    /// dropped.
    /// </summary>
    private static IEnumerable<string> DiscardedIn(Type type) =>
        from method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared))
        from token in CallsBeforePop(method.GetMethodBody()?.GetILAsByteArray() ?? [])
        let callee = type.Module.ResolveMethod(
            token,
            type.GetGenericArguments(),
            (method as MethodInfo)?.GetGenericArguments()
        ) as MethodInfo
        where callee?.ReturnType.IsAssignableTo(typeof(Routine)) == true && callee.Name != nameof(Behaviour.Start)
        select $"{type}.{method.Name}: {callee!.Name}";

    private static IEnumerable<int> CallsBeforePop(byte[] il)
    {
        for (var at = 0; at < il.Length; )
        {
            // Two-byte codes are keyed as OpCode.Value holds them: FE 01 becomes the negative
            // short 0xFE01.
            var code = Codes[il[at] == OpCodes.Prefix1.Value ? (short)(il[at] << 8 | il[at + 1]) : il[at]];
            var operand = at + code.Size;
            // Operands must be skipped exactly, or their bytes would be read as codes. A switch
            // holds a count and its targets: three take 4 + 12 = 16 bytes.
            at =
                operand
                + code.OperandType switch
                {
                    OperandType.InlineNone => 0,
                    OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                    OperandType.InlineVar => 2,
                    OperandType.InlineI8 or OperandType.InlineR => 8,
                    OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, operand),
                    _ => 4,
                };
            // By now at is the next instruction, while operand still points to the call's token.
            if ((code == OpCodes.Call || code == OpCodes.Callvirt) && il[at] == OpCodes.Pop.Value)
                yield return BitConverter.ToInt32(il, operand);
        }
    }

    private sealed class Careless : Node
    {
        public void Starts() => Start(Work());

        /// <summary>
        /// The discard compiles to a call followed by a pop, the pattern searched for.
        /// </summary>
        public void Drops() => _ = Work();

        private async Routine Work() => await NextStep();
    }
}
