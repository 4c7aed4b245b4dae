using System.Reflection.Emit;
using System.Reflection;
using System.Runtime.CompilerServices;
using Longshot.Content;
using Longshot.Desktop.Kernel;
using Veltrane.Quarn;

namespace Longshot.Desktop.Hosting;

/// <summary>
/// Compiles the game's code on spare cores while the boot screen shows. Otherwise the first shot, the first fall and the first blast
/// would each stall a frame for it. Compiling runs no static constructor, so the game can't tell.
/// </summary>
/// <remarks>
/// Generic code over a value type, such as a list of hits, is compiled apart for each type that it is used with. Those uses are
/// found in the instructions of the game's methods, and followed into the generic code that they call, a few calls deep.
/// </remarks>
internal static class WarmUp
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>How many calls deep generic code is followed; deeper, it is mostly the same few helpers.</summary>
    private const int GenericDepth = 4;

    private static readonly Dictionary<short, OperandType> OperandTypes = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value, code => code.OperandType);

    /// <summary>Compiling takes several seconds on one core; the boot screen shows for about five, and cores are seldom that few.</summary>
    private static int Threads => ThreadsOn(Environment.ProcessorCount);

    /// <summary>How many threads compile at once on this many processors, the first one's included.</summary>
    public static int ThreadsOn(int processors) => Math.Clamp(processors - 2, 1, 4);

    /// <returns>The thread that compiles, or null where the system refused it: the code then compiles as it is first met.</returns>
    public static Thread? Begin()
    {
        var worker = new Thread(CompileAll) { IsBackground = true, Name = nameof(WarmUp) };
        return CheckedThread.TryStart(worker, CompiledWhenMet) ? worker : null;
    }

    private const string CompiledWhenMet = "the code that it would compile compiles as it is first met";

    private static void CompileAll()
    {
        try
        {
            CompileAllOnThreads();
        }
        catch (Exception) when (OpenFileReserve.Cut > 0)
        {
            // Finding the methods loads code, and so does starting a thread: neither can be had once the files are cut.
        }
    }

    private static void CompileAllOnThreads()
    {
        Type[] inOrderOfNeed = [typeof(GameObject), typeof(GameLayers), typeof(WarmUp), typeof(Jitter2.World), typeof(GameContent)];
        var methods = (from anchor in inOrderOfNeed
                       from type in anchor.Assembly.GetTypes()
                       where !type.ContainsGenericParameters
                       from method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared))
                       where method is { IsAbstract: false, ContainsGenericParameters: false } && HasOwnCode(method)
                       select method).ToList();
        var (generic, next) = (new HashSet<MethodBase>(), -1);
        void CompileInTurn()
        {
            try
            {
                for (var i = Interlocked.Increment(ref next); i < methods.Count && OpenFileReserve.WaitOutCut();
                    i = Interlocked.Increment(ref next))
                {
                    EngineLog.Guard(methods[i].MethodHandle, PrepareUnlessCut);
                    CompileGenericCallees(methods[i], GenericDepth, generic);
                }
            }
            catch (Exception) when (OpenFileReserve.Cut > 0)
            {
                // The game is ending for want of files, and has none to load the code with.
            }
        }

        var helpers = Enumerable.Range(1, Threads - 1)
            .Select(number => new Thread(CompileInTurn) { IsBackground = true, Name = $"{nameof(WarmUp)} {number}" })
            .TakeWhile(helper => CheckedThread.TryStart(helper, "the threads that run compile its share"))
            .ToList();
        CompileInTurn();
        helpers.ForEach(helper => helper.Join());
    }

    private static void PrepareUnlessCut(RuntimeMethodHandle method)
    {
        try
        {
            Prepare(method);
        }
        catch (Exception) when (OpenFileReserve.Cut > 0)
        {
            // As above: nothing is wrong with the method.
        }
    }

    /// <summary>
    /// A method that nothing has called yet may still lack its entry point, and then preparing it compiles nothing: so it is with
    /// explicit interface implementations such as an iterator's <c>MoveNext</c>. Asking for the entry point first makes one.
    /// </summary>
    internal static void Prepare(RuntimeMethodHandle method)
    {
        _ = method.GetFunctionPointer();
        RuntimeHelpers.PrepareMethod(method);
    }

    private static void CompileGenericCallees(MethodBase caller, int depth, HashSet<MethodBase> done)
    {
        foreach (var callee in GenericCallees(caller).SelectMany(WithMadeClass))
        {
            bool first;
            lock (done)
            {
                first = done.Add(callee);
            }

            if (first && TryPrepare(callee) && depth > 1)
            {
                CompileGenericCallees(callee, depth - 1, done);
            }
        }
    }

    /// <summary>
    /// Making an iterator, an async method's state or a closure in generic code only calls the constructor of a generated class;
    /// the code that runs later is in that class's other methods, which no instruction of the caller names. So it is with any
    /// generic class that is made, such as a query's steps: they are used through what they override, and what they inherit.
    /// </summary>
    internal static IEnumerable<MethodBase> WithMadeClass(MethodBase callee) =>
        callee is ConstructorInfo { DeclaringType: { } made }
            && (made.IsDefined(typeof(CompilerGeneratedAttribute), false) || made.IsConstructedGenericType)
            ? MethodsOf(made).Prepend(callee)
            : [callee];

    private static IEnumerable<MethodBase> MethodsOf(Type made)
    {
        for (var type = made; type is not null && (type == made || type.IsConstructedGenericType); type = type.BaseType)
        {
            foreach (var method in type.GetMethods(Declared))
            {
                if (method is { IsAbstract: false, IsGenericMethodDefinition: false } && HasOwnCode(method))
                {
                    yield return method;
                }
            }
        }
    }

    /// <summary>Fully closed generic methods, or methods of closed generic types, that <paramref name="caller"/> calls or makes.</summary>
    internal static List<MethodBase> GenericCallees(MethodBase caller)
    {
        List<MethodBase> found = [];
        byte[]? code;
        try
        {
            code = caller.GetMethodBody()?.GetILAsByteArray();
        }
        catch (Exception exception) when (exception is InvalidOperationException or NotSupportedException or BadImageFormatException)
        {
            return found;
        }

        var typeArguments = caller.DeclaringType is { IsGenericType: true } owner ? owner.GetGenericArguments() : null;
        var methodArguments = caller.IsGenericMethod ? caller.GetGenericArguments() : null;
        for (var at = 0; code is not null && at < code.Length;)
        {
            var value = code[at] == 0xFE && at + 1 < code.Length ? (short)(0xFE00 | code[at + 1]) : code[at];
            at += value > 0xFF || value < 0 ? 2 : 1;
            if (!OperandTypes.TryGetValue(value, out var operand))
            {
                break;
            }

            if (operand == OperandType.InlineMethod && at + 4 <= code.Length
                && Resolve(caller.Module, BitConverter.ToInt32(code, at), typeArguments, methodArguments) is { } callee)
            {
                found.Add(callee);
            }

            at += operand switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + (4 * BitConverter.ToInt32(code, at)),
                _ => 4,
            };
        }

        return found;
    }

    private static MethodBase? Resolve(Module module, int token, Type[]? typeArguments, Type[]? methodArguments)
    {
        try
        {
            var method = module.ResolveMethod(token, typeArguments, methodArguments);
            var isClosedGeneric = method is { IsAbstract: false, ContainsGenericParameters: false }
                && (method.IsGenericMethod || method.DeclaringType is { IsConstructedGenericType: true });
            return isClosedGeneric && HasOwnCode(method!) ? method : null;
        }
        catch (Exception exception) when (exception is ArgumentException or MissingMemberException or BadImageFormatException
            or TypeLoadException or FileNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// Some uses can't be compiled ahead, such as one whose constraints only a call would check; they compile when first met.
    /// </summary>
    private static bool TryPrepare(MethodBase method)
    {
        RuntimeTypeHandle[] instantiation =
        [
            .. (method.DeclaringType?.GetGenericArguments() ?? []).Concat(method.IsGenericMethod ? method.GetGenericArguments() : [])
                .Select(type => type.TypeHandle),
        ];
        try
        {
            _ = method.MethodHandle.GetFunctionPointer();
            RuntimeHelpers.PrepareMethod(method.MethodHandle, instantiation);
            return true;
        }
        catch (Exception exception) when (exception is ArgumentException or InvalidOperationException or TypeLoadException
            or BadImageFormatException or NotSupportedException)
        {
            return false;
        }
    }

    private static bool HasOwnCode(MethodBase method) => method.GetMethodBody() is not null;
}
