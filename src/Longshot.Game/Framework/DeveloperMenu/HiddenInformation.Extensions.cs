/*
 * Finds the static methods that carry HiddenMenuExtensionAttribute in the loaded assemblies, and
 * wraps each so that the menu can pick it by type and run it. A method that throws costs the menu
 * only that one entry, because Call logs the failure and returns false.
 */
using System.Reflection;

namespace Orvik;

public sealed partial class HiddenInformation
{
    private sealed record Extension(HiddenMenuExtension type, int priority, MethodInfo method)
    {
        /// <summary>Highest priority first.</summary>
        public static List<Extension> FindAll()
        {
            List<Extension> found = [];
            foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies().Where(CanCarryMarker))
            {
                // The inner guard confines a failure to one type, the outer one to an assembly
                // whose types cannot be listed.
                EngineLog.Guard(() => Array.ForEach(assembly.GetExportedTypes(), type => EngineLog.Guard(() => found.AddRange(In(type)))));
            }

            // The sort is stable, so equal priorities keep the order in which they were found.
            return [.. found.OrderByDescending(extension => extension.priority)];
        }

        /// <returns>False, with the failure logged, when the method or <paramref name="takeResult"/> threw.</returns>
        public bool Call(object[] arguments, Action<object?>? takeResult = null)
        {
            try
            {
                // DoNotWrapExceptions lets the method's own exception reach the catch, not a
                // TargetInvocationException around it.
                var result = method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, arguments, null);
                takeResult?.Invoke(result);
                return true;
            }
            catch (Exception exception)
            {
                EngineLog.Exception(new InvalidOperationException(
                    $"Hidden menu attach {type} extension failed. Target: {method.DeclaringType!.FullName}.{method.Name}", exception));
                return false;
            }
        }

        /// <summary>
        /// An assembly can only use the attribute if it declares it or references its home, so the
        /// others need no scan.
        /// </summary>
        private static bool CanCarryMarker(Assembly assembly)
        {
            var home = typeof(HiddenMenuExtensionAttribute).Assembly;
            return assembly == home || Array.Exists(assembly.GetReferencedAssemblies(), name => name.FullName == home.FullName);
        }

        /// <summary>
        /// Looks at non-public static methods alone, so a marked public method is not found.
        /// </summary>
        private static IEnumerable<Extension> In(Type type) =>
            from method in type.GetMethods(BindingFlags.Static | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            let marker = method.GetCustomAttribute<HiddenMenuExtensionAttribute>()
            where marker is not null
            select new Extension(marker.type, marker.priority, method);
    }
}
