/*
 * Pairs a crosshair's type with the items it serves, the two things CrosshairsController matches
 * on.
 */
namespace Veltrane.Quarn;

public abstract class Crosshair : Component
{
    internal List<EnumItemType> possibleWeapons = [];

    public virtual IReadOnlyList<EnumItemType> PossibleWeapons => possibleWeapons;

    public abstract CrosshairType CrosshairType { get; }

    public abstract void SetColor(Color color);
}
