namespace Longshot.Engine.Platform;

/// <summary>
/// Reads the date header of the web server named in the settings. With no address it answers at once from the device's clock.
/// </summary>
internal sealed class WebServerTime : INetworkTime
{
    private const string AddressSetting = "networkTimeAddress";

    public async Task<DateTime> GetUtcAsync()
    {
        var address = Device.Settings.GetValueOrDefault(AddressSetting);
        if (string.IsNullOrEmpty(address))
        {
            return Device.Clock.UtcNow;
        }

        using var client = new HttpClient();
        using var response = await client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead).ConfigureAwait(false);
        return response.Headers.Date?.UtcDateTime ?? throw new FormatException($"{address} sent no date.");
    }
}
