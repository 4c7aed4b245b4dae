/*
 * Runs the game in the real desktop host on a virtual display and checks it from outside, by the
 * pixels shown and the samples sent to the sound device. Each test hands Play a start action and a
 * script; the script runs as a coroutine inside the game, and its end quits the host. The
 * constructor must set up the display and the data folder before the host starts, and Dispose
 * removes both.
 */
using System.Runtime.InteropServices;
using Longshot.Content;
using Longshot.Content.Templates;
using Longshot.Desktop.Hosting;
using Longshot.Playtest;

namespace Longshot.Tests.Desktop;

/// <summary>The real window, mouse and sound device.</summary>
public sealed class DesktopHostTests : IDisposable
{
    private const int Side = 800;
    private const float PatienceSeconds = 90f;

    private readonly DirectoryInfo _home = Directory.CreateTempSubdirectory("longshot-");
    private readonly VirtualDisplay _display = new(Side, Side);

    public DesktopHostTests()
    {
        _display.Adopt();
        // Points the game's data at the temporary folder, so that a run neither reads nor changes
        // the user's own files.
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", _home.FullName);
    }

    public void Dispose()
    {
        _display.Dispose();
        _home.Delete(recursive: true);
    }

    [IsolatedFact]
    public void AMouseClickOnAKitButtonShowsInStateAndOnScreen()
    {
        var clicks = 0;
        Play(GameContent.Register, Script());
        Assert.Equal(1, clicks);

        IEnumerator Script()
        {
            var (backdrop, button) =
                (Kit.Solid(Theme.Danger), Kit.PrimaryButton(icon: "play").Sized(400f, 200f).At(Anchor.MiddleCenter, y: 480f));
            Canvas.Create("Screen", 0).With(backdrop, button);
            button.Clicked += () => (clicks, backdrop.Color) = (clicks + 1, Theme.Good);
            yield return Wait.Until(() => _display.PixelAt(Side / 2, Side / 2).ToHex() == Theme.Danger.ToHex());

            // The window is centred and 720 high, so a quarter of the screen's height up is 180 pixels.
            _display.Operate($"mousemove {Side / 2} {Side / 2 - 180} mousedown 1");
            // The release waits until the game has seen the press, since both within one frame
            // could go unnoticed.
            yield return Wait.Until(() => Pointer.IsHeld);
            _display.Operate("mouseup 1");
            yield return Wait.Until(() => _display.PixelAt(Side / 2, Side / 2).ToHex() == Theme.Good.ToHex());
        }
    }

    [IsolatedFact]
    public void ASoundPlayedByKeyReachesTheSoundDevice()
    {
        // The device writes into a pipe, so that it runs no faster than we listen.
        var (settings, pipe) = (
            Path.Combine(_home.FullName, "alsa.conf"), new System.IO.Pipes.AnonymousPipeServerStream(System.IO.Pipes.PipeDirection.In));
        File.WriteAllText(
            settings,
            $$"""pcm.!default { type file slave.pcm { type null } file {{pipe.GetClientHandleAsString()}} format raw }""");
        // On Unix, Environment.SetEnvironmentVariable does not change what native libraries read,
        // so these are set natively.
        VirtualDisplay.SetNativeVariable("ALSA_CONFIG_PATH", settings);
        VirtualDisplay.SetNativeVariable("PULSE_SERVER", "none");
        var heard = false;
        new Thread(Listen) { IsBackground = true }.Start();
        Play(GameContent.Start, Script());

        void Listen()
        {
            for (var chunk = new byte[16384]; pipe.ReadAtLeast(chunk, chunk.Length, throwOnEndOfStream: false) > 0; Thread.Sleep(5))
            {
                // Each chunk holds 4096 float samples. One louder than 0.1 counts as sound, which
                // silence never reaches.
                heard |= MemoryMarshal.Cast<byte, float>(chunk).ToArray().Any(sample => sample is > 0.1f and <= 1f);
            }
        }

        IEnumerator Script()
        {
            yield return Wait.RealSeconds(0.3f);
            // Silence first, or the later sound would prove nothing.
            Assert.False(heard);
            while (!heard)
            {
                Sound.Play("explosion");
                yield return Wait.RealSeconds(0.5f);
            }
        }
    }

    private static void Play(Action start, IEnumerator script)
    {
        var finished = false;
        DesktopHost.Run(developerMode: false, () =>
        {
            start();
            var director = new GameObject("Director").AddComponent<Director>();
            // A scene change would otherwise destroy the object and stop both routines with it.
            director.GameObject.KeepAcrossScenes();
            director.StartRoutine(QuitAfter(script, () => finished = true));
            // Ends the host after 90 seconds if the script hangs. The flag is then still false,
            // and the assertion below fails instead of the test running for ever.
            director.StartRoutine(QuitAfter(Wait.RealSeconds(PatienceSeconds), null));
        });
        Assert.True(finished, "The script did not reach its end.");

        static IEnumerator QuitAfter(object wait, Action? then)
        {
            yield return wait;
            then?.Invoke();
            Application.Quit();
        }
    }

    private sealed class Director : Component;
}
