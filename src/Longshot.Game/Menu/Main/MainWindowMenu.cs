/*
 * Turns taps on the buttons into page requests to the carousel, and the carousel's page changes
 * into a highlighted button and an OnScreenChanged event. The highlight therefore follows the
 * page, whether a tap or a swipe brought it up. While the map tutorial runs, the buttons take no
 * taps.
 */
using Game.Tutorial;

namespace Veltrane.Quarn;

/// <summary>The row of buttons under the carousel of screens, one to a page.</summary>
public sealed class MainWindowMenu : Component
{
    [Wired] internal Carousel _screensScroll = null!;
    [Wired] internal MainWindowMenuButton[] _buttons = null!;

    public event Action<int>? OnScreenChanged;

    public IReadOnlyList<MainWindowMenuButton> Buttons => _buttons;

    /// <summary>Reports the starting page before it returns.</summary>
    public void Init()
    {
        foreach (var (index, button) in _buttons.Index())
        {
            // Sets MyButton, which EnableButton and DisableButton rely on.
            button.Init();
            button.SetOnClickAction(() => SetActiveScreen(index, force: false));
        }

        _screensScroll.Initialize();
        // Subscribed before GoTo, so that the starting page is highlighted and reported.
        // SetActiveScreen would not do here: it skips the page that is already current, and it
        // vibrates.
        _screensScroll.PageChanged += OnScreensScrolled;
        _screensScroll.GoTo(_screensScroll.StartingPage);
    }

    /// <summary>Does nothing for the current page, whatever <paramref name="force"/> says.</summary>
    public void SetActiveScreen(int index, bool force)
    {
        if (index != GetActiveScreen())
        {
            Core.Vibration.VibrateMedium();
            _screensScroll.GoTo(index);
        }
    }

    public int GetActiveScreen() => _screensScroll.CurrentPage;

    public void SetUnlockState(int i, bool isUnlocked)
    {
        if (isUnlocked)
        {
            _buttons[i].Unlock();
        }
        else
        {
            _buttons[i].Lock();
        }
    }

    public void SetAvailability(int index, bool state)
    {
        // An index without a button is ignored here, whereas GetMenuButtonTransform throws: with
        // four buttons, 4 is out of range.
        if (_buttons.HasIndex(index))
        {
            _buttons[index].SetAvailable(state);
        }
    }

    public void EnableButton() => Array.ForEach(_buttons, button => button.MyButton.Interactable = true);

    public void DisableButton() => Array.ForEach(_buttons, button => button.MyButton.Interactable = false);

    public Transform GetMenuButtonTransform(int idx) => _buttons.HasIndex(idx)
        ? _buttons[idx].Transform
        : throw new IndexOutOfRangeException($"Try get menu button with index {idx}. Buttons count {_buttons.Length}");

    protected override void OnEnable()
    {
        // These events belong to the type, not to an object, so OnDisable must remove the handlers
        // or they would keep this menu alive.
        MapWindowTutorial.OnStartTutorial += DisableButton;
        MapWindowTutorial.OnEndTutorial += EnableButton;
    }

    protected override void OnDisable()
    {
        MapWindowTutorial.OnStartTutorial -= DisableButton;
        MapWindowTutorial.OnEndTutorial -= EnableButton;
    }

    private void OnScreensScrolled(int index)
    {
        for (var i = 0; i < _buttons.Length; i++)
        {
            if (i == index)
            {
                _buttons[i].Activate();
            }
            else
            {
                _buttons[i].Disable();
            }
        }

        OnScreenChanged?.Invoke(index);
    }
}
