/*
 * Builds a level template with advertising boards, instantiates it twice and checks which objects
 * stay active and which manager becomes the shared instance. A recording double replaces the
 * device's board service, so its camera, consent and start balance can be read back. The double
 * and the consent are set before the levels exist, because the managers start the service by
 * themselves as they come up.
 */
using Game;

namespace Longshot.Tests.Services;

public sealed class AdBoardTests : StateTest
{
    [IsolatedFact]
    public void ALevelsBoardsAreOffAsItWakesAndTheFirstManagerStartsTheServiceWithTheAdConsent()
    {
        StartServices();
        var boards = new RecordingBoards();
        Device.AdBoards = boards;
        Device.Ads.Consent = AdConsent.Accepted;
        var template = Templates.Build(() =>
        {
            var level = new GameObject("Level");
            var hide = Child(level, "Boards").AddComponent<HideGadsmeAds>();
            hide.banners = [Child(level, "Board 1"), Child(level, "Board 2")];
            var activator = level.AddComponent<GadsmeInLevelActivator>();
            (activator.hideGadsmeAds, activator.gadsmeHolder) = (hide, Child(level, "Holder"));
            level.AddComponent<GadsmeAdsManager>()._initOnStart = true;
            return level;
        });

        var first = template.Instantiate();
        var second = template.Instantiate();
        Host.Step();

        // The children are the boards object, both banners and the holder, and the first copy must
        // have them all inactive.
        Assert.All(first.Transform.Children, child => Assert.False(child.GameObject.ActiveSelf));
        Assert.Same(first.GetComponent<GadsmeAdsManager>(), GadsmeAdsManager.instance);
        // Starts is a balance, raised by Initialize and lowered by Terminate, so 2 means two more
        // starts than stops.
        Assert.Equal((2, true), (boards.Starts, boards.Consent));
        Assert.Same(Camera.Main, boards.Camera);
        // The second copy has a manager component or none, but either way it must not have
        // replaced the first one as the instance.
        Assert.NotSame(GadsmeAdsManager.instance, second.GetComponent<GadsmeAdsManager>());
    }

    private static GameObject Child(GameObject parent, string name)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent.Transform);
        return child;
    }

    private sealed class RecordingBoards : IAdBoards
    {
        public Camera? Camera { get; set; }

        public bool Consent { get; set; }

        public int Starts { get; private set; }

        public void Initialize() => Starts++;

        public void Terminate() => Starts--;
    }
}
