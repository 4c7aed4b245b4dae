namespace Orvik;

/// <summary>Takes clicks, unless a control on the same object is not interactable.</summary>
public abstract class PointerClickBase : Component, IPointerClickHandler
{
    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (GetComponent<Selectable>() is not { Interactable: false })
        {
            Click(pointer);
        }
    }

    public abstract void Click(PointerEvent eventData);
}
