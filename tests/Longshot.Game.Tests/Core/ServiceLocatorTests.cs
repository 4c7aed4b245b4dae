/*
 * Checks that a service container belonging to a scene answers for its own services, turns to the
 * global container for the rest, and disappears when its scene is replaced. The lookup does not
 * work the other way: the global container can't see what a scene registered.
 */
namespace Longshot.Tests.Core;

public sealed class ServiceLocatorTests : GameTest
{
    [IsolatedFact]
    public void ASceneContainerFallsBackOnTheGlobalOneAndGoesWithItsScene()
    {
        SceneManager.Register("Level", 0, root =>
        {
            var holder = new GameObject("Services", root);
            holder.AddComponent<ServiceLocator>();
            holder.AddComponent<ServiceLocatorSceneBootstrapper>();
        });
        var scene = SceneManager.Load("Level");
        // The second string is refused with a logged error, and the first stays registered.
        var global = ServiceLocator.Global.Register("first").Register("second");
        var local = ServiceLocator.ForScene(scene).Register(new Version(1, 0)).Contains<string>(out var holdsText);

        Assert.False(holdsText);
        Assert.Equal("first", local.GetTyped<string>());
        Assert.Equal(["[ServiceManager] Service of type 'System.String' already registered."], TakeErrors());
        Assert.Throws<ArgumentException>(global.GetTyped<Version>);

        // Loading the scene again replaces it: the old scene now resolves to the global container,
        // and the new one starts without the Version.
        SceneManager.Load("Level");
        Assert.Same(global, ServiceLocator.ForScene(scene));
        Assert.Throws<ArgumentException>(ServiceLocator.ForScene(SceneManager.Active).GetTyped<Version>);
    }
}
