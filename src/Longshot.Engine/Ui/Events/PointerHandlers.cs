namespace Longshot.Engine.Ui;

/// <summary>A press goes to the nearest object, from the graphic hit upwards, that has an enabled handler of any of these kinds.</summary>
public interface IPressHandler;

public interface IPointerDownHandler : IPressHandler
{
    void OnPointerDown(PointerEvent pointer);
}

public interface IPointerUpHandler : IPressHandler
{
    /// <summary>Comes to the pressed object wherever the pointer is by then, or early if another object's drag takes the press.</summary>
    void OnPointerUp(PointerEvent pointer);
}

public interface IPointerClickHandler : IPressHandler
{
    /// <summary>A press and a release on the same object, with no drag between.</summary>
    void OnPointerClick(PointerEvent pointer);
}

/// <summary>A drag goes to the nearest handler, from the graphic hit upwards, that accepts its direction.</summary>
public interface IDragHandler
{
    bool AcceptsDrag(Vector2 movement) => true;

    void OnBeginDrag(PointerEvent pointer)
    {
    }

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer)
    {
    }
}

public interface IWheelHandler
{
    /// <param name="notches">Positive is away from the user.</param>
    void OnWheel(float notches);
}
