namespace Longshot.Engine.Ui;

public class Button : Selectable, IPointerClickHandler
{
    /// <summary>For listeners added at run time; a copy starts without them.</summary>
    public event Action? Clicked;

    /// <summary>What a template binds to the click. Copies keep it, bound to their own components.</summary>
    public Action? Command { get; set; }

    /// <summary>Forgets the listeners of <see cref="Clicked"/>.</summary>
    public void RemoveAllListeners() => Clicked = null;

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (IsUsable)
        {
            PlaySound();
            Command?.Invoke();
            Clicked?.Invoke();
        }
    }
}
