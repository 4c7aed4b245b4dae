/*
 * Builds the developer menu in a coroutine that the constructor starts, stacking its parts
 * downwards: information, control lines, then the blocks of extensions. A running height passes
 * through the steps, each part starting where the last one ended, and the scrolled content is
 * resized to match. The extensions are looked up once, early in the build, and later steps and the
 * closing pick theirs by type from that list.
 */
using System.Text;

namespace Orvik;

public sealed partial class HiddenInformation
{
    /// <summary>The developer menu itself, built over a few frames behind a progress bar.</summary>
    private sealed class HiddenWindow : CanvasConstructor
    {
        private const float rightScrollOffset = 25f;
        private const float singleControllLineHeight = 70f;
        private const float InfoLineHeight = 30f;
        private const float TopMargin = 5f;
        /// <summary>
        /// Seven in landscape, otherwise four: ten utilities in portrait fill rows of 4, 4 and 2.
        /// </summary>
        private const int UtilitiesPerRow = Screen.Height < Screen.Width ? 7 : 4;
        private const string FrameworkVersion = "7.11.0";

        private readonly string backToSceneName;
        private readonly float safeAreaTopOffset;
        /// <summary>
        /// Null until CreateMainContainer has run, which Build does before any part is added.
        /// </summary>
        private RectTransform mainContentTran = null!;
        /// <summary>
        /// Keeps the priority order of FindAll, so Of and CallAll run the extensions in that order
        /// too.
        /// </summary>
        private List<Extension> extensions = [];

        public HiddenWindow(string backToSceneName) : base(SceneName, CreateSimpleCanvas())
        {
            isOpened = true;
            this.backToSceneName = backToSceneName;
            // Converts the safe area's offset from pixels to canvas units: 50 pixels of a 1000
            // pixel screen become 100 units on a canvas 2000 high.
            safeAreaTopOffset = baseObject.GetComponentInParent<Canvas>()!.Size.Y * Screen.SafeArea.Y / Screen.Height;
            CoroutineHandler.Start(Build());
        }

        /// <summary>
        /// The helper sits on the service container and not in this window, so the toggle's first
        /// state comes from looking for it there.
        /// </summary>
        private static void SwitchTestHelper(ChangeToggle _, bool on)
        {
            if (on)
            {
                ServiceContainer.AddComponent<TestHelper>();
            }
            else
            {
                ServiceContainer.container.GetComponent<TestHelper>()?.Destroy();
            }
        }

        /// <returns>How many lines the handlers added; none counts when one of them failed.</returns>
        private static int AddLinesOfHandlers(RectTransform column)
        {
            // Assigned only after all handlers have returned, so a throw leaves it at zero.
            var lines = 0;
            EngineLog.Guard(() =>
            {
                onCreateGUI?.Invoke(column);
                lines = onCreateGUI?.GetInvocationList().Length ?? 0;
            });
            return lines;
        }

        /// <summary>
        /// Each yield gives the engine a frame in which to draw the progress bar before the next
        /// step.
        /// </summary>
        private IEnumerator Build()
        {
            yield return null;
            var height = safeAreaTopOffset + TopMargin;
            CreateMainContainer();
            var loading = AddObject("Loading", baseTran, Filling, default).Add(new Image { Color = new Color(0.6f, 0.6f, 0.6f, 0.7f) });
            AddObject("Progress", loading.Transform, out var bar, new Vector4(0.1f, 0.5f, 0.2f, 0.5f), new Rect(0f, 0f, 0f, 70f))
                .Add(new Image { Color = new Color(0.3f, 1f, 0.3f) });

            yield return null;
            extensions = Extension.FindAll();
            Advance(0.4f);

            yield return null;
            height += AddInformation(height);
            Advance(0.5f);

            yield return null;
            height += AddControlLines(height);
            Advance(0.7f);

            yield return null;
            foreach (var block in Of(HiddenMenuExtension.GUIBlock))
            {
                // A block returns the height at which it ends, not its own size. If it throws, or
                // returns something other than a float, Call logs that and the height stays as it
                // was, so the next block starts at the same place.
                block.Call([mainContentTran, height], result => height = (float)result!);
            }

            // Runs after the blocks so that the content's size takes in the height they added.
            Advance(1f);
            loading.GameObject.Destroy();

            // Moves the bar's right edge and sizes the content to the height reached so far; it
            // reads the captured height, so add to that first.
            void Advance(float progress)
            {
                bar.AnchorMax = bar.AnchorMax with { X = progress };
                mainContentTran.SizeDelta = new Vector2(-rightScrollOffset, height);
            }
        }

        private void CreateMainContainer()
        {
            baseObject.Add(new Image { Color = new Color(0f, 0.208f, 0.208f) });
            mainContentTran = AddRectView(baseTran, 1000f, out var view);
            // Only the sides are inset here. The top inset is part of the starting height in
            // Build, so the content can scroll through that area.
            view.AnchorMin = new Vector2(Screen.SafeArea.Min.X / Screen.Width, 0f);
            view.AnchorMax = new Vector2(Screen.SafeArea.Max.X / Screen.Width, 1f);
            view.SizeDelta = Vector2.Zero;
            // Advance makes the content narrower by 25; with a centred pivot, this shift of 12.5
            // keeps its left edge in place and leaves the right 25 units to the scrollbar.
            mainContentTran.AnchoredPosition = new Vector2(-rightScrollOffset / 2f, 0f);

            var track = AddObject("Scroll", view, new Vector4(1f, 0f, 1f, 1f), new Rect(0f, 0f, rightScrollOffset, 0f), pivotX: 1f)
                .Add(new Image { Color = Color.White.WithAlpha(0.7f) });
            AddObject("Handle", track.Transform, out var handle, Filling, default).Add(new Image { Color = new Color(0.63f, 1f, 0.63f) });
            view.GetComponent<ScrollView>()!.VerticalScrollbar =
                track.GameObject.Add(new Scrollbar { TargetGraphic = track, HandleRect = handle });
        }

        /// <returns>The height that it takes.</returns>
        private float AddInformation(float top)
        {
            var device = Device.Info;
            var lines = new StringBuilder()
                .Append($"{Utils.GetApplicationBundle(device.Platform)}: <b>{Device.Settings.GetValueOrDefault("version")}</b>\n")
                .Append($"Engine: <b>{typeof(Component).Assembly.GetName().Version}</b> Prototype: <b>{FrameworkVersion}</b>\n")
                .Append($"Core: {Environment.ProcessorCount}x{device.Processor} {device.OperatingSystem}")
                .Append($" RAM: {device.MemoryMegabytes} GPU: {device.Graphics}\n");
            // Has to come before the lines are counted, because the extensions append to the same
            // builder.
            CallAll(HiddenMenuExtension.BuildInfo, lines);

            var information = lines.ToString().TrimEnd('\n');
            // The trailing line break is trimmed first, so "a\nb\n" counts one break, makes two
            // lines and takes 60 units.
            var height = (information.AsSpan().Count('\n') + 1) * InfoLineHeight;
            var text = AddText(information, mainContentTran, height, top);
            (text.Alignment, text.Color, text.FontSize, text.OutlineWidth) = (Anchor.UpperCenter, Color.White, InfoLineHeight, 1f);
            return height;
        }

        /// <returns>The height that they take.</returns>
        private float AddControlLines(float top)
        {
            var column = AddVertical(mainContentTran);
            var first = AddHorizontal(column);
            AddButton(first, "Rate app", () => InAppReview.Launch());
            AddToggle(first, "Test Helper", ServiceContainer.container.TryGetComponent<TestHelper>(out _), SwitchTestHelper);
            AddButton(first, "Clear data", Device.Preferences.DeleteAll);
            AddButton(first, "Close", Close);

            // A utility that fails leaves its row in place, and the row still counts as a line.
            foreach (var utilities in Of(HiddenMenuExtension.Utility).Chunk(UtilitiesPerRow))
            {
                var row = AddHorizontal(column);
                Array.ForEach(utilities, utility => utility.Call([row]));
            }

            // Operands are evaluated from left to right, so ChildCount covers just the rows made
            // above, before handlers and extensions add theirs; in another order those would count
            // twice. Two rows, one handler and two extensions make 5 lines, or 350 units.
            var lines = column.ChildCount + AddLinesOfHandlers(column) + CallAll(HiddenMenuExtension.GUILine, column);
            var height = lines * singleControllLineHeight;
            Place(column, AlongTop, new Rect(0f, -top, 0f, height), Anchor.UpperLeft.Point);
            return height;
        }

        /// <summary>
        /// The extensions are told before the scene load starts, while the menu's objects still
        /// exist for them to detach from.
        /// </summary>
        private void Close()
        {
            CallAll(HiddenMenuExtension.OnClosed);
            SceneManager.LoadAsync(backToSceneName)?.Completed += _ => CreateEventSystemIfNotExist();
        }

        private IEnumerable<Extension> Of(HiddenMenuExtension type) => extensions.Where(extension => extension.type == type);

        /// <returns>How many succeeded.</returns>
        private int CallAll(HiddenMenuExtension type, params object[] arguments) => Of(type).Count(extension => extension.Call(arguments));
    }
}
