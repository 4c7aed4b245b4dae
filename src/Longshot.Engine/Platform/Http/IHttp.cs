using System.Text;

namespace Longshot.Engine.Platform;

public interface IHttp
{
    /// <summary>One GET request. The task never faults: a failure is in the response. A routine may yield it.</summary>
    Task<HttpResponse> GetAsync(string address, string? userAgent = null);
}

/// <param name="Error">Nothing when the request succeeded.</param>
public sealed record HttpResponse(byte[] Body, string? Error = null)
{
    /// <summary>The body as UTF-8, without a byte order mark.</summary>
    public string Text => Encoding.UTF8.GetString(Body).TrimStart('\uFEFF');
}

public static partial class Device
{
    public static IHttp Http { get => field ??= new LocalHttp(); set; }
}
