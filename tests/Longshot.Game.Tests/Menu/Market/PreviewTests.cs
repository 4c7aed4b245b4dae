/*
 * Checks the model preview of the market: turning it by a drag, its size, a model and fitting
 * texts for each offer, and what survives a change of scene. The tests open the market, act
 * through the pointer or the section calls and then look at the stage of the active section or at
 * the textures its cameras draw to.
 */
namespace Longshot.Tests.Menu;

public sealed class PreviewTests : MarketTest
{
    [IsolatedFact]
    public void ADragTurnsTheModelInsteadOfThePageAndItSwingsBack()
    {
        OpenMarket();
        var (turntable, from) = (Stage.Previewer.Transform, Middle(Market._previewImage));
        Host.Hold(from);
        Host.Step();
        // Read after the press has had a frame, so the drag is measured from the angle at which
        // the model was caught.
        var start = turntable.Rotation;
        Host.Hold(from - new Vector2(300f, 0f));
        Host.Run(0.5f);
        // A drag of 300 pixels to the left turns the model the positive way by 300 times the
        // stage's multiplier.
        Assert.Equal(0f, Quaternion.Angle(start * Quaternion.Euler(0f, 300f * Stage._dragRotateMultiplier, 0f), turntable.Rotation), 0.2f);

        Host.Release();
        Host.Run(0.98f);
        // About a second after release the model is back where it was caught. It then turns on by
        // itself, 90° in 1.25 s or 72° a second, hence the wider tolerance below.
        Assert.Equal(0f, Quaternion.Angle(start, turntable.Rotation), 2f);
        Host.Run(1.25f);
        Assert.Equal(90f, Quaternion.Angle(start, turntable.Rotation), 4f);
        // The same drag over the page itself could have changed the screen; it must still be
        // number 1.
        Assert.Equal(1, Main.GetActiveScreen());
    }

    [IsolatedFact]
    public void AModelIsTheSameSizeWhateverTheAngleAtWhichItWasChosen()
    {
        OpenMarket();
        var scale = Stage.Previewer.PreviewObject!.Transform.LocalScale.X;
        Tap(Card(Rifle)._button);
        // The turntable moves on during this wait, so the first model is chosen again at another
        // angle than at the start.
        Host.Run(0.6f);
        Tap(Card(Starter)._button);
        // Single also proves that the previous models have left the turntable.
        Assert.Equal(scale, Assert.Single(Stage.Previewer.Transform.Children).LocalScale.X, 0.001f);
    }

    [IsolatedTheory]
    [InlineData("English")]
    [InlineData("Russian")]
    public void EveryOfferHasAModelAndTextsThatFit(string language)
    {
        OpenMarket();
        Terms.CurrentLanguage = language;
        List<string> overflowing = [];
        foreach (var (index, pair) in Market.Pairs.Index())
        {
            Market.OpenSectionByIndex(index);
            foreach (var (place, card) in pair.SectionView.Cards.Index())
            {
                pair.SectionView._scroll.HorizontalNormalizedPosition = place / (pair.SectionView.Cards.Count() - 1f);
                Tap(card._button);
                Assert.Equal(Terms.Find(card.Offer.Item.name), card._itemName.Value);
                Assert.NotEmpty(Stage.Previewer.PreviewObject!.GetComponentsInChildren<MeshRenderer>());
                // Collected over the whole market and checked once at the end, so a single failure
                // names each text that does not fit.
                overflowing.AddRange(Market.GetComponentsInChildren<Text>().Where(text => text.Overflows).Select(text => text.Value));
            }
        }

        Assert.Empty(overflowing.Distinct());
    }

    [IsolatedFact]
    public void StagesAndCurrencyCamerasOutliveTheScene()
    {
        OpenMarket();
        var (first, second, money) = (new RawImage(), new RawImage(), Configs.Get<ConfStock>("stocks/money"));
        first.LoadStockIcon(money);
        Main.SetScreen<MainWindowMapScreen>();
        Host.Run(1f);
        // Replaces the menu's scene while the first image still holds its texture.
        SceneManager.Load(nameof(Orvik.Scenes.game));
        Host.Run(2f);

        second.LoadStockIcon(money);
        // The second image gets the very texture made before the change of scene, so the icon is
        // shared and not drawn anew for each image.
        Assert.Same(Assert.IsType<RenderTexture>(first.Texture), second.Texture);
        Assert.Contains(Camera.All, camera => camera.TargetTexture == first.Texture);
        Assert.All(Market.Pairs, pair => Assert.NotNull(pair.SectionView.Previewer));
    }
}
