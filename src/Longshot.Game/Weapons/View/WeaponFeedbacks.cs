namespace Game.Scripts.Weapons;

/// <summary>The kick of one type of weapon: <c>Angle</c> times <c>Power</c> degrees upwards, with its times in seconds.</summary>
public readonly record struct WeaponRecoilFeedbackData(
    EnumItemType ItemType, float Power, float Angle, float RecoilDuration, float WaitToReturnDuration, float ReturnDuration);

/// <summary>Kicks the player's view with each shot.</summary>
public sealed class WeaponFeedbacks : Component
{
    internal List<WeaponRecoilFeedbackData> weaponRecoilFeedbacksData = [];

    private Sequence? _rotSeq;
    private Wiggle? _wiggle;

    /// <summary>A type without an entry leaves a running kick alone.</summary>
    public void RecoilFeedbackByItemType(EnumItemType type)
    {
        if (weaponRecoilFeedbacksData.FindIndex(entry => entry.ItemType == type) is not (>= 0 and var index))
        {
            return;
        }

        var kick = weaponRecoilFeedbacksData[index];
        _rotSeq?.Kill();
        _rotSeq = Tween.Sequence(this)
            .Append(Transform.TweenLocalRotate(Vector3.Left * (kick.Angle * kick.Power), kick.RecoilDuration))
            .AppendInterval(kick.WaitToReturnDuration)
            .Append(Transform.TweenLocalRotate(Vector3.Zero, kick.ReturnDuration))
            .Ease(Ease.OutQuad);
    }

    public void EnableWiggle() => SetWiggle(true);

    public void DisableWiggle() => SetWiggle(false);

    protected override void OnDestroy() => this.KillTweens();

    private void SetWiggle(bool on) => (_wiggle ??= GameObject.GetComponentInChildren<Wiggle>())?.Enabled = on;
}
