/*
 * Puts the game into a known state before each derived test: the constructor registers the content
 * and three scenes, makes Home the first and loads it, so a test body begins with Home active.
 * Tests record callbacks in Heard through the actions that Hear builds, and FinishTransition steps
 * the host until loading ends. StallOffer is an offer tied to Home that leads to Stall.
 */
using Longshot.Content;

namespace Longshot.Tests.Framework;

/// <summary>The real settings and panels over three empty scenes, starting in the first, without the game's start-up.</summary>
public abstract class FrameworkTest : GameTest
{
    protected const string Home = "Home";
    protected const string Away = "Away";
    protected const string Stall = "Stall";

    protected FrameworkTest()
    {
        GameContent.Register();
        OrvikSettings.settings.first_scene_name = Home;
        foreach (var (index, name) in new[] { Home, Away, Stall }.Index())
        {
            SceneManager.Register(name, 100 + index, _ => { });
        }

        SceneManager.Load(Home);
        Host.Step();
    }

    /// <summary>What the test's callbacks saw, in order.</summary>
    protected List<string> Heard { get; } = [];

    /// <summary>
    /// The word is added when the returned action runs, not when Hear is called.
    /// </summary>
    protected Action Hear(string what) => () => Heard.Add(what);

    protected void FinishTransition() => Assert.True(Host.RunUntil(() => !SceneLoaderBase.IsLoadingLevel), "The transition hangs.");

    protected void EnableAds()
    {
        AdsManager.CreateManager();
        AdsInterop.enabledAds = AdTypeFlags.Everything;
    }

    protected class StallOffer : SceneOfferBase
    {
        public override int priority => -10;

        public override bool type => false;

        public override string OfferScene => Stall;

        public override ICollection<string> ScenesList => [Home];
    }
}
