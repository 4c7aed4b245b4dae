/*
 * Builds the interface's interactive elements: buttons, toggles, tabs, a slider, a drop-down and a
 * text field. Raised buttons go through ColorButton and toggles through ToggleOf, which attach the
 * behaviour to a tree of layouts and pictures that is already built. Sizes and names set later in
 * a chain replace the earlier ones, so a caller can still resize or rename what it gets.
 */
using Longshot.Content.Pictures;

namespace Longshot.Content.Templates;

internal static partial class Kit
{
    public static Button PrimaryButton(string? term = null, string? icon = null) => LabelledButton(Theme.Primary, term, icon);

    public static Button SecondaryButton(string? term = null, string? icon = null) => LabelledButton(Theme.Secondary, term, icon);

    public static Button GoodButton(string? term = null, string? icon = null) => LabelledButton(Theme.Good, term, icon);

    public static Button DangerButton(string? term = null, string? icon = null) => LabelledButton(Theme.Danger, term, icon);

    /// <summary>
    /// The term doubles as the element's name, with "Button" standing in when there is none.
    /// </summary>
    public static Button LabelledButton(Color color, string? term = null, string? icon = null)
    {
        var label = Heading(term).Named("Label").OfSize(Theme.ButtonTextSize).Tinted(Theme.On(color));
        var sign = icon is null ? null : Icon(icon).Tinted(Theme.On(color));
        // The shadow's offset is worked out from the font size, so it comes after OfSize: 56 ×
        // 0.06 is about 3.4 units down. The dark label on the primary colour goes without one.
        return ColorButton(color, sign, color == Theme.Primary ? label : label.Shadowed(0.3f)).Named(term ?? "Button");
    }

    /// <summary>A square button.</summary>
    public static Button IconButton(string icon, Color? color = null, float size = Theme.ControlHeight) =>
        ColorButton(color ?? Theme.Secondary, Icon(icon, size * 0.53f).Tinted(Theme.On(color ?? Theme.Secondary))).Named(icon).Sized(size);

    /// <summary>The cross on the corner of a dialog.</summary>
    public static Button CloseButton() =>
        IconButton("close", Theme.Danger).At(Anchor.UpperRight, -3f * Theme.Step, -3f * Theme.Step).Floating();

    /// <summary>A raised button with any content, in a row on its child "Face".</summary>
    public static Button ColorButton(Color color, params IEnumerable<Component?> content)
    {
        // The face takes the height that the column's bottom padding leaves: 132 − 10 = 122 units.
        var face = Row(content).Named("Face").Padded(Theme.Gap, 0f).Spaced(1.5f * Theme.Step).FlexHeight().Skinned(Skins.Face(color));
        // Floating keeps the lip out of the column's layout, so its inset places it: from 10 units
        // below the top down to the bottom edge, which leaves 10 units in view under the face. It
        // is the first child, so the face is drawn over it.
        var lip = Decal(Skins.Lip(color)).Named("Lip").Inset(top: Theme.LipHeight).Floating().Touchable();
        // PressDip is 10 − 2 = 8, so a face lowered by that much still leaves 2 units of the lip
        // in view.
        return Column(lip, face).Padded(new Insets(0f, 0f, 0f, Theme.LipHeight)).Tall(Theme.ButtonHeight).FlexWidth()
            .As(new Button { TargetGraphic = face.Find<Image>(), PressDip = Theme.LipHeight - 2f, Sound = Theme.ClickSound })
            .Named("Button");
    }

    /// <summary>Makes any element a button, such as a card or a node of the map.</summary>
    public static Button Pressable(this Component element) =>
        element.Touchable()
            .As(new Button { TargetGraphic = element.GetComponent<Graphic>(), PressDip = Theme.LipHeight / 2f, Sound = Theme.ClickSound });

    /// <summary>Binds the click in the template, to a method of one of its components.</summary>
    public static Button OnClick(this Button button, Action command) => button.Tap(_ => button.Command = command);

    /// <summary>Sweeps a highlight over the button's face while the <see cref="Shine"/> is enabled.</summary>
    public static Button Shining(this Button button, bool enabled = true) =>
        button.Tap(_ => button.TargetGraphic!.Having(new Shine { Enabled = enabled }));

    public static Toggle Switch(bool isOn = false)
    {
        var (on, off) = (SwitchView(true), SwitchView(false));
        // The width is read from the finished view, 148 units, while the height is the full 120 of
        // a control, more than the 76 of the picture.
        return ToggleOf(Group(off, on).Named("Switch").Sized(on.Frame.SizeDelta.X, Theme.ControlHeight), on, off, isOn);
    }

    /// <summary>The picture of a switch in one of its states.</summary>
    public static Image SwitchView(bool isOn)
    {
        // Half of this, 38, is the corner radius, which makes the ends round. The knob is a square
        // of this side, so it moves 148 − 76 = 72 units between the two states.
        const float Height = 76f;
        return Decal(isOn ? Skins.Face(Theme.Good) : Skins.Well(Theme.Sunken), radius: Height / 2f)
            .Named(isOn ? "On" : "Off").Sized(148f, Height)
            .With(Decal(Skins.Knob, isOn ? Color.White : Theme.Muted).Sized(Height).At(isOn ? Anchor.MiddleRight : Anchor.MiddleLeft));
    }

    /// <summary>
    /// The box measures 76 units but the element around it 120, and that larger element is the one
    /// made touchable.
    /// </summary>
    public static Toggle TickBox(bool isOn = false)
    {
        var on = Decal(Skins.Face(Theme.Good), radius: 18f).Named("On").Sized(76f).With(Icon("check", 52f));
        var off = Decal(Skins.Well(Theme.Sunken), radius: 18f).Named("Off").Sized(76f);
        return ToggleOf(Group(off, on).Named("TickBox").Sized(Theme.ControlHeight), on, off, isOn);
    }

    /// <summary>A row of toggles of which one is on, at first the first.</summary>
    public static ToggleGroup Tabs(params IEnumerable<string> terms)
    {
        var group = Row().Named("Tabs").Padded(8f).Spaced(8f).Tall(Theme.ControlHeight).Skinned(Skins.Well(Theme.Sunken))
            .As(new ToggleGroup());
        // The group has to exist before its tabs, since each is handed a reference to it.
        return group.With(terms.Select((term, index) => Tab(term, index == 0).Tap(tab => tab.Group = group)));
    }

    /// <summary>
    /// The on view has a face behind its label; the off view is the muted label alone, so the row's
    /// own skin shows around it. The tab joins no group here, as Tabs assigns that.
    /// </summary>
    public static Toggle Tab(string term, bool isOn = false)
    {
        var on = Decal(Skins.Face(Theme.Secondary), radius: 18f).Named("On").With(Label(Theme.Text));
        var off = Label(Theme.Muted).Named("Off");
        return ToggleOf(Group(off, on).Named(term).FlexWidth().FlexHeight(), on, off, isOn);

        // Called once for each view, because they need separate texts in different colours.
        Text Label(Color color) => Heading(term).OfSize(Theme.NumberSize).Tinted(color).Inset(Theme.Step);
    }

    /// <summary>A slider that the player drags.</summary>
    public static Slider SliderBar(float value = 0f)
    {
        // The knob's centre runs in an area inset by half of this, 42 units, so its edge stops
        // level with the slider's ends. The track is inset by a third, 28 units, so its ends stay
        // hidden under the knob at either extreme.
        const float KnobSize = 84f;
        var handle = Group(Decal(Skins.Knob).Sized(KnobSize)).Named("Handle");
        var track = Bar(Theme.Primary, out var fill, value, 28f).AlongMiddle(sides: KnobSize / 3f);
        return Group(track, Group(handle).Named("Handle Slide Area").Inset(KnobSize / 2f, KnobSize / 2f)).Named("Slider")
            .Tall(Theme.ControlHeight).FlexWidth().Touchable().As(new Slider { FillRect = fill.Frame, HandleRect = handle, Value = value });
    }

    /// <summary>A drop-down; the options given are terms.</summary>
    public static Dropdown Chooser(params string[] terms)
    {
        const float Height = 96f;
        var chosen = Solid(Theme.Secondary, 18f).Named("Chosen")
            .With(Icon("check", 44f).Tinted(Theme.Primary).At(Anchor.MiddleRight, Theme.Gap));
        // Without an off view, an option that isn't chosen shows just its line of text.
        var item = ToggleOf(Group(chosen, Line()).Named("Item").Tall(Height), chosen, null, false);
        // AlongBottom sets the pivot to the list's lower edge, so the pivot is moved to the top
        // edge afterwards. In the other order the list would reach up over the box instead of
        // hanging from 12 units below it.
        var list = Card(item).Named("List").Padded(Theme.Step).Spaced(0f).AlongBottom(-Theme.Step)
            .Tap(card => card.Frame.Pivot = new(0.5f, 1f));
        var caption = Line();
        // With no terms, translation is off and the options start empty, for the game to set as
        // plain words.
        return Group(caption, Icon("arrow_down", 44f).Tinted(Theme.Muted).At(Anchor.MiddleRight, Theme.Gap), list.Hidden())
            .Named("Dropdown").Tall(Height).FlexWidth().Skinned(Skins.Well(Theme.Sunken))
            .As(new Dropdown { Caption = caption, ListTemplate = list.Frame, Sound = Theme.ClickSound })
            .Tap(dropdown => dropdown.TranslatesOptions = terms.Length > 0)
            .Tap(dropdown => dropdown.SetOptions(terms));

        // The right inset of 72 units leaves room for a square icon of 44 that stands 24 from the
        // edge, 68 in all.
        static Text Line() => Body().Wrapping(false).Aligned(Anchor.MiddleLeft).Inset(Theme.Gap, 6f * Theme.Step);
    }

    /// <summary>
    /// The height is that of one control even for several lines, so a taller field needs its own
    /// Tall call.
    /// </summary>
    public static InputField TextField(string? placeholderTerm = null, InputContent content = InputContent.Line)
    {
        var alignment = content == InputContent.Lines ? Anchor.UpperLeft : Anchor.MiddleLeft;
        // Rich text is off so that tags typed by the player appear as they are typed.
        var text = Body().Named("Text").Aligned(alignment).Inset(Theme.Gap).Tap(typed => typed.IsRich = false);
        var placeholder = Body(placeholderTerm).Named("Placeholder").Tinted(Theme.Muted).Aligned(alignment).Inset(Theme.Gap);
        return Group(placeholder, text).Named("InputField").Tall(Theme.ControlHeight).FlexWidth().Skinned(Skins.Well(Theme.Sunken)).Masked()
            .As(new InputField { TextComponent = text, Placeholder = placeholder, Content = content });
    }

    /// <summary>A line of a settings list.</summary>
    public static HorizontalLayout SettingRow(string icon, string term, Component control) =>
        ListRow(Icon(icon, 56f).Tinted(Theme.Muted), Body(term).Leading(), control).Named(term).Padded(Theme.Gap, 0f);

    /// <summary>
    /// The views are handed over as game objects; a null off view leaves the toggle with the on
    /// view alone.
    /// </summary>
    private static Toggle ToggleOf(Component element, Component on, Component? off, bool isOn) =>
        element.Touchable().As(new Toggle { OnView = on.GameObject, OffView = off?.GameObject, IsOn = isOn, Sound = Theme.ClickSound });
}
