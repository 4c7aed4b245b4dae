using System.Reflection;
using System.Runtime.CompilerServices;
using Longshot.Content;
using Veltrane.Quarn;

namespace Longshot.Desktop.Hosting;

/// <summary>
/// Compiles the game's code on a spare core while the boot screen shows. Otherwise the first shot, the first fall and the first blast
/// would each stall a frame for it. Compiling runs no static constructor, so the game can't tell.
/// </summary>
internal static class WarmUp
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    public static Thread Begin()
    {
        var worker = new Thread(CompileAll) { IsBackground = true, Name = nameof(WarmUp) };
        worker.Start();
        return worker;
    }

    private static void CompileAll()
    {
        Type[] inOrderOfNeed = [typeof(GameObject), typeof(GameLayers), typeof(WarmUp), typeof(Jitter2.World), typeof(GameContent)];
        var methods = from anchor in inOrderOfNeed
                      from type in anchor.Assembly.GetTypes()
                      where !type.ContainsGenericParameters
                      from method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared))
                      where method is { IsAbstract: false, ContainsGenericParameters: false } && HasOwnCode(method)
                      select method;
        foreach (var method in methods)
        {
            EngineLog.Guard(method.MethodHandle, RuntimeHelpers.PrepareMethod);
        }
    }

    private static bool HasOwnCode(MethodBase method) => method.GetMethodBody() is not null;
}
