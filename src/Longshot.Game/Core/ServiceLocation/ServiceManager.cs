/*
 * Maps each type to one service for a ServiceLocator. Both Register overloads end in Add, which
 * keeps the first entry. Get throws for a missing type, whereas a duplicate registration or a
 * failed Unregister is only logged, so call chains continue.
 */
using System.Diagnostics.CodeAnalysis;

namespace Game.Scripts.Common.ServiceLocation;

/// <summary>The services of one container: at most one for each type.</summary>
public sealed class ServiceManager
{
    private const string c_serviceAlreadyRegisteredMsg = "Service of type '{0}' already registered.";
    private const string c_serviceIsNotRegisteredMsg = "Service of type '{0}' is not registered.";

    private readonly Dictionary<Type, object> m_services = [];

    public int ServiceCount => m_services.Count;

    public IEnumerable<KeyValuePair<Type, object>> Services => m_services;

    /// <summary>
    /// The key is the static type: registering an object as an interface makes it available under
    /// that interface, not under its own class.
    /// </summary>
    public ServiceManager Register<T>(T service) where T : class => Add(typeof(T), service);

    public ServiceManager Register(Type type, object service)
    {
        // IsClass is false for interfaces, so both tests are needed; structs and enums fail both.
        if (!type.IsClass && !type.IsInterface)
        {
            throw new ArgumentException("Structs as services are unsupported!", nameof(service));
        }

        // Checked here because the compiler can't relate a Type to an object, and the generic
        // lookups later cast to the key's type. A null service fails the test too.
        return type.IsInstanceOfType(service)
            ? Add(type, service)
            : throw new ArgumentException("Type of service does not match type of service interface!", nameof(service));
    }

    /// <summary>
    /// A missing key gives null, which the cast lets through and the comparison turns into false.
    /// </summary>
    public bool TryGet<T>([NotNullWhen(true)] out T? service) where T : class =>
        (service = (T?)m_services.GetValueOrDefault(typeof(T))) is not null;

    public bool TryGet(Type type, [NotNullWhen(true)] out object? service) => m_services.TryGetValue(type, out service);

    public T Get<T>() where T : class => (T)Get(typeof(T));

    public object Get(Type type) =>
        TryGet(type, out var service) ? service : throw new ArgumentException(string.Format(c_serviceIsNotRegisteredMsg, type.FullName));

    public bool Contains<T>() => m_services.ContainsKey(typeof(T));

    public ServiceManager Unregister<T>()
    {
        if (!m_services.Remove(typeof(T)))
        {
            Report(c_serviceIsNotRegisteredMsg, typeof(T));
        }

        return this;
    }

    public ServiceManager TryUnregister<T>() => TryUnregister<T>(out _);

    /// <summary>
    /// Reports through the out value whether an entry was removed, and logs nothing.
    /// </summary>
    public ServiceManager TryUnregister<T>(out bool removed)
    {
        removed = m_services.Remove(typeof(T));
        return this;
    }

    private static void Report(string format, Type type) => EngineLog.Error("[ServiceManager] " + string.Format(format, type.FullName));

    private ServiceManager Add(Type type, object service)
    {
        // TryAdd leaves an existing entry untouched, so replacing a service takes an Unregister
        // first.
        if (!m_services.TryAdd(type, service))
        {
            Report(c_serviceAlreadyRegisteredMsg, type);
        }

        return this;
    }
}
