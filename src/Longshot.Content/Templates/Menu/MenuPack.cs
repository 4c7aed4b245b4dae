/*
 * Registers the menu's scene, three windows and a map for each landscape. Builders are handed over
 * rather than finished objects, so registering draws no map.
 */
using Longshot.Content.Pictures;

namespace Longshot.Content.Templates;

/// <summary>The menu's scene, windows and maps.</summary>
internal sealed class MenuPack : IContentPack
{
    public void Register()
    {
        SceneManager.Register(nameof(Orvik.Scenes.game), (int)Orvik.Scenes.game, scene =>
        {
            new GameObject("EntryPoint", scene).Add(new EntryPointMainMenu());
            new GameObject("QuitMenu", scene).Add(new QuitMenu());
        });
        ResourceStore.Register("UI/Windows/MainWindow", MainWindowTemplate.Build);
        ResourceStore.Register("UI/Windows/BossDescriptionWindow", BossCard.Build);
        ResourceStore.Register("UI/Windows/TutorialWindow", Fingers.BuildWindow);
        // The seed comes from a landscape's place in the list, starting at 1, so reordering the
        // list repaints the maps.
        foreach (var (index, (name, land)) in Landscapes.All.Index())
        {
            ResourceStore.Register($"UI/Maps/{name}", () => LocationMap.Build(land, seed: index + 1));
        }
    }
}
