/*
 * Registers the content without starting the game, then photographs widgets on a bare canvas. Show
 * builds a page from a template, lets it run, optionally acts on it, saves it and destroys it, so
 * the pages follow one another on the same canvas. ShowOverWorld comes last and works differently:
 * it sets up a small 3D scene with two cameras and leaves it standing. The remaining methods only
 * compose the pages, with English and Russian texts mixed so that both alphabets are seen in the
 * same styles.
 */
using Longshot.Content;
using Longshot.Content.Models;
using Longshot.Content.Pictures;
using Longshot.Content.Templates;
using static Longshot.Content.Templates.Kit;

namespace Longshot.Playtest.Shots;

/// <summary>Every widget and icon, in Latin and Cyrillic.</summary>
internal sealed class KitShots : IShotSet
{
    public IEnumerable<string> Sittings => ["kit"];

    public void Take(string sitting, ShotStudio studio)
    {
        GameContent.Register();
        var canvas = Canvas.Create("Kit");
        Show("controls", Controls);
        Show("cards", Cards);
        // The tap waits for the page to have run, since it aims at the place the dropdown takes on
        // the screen.
        Show("dialog", Settings, page => studio.Tap(page.Find<Dropdown>().Frame.ScreenRect.Center));
        Show("icons", IconSheet);
        // Has to stay last, because its cone, cameras, world canvas and overlay are not destroyed
        // and would show up in later pictures.
        ShowOverWorld(canvas, studio);

        // Nothing runs between act and the save, so an action must itself step the game as far as
        // its result needs.
        void Show(string name, Func<Component> build, Action<Component>? act = null)
        {
            var page = Templates.Build(build).Instantiate(canvas.Transform);
            studio.Run(0.35f);
            act?.Invoke(page);
            studio.Save(name);
            // Destroyed at once rather than at the end of a frame, so the next page starts on a
            // canvas without this one.
            page.GameObject.DestroyNow();
        }
    }

    /// <summary>A world canvas, a camera's picture and the developer controls.</summary>
    private static void ShowOverWorld(Canvas canvas, ShotStudio studio)
    {
        var cone = new GameObject("Cone");
        cone.Add(new MeshRenderer { Mesh = MeshBuilder.Make(mesh => mesh.Cone(Theme.Good, Vector3.Zero, Vector3.Up * 1.4f, 0.6f)) });
        // The cameras stay at the origin. The cone rises 1.4 from its own position, so lowering it
        // by 0.7 centres it on their height.
        cone.Transform.Position = new Vector3(0f, -0.7f, 4f);
        new GameObject("Eye") { Tag = Camera.MainTag }.Add(new Camera { Clear = CameraClear.Color, BackgroundColor = Theme.Muted });
        var picture = new RenderTexture(256, 256);
        // Draws the same cone from the same place as the main camera, but with a narrower view and
        // into the texture, over a clear background. It carries no main tag, so the screen still
        // belongs to the other camera.
        new GameObject("Preview")
            .Add(new Camera { Clear = CameraClear.Color, BackgroundColor = Color.Clear, FieldOfView = 25f, TargetTexture = picture });
        // At height 1 the canvas hangs over the tip of the cone, which ends at 0.7.
        WorldCanvas(240f, 100f, 0.005f, Column(Number("-25").Outlined(), Bar(Theme.Danger, out _, 0.6f)).Spaced(0f))
            .Transform.Position = new(0f, 1f, 4f);
        // The card holds the texture itself, not a copy of its pixels, so it may be set up before
        // the preview camera has drawn anything.
        canvas.With(
            Card(CameraView().Tall(256f).Tap(view => view.Texture = picture)).Wide(304f).At(Anchor.LowerRight, Theme.Margin, Theme.Margin));
        new GameObject("Developer").AddComponent<DeveloperControls>();
        studio.Step(2);
        studio.Save("world");
    }

    /// <summary>
    /// Shows widgets in contrasting states side by side: switches and tick boxes on and off, and a
    /// button made unresponsive after it is built. In the body text, sprite 0 refers to the first
    /// picture given to WithInline, here the coin.
    /// </summary>
    private static Component Controls() => Backdrop(Column(
        Row(IconButton("gear").With(NoticeDot()), Spacer(), Chip(PriceTag("coin", "12480")), Chip(PriceTag("token", "35"))),
        Title("Longshot · Дальний выстрел"),
        Tabs("Weapons", "Костюмы", "Effects"),
        PrimaryButton("Start mission", "play").Shining(),
        Row(SecondaryButton("Отмена"), GoodButton("Claim", "video"), DangerButton("Выйти")),
        Row(ColorButton(Theme.Good, PriceTag("coin", "1500")), PrimaryButton("Locked", "lock").Tap(button => button.Interactable = false),
            IconButton("pause"), IconButton("restart", Theme.Tokens)),
        Panel(
            Body("Hold to aim, <b>drag</b> to find the <color=red>target</color> and release. "
                + "<link=a><u>Отпустите</u></link>, чтобы получить 50<sprite=0>")
                .WithInline("coin"),
            Divider(),
            Row(Switch(true), Switch(), TickBox(true), TickBox(), Dial(Theme.Primary, out _, 110f, 0.7f).With(Number("7"))),
            SliderBar(0.6f),
            Row(Icon("damage", 48f), Bar(Theme.Danger, out _, 0.35f), Icon("fire_rate", 48f), Meter(Theme.Tokens, 0.8f)),
            Row(Chooser("English", "Russian"), TextField("Ваш отзыв…").Tall(96f)),
            Row(Badge(Theme.Primary, "New"), Badge(Theme.Good, "Готово"), Badge(Theme.Danger, "Boss"), Badge(Theme.Legendary, "Легенда")),
            Caption("The quick brown fox · Съешь ещё этих мягких булок"))).Padded(Theme.Margin));

    private static Component Cards() => Backdrop(
        Decal(Skins.Rays, Theme.Primary.WithAlpha(0.5f)).Sized(1000f).At(Anchor.UpperCenter, y: -260f),
        Sparkles().Tall(400f).AlongTop(),
        Hero("Победа!").Tinted(Theme.Text).Shading(Theme.Primary).AlongTop(160f),
        Grid(3, 312f, 380f,
            Offer("sniper_rifle", "Heron", Theme.Tokens),
            Offer("chain_gun", "Шквал", Theme.Legendary),
            Offer("pistol", "Wasp", Theme.Good))
            .AlongTop(480f),
        ScrollList(Enumerable.Range(1, 9).Select(Quest)).Inset(Theme.Gap, Theme.Gap, 890f),
        Confetti().Sized(200f).At(Anchor.UpperCenter, y: 400f));

    private static Component Offer(string icon, string name, Color color) =>
        PrizeCard(color, Group(Icon(icon, 120f)).FlexHeight(), Heading(name), PriceTag("coin", "900")).Pressable();

    /// <summary>
    /// The number decides both language and progress: 4 is even, so its text is Russian and its bar
    /// stands at 4/9, about 0.44; 9 is in English with a full bar.
    /// </summary>
    private static Component Quest(int number) => ListRow(
        Icon("head_shot", 88f).Tinted(Theme.Primary),
        Column(Body(number % 2 == 0 ? "Попадите в голову 9 раз" : "Land 9 head shots").Leading(), Bar(Theme.Good, out _, number / 9f))
            .Spaced(Theme.Step).FlexWidth(),
        PriceTag("token", "20")).Padded(Theme.Gap);

    private static Component Settings() => Backdrop(Dimmer(Dialog(
        Title("Настройки"),
        Column(
            SettingRow("sound", "Sound", Switch(true)),
            SettingRow("globe", "Язык", Chooser("English", "Russian").Wide(400f)),
            SettingRow("vibration", "Вибрация", Switch())),
        Body("Your progress in this mission will be lost. Прогресс будет потерян."),
        Row(SecondaryButton("Cancel"), PrimaryButton("Подтвердить")),
        CloseButton())));

    /// <summary>
    /// The cells come from the folder's contents, so an icon added there appears without a change
    /// here. The picture stops 32 short of the bottom of its cell to leave room for the file name,
    /// which is kept to one line.
    /// </summary>
    private static Component IconSheet() => Backdrop(Grid(8, 108f, 140f, ResourceStore.PathsUnder(Icons.Folder).Select(path => Group(
        Artwork(ResourceStore.Load<Sprite>(path)).Inset(bottom: 32f),
        Caption(Path.GetFileName(path)).OfSize(20f).Wrapping(false).AlongBottom()))).Padded(Theme.Gap));

    /// <summary>
    /// Texts and values are literals, so the picture does not vary with the real scene or frame
    /// rate.
    /// </summary>
    private sealed class DeveloperControls : ImmediateOverlay
    {
        protected override void OnGui()
        {
            Label(new Rect(10f, 0f, 540f, 200f), "Scene: <b>kit</b>\n<color=orange>FPS: 40</color>");
            Button(new Rect(10f, 120f, 125f, 65f), "Hide");
            // The value 2 is passed afresh on each call and the result is dropped, so the handle
            // stays a third of the way from 0 to 6.
            HorizontalSlider(new Rect(150f, 120f, 375f, 65f), 2f, 0f, 6f);
        }
    }
}
