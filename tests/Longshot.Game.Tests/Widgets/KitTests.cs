/*
 * Builds screens from the widget kit and uses them as a player would, with taps and typed text.
 * Show turns a build function into a template, instantiates it on a new canvas and steps one
 * frame; Tap then presses the middle of a widget's place on the screen. What a test touches is
 * therefore a copy of what was built, so references between widgets must lead to the copy's own
 * parts. Other tests cover the cost of an idle screen, the icons and the loading of terms.
 */
using Longshot.Content;
using Longshot.Content.Pictures;
using Longshot.Content.Templates;
using Longshot.Content.Texts;
using static Longshot.Content.Templates.Kit;

namespace Longshot.Tests.Widgets;

public sealed class KitTests : GameTest
{
    public KitTests() => GameContent.Register();

    [IsolatedFact]
    public void ACopiedWindowAnswersThePointerThroughItsOwnFields()
    {
        // Into fills the fields of the form being built, while the Form returned here belongs to
        // the instantiated copy. Its fields and the button's click must have been carried over to
        // the copy, or the taps below would change nothing that is read from it.
        var form = Show(() => Window<Form>(form => Dialog(
            Tabs("A", "B").Into(out form._tabs),
            SliderBar().Into(out form._slider),
            Chooser("English", "Russian").Into(out form._language),
            TextField(content: InputContent.Pin).Into(out form._pin),
            PrimaryButton("Confirm").OnClick(form.Confirm).Into(out form._confirm)))).GetComponent<Form>()!;
        List<string> sounds = [];
        Selectable.SoundRequested += sounds.Add;

        var tabs = form._tabs.GetComponentsInChildren<Toggle>();
        Tap(tabs[1]);
        // Tapping the chosen tab again must not switch it off.
        Tap(tabs[1]);
        Assert.Equal([false, true], tabs.Select(tab => tab.IsOn));

        Tap(form._slider);
        // A tap lands on the centre of the slider, hence the value of one half.
        Assert.Equal(0.5f, form._slider.Value, 0.01f);

        Tap(form._language);
        // The entries are looked up only after the first tap has opened the list; "Item 1" is the
        // second, as the count starts at 0.
        Tap(form._language.Transform.FindDeep("Item 1")!);
        Terms.CurrentLanguage = "Russian";
        Assert.Equal((1, false, "Русский"), (form._language.Value, form._language.IsOpen, form._language.Caption.Value));

        Tap(form._pin);
        // The letter is refused, the backspace removes the 3 and the 4 follows, which leaves 124,
        // shown as three asterisks. The 5 comes after the tap on the button has taken the focus
        // away, so it must not arrive.
        Keyboard.ReportText("1a23\b4");
        Host.Step();
        Tap(form._confirm);
        Keyboard.ReportText("5");
        Host.Step();
        Assert.Equal(("124", "***", 1), (form._pin.Value, form._pin.TextComponent.Value, form.Confirmations));
        // Seven taps make four sounds, so some of them must stay silent.
        Assert.Equal(4, sounds.Count);
    }

    [IsolatedFact]
    public void AnIdleScreenOfWidgetsAmongManyObjectsAllocatesNothingAndTakesFewCalls()
    {
        // Objects that have nothing to do with the widgets; they must not add to the cost of a
        // frame.
        Enumerable.Range(0, 2000).ToList().ForEach(index => _ = new GameObject($"Thing {index}"));
        Show(() => Backdrop(Pages(Column(
            Tabs("A", "B", "C"),
            Row(PrimaryButton("Play", "play").Shining(), Switch(), SliderBar(), TextField()),
            ScrollList(Enumerable.Range(0, 40)
                .Select(row => ListRow(Icon("skull"), Body($"Row <b>{row}</b>"), Meter(Theme.Good, 0.5f), PriceTag())))
                .FlexHeight()))).GameObject);
        var list = new DrawList();
        // Lets first-time work such as filling caches and growing buffers happen before the
        // measurement, which allows not a single byte.
        Frames(200);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(200);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The lower bound shows that something was drawn at all; the upper one fails if the
        // widgets no longer share their draw calls.
        Assert.InRange(list.Batches.Length, 1, 5);

        void Frames(int count)
        {
            for (var i = 0; i < count; i++)
            {
                Host.Step();
                list.Build(Screen.Size / 2f);
            }
        }
    }

    [IsolatedFact]
    public void EveryIconPaintsSomethingAndLoadsAsSpriteAndTexture() => Assert.All(ResourceStore.PathsUnder(Icons.Folder), path =>
    {
        Assert.Same(ResourceStore.Load<Texture>(path), ResourceStore.Require<Sprite>(path).Texture);
        Assert.Contains(ResourceStore.Require<Picture>(path).Pixels, channel => channel > 0);
    });

    [IsolatedFact]
    public void ATermGivenTwiceIsReportedWithItsFile()
    {
        var file = Path.Combine(Device.DataFolder, "twice.yaml");
        // Each term stands only once in this file, so the clash is with an 'English' that was
        // given before, and the message must name the second line.
        File.WriteAllText(file, "Fresh: a\nEnglish: b\n");
        var message = Assert.Throws<InvalidDataException>(() => TextPack.Load("English", file)).Message;
        Assert.Contains("twice.yaml, line 2: The term 'English'", message);
    }

    private GameObject Show(Func<GameObject> build)
    {
        var shown = Templates.Build(build).Instantiate(Canvas.Create("Canvas").Transform);
        // The new objects need a frame before Tap can read their places on the screen.
        Host.Step();
        return shown;
    }

    private void Tap(Component element) => Host.Tap(element.Frame.ScreenRect.Center);

    /// <summary>
    /// The fields stay null until Into sets them during the build, so nothing may use them earlier.
    /// </summary>
    private sealed class Form : Component
    {
        [Wired] internal ToggleGroup _tabs = null!;
        [Wired] internal Slider _slider = null!;
        [Wired] internal Dropdown _language = null!;
        [Wired] internal InputField _pin = null!;
        [Wired] internal Button _confirm = null!;

        public int Confirmations { get; private set; }

        public void Confirm() => Confirmations++;
    }
}
