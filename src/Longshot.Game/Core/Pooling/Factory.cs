/*
 * Defines a base class whose subclasses decide how a product of type T is made, with a small
 * example.
 */
namespace Veltrane.Quarn.Core;

public abstract class Factory<T>
{
    public abstract T Create();
}

/// <summary>The smallest example of a <see cref="Factory{T}"/>.</summary>
public sealed class ConcreteFactory : Factory<ConcreteProduct>
{
    public override ConcreteProduct Create() => new();
}

public sealed class ConcreteProduct
{
    /// <summary>
    /// Drawn once per product, so GetId keeps returning the same text.
    /// </summary>
    private readonly string _id = Device.NewGuid().ToString();

    public string GetId() => _id;
}
