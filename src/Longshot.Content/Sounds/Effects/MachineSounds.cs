/*
 * Mixes short pulses into two-second clips that repeat. Register gives each path its layers, Add
 * lays out a layer's pulses at an even rate, and the looping track folds tails that pass the end
 * back to the start. The pulse index seeds the noise in Stroke, so that successive strokes differ.
 */
using static Longshot.Content.Sounds.Signal;

namespace Longshot.Content.Sounds;

/// <summary>Loops for the sources that vehicles carry.</summary>
internal sealed class MachineSounds : IContentPack
{
    public const string Engine = "Sounds/Machines/engine";
    public const string Tank = "Sounds/Machines/tank";
    public const string Rotor = "Sounds/Machines/rotor";
    public const string Drone = "Sounds/Machines/drone";

    private const float LoopSeconds = 2f;

    public void Register()
    {
        Add(Engine, (44, stroke => Stroke(stroke, 88f, 600f, 0.02f)));
        // Layers have no gain, so a Drive far below 1 sets the level, here under 0.14. The link
        // pitches 430, 490 and 550 Hz come round six whole times in 18 links.
        Add(Tank, (26, stroke => Stroke(stroke, 52f, 420f, 0.035f)), (9, link => Gunshot.Clack(430f + link % 3 * 60f).Drive(0.14f)));
        Add(Rotor, (12, blade => Stroke(blade, 64f, 1100f, 0.03f)), (400, _ => Sine(0.0025f, 2400f).Decay(0.001f).Drive(0.08f)));
        Add(Drone, (186, _ => Sine(0.006f, 930f).Decay(0.0016f)), (193, _ => Sine(0.006f, 1250f).Decay(0.0012f)));
    }

    private static Signal Stroke(int number, float hertz, float brightness, float seconds) =>
        Sine(seconds * 5f, hertz).Add(Noise(seconds * 5f, number).LowPass(brightness), 3.5f).Decay(seconds, attack: 0.003f);

    // A whole number of pulses fits the loop, so that it has no seam.
    private static void Add(string path, params (int PerSecond, Func<int, Signal> Pulse)[] layers) =>
        ResourceStore.Register(path, () => new AudioClip(LoopSeconds, () =>
        {
            var track = new Track(LoopSeconds, loops: true);
            foreach (var (perSecond, pulse) in layers)
            {
                for (var i = 0; i < perSecond * LoopSeconds; i++)
                {
                    // Without the cast, integer division would pile each second's pulses on one
                    // instant.
                    track.Add(pulse(i), at: (float)i / perSecond);
                }
            }

            return track.Master(0.5f);
        }));
}
