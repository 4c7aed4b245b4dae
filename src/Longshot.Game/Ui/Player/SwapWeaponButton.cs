/*
 * Lets the player step through the level's weapon types, one per click. OnEnable reads the types
 * from the level's configuration and decides whether swapping is possible at all; _canShow keeps
 * that answer, and Show obeys it. A click gives the player the next type and hides the button,
 * which returns when CompleteSwapWeaponEvent arrives.
 */
namespace Veltrane.Quarn;

/// <summary>Cycles through the weapon types of the level. It sits on a parent of its button, which it hides and shows.</summary>
public sealed class SwapWeaponButton : Component, IEventActionListener
{
    private static readonly EnumItemType[] _possibleWeaponTypes =
        [EnumItemType.PISTOL, EnumItemType.SNIPER_RIFLE, EnumItemType.ASSAULT_RIFLE];

    [Wired] internal Button button = null!;
    [Wired] internal Image weaponIcon = null!;
    [Wired] internal GameObject _tutorialFinger = null!;
    internal List<WeaponIconByType> weaponIconByTypes = [];

    private List<EnumItemType> _swapWeaponTypesOnCurrentLevel = [];
    /// <summary>
    /// Holds back Show, not Hide. It is cleared by HideAndBlock or an unsuitable level, and set
    /// again by RemoveBlock, AddCanSwapWeaponType or the next OnEnable.
    /// </summary>
    private bool _canShow = true;

    public event Action? OnClick;

    public Button Button => button;

    // Looked up at need: the window is made before the level's root is registered, and outlives it.
    private static PlayerUnit? Player
    {
        get
        {
            var services = ServiceLocator.Global.Contains<LevelRoot>(out var hasLevel);
            return hasLevel ? services.GetTyped<LevelRoot>().PlayerUnit : null;
        }
    }

    public void Show()
    {
        // Without a level there is no player to take the icon from, so the call leaves the button
        // as it is.
        if (_canShow && Player is { } player)
        {
            button.GameObject.Show();
            SetIcon(player.GetCurrentWeaponType);
        }
    }

    public void Hide() => button.GameObject.Hide();

    public void SetInteractable(bool interactable) => button.Interactable = interactable;

    public void HideAndBlock()
    {
        _canShow = false;
        Hide();
    }

    public void RemoveBlock() => _canShow = true;

    public void AddCanSwapWeaponType(EnumItemType type)
    {
        _swapWeaponTypesOnCurrentLevel.AddUnique(type);
        _canShow = true;
    }

    public void ShowTutorialFinger(bool show) => _tutorialFinger.SetActive(show);

    /// <summary>
    /// The entry is a struct, so a type missing from the list yields a default entry and a null
    /// sprite rather than an exception.
    /// </summary>
    public void SetIcon(EnumItemType type) => weaponIcon.Sprite = weaponIconByTypes.Find(entry => entry.Type == type).Sprite;

    protected override void OnWake()
    {
        EventBus.Subscribe<CompleteSwapWeaponEvent>(this, _ => Show());
        button.Clicked += Swap;
    }

    protected override void OnEnable()
    {
        // A copy, so that AddCanSwapWeaponType does not alter the level's configuration. A missing
        // level or list gives an empty one.
        _swapWeaponTypesOnCurrentLevel = [.. GameContext.Instance.CurrentConfLevel?.weponsTypes ?? []];
        // Swapping needs at least two types, and one type outside the possible ones rules it out
        // for the whole level.
        _canShow = _swapWeaponTypesOnCurrentLevel.Count > 1 && _swapWeaponTypesOnCurrentLevel.TrueForAll(_possibleWeaponTypes.Contains);
        if (!_canShow)
        {
            Hide();
        }
    }

    protected override void OnDestroy() => EventBus.UnsubscribeAllActions(this);

    private void Swap()
    {
        if (Player is not { CanChangeWeapon: true } player)
        {
            return;
        }

        OnClick?.Invoke();
        var types = _swapWeaponTypesOnCurrentLevel;
        // Wraps around: with two types and the second in hand, (1 + 1) % 2 = 0 picks the first. A
        // current type that is not listed has index -1 and also leads to the first.
        player.SetWeapon(types[(types.IndexOf(player.GetCurrentWeaponType) + 1) % types.Count]);
        Hide();
    }

    internal readonly record struct WeaponIconByType(EnumItemType Type, Sprite? Sprite);
}
