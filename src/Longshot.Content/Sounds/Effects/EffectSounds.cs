/*
 * Synthesises the game's sound effects in code. Register pairs each key with a length, a peak and
 * a recipe, and Add wraps these in a factory for the ResourceStore. When a clip is rendered, the
 * recipe layers signals onto a new Track and Master finishes it at the given peak. The private
 * methods are either whole recipes, which take and return a Track, or building blocks, which
 * return a Signal. Random parts use fixed seeds, so the patterns stay the same from run to run.
 */
using static Longshot.Content.Sounds.Signal;

namespace Longshot.Content.Sounds;

/// <summary>Every sound that the game plays by key, apart from its music.</summary>
internal sealed class EffectSounds : IContentPack
{
    public const string Folder = "Sounds/NonLanguage/";

    /// <summary>
    /// These counts set which numbered keys exist: bullet1 to bullet5 and player_hurt1 to
    /// player_hurt3.
    /// </summary>
    private const int BulletHits = 5;
    private const int HurtCries = 3;

    public void Register()
    {
        Add("sniper_rifle_shoot", 1.7f, 0.9f, track => WithBolt(new Gunshot(62f, 0.07f, 7500f, 0.4f).Into(track)));
        Add("sniper_heavy_shoot", 2f, 0.95f, track => WithBolt(new Gunshot(44f, 0.11f, 6000f, 0.55f).Into(track)));
        Add("pistol_shoot", 0.7f, 0.6f, track => new Gunshot(130f, 0.028f, 9000f, 0.12f).Into(track)
            .Add(Gunshot.Clack(1900f), 0.08f, 0.07f));
        // The bare method fits as a recipe because nothing is layered on top; this Gunshot is
        // created on registration, not when the recipe runs.
        Add("revolver_shoot", 1.1f, 0.75f, new Gunshot(88f, 0.05f, 8000f, 0.25f).Into);
        Add("assault_rifle_shoot", 0.6f, 0.5f, track => new Gunshot(98f, 0.032f, 5200f, 0.1f).Into(track)
            .Add(Gunshot.Clack(1250f), 0.14f, 0.04f));
        Add("chain_gun_shoot", 0.4f, 0.45f, track => new Gunshot(70f, 0.026f, 3600f, 0.05f).Into(track)
            .Add(Gunshot.Clack(760f), 0.2f, 0.025f));
        Add("rocket_launcher_shoot", 1.5f, 0.8f, RocketLaunch);
        Add("sniper_rifle_shoot_slow", 3.2f, 0.9f, SlowShot);
        Add("slowdown", 2.6f, 0.6f, Slowdown);
        Add("explosion", 2.2f, 0.9f, track => Explosion(track, size: 1f));
        Add("big_explosion", 3.4f, 0.95f, track => Explosion(track, size: 1.6f));
        Add("headshot", 0.9f, 0.65f, track => track.Add(Thud(150f, 7)).Add(Ring(0.8f, 1568f, 1f, 1.5f, 2.01f), 0.4f, 0.03f)
            .Reverb(0.7f, 0.3f));
        Add("helmetHit", 0.7f, 0.6f, track => Metal(track, 930f).Add(Sine(0.4f, Glide(3900f, 1500f, 0.16f))
            .Decay(0.1f, 0.02f), 0.2f, pan: 0.5f));
        Add("drone_hit", 0.45f, 0.55f, track => Metal(track, 560f).Add(Sparks(0.25f), 0.4f));
        Add("electric_death", 1.2f, 0.6f, track => track.Add(Sparks(0.9f))
            .Add(Saw(1.1f, Glide(880f, 45f, 0.28f)).LowPass(1800f).Decay(0.35f), 0.5f));
        Add("button_click", 0.14f, 0.35f, track => track.Add(Sine(0.09f, Glide(1250f, 620f, 0.012f)).Decay(0.016f))
            .Add(Gunshot.Clack(2100f), 0.06f));
        Add("mission-complete", 3f, 0.7f, Fanfare);

        // The recipes run later, and foreach gives each its own n. A plain for loop would share
        // one variable, and every recipe would read its final value.
        foreach (var n in Enumerable.Range(1, BulletHits))
        {
            // The number tunes the sound and seeds its noise: bullet1 has a thud at 122 and a
            // whistle at 2730 hertz, bullet5 190 and 4050.
            Add($"bullet{n}", 0.3f, 0.5f, track => track.Add(Thud(105f + 17f * n, n)).Add(Whistle(2400f + 330f * n, n), 0.5f));
        }

        foreach (var n in Enumerable.Range(1, HurtCries))
        {
            Add($"player_hurt{n}", 0.45f, 0.6f, track => track.Add(Thud(85f, n), 0.8f)
                .Add(Grunt(118f + 14f * n, 520f + 70f * n), at: 0.025f));
        }
    }

    /// <summary>
    /// Both lambdas delay the work, so Register only stores recipes. The same seconds goes to the
    /// clip and its track, which keeps their lengths equal; a recipe must fit its layers into that
    /// time.
    /// </summary>
    private static void Add(string key, float seconds, float peak, Func<Track, Track> recipe) =>
        ResourceStore.Register(Folder + key, () => new AudioClip(seconds, () => recipe(new Track(seconds)).Master(peak)));

    /// <summary>
    /// The two clacks come at 0.55 and 0.74 seconds, so the track must be longer than that.
    /// </summary>
    private static Track WithBolt(Track shot) => shot.Add(Gunshot.Clack(1150f), 0.09f, 0.55f, 0.3f)
        .Add(Gunshot.Clack(860f), 0.11f, 0.74f, 0.3f);

    /// <summary>
    /// The pitch drops quickly from 2.4 to 0.6 times hertz, under a short burst of noise at 8
    /// times. For 122 hertz that is about 293 down to 73, with the burst at 976.
    /// </summary>
    private static Signal Thud(float hertz, int seed) =>
        Sine(0.25f, Glide(hertz * 2.4f, hertz * 0.6f, 0.02f)).Decay(0.04f)
            .Add(Noise(0.1f, seed).BandPass(hertz * 8f, 1f).Decay(0.016f), 2.4f).Drive(1.6f);

    private static Signal Whistle(float hertz, int seed) => Noise(0.22f, seed).BandPass(Glide(hertz * 1.6f, hertz / 2f, 0.06f), 6f)
        .Decay(0.05f, 0.006f).Drive(4f);

    /// <summary>
    /// Adds its reverb before returning, so the layers that callers chain on come after it.
    /// </summary>
    private static Track Metal(Track track, float hertz) =>
        track.Add(Ring(0.6f, hertz, 1f, 1.59f, 2.33f, 3.71f, 5.1f), 0.7f).Add(Noise(0.04f).HighPass(2000f).Decay(0.006f))
            .Reverb(0.4f, 0.2f);

    private static Signal Sparks(float seconds)
    {
        var (sparks, random) = (Saw(seconds, 100f).HighPass(900f).Decay(seconds / 4f), new RandomStream(11));
        // Stops 0.04 before the end so that the last crackle, 0.03 long, still fits.
        for (var at = 0f; at < seconds - 0.04f; at += random.Range(0.01f, 0.07f))
        {
            // The result is dropped because Add changes the signal in place. Loudness falls in a
            // straight line, to half at the midpoint.
            sparks.Add(Noise(0.03f, random.Range(0, 99)).HighPass(3000f).Decay(0.005f), 1f - at / seconds, at);
        }

        return sparks;
    }

    // A buzz through the two lowest resonances of an open mouth.
    private static Signal Grunt(float pitch, float mouthHertz)
    {
        // Builds a fresh signal for each call, which matters because Add changes the signal it is
        // called on. For player_hurt1 the pitch is 132, gliding from about 178 to 99, and the two
        // resonances are 590 and 1121 hertz.
        Signal Through(float hertz) => Saw(0.32f, Glide(pitch * 1.35f, pitch * 0.75f, 0.14f)).Add(Noise(0.32f), 0.5f).BandPass(hertz, 5f);
        return Through(mouthHertz).Add(Through(mouthHertz * 1.9f), 0.6f).Decay(0.1f, attack: 0.02f).Drive(5f);
    }

    private static Track RocketLaunch(Track track) => new Gunshot(52f, 0.06f, 2200f, 0.2f).Into(track)
        .Add(Noise(1.4f, 6).BandPass(Glide(2800f, 500f, 0.45f), 1.2f).Decay(0.36f, attack: 0.07f), 2.4f);

    private static Track SlowShot(Track track) => track
        .Add(Sine(2.8f, Glide(120f, 34f, 0.16f)).Decay(0.6f, 0.004f).Add(Noise(2.8f, 8).LowPass(Glide(2400f, 110f, 0.35f)).Decay(0.7f), 3f)
            .Drive(2f))
        .Add(Noise(3f, 9).BandPass(t => 520f + 210f * MathF.Sin(t * 34f), 4f).Fade(0.9f, 1.6f), 1.3f)
        .Reverb(2.2f, 0.5f);

    private static Track Slowdown(Track track) => track
        .Add(Saw(2.2f, Glide(330f, 41f, 0.4f)).LowPass(Glide(2600f, 120f, 0.45f), 2f).Decay(0.8f, attack: 0.06f))
        .Add(Noise(1.8f, 10).BandPass(Glide(5200f, 220f, 0.4f), 2f).Decay(0.6f, attack: 0.12f), 1.6f)
        .Add(Thud(55f, 1).LowPass(180f), 0.9f, 1.2f)
        .Add(Thud(50f, 2).LowPass(180f), 0.7f, 1.48f)
        .Reverb(1.6f, 0.5f);

    /// <summary>
    /// A larger size lasts longer and ends deeper. At 1.6 the noise runs 3.2 seconds, within the
    /// 3.4 registered for big_explosion, and its cutoff sinks to about 106 instead of 170 hertz.
    /// </summary>
    private static Track Explosion(Track track, float size)
    {
        track.Add(Noise(2f * size, 12).LowPass(Glide(5200f, 170f / size, 0.15f * size)).Decay(0.45f * size)
            .Add(Sine(1.4f * size, Glide(130f, 44f / size, 0.06f)).Decay(0.28f * size), 0.45f)
            .Drive(4f));

        var random = new RandomStream(13);
        for (var at = 0.2f; at < 1.2f * size; at += random.Range(0.02f, 0.1f))
        {
            var debris = Noise(0.06f, random.Range(0, 99)).BandPass(random.Range(700f, 3600f), 3f).Decay(0.012f);
            // Debris fades as it goes on: at size 1 a piece at 0.2 seconds plays at about 0.54,
            // and one near 1.2 at 0.07. Each gets a random place from left to right.
            track.Add(debris, 0.8f * MathF.Exp(-at * 2f / size), at, random.Range(-0.9f, 0.9f));
        }

        return track.Reverb(1.3f * size, 0.4f);
    }

    private static Track Fanfare(Track track)
    {
        (float At, float Seconds, int[] Notes)[] hits =
            [(0f, 0.13f, [57, 62]), (0.16f, 0.13f, [62, 66]), (0.32f, 0.13f, [66, 69]), (0.48f, 0.3f, [55, 67, 71]),
                (0.86f, 1.2f, [50, 62, 66, 69, 74])];
        foreach (var (at, seconds, notes) in hits)
        {
            track.Add(Drums.Snare, 0.25f, at);
            foreach (var note in notes)
            {
                // Spreads the chord by pitch round note 64: note 50 gives -0.7 and note 74 gives
                // 0.5.
                track.Add(Instruments.Brass(Instruments.Hertz(note), seconds), 0.5f, at, (note - 64) / 20f);
            }
        }

        // Tom and cymbal fall on the last chord, so their 0.86 must follow its start time in the
        // table.
        return track.Add(Drums.Tom, 0.8f, 0.86f).Add(Drums.Cymbal, 0.35f, 0.86f).Reverb(1.6f, 0.45f);
    }
}
