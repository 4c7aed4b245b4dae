namespace Game.Scripts.Gameplay.Animations;

public enum UnitAnimationType
{
    IdleAction = 0,
    DialogAction = 1,
}

public enum UnitAnimationPlayType
{
    RandomSingle = 0,
    RandomLoop = 1,
    ByTurn = 2,
}

public readonly record struct UnitAnimationInfo(int AnimationIndex, bool IsLoop);

/// <summary>The actions that an idle enemy chooses from, and how.</summary>
public interface IUnitAnimationSet
{
    UnitAnimationType AnimationType { get; }

    UnitAnimationPlayType PlayType { get; }

    UnitAnimationInfo[] GetAnimationSet();
}
