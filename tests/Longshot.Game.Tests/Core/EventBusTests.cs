/*
 * Tests what the event bus does when handlers change subscriptions, fail or are dropped while an
 * event is being delivered. The test object is itself the listener, and handlers write to one
 * list, whose content shows who ran and in which order.
 */
namespace Longshot.Tests.Core;

public sealed class EventBusTests : GameTest, IEventActionListener
{
    private readonly List<string> _heard = [];

    [IsolatedFact]
    public void ChangesDuringADeliverySilenceAtOnceButSubscribeAfterTheOutermost()
    {
        EventBus.Subscribe<int>(this, Reorganise);
        EventBus.Subscribe<int>(this, Dropped);
        EventBus.Subscribe<string>(this, _heard.Add);

        EventBus.Fire(1);
        EventBus.Fire(2);

        Assert.Equal(["nested", "late 2"], _heard);
        Assert.DoesNotContain(Host.Log, entry => entry.Level == LogLevel.Warning);

        void Dropped(int number) => _heard.Add("dropped");

        void Reorganise(int number)
        {
            // Unsubscribing works at once, so Dropped does not run even in this delivery. New int
            // handlers wait until the outermost Fire returns, so Fire(0) finds none, while the
            // existing string handler hears "nested" immediately. Only Fire(2) reaches the late
            // one.
            EventBus.Unsubscribe<int>(this, Reorganise);
            EventBus.Unsubscribe<int>(this, Dropped);
            EventBus.Subscribe<int>(this, later => _heard.Add($"late {later}"));
            EventBus.Subscribe<int>(this, Dropped);
            EventBus.Unsubscribe<int>(this, Dropped);
            EventBus.Fire("nested");
            EventBus.Fire(0);
        }
    }

    [IsolatedFact]
    public void AFailingOrDuplicateHandlerIsLoggedAndDisturbsNobody()
    {
        // Subscribed first, so the exception comes before the working handler has had its turn.
        EventBus.Subscribe<string>(this, _ => throw new InvalidOperationException());
        EventBus.Subscribe<string>(this, _heard.Add);
        EventBus.Subscribe<string>(this, _heard.Add);

        EventBus.Fire("once");

        Assert.Equal(["once"], _heard);
        Assert.Collection(
            TakeErrors(),
            error => Assert.EndsWith("is already subscribed to event: String", error),
            error => Assert.StartsWith("[EventBus] Error was caught while invoking delegates: ", error));
    }

    [IsolatedFact]
    public void DroppingAListenerTakesItsPendingSubscriptionsToo()
    {
        EventBus.Subscribe<int>(this, _ =>
        {
            _heard.Add("number");
            // Still pending when the next line drops the listener, so it must be discarded and not
            // added after the delivery.
            EventBus.Subscribe<string>(this, _heard.Add);
            EventBus.UnsubscribeAllActions(this);
        });

        EventBus.Fire(1);
        EventBus.Fire(2);
        EventBus.Fire("text");

        Assert.Equal(["number"], _heard);
    }
}
