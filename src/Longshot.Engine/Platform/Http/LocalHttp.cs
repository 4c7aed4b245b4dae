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

    public async Task<HttpResponse> GetAsync(string address)
    {
        try
        {
            return new HttpResponse(await Client.GetByteArrayAsync(address).ConfigureAwait(false));
        }
        catch (Exception exception)
        {
            return new HttpResponse([], exception.Message);
        }
    }
}
