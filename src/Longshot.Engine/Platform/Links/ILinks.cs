namespace Longshot.Engine.Platform;

public interface ILinks
{
    void Open(string? address);
}

public static partial class Device
{
    /// <summary>Opens nothing until a host with a desktop says how.</summary>
    public static ILinks Links { get => field ??= new LocalLinks(null); set; }
}
