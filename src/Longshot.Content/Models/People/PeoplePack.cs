/*
 * Registers factories and not finished objects, so a model is built when its factory is called.
 * Each pass captures its own loop variable, so each factory keeps its own kind.
 */
namespace Longshot.Content.Models.People;

internal sealed class PeoplePack : IContentPack
{
    public void Register()
    {
        foreach (var kind in Enum.GetValues<CharacterKind>())
        {
            ResourceStore.Register(Characters.PathOf(kind), () => Characters.Build(kind).GameObject);
        }

        foreach (var (kind, alias) in Characters.Skins)
        {
            ResourceStore.Register($"Previews/{alias}", () => Mannequins.Build(kind));
        }

        foreach (var dress in Gear.Dresses.Keys)
        {
            ResourceStore.Register(Gear.PathOf(dress), () => Gear.Dress(dress));
        }
    }
}
