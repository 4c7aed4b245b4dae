/*
 * Listens for damage events while enabled and fades its images in and out on each bullet that
 * hurts an enemy.
 */
namespace Veltrane.Quarn;

/// <summary>Flashes when a bullet hits an enemy.</summary>
public sealed class CrosshairHitMarker : Component, IEventActionListener
{
    [Wired] internal Image[] images = null!;

    /// <summary>Seconds, as is <see cref="hideSpeed"/>.</summary>
    internal float showSpeed = 0.5f;

    internal float hideSpeed = 0.5f;

    public void Show()
    {
        this.KillTweens();
        // Starts from the present alpha, so a hit during a flash brightens it again without a
        // blink to zero.
        Tween.Sequence(this)
            .Append(Tween.Value(images.FirstOrDefault()?.Alpha ?? 0f, 1f, showSpeed, SetAlpha).Ease(Ease.Linear))
            .Append(Tween.Value(1f, 0f, hideSpeed, SetAlpha).Ease(Ease.Linear));
    }

    protected override void OnEnable()
    {
        EventBus.Subscribe<UnitReceiveDamageEvent>(this, OnDamage);
        SetAlpha(0f);
    }

    protected override void OnDisable()
    {
        EventBus.Unsubscribe<UnitReceiveDamageEvent>(this, OnDamage);
        this.KillTweens();
        SetAlpha(0f);
    }

    private void OnDamage(UnitReceiveDamageEvent hit)
    {
        // Adding the TRAP bit lets a party match with or without it, provided that its other bits
        // are those of GROUP_BAD.
        if ((hit.GameUnit.UnitObject.Party | EnumParty.TRAP) == EnumParty.GROUP_BAD && hit.DamageData.DamageType == EnumDamageType.BULLET)
        {
            Show();
        }
    }

    private void SetAlpha(float alpha)
    {
        foreach (var image in images)
        {
            image.Alpha = alpha;
        }
    }
}
