namespace Veltrane.Quarn;

/// <summary>A page of the <see cref="MainWindow"/>. At most one is open, though its neighbours show during a swipe.</summary>
public abstract class MainWindowBaseScreen : Component
{
    public bool IsOpen { get; private set; }

    public void Init()
    {
        Terms.LanguageChanged += UpdateLocalization;
        OnInit();
    }

    public void Open()
    {
        if (!IsOpen)
        {
            IsOpen = true;
            OnOpen();
        }
    }

    public void Close()
    {
        if (IsOpen)
        {
            IsOpen = false;
            OnClose();
        }
    }

    public void Dispose() => OnDispose();

    /// <summary>What its menu button says while locked.</summary>
    public abstract string GetUnlockText();

    public abstract bool IsUnlocked();

    /// <summary>Whether its menu button shows a dot.</summary>
    public abstract bool IsAvailable();

    /// <summary>At every menu entry: a dot that the player has dismissed may show again.</summary>
    public virtual void ResetAvailabilityDismiss()
    {
    }

    protected virtual void UpdateLocalization()
    {
    }

    protected abstract void OnInit();

    protected virtual void OnDispose()
    {
    }

    protected abstract void OnOpen();

    protected virtual void OnClose()
    {
    }

    protected override void OnDestroy() => Terms.LanguageChanged -= UpdateLocalization;
}
