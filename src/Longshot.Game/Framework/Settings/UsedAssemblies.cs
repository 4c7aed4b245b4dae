/*
 * Looks up types by assembly name for code that must run with or without that assembly. Both
 * lookups hand a question to Ask, which loads the assembly and turns an exception into null, so a
 * caller can't tell why nothing was found.
 */
using System.Reflection;

namespace Orvik;

/// <summary>Looks into code modules that may not be part of the build. The lookups never throw.</summary>
public static class UsedAssemblies
{
    public const string custom = "Longshot.Game";
    public const string custom_editor = "Longshot.Game.Editor";
    public const string orvik_ads_editor = "Orvik.ADS.Editor";
    public const string asset_bundles = "Orvik.AssetBundles";
    public const string asset_bundles_editor = "Orvik.AssetBundles.Editor";
    public const string video = "Orvik.Video";

    /// <summary>
    /// A single type that can't be loaded makes GetTypes throw, and the answer is then empty.
    /// </summary>
    public static Type[] TryGetTypes(string assembly_name) => Ask(assembly_name, assembly => assembly.GetTypes()) ?? [];

    public static Type? TryGetType(string assembly_name, string type_name) => Ask(assembly_name, assembly => assembly.GetType(type_name));

    private static T? Ask<T>(string assemblyName, Func<Assembly, T?> question) where T : class
    {
        try
        {
            return question(Assembly.Load(assemblyName));
        }
        catch (Exception)
        {
            return null;
        }
    }
}
