/*
 * Picks the reaction a worn piece plays when used up, by its DressType; a type with no case of its
 * own gets an action that does nothing.
 */
namespace Veltrane.Quarn;

public interface IDressActionFactory
{
    DressActionBase GetAction(Dress dress);
}

public sealed class DressActionFactory : IDressActionFactory
{
    public DressActionBase GetAction(Dress dress) => dress.ProtoDress.DressType switch
    {
        DressType.ExplosiveKevlar => new KevlarExplosionDressAction(dress),
        DressType.Helmet => new HelmetDressAction(dress),
        DressType.Kevlar => new KevlarDressAction(dress),
        _ => new EmptyDressAction(dress),
    };
}
