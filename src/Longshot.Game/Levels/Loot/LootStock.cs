namespace Veltrane.Quarn.Core;

/// <summary>A currency icon that flies across the interface into its counter.</summary>
public sealed class LootStock : LootBase
{
    [Wired] internal Image _image = null!;

    public void Init(string iconPath, Transform target, bool doJump, bool onGround, float delay, bool autoMove)
    {
        _image.Sprite = Assets.Load<Sprite>(iconPath);
        Target = target;
        TargetType = MoveTargetType.World;
        InitPayout(doJump, onGround, delay, autoMove);
        SyncCountersWhenTaken();
        OnStart();
    }
}
