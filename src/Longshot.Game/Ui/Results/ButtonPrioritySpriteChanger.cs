/*
 * Switches a button's image between a default and an accent sprite. SetType stores the type and
 * applies its sprite, and OnWake applies the stored type again. Stress is the shortcut for callers
 * that hold only the button.
 */
namespace Veltrane.Quarn;

public enum EnumPriorityType
{
    DEFAULT = 0,
    ACCENT = 1,
}

/// <summary>Gives the image on its object the plain or the stressed look of a button.</summary>
public sealed class ButtonPrioritySpriteChanger : Component
{
    public const string DefaultSpritePath = "UI/Buttons/defaultPriorityButton";
    public const string AccentSpritePath = "UI/Buttons/accentPriorityButton";

    internal EnumPriorityType _initialType;
    [Wired(Optional = true)] internal Sprite? _overridenDefaultSprite;
    [Wired(Optional = true)] internal Sprite? _overridenAccentSprite;

    /// <summary>
    /// Looked up on first use and then kept, so SetType also works before OnWake has run.
    /// </summary>
    public Image Image => field ??= GameObject.AsComponent<Image>();

    /// <summary>
    /// An override wins; the shared asset is loaded only if there is none, and then just once per
    /// component.
    /// </summary>
    public Sprite DefaultSprite => _overridenDefaultSprite ?? (field ??= Assets.Load<Sprite>(DefaultSpritePath));

    public Sprite AccentSprite => _overridenAccentSprite ?? (field ??= Assets.Load<Sprite>(AccentSpritePath));

    /// <summary>Leaves a button without a changer as it is.</summary>
    public static void Stress(Button button, bool stressed) =>
        button.GetComponentInChildren<ButtonPrioritySpriteChanger>(includeInactive: true)
            ?.SetType(stressed ? EnumPriorityType.ACCENT : EnumPriorityType.DEFAULT);

    public Sprite GetSpriteForType(EnumPriorityType type) => type == EnumPriorityType.DEFAULT ? DefaultSprite : AccentSprite;

    /// <summary>
    /// Storing the type matters when this runs before OnWake, which would otherwise put the initial
    /// look back.
    /// </summary>
    public void SetType(EnumPriorityType type) => Image.Sprite = GetSpriteForType(_initialType = type);

    protected override void OnWake() => SetType(_initialType);
}
