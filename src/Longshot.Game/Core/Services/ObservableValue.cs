/*
 * Stores a value and pushes it to a list of observers, which Subscribe extends and the returned
 * subscription shortens. Assigning an equal value notifies nobody.
 */
namespace Veltrane.Quarn.Core;

/// <summary>A value that tells each observer what it is on subscribing, and again at every change.</summary>
public sealed class ObservableValue<T>(T initial) : IObservable<T>
{
    private readonly List<IObserver<T>> _observers = [];

    public T Value
    {
        get;
        set
        {
            if (!EqualityComparer<T>.Default.Equals(field, value))
            {
                field = value;
                // Loops over a copy, so an observer may subscribe or dispose while being notified.
                // The field is already set, so reading Value gives the new one.
                _observers.ToList().ForEach(observer => observer.OnNext(value));
            }
        }
    } = initial;

    public IDisposable Subscribe(IObserver<T> observer)
    {
        _observers.Add(observer);
        observer.OnNext(Value);
        return new Subscription(_observers, observer);
    }

    private sealed class Subscription(List<IObserver<T>> observers, IObserver<T> observer) : IDisposable
    {
        public void Dispose() => observers.Remove(observer);
    }
}
