/*
 * Keeps a list of tags for each tagged object in a weak table. Ensure returns the tag already held
 * or creates one, Exists looks it up and Del removes it. The first tag on an object also
 * subscribes Forget to the object's destruction, which drops the whole list.
 */
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Veltrane.Quarn;

/// <summary>Attaches tags to objects, at most one of each exact class. They last until removed, or until the object is destroyed.</summary>
public static class TagService
{
    // Weak, because an object that was never active is destroyed without notice.
    private static readonly ConditionalWeakTable<GameObject, List<TagContainer>> _tagMap = [];

    public static T Ensure<T>(GameObject target) where T : class, ITag, new()
    {
        if (Exists<T>(target, out var tag))
        {
            return tag;
        }

        if (!_tagMap.TryGetValue(target, out var tags))
        {
            // Subscribing here, with the new list, ties one subscription to each list. Del leaves
            // an emptied list in the table, so tagging the object again doesn't subscribe twice.
            _tagMap.Add(target, tags = []);
            var observer = target.GetComponent<IGameObjectLifeCycleObserver>() ?? target.AddComponent<LifeCycleObserver>();
            observer.OnDestroyed += Forget;
        }

        tag = new T();
        tags.Add(new TagContainer(typeof(T), tag));
        return tag;
    }

    public static bool Exists<T>(GameObject target) where T : class, ITag => Exists<T>(target, out _);

    public static bool Exists<T>(GameObject target, [NotNullWhen(true)] out T? tag) where T : class, ITag
    {
        // Find yields a default container when nothing matches, and its Tag is null. Types must be
        // equal, so asking for a base class doesn't find a derived tag.
        tag = _tagMap.TryGetValue(target, out var tags) ? (T?)tags.Find(static held => held.Type == typeof(T)).Tag : null;
        return tag is not null;
    }

    public static void Del<T>(GameObject target) where T : class, ITag
    {
        if (_tagMap.TryGetValue(target, out var tags))
        {
            tags.RemoveAll(static held => held.Type == typeof(T));
        }
    }

    private static void Forget(IGameObjectLifeCycleObserver observer)
    {
        observer.OnDestroyed -= Forget;
        _tagMap.Remove(observer.GameObject);
    }

    private readonly record struct TagContainer(Type Type, ITag Tag);
}
