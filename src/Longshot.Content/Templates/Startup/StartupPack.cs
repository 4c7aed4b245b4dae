/*
 * Registers two templates: the context object, which carries the game's long-lived services, and
 * the canvas that windows open on. Both are built from the inside out: nested initialisers add the
 * inner components first, so an outer one joins its object with its references already set.
 */
using Longshot.Content.Levels;
using Longshot.Content.Records;
using Longshot.Content.Templates;

namespace Longshot.Content.Startup;

/// <summary>What the game makes before its first scene and keeps to the end.</summary>
internal sealed class StartupPack : IContentPack
{
    private const float BackgroundFadeSeconds = 0.2f;

    public void Register()
    {
        ResourceStore.Register(GameContext.TemplatePath, Context);
        ResourceStore.Register("Main/Windows", Windows);
    }

    private static GameObject Context()
    {
        var root = new GameObject(GameContext.TemplatePath);
        // Arguments are evaluated first, so the order on the root is level container, initialiser,
        // remote config, session, internet checker and then GameContext. The quality presets must
        // be in the store by then, since Require asks for them here.
        root.Add(new GameContext
        {
            gameInitializer = root.Add(new GameInitializer
            {
                qualityGroup = ResourceStore.Require<QualityPresetGroupCollection>(QualityPresets.Path),
                _customLevelContainer = root.Add(new CustomLevelContainer
                {
                    _customLevel4 = LevelCatalogue.AlternateOf(4),
                    _customLevel5 = LevelCatalogue.AlternateOf(5),
                    _customLevel6 = LevelCatalogue.AlternateOf(6),
                }),
            }),
            fbrConfigManager = RemoteConfigTemplate.AddTo(root),
            session = root.AddComponent<Session>(),
            internetChecker = root.AddComponent<InternetChecker>(),
        });
        root.AddComponent<TimeService>();
        return root;
    }

    private static GameObject Windows()
    {
        var canvas = Canvas.Create("Windows");
        var container = RectTransform.Create("Container", canvas.Transform).Stretch();
        // The background is the container's first child, so windows added after it are drawn over
        // it.
        var background = RectTransform.Create("Background", container).Stretch();
        // The black image is a raycast target on the same object as the click handler, so taps
        // beside a window land there and not on what lies below.
        return canvas.GameObject.Add(new WindowsController
        {
            _canvas = canvas,
            _windowContainer = container.GameObject,
            _background = background,
            _backgroundClicker = background.GameObject.AddComponent<ClickHandlerMediator>(),
            _backgroundController = background.GameObject.Add(new BackgroundController
            {
                _backgroundImage = background.GameObject.Add(new Image { Color = Color.Black, RaycastTarget = true }),
                _showTime = BackgroundFadeSeconds,
                _hideTime = BackgroundFadeSeconds,
            }),
        }).GameObject;
    }
}
