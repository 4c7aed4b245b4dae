using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Longshot.Desktop.Terminal;
using Raylib_cs;

namespace Longshot.Desktop.Audio;

/// <summary>Feeds the engine's mixer to the default sound device, on the device's own thread so that a long frame is not heard.</summary>
internal sealed unsafe class Speaker : IDisposable
{
    private const uint BitsPerSample = 32;

    private readonly AudioStream _stream;
    private bool _held;

    private Speaker()
    {
        Mixer.Output = new Mixer();
        _stream = Raylib.LoadAudioStream(AudioClip.SampleRate, BitsPerSample, AudioClip.Channels);
        Raylib.SetAudioStreamCallback(_stream, &Fill);
        Raylib.PlayAudioStream(_stream);
    }

    /// <returns>Nothing on a machine without a sound device; the game then runs silently.</returns>
    public static Speaker? Open()
    {
        using (StandardError.Silence())
        {
            Raylib.InitAudioDevice();
        }

        return Raylib.IsAudioDeviceReady() ? new Speaker() : null;
    }

    /// <summary>
    /// Holds the stream while the game is in the background, where nothing is heard: the device then asks the mixer for
    /// nothing, and what was playing goes on from where it was once the game is back.
    /// </summary>
    public void Hold(bool held)
    {
        if (held == _held)
        {
            return;
        }

        _held = held;
        if (held)
        {
            Raylib.PauseAudioStream(_stream);
        }
        else
        {
            Raylib.ResumeAudioStream(_stream);
        }
    }

    public void Dispose()
    {
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
        Mixer.Output = null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames) => Mixer.Output?.Read(new Span<float>(buffer, (int)frames * AudioClip.Channels));
}
