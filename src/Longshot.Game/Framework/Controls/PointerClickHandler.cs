/*
 * Turns the clicks that the base class lets through into an event, so that code can attach actions
 * to an object without writing a subclass.
 */
namespace Orvik;

public class PointerClickHandler : PointerClickBase
{
    public event Action<PointerEvent>? click;

    /// <summary>The object's handler, which is added if it has none.</summary>
    public static PointerClickHandler On(GameObject target) =>
        target.GetComponent<PointerClickHandler>() ?? target.AddComponent<PointerClickHandler>();

    /// <summary>
    /// Returns the handler itself so that calls can be chained; an action added twice runs twice.
    /// </summary>
    public PointerClickHandler OnClick(Action<PointerEvent> action)
    {
        click += action;
        return this;
    }

    public override void Click(PointerEvent eventData) => click?.Invoke(eventData);
}
