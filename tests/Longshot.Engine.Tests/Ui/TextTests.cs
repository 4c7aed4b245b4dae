namespace Longshot.Engine.Tests.Ui;

public sealed class TextTests : UiTest
{
    [IsolatedFact]
    public void TagsTakeNoRoomAndAnythingElseInBracketsIsText()
    {
        (string Rich, string Plain)[] cases =
        [
            ("<color=red>a<color=#00FF00>b</color></color><u>c</u><link=\"x\">d</link>", "abcd"),
            ("1 < 2 > 0 <i>", "1 < 2 > 0 <i>"),
            ("<color=nonsense>a<", "<color=nonsense>a<"),
            ("5<sprite=3></color>", "5"),
        ];
        foreach (var (rich, plain) in cases)
        {
            var literal = Label(plain, 0f, 0f);
            // The expected text contains brackets itself, so it must be measured literally.
            literal.IsRich = false;
            // Equal widths mean that known tags take no room, while unknown or unfinished ones are
            // measured as characters. A sprite tag without a sprite set also adds nothing.
            Assert.Equal(literal.PreferredWidth, Label(rich, 0f, 0f).PreferredWidth);
        }

        var price = Label("<sprite=0><sprite index=0>", 0f, 0f);
        price.Sprites = new SpriteSet(new Picture(1, 1, _ => Assert.Fail("Measuring must not paint.")).Sprite);
        // Both ways of writing the tag count, each about as wide as the font size of 40. The
        // painter fails the test if measuring calls it.
        Assert.InRange(price.PreferredWidth, 80f, 90f);
    }

    [IsolatedFact]
    public void BestFitShrinksRatherThanSplitAWordAndReportsWhatStillOverflows()
    {
        var label = Label("Подтвердить", 200f, 200f);
        Assert.True(label.Overflows);
        label.BestFit = true;
        Assert.Equal((false, 1), (label.Overflows, label.LineCount));
        // The word needs roughly 270 at size 40, so 200 pixels allow a size near 30.
        Assert.InRange(label.ShownFontSize, 27f, 33f);
        label.MinFontSize = 36f;
        // A minimum of 36 forbids the size that would fit, so the label reports the overflow
        // again.
        Assert.True(label.Overflows);
        label.RectTransform.SizeDelta = new Vector2(400f, 200f);
        // With 400 pixels there is room for the full size, and best fit does not grow beyond it.
        Assert.Equal((false, 40f), (label.Overflows, label.ShownFontSize));
    }

    [IsolatedFact]
    public void ALinkIsFoundOnlyUnderItsOwnWords()
    {
        var label = Label("Read our\n<link=\"terms\">terms of use</link>", 600f, 96f);
        // The link is on the second line, whose middle is 24 below the centre.
        Assert.Equal("terms", label.LinkAt(Centre - new Vector2(0f, 24f)));
        Assert.Null(label.LinkAt(Centre + new Vector2(0f, 24f)));
        // This point is inside the 600 wide label but left of the centred words.
        Assert.Null(label.LinkAt(Centre - new Vector2(250f, 24f)));
    }

    [IsolatedFact]
    public void ALocalizedLabelCatchesUpWithALanguageChosenWhileItWasHidden()
    {
        Terms.AddLanguage("English", "en");
        Terms.AddLanguage("Russian", "ru");
        Terms.Add("English", "Quests/Kill", "Kill {COUNT} {WHO}");
        Terms.Add("Russian", "Quests/Kill", "Убейте {COUNT}");
        var label = Label("", 0f, 0f);
        label.GameObject.Add(new LocalizedText { Term = "Kill" }).SetParameter("COUNT", "3");
        // The short term finds `Quests/Kill`, and a parameter without a value keeps its braces.
        Assert.Equal("Kill 3 {WHO}", label.Value);

        label.GameObject.SetActive(false);
        Terms.CurrentLanguage = "Russian";
        // An unknown language is ignored, so Russian stays current and is what the label shows
        // when it returns.
        Terms.CurrentLanguage = "Unknown";
        label.GameObject.SetActive(true);
        Assert.Equal("Убейте 3", label.Value);
        // `Find` needs the full name, while `Search` accepts the last part and returns the text
        // with its parameters unfilled.
        Assert.Null(Terms.Find("Kill"));
        Assert.Equal("Kill {COUNT} {WHO}", Terms.Search("Kill", "English"));
    }
}
