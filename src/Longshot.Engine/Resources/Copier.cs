using System.Reflection;
using System.Runtime.CompilerServices;

namespace Longshot.Engine;

/// <summary>Makes one deep copy of an object tree.</summary>
/// <remarks>
/// A copied component is newly constructed, then given its source's public and internal fields, its properties that have such a
/// setter and a compiler-made field, and whatever is marked <see cref="WiredAttribute"/> or <see cref="CopiedAttribute"/>.
/// References into the tree lead into the copy; objects outside it and every <see cref="Asset"/> are shared; collections and plain
/// data are cloned. A delegate bound to a component of the tree is bound to that component's copy.
/// </remarks>
internal sealed class Copier
{
    private static readonly Dictionary<Type, bool> SharedTypes = [];

    private static readonly Func<object, object> ShallowClone =
        typeof(object).GetMethod(nameof(MemberwiseClone), BindingFlags.Instance | BindingFlags.NonPublic)!
            .CreateDelegate<Func<object, object>>();

    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Source, Component Copy)> _components = [];

    /// <returns>A tree that is not placed yet and has had no callbacks.</returns>
    public static GameObject Copy(GameObject source, bool asTemplate)
    {
        var copier = new Copier();
        var root = copier.CopyStructure(source, asTemplate);
        foreach (var (from, to) in copier._components)
        {
            copier.CopyFields(from, to);
        }

        return root;
    }

    /// <summary>
    /// Looks up ahead, for every kind of object in <paramref name="template"/>, what a copy reads and writes, so that the first copy
    /// made in a fight finds it ready. Reading each field once also readies the reflection that copying it goes through.
    /// </summary>
    public static void Plan(GameObject template)
    {
        HashSet<object> seen = new(ReferenceEqualityComparer.Instance);
        foreach (var component in template.GetComponentsInChildren<Component>(includeInactive: true))
        {
            PlanFields(component, seen);
        }
    }

    private static void PlanFields(object owner, HashSet<object> seen)
    {
        foreach (var field in AuthoredFields.Of(owner.GetType()))
        {
            if (!IsShared(field.FieldType) && field.GetValue(owner) is { } value && !IsShared(value.GetType()) && seen.Add(value))
            {
                switch (value)
                {
                    case EngineObject or Delegate or IDictionary:
                        break;
                    case Array array when !IsShared(array.GetType().GetElementType()!):
                        foreach (var item in array)
                        {
                            if (item is not (null or EngineObject) && !IsShared(item.GetType()) && seen.Add(item))
                            {
                                PlanFields(item, seen);
                            }
                        }

                        break;
                    case Array:
                        break;
                    case var _ when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(HashSet<>):
                        break;
                    default:
                        PlanFields(value, seen);
                        break;
                }
            }
        }
    }

    private static bool IsShared(Type type)
    {
        if (!SharedTypes.TryGetValue(type, out var shared))
        {
            SharedTypes[type] = shared = type.IsPrimitive || type.IsEnum || type == typeof(string)
                || type.IsAssignableTo(typeof(Asset)) || type.IsAssignableTo(typeof(MemberInfo)) || type == typeof(Scene)
                || (type.IsValueType && AuthoredFields.Of(type).All(field => IsShared(field.FieldType)));
        }

        return shared;
    }

    private GameObject CopyStructure(GameObject source, bool asTemplate)
    {
        var copy = new GameObject(source.Name, (Transform)Construct(source.Transform), asTemplate);
        copy.CopySettings(source);
        _copies[source] = copy;
        for (var i = 1; i < source.Components.Count; i++)
        {
            copy.Attach(Construct(source.Components[i]));
        }

        foreach (var child in source.Transform.ChildSpan)
        {
            CopyStructure(child.GameObject, asTemplate).Transform.Link(copy.Transform);
        }

        return copy;
    }

    private Component Construct(Component source)
    {
        var copy = (Component)Activator.CreateInstance(source.GetType(), nonPublic: true)!;
        _copies[source] = copy;
        _components.Add((source, copy));
        return copy;
    }

    private void CopyFields(object from, object to)
    {
        foreach (var field in AuthoredFields.Of(from.GetType()))
        {
            field.SetValue(to, CopyValue(field.GetValue(from)));
        }
    }

    private object? CopyValue(object? value)
    {
        if (value is null || IsShared(value.GetType()))
        {
            return value;
        }

        if (_copies.TryGetValue(value, out var known))
        {
            return known;
        }

        return value switch
        {
            EngineObject => value,
            Delegate callback => Delegate.Combine([.. callback.GetInvocationList().Select(Rebind)]),
            Array array => CopyArray(array),
            IDictionary map => CopyMap(map),
            _ when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(HashSet<>) => CopySet(value),
            _ => CopyData(value),
        };
    }

    private Delegate Rebind(Delegate callback)
    {
        if (callback.Target is not { } target)
        {
            return callback;
        }

        if (target.GetType().IsDefined(typeof(CompilerGeneratedAttribute)) && AuthoredFields.Of(target.GetType()).Length == 0)
        {
            return callback;
        }

        // The target may be a closure: cloning it remaps what it captured.
        return Delegate.CreateDelegate(callback.GetType(), CopyValue(target), callback.Method);
    }

    private Array CopyArray(Array source)
    {
        var copy = (Array)source.Clone();
        _copies[source] = copy;
        if (!IsShared(source.GetType().GetElementType()!))
        {
            for (var i = 0; i < source.Length; i++)
            {
                copy.SetValue(CopyValue(source.GetValue(i)), i);
            }
        }

        return copy;
    }

    // Hashed collections are refilled rather than cloned, since remapped keys hash differently.
    private IDictionary CopyMap(IDictionary source)
    {
        var copy = (IDictionary)NewWithSameComparer(source);
        foreach (DictionaryEntry entry in source)
        {
            copy[CopyValue(entry.Key)!] = CopyValue(entry.Value);
        }

        return copy;
    }

    private object CopySet(object source)
    {
        var copy = NewWithSameComparer(source);
        var add = source.GetType().GetMethod(nameof(HashSet<>.Add))!;
        foreach (var item in (IEnumerable)source)
        {
            add.Invoke(copy, [CopyValue(item)]);
        }

        return copy;
    }

    private object NewWithSameComparer(object source) =>
        _copies[source] = Activator.CreateInstance(source.GetType(), source.GetType().GetProperty("Comparer")!.GetValue(source))!;

    private object CopyData(object source)
    {
        var copy = ShallowClone(source);
        _copies[source] = copy;
        CopyFields(source, copy);
        return copy;
    }
}
