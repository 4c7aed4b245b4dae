namespace Longshot.Content.Templates;

internal static class EffectTemplates
{
    /// <summary>Registers an object that plays the effect whenever it is activated.</summary>
    public static void Register(string path, Func<ParticleSystem> effect) =>
        ResourceStore.Register(path, () => new GameObject(Path.GetFileName(path)).Add(effect()));
}
