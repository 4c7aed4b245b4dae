/*
 * Plays each particle effect of a resource folder in the test yard and saves it at set frames. The
 * Strips table gives each sitting its folder, filter, field of view and frames, and Take plays the
 * effects one after another at the same spot, 36 units ahead.
 */
using Longshot.Content;

namespace Longshot.Playtest.Shots;

/// <summary>A strip of frames of each effect, from as far away as a player sees it.</summary>
internal sealed class EffectShots : IShotSet
{
    private static readonly Dictionary<string, (string Folder, Func<string, bool> Takes, float FieldOfView, int[] Frames)> Strips = new()
    {
        ["effects-blasts"] = ("Objects", path => path.Count('/') == 1, 26f, [2, 8, 18, 34, 60, 100]),
        ["effects-shots"] = ("Objects/Bullets", _ => true, 6f, [1, 3, 8, 18]),
        ["effects-hits"] = ("Objects/HitEffects", _ => true, 8f, [1, 5, 12, 22]),
        ["effects-weather"] = ("Objects/Weather", _ => true, 50f, [5]),
    };

    public IEnumerable<string> Sittings => Strips.Keys;

    public void Take(string sitting, ShotStudio studio)
    {
        GameContent.Register();
        var (folder, takes, fieldOfView, frames) = Strips[sitting];
        var (yard, place) = (new TestYard(), new Vector3(1f, 0.8f, 36f));
        // A wider view aims higher above the effect: about 2.2 units at 26 degrees, but 0.5 at 6.
        yard.Look(new Vector3(0f, 7f, 0f), place + Vector3.Up * (fieldOfView / 12f), fieldOfView);
        foreach (var path in ResourceStore.PathsUnder(folder).Where(takes))
        {
            if (ResourceStore.Load<ParticleSystem>(path) is not { } template)
            {
                continue;
            }

            var effect = template.Instantiate(place, Quaternion.Euler(0f, 250f, 0f));
            effect.Play();
            var shown = 0;
            foreach (var frame in frames)
            {
                // Frames count from the start of the effect and must ascend, as only the
                // difference is stepped: 2, 8, 18 steps 2, 6, 10.
                studio.Step(frame - shown);
                studio.Save($"{Path.GetFileName(path)}-{shown = frame:D3}");
            }

            effect.GameObject.DestroyNow();
        }
    }
}
