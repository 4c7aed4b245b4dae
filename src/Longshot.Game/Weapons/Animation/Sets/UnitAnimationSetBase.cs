/*
 * Turns the animation ids listed on a component into the indices and loop flags that an idle
 * player needs. Each concrete set lists ids of one enum and supplies the cast to a number, and
 * Describe builds a new array from them at each call.
 */
namespace Game.Scripts.Gameplay.Animations;

public abstract class UnitAnimationSetBase : Component, IUnitAnimationSet
{
    internal UnitAnimationPlayType _playType = UnitAnimationPlayType.RandomSingle;

    public abstract UnitAnimationType AnimationType { get; }

    public UnitAnimationPlayType PlayType => _playType;

    public abstract UnitAnimationInfo[] GetAnimationSet();

    /// <remarks>A plain loop: a query here is compiled afresh for each enumeration, at the first sight of each kind of unit.</remarks>
    protected static UnitAnimationInfo[] Describe<T>(T[] ids, Func<T, int> toIndex)
    {
        var infos = new UnitAnimationInfo[ids.Length];
        for (var i = 0; i < ids.Length; i++)
        {
            // T must be the id enum itself, since its type selects the looping table. Pistol_sit,
            // for example, becomes index 3 with IsLoop true. Order and duplicates are kept, so an
            // id listed twice is twice as likely in a random pick.
            var index = toIndex(ids[i]);
            infos[i] = new UnitAnimationInfo(index, UnitAnimationData.IsLoop(typeof(T), index));
        }

        return infos;
    }
}

public abstract class UnitWithWeaponAnimationSetBase<T> : UnitAnimationSetBase where T : struct, Enum
{
    internal T[] _animationList = [];

    public override UnitAnimationType AnimationType => UnitAnimationType.IdleAction;

    public override UnitAnimationInfo[] GetAnimationSet() => Describe(_animationList, ConvertToIndex);

    /// <summary>
    /// C# does not allow a direct cast from a type parameter to int, so each concrete set casts its
    /// own enum.
    /// </summary>
    protected abstract int ConvertToIndex(T id);
}

public sealed class UnitWithPistolAnimationSet : UnitWithWeaponAnimationSetBase<UnitWithPistolAnimationID>
{
    protected override int ConvertToIndex(UnitWithPistolAnimationID id) => (int)id;
}

public sealed class UnitWithRiffleAnimationSet : UnitWithWeaponAnimationSetBase<UnitWithRiffleAnimationID>
{
    protected override int ConvertToIndex(UnitWithRiffleAnimationID id) => (int)id;
}

/// <summary>
/// Skips the weapon base, which fixes the type to IdleAction. DialogAction makes the idle player
/// fire the dialogue trigger instead.
/// </summary>
public sealed class UnitDialogAnimationSet : UnitAnimationSetBase
{
    internal UnitDialogAnimationID[] _animtionList = [];

    public override UnitAnimationType AnimationType => UnitAnimationType.DialogAction;

    public override UnitAnimationInfo[] GetAnimationSet() => Describe(_animtionList, id => (int)id);
}
