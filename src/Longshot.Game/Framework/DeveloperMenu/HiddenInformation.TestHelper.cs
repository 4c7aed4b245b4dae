/*
 * Draws a movable overlay in immediate mode and gathers logged errors for it. OnLateUpdate handles
 * dragging and refreshes the information text, and OnGui draws either the normal controls or,
 * while errorContent is set, the log alone. Errors may arrive on any thread, so the text is built
 * and copied under a lock on errorsList. Opening the log disables the current event system, and
 * CloseLog, which OnDisable also calls, enables it again.
 */
using System.Text;

namespace Orvik;

public sealed partial class HiddenInformation
{
    /// <summary>Stays over the game with the frame rate, a time-scale slider and a log of errors.</summary>
    public sealed class TestHelper : ImmediateOverlay
    {
        /// <summary>
        /// Estimated characters in one row of the log; AppendLine uses it to allow for wrapped
        /// lines.
        /// </summary>
        private const int maxLogLineCount = Screen.Width < Screen.Height ? 55 : 110;
        private const int StackLinesShown = 3;
        private const int PoorFrameRate = 15;
        private const int GoodFrameRate = 50;
        /// <summary>
        /// The slider counts steps and not scale: 6 steps of 0.5 give a highest scale of 3.
        /// </summary>
        private const float ScaleStep = 0.5f;
        private const float ScaleSteps = 6f;
        private const float GapPixels = 3f;

        /// <summary>
        /// Uses the longer side for the width and the shorter for the height, so both orientations
        /// get the same size: 124.8 by 64.8 at 1920 by 1080. Static fields initialise in textual
        /// order, so this must stay above btnStyle, and that above labelStyle.
        /// </summary>
        private static readonly Vector2 ButtonSize =
            new(0.065f * Math.Max(Screen.Width, Screen.Height), 0.06f * Math.Min(Screen.Width, Screen.Height));

        private static readonly Rect systemInfoRect = new(5f, 0f, Screen.Width / 2f, Screen.Height / 2f);
        private static readonly Rect LogView = new(5f, 0f, Screen.Width - 15f, Screen.Height);
        private static readonly GuiStyle btnStyle = GuiStyle.Button with { FontSize = (int)(ButtonSize.Y * 0.5f) };
        private static readonly GuiStyle labelStyle = GuiStyle.Label with { FontSize = btnStyle.FontSize };

        /// <summary>
        /// Also the lock under which OnLogged updates errorsCount and additionalLine.
        /// </summary>
        private readonly StringBuilder errorsList = new();
        private Rect mainBtnRect;
        private Rect errorContentRect;
        private EventSystem? eventSystem;
        private int errorsCount;
        /// <summary>
        /// Rows that wrapping adds beyond the line breaks in errorsList.
        /// </summary>
        private int additionalLine;
        private int interShownCount;
        private int lastFPS;
        /// <summary>
        /// Starts at zero, so the first update fills the text at once.
        /// </summary>
        private double nextUpdateTime;
        private bool open = true;
        private bool drag;
        /// <summary>
        /// Set at the first move of the slider, so that audio is told to follow the time scale just
        /// once for this helper.
        /// </summary>
        private bool firstChange;
        private string totalSystemInfo = "";

        // Set while the log is open.
        private string? errorContent;
        private Vector2 scrollPosition;
        /// <summary>
        /// Offset from the pointer to the button's corner, taken as the drag starts so that the
        /// button does not jump. Pressing at (110, 210) on a button at (100, 200) gives (-10, -10),
        /// and moving to (150, 250) puts it at (140, 240).
        /// </summary>
        private Vector2 startTouch;

        /// <summary>
        /// The arms are tried in order: 14 is red, 15 to 49 orange, and 50 or more has no colour.
        /// </summary>
        internal static string FrameRateText(int rate) => rate switch
        {
            < PoorFrameRate => $"<color=red> FPS: {rate}</color>",
            < GoodFrameRate => $"<color=orange> FPS: {rate}</color>",
            _ => $" FPS: {rate}",
        };

        protected override void OnEnable()
        {
            mainBtnRect = new Rect(0.01f * Screen.Width, 0.5f * Screen.Height, ButtonSize.X, ButtonSize.Y);
            EngineLog.Logged += OnLogged;
            AdsInterop.OnFullscreenAdVisibilityChanged += CountAd;
        }

        protected override void OnDisable()
        {
            base.OnDisable();
            CloseLog();
            EngineLog.Logged -= OnLogged;
            AdsInterop.OnFullscreenAdVisibilityChanged -= CountAd;
        }

        protected override void OnLateUpdate()
        {
            if (Pointer.WasPressed && mainBtnRect.Contains(Point))
            {
                (drag, startTouch) = (true, mainBtnRect.Min - Point);
            }

            // A drag ends on release and can only begin with a press on the button, so holding and
            // sliding onto it does nothing.
            drag &= Pointer.IsHeld;
            if (drag)
            {
                mainBtnRect = mainBtnRect with { X = Point.X + startTouch.X, Y = Point.Y + startTouch.Y };
            }

            // Real time keeps this running once a second even when the time scale is 0.
            if (Time.RealTime >= nextUpdateTime)
            {
                nextUpdateTime = Time.RealTime + 1.0;
                // Taken from the latest frame alone, not averaged: a frame of 0.03 seconds shows
                // 33.
                lastFPS = (int)(1f / Time.UnscaledDeltaTime);
                var seconds = (int)Time.RealTime;
                totalSystemInfo = $"Scene: <b>{SceneManager.Active.Name}</b> : {(int)SceneManager.TimeSinceLoad} sec\n"
                    + $"Inter count {interShownCount}\nTime: {seconds / 60:00}:{seconds % 60:00}{FrameRateText(lastFPS)}";
            }
        }

        protected override void OnGui()
        {
            if (errorContent is not null)
            {
                DrawLog();
                return;
            }

            // While collapsed, the button shows the frame rate in place of its label.
            open = Toggle(mainBtnRect, open, open ? "Hide" : $"{lastFPS}", btnStyle);
            if (open)
            {
                Label(systemInfoRect, totalSystemInfo, labelStyle);
                DrawTimeScale();
            }

            if (errorsCount > 0)
            {
                DrawErrorButtons();
            }
        }

        private void DrawTimeScale()
        {
            var area = mainBtnRect with { X = mainBtnRect.X + 1.1f * mainBtnRect.Width, Width = 3f * mainBtnRect.Width };
            var shown = Time.Scale / ScaleStep;
            var chosen = HorizontalSlider(area, shown, 0f, ScaleSteps);
            // Writes the scale only when the slider has moved, so a scale of 0.7 set by the game
            // is left alone. The cast drops fractions: a slider at 3.7 becomes 3 steps, a scale of
            // 1.5.
            if (chosen != shown)
            {
                Time.Scale = (int)chosen * ScaleStep;
                if (!firstChange)
                {
                    firstChange = true;
                    AudioCoreBridge.ChangeHandleTimeScaleForAudio(true);
                }
            }

            Label(area with { Y = area.Y - area.Height }, $"<b>Scale x{Time.Scale}</b>", labelStyle);
        }

        private void DrawErrorButtons()
        {
            var pitch = mainBtnRect.Height + GapPixels;
            var area = mainBtnRect with { Y = mainBtnRect.Y + pitch, Width = 2f * mainBtnRect.Width };
            if (Button(area, $"ERRORS: {errorsCount}", btnStyle))
            {
                errorContent = CollectedErrors();
                // The text is a snapshot, so errors logged while it is open appear only after it
                // is reopened.
                var lines = errorContent.AsSpan().Count('\n') + additionalLine;
                errorContentRect = new Rect(0f, 0f, 0.95f * Screen.Width, labelStyle.LineHeight * lines);
                // Starts at the end of the log, where the newest errors are.
                scrollPosition = new Vector2(0f, errorContentRect.Height);
                // Kept so that CloseLog enables the same event system, even if another has become
                // current.
                eventSystem = EventSystem.Current;
                eventSystem?.Enabled = false;
            }

            if (Button(area with { Y = area.Y + pitch }, "Click to copy", btnStyle))
            {
                Device.Clipboard.Text = CollectedErrors();
            }
        }

        private void DrawLog()
        {
            scrollPosition = BeginScrollView(LogView, scrollPosition, errorContentRect);
            // The log itself is the close button, except for a strip of 20 pixels at its right.
            if (Button(errorContentRect with { Width = errorContentRect.Width - 20f }, "", btnStyle))
            {
                CloseLog();
            }

            // Still runs after CloseLog has cleared the text, because each BeginScrollView needs
            // its EndScrollView.
            Label(errorContentRect, errorContent, labelStyle);
            EndScrollView();
        }

        private void CloseLog()
        {
            // The event system may have gone with its scene while the log was open.
            if (eventSystem.Exists())
            {
                eventSystem.Enabled = true;
            }

            (eventSystem, errorContent) = (null, null);
        }

        private void CountAd(bool visible) => interShownCount += visible ? 1 : 0;

        /// <summary>
        /// StringBuilder is not thread-safe, so reading it needs the lock as much as writing does.
        /// </summary>
        private string CollectedErrors()
        {
            lock (errorsList)
            {
                return errorsList.ToString();
            }
        }

        // Any thread may log.
        private void OnLogged(LogEntry entry)
        {
            if (entry.Level != Longshot.Engine.LogLevel.Error)
            {
                return;
            }

            lock (errorsList)
            {
                errorsCount++;
                AppendLine("-- ", entry.Message);
                foreach (var line in entry.StackTrace.Split('\n', StringSplitOptions.RemoveEmptyEntries).Take(StackLinesShown))
                {
                    AppendLine(" > ", line);
                }

                errorsList.Append('\n');
            }
        }

        /// <summary>
        /// The caller must hold the lock. Integer division counts the extra rows: 120 characters at
        /// 55 per row add 2.
        /// </summary>
        private void AppendLine(string prefix, string line)
        {
            additionalLine += line.Length / maxLogLineCount;
            errorsList.Append(prefix).Append(line).Append('\n');
        }
    }
}
