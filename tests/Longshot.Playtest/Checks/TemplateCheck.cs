/*
 * Builds each resource and each registered scene, and turns a failure to build or an empty wired
 * field into a finding. Run supplies the builders, and Inspect calls each one and passes a
 * resulting GameObject to UnfilledFields.
 */
using System.Reflection;
using Longshot.Content;

namespace Longshot.Playtest.Checks;

/// <summary>Every resource and scene builds, and every wired field in them is filled.</summary>
internal sealed class TemplateCheck : IContentCheck
{
    public IEnumerable<Finding> Run(HeadlessHost host)
    {
        GameContent.Register();
        return ResourceStore.Paths.ToList().SelectMany(path => Inspect(path, () => ResourceStore.Load<object>(path)))
            .Concat(SceneManager.RegisteredNames.SelectMany(name => Inspect($"scene {name}", () => SceneManager.BuildTemplate(name))));
    }

    public static IEnumerable<Finding> Inspect(string where, Func<object?> build)
    {
        try
        {
            // The spread runs the lazy query here, inside the try, so an exception while fields
            // are read becomes a finding too, and the remaining paths are still inspected. A
            // result that is not a GameObject has no components to search.
            return build() is GameObject root ? [.. UnfilledFields(where, root)] : [];
        }
        catch (Exception exception)
        {
            return [new Finding($"It can't be built: {exception}", where)];
        }
    }

    private static IEnumerable<Finding> UnfilledFields(string where, GameObject root) =>
        from component in root.GetComponentsInChildren<Component>(includeInactive: true)
        from field in AuthoredFields.Of(component.GetType())
        let declaration = AuthoredFields.DeclarationOf(field)
        where declaration.GetCustomAttribute<WiredAttribute>() is { Optional: false } && IsUnfilled(field.GetValue(component))
        select new Finding($"{component.GetType().Name}.{declaration.Name} is not filled.", $"{@where}: {component.Transform.Path}");

    /// <summary>
    /// An empty list counts as filled, but a list with a single null among its items does not.
    /// </summary>
    private static bool IsUnfilled(object? value) => value is null or "" || (value is IList items && items.Contains(null));
}
