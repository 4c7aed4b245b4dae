/*
 * Answers a GET request with either the body or an error text, through one client that all calls
 * share.
 */
namespace Longshot.Engine.Platform;

public sealed class LocalHttp : IHttp
{
    private const int LargestBodyBytes = 16 << 20;
    private const int TimeoutSeconds = 30;

    private static readonly HttpClient Client = new()
    {
        Timeout = TimeSpan.FromSeconds(TimeoutSeconds),
        MaxResponseContentBufferSize = LargestBodyBytes,
    };

    public async Task<HttpResponse> GetAsync(string address, string? userAgent = null)
    {
        // The request is built inside the try as well, so a malformed address comes back as an
        // error, just like a timeout, a status outside 2xx or a body over 16 MiB.
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, address);
            if (userAgent is not null)
            {
                request.Headers.TryAddWithoutValidation("User-Agent", userAgent);
            }

            using var response = await Client.SendAsync(request).ConfigureAwait(false);
            return new HttpResponse(await response.EnsureSuccessStatusCode().Content.ReadAsByteArrayAsync().ConfigureAwait(false));
        }
        catch (Exception exception)
        {
            return new HttpResponse([], exception.Message);
        }
    }
}
