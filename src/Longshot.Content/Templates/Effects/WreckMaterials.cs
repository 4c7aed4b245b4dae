/*
 * Registers five wreck materials under "Materials/", each built by a factory and differing only in
 * how burnt and how tinted it is. The names are lookup keys, so a rename must reach whatever loads
 * them.
 */
namespace Longshot.Content.Templates;

/// <summary>What machines are repainted with when they are destroyed.</summary>
internal sealed class WreckMaterials : IContentPack
{
    public void Register()
    {
        Add("Rusty", burnt: 1f, tint: Color.White);
        Add("HammerRusty", burnt: 0.92f, tint: Color.Hex(0xFFF0E0));
        Add("RustyPanel", burnt: 0.8f, tint: Color.Hex(0xB0B0B0));
        Add("RustyCopter", burnt: 0.85f, tint: Color.Hex(0xD8D8E0));
        Add("RustyCamera", burnt: 0.9f, tint: Color.Hex(0xC0C0C0));
    }

    private static void Add(string name, float burnt, Color tint) =>
        ResourceStore.Register($"Materials/{name}", () => new Material { Burnt = burnt, Tint = tint });
}
