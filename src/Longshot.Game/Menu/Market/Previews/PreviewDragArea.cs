namespace Veltrane.Quarn;

/// <summary>Keeps drags that turn a model from the carousel around it, which would take them for swipes.</summary>
public sealed class PreviewDragArea : Component, IDragHandler
{
    public bool AcceptsDrag(Vector2 movement) => true;

    public void OnBeginDrag(PointerEvent pointer)
    {
    }

    public void OnDrag(PointerEvent pointer)
    {
    }

    public void OnEndDrag(PointerEvent pointer)
    {
    }
}
